namespace Brevant.Frontend;

/// <summary>Shows the player's progress on the buttons of a stage's map, and scrolls to the current level.</summary>
public sealed class MapController : Component
{
    private const float ScrollDelay = 0.1f;
    private const float ScrollTime = 0.25f;

    private readonly List<LevelButton> mapLevelButtons = [];
    private MapMaker? mapMaker;
    private ScrollRect? sRect;

    /// <summary>Raised when the buttons have been set anew.</summary>
    public event Action? Refreshed;

    /// <summary>The first map that was made.</summary>
    public static MapController? Instance => PerRun<MapController>.Value is var map && map.IsAlive() ? map : null;

    /// <summary>The place on its page of the button that was pressed last.</summary>
    public static int currentLevel
    {
        get => Shared.PressedPlace;
        set => Shared.PressedPlace = value;
    }

    /// <summary>The highest level that the player has passed.</summary>
    public static int topPassedLevel
    {
        get => Shared.TopPassed;
        set => Shared.TopPassed = value;
    }

    /// <summary>The stage on show, from 1.</summary>
    public int Current_Map_Index { get; set; } = 1;

    public bool scrollToActiveButton { get; init; } = true;

    public IReadOnlyList<LevelButton> MapLevelButtons => mapLevelButtons;

    /// <summary>The button to which the map scrolls.</summary>
    public LevelButton? ActiveButton { get; private set; }

    /// <summary>What points out the player's level. The map scrolls to show it with the level.</summary>
    public Node? Marker { get; set; }

    private static Progress Shared => Runtime.Current.State<Progress>();

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Sets every button for <see cref="Current_Map_Index"/>, then scrolls.</summary>
    public void SetAvatarvalues()
    {
        if (SetUp()) ScrollToActiveButton();
    }

    /// <summary>Sets the button at a place, from 1, on the page.</summary>
    public void SetButtonActive(int sceneNumber)
    {
        int level = Stages.LevelAt(Current_Map_Index, sceneNumber);
        var button = mapLevelButtons[sceneNumber - 1];
        button.numberText.Text = LevelText.Write(level);
        button.SetActive(level == Player.CurrentLevelNo, Storage.Plain.GetInt(GameMain.StarsKey(level)), level <= topPassedLevel);
    }

    public void SetControlActivity(bool activity)
    {
        foreach (var level in mapLevelButtons) level.button.Interactable = activity && level.Interactable;
    }

    protected override void OnCreate()
    {
        if (Instance is null) PerRun<MapController>.Value = this;
        else Node.Destroy();
    }

    protected override void Start()
    {
        if (mapLevelButtons.Count == 0 && SetUp() && scrollToActiveButton) ScrollToActiveButton();
    }

    private bool SetUp()
    {
        if (mapLevelButtons.Count == 0 && !CollectButtons()) return false;

        topPassedLevel = Player.AllLevelCleared ? Player.CurrentLevelNo : Player.CurrentLevelNo - 1;
        for (int place = 1; place <= mapLevelButtons.Count; place++) SetButtonActive(place);

        ActiveButton = mapLevelButtons.ElementAtOrDefault(Stages.PlaceOf(Player.CurrentLevelNo) - 1);
        sRect = Node.GetInParents<ScrollRect>();
        Refreshed?.Invoke();
        return true;
    }

    private bool CollectButtons()
    {
        mapMaker = Node.Get<MapMaker>();
        if (mapMaker is not { Pages.Count: > 0 })
        {
            Log.Error(mapMaker is null ? "No <MapMaker> component. Add <MapMaker.>" : "No Maps. Add Biomes to MapMaker.");
            return false;
        }

        var pages = mapMaker.Pages.OfType<MapPage>();
        foreach (var level in (mapMaker.mapType == MapType.Vertical ? pages.Reverse() : pages).SelectMany(page => page.Buttons))
        {
            mapLevelButtons.Add(level);
            int place = mapLevelButtons.Count;
            level.button.Clicked += () =>
            {
                currentLevel = place;
                MapMaker.PlayClick();
            };
        }

        return true;
    }

    private void ScrollToActiveButton()
    {
        if (sRect is not { } view)
        {
            Log.Info("no scrolling rect");
            return;
        }

        if (ActiveButton is null) return;

        // The level and its marker come to the middle of the view, whatever its shape, or as near as the map's ends let them.
        var shown = ActiveButton.Node.Rect.WorldArea;
        if (Marker is { IsActive: true } marker)
        {
            var pin = marker.Rect.WorldArea;
            shown = Rect.Between(Vector2.Min(shown.Min, pin.Min), Vector2.Max(shown.Max, pin.Max));
        }
        var target = view.NormalizedPositionCentring(shown.Center.WithZ());

        Node.KillTweens();
        view.StopMovement();
        Tween.To(Node, () => view.NormalizedPosition, position => view.NormalizedPosition = Vector2.Clamp(position, Vector2.Zero, Vector2.One),
            target, ScrollTime).SetDelay(ScrollDelay);
    }

    private sealed class Progress
    {
        public int PressedPlace = 1;
        public int TopPassed;
    }
}
