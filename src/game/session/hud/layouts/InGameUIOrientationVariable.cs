namespace Brevant.Session;

/// <summary>One way to lay the panel's widgets out around the board.</summary>
public abstract partial class InGameUIOrientationVariable : Component
{
    protected const float SlideTime = 0.6f;
    protected const float SlideDelay = 0.8f;

    private const float SlideOutTime = 0.4f;
    private const float OptionAwayX = 150;
    private const float BoosterBarAwayX = 600;
    private const float BoosterButtonScale = 1.2f;

    public required HudWidgets Widgets;

    /// <summary>Each shared widget, and the node of this layout that carries it.</summary>
    public required (Node Widget, Node Seat)[] Seats;

    public required Node TweenValueOption;
    public required Node TweenValueBoosterButton;

    /// <summary>From one booster button to the next.</summary>
    public required Vector2 BoosterPitch;

    /// <summary>The least that the layout needs to see, in units. On a wider screen its pieces have further to slide.</summary>
    public required Vector2 DesignSize;

    /// <summary>
    /// The place, from the middle of the board, to which flights of goal items are timed: where the goals stand, or a
    /// place as far away, in a window of the <see cref="DesignSize"/>. A window of another shape may put the goals
    /// elsewhere, but a seed must play the same in it.
    /// </summary>
    public required Vector2 NominalGoalPlace;

    private bool isShowUITween;

    public enum OrientationType { Portrait, Landscape }

    public static InGameUIOrientationVariable Instance => CPanelGameUI.Instance.Layout;

    public bool IsInit { get; private set; }

    public List<Booster> boosterUI => Widgets.boosterUI;

    public abstract OrientationType orientationType { get; }

    /// <summary>How much further the screen's edges are than the design expects.</summary>
    protected float SpareWidth => Math.Max(0, GameMain.main.UIGameCamera.ViewSize.X - DesignSize.X) / 2;

    /// <summary>The part of the screen, in pixels, that the layout leaves free for the board.</summary>
    public abstract Rect GetBoardArea();

    /// <summary>The world point that the main camera shows in the middle of <see cref="GetBoardArea"/>.</summary>
    public Vector3 GetBoardPosition() => Hud.BoardCamera.ScreenToWorld(GetBoardArea().Center);

    /// <summary>Takes the widgets over from the other layout.</summary>
    public void SeatWidgets()
    {
        foreach (var (widget, seat) in Seats) seat.Add(widget);
        ArrangeGoals();
        ArrangeBoosters();
    }

    public virtual void ShowUITween()
    {
        if (isShowUITween) return;

        isShowUITween = true;
        SlideInX(TweenValueOption, OptionAwayX, Ease.OutBack);
        SlideInX(TweenValueBoosterButton, BoosterBarAwayX, Ease.OutBack);
    }

    public void HideUITween()
    {
        SlideOutX(TweenValueOption, OptionAwayX);
        SlideOutX(TweenValueBoosterButton, BoosterBarAwayX);
    }

    public void UpdateTextBoosterCount()
    {
        foreach (var booster in boosterUI) booster.UpdateTextBoosterCount();
    }

    protected override void Start()
    {
        IsInit = true;
        if (boosterUI.Count == 0) BuildBoosterBar();
    }

    /// <summary>Puts a piece off the screen and lets it slide back to where it was.</summary>
    protected void SlideInX(Node piece, float awayX, Ease ease) =>
        piece.TweenLocalMoveX(awayX + Math.Sign(awayX) * SpareWidth, SlideTime).From().SetEase(ease).SetDelay(SlideDelay);

    private void BuildBoosterBar()
    {
        foreach (var type in PlayerDataManager.Instance.enableBoosterIndexes)
        {
            var button = Node.Create(Widgets.TemplateBoosterButton, Widgets.boosterRoot);
            button.LocalScale = new Vector2(BoosterButtonScale);
            var booster = button.Require<ButtonBooster>().ForceStart(type);
            booster.SetUiIndex(boosterUI.Count);
            boosterUI.Add(booster);
        }
        ArrangeBoosters();
        UpdateTextBoosterCount();
    }

    private void ArrangeBoosters()
    {
        foreach (var booster in boosterUI)
        {
            booster.Node.LocalPosition = (BoosterPitch * (booster.uiIndex - (boosterUI.Count - 1) / 2f)).WithZ();
        }
    }

    private void SlideOutX(Node piece, float awayX)
    {
        piece.KillTweens();

        // Hidden at the end, or widening the window would bring it back into view.
        piece.TweenLocalMoveX(awayX + SpareWidth, SlideOutTime).OnComplete(() => piece.LocalScale = Vector2.Zero);
    }
}
