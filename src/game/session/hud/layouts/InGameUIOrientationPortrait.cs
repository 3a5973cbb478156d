/*
 * Gives a tall screen its board room, slide-in and tablet offset. GetBoardArea turns two anchors
 * into the screen rectangle by which CPanelGameUI zooms and aims the board camera. ShowUITween
 * moves only the pieces around those anchors, so the board's frame holds still meanwhile.
 */
namespace Brevant.Session;

/// <summary>The layout of a tall screen: score, moves and goals above the board, boosters below it.</summary>
public sealed class InGameUIOrientationPortrait : InGameUIOrientationVariable
{
    private const float TabletAspect = 0.75f;
    private const float TabletTopInfoY = 253;
    private const float ScoreAwayX = 580;
    private const float GoalsAwayX = 500;
    private const float LevelAwayX = 720;
    private const float MovesAwayY = 510;
    private const float MovesDelay = 0.9f;
    private const float ZoomFrom = 1.3f;
    private const float ZoomTime = 0.8f;
    private const float ZoomDelay = 0.1f;

    /// <summary>The board sits between these two, which stay put while the rest slides in.</summary>
    public required Node AnchorBoardPositionTop, AnchorBoardPositionBottom;

    public required Node PositionTopInfo;
    public required Node TweenValueScoreInfo, TweenValueCollectInfo, TweenValueLevelInfo, TweenValueMoveInfo;

    /// <summary>All of the layout but the board's anchors.</summary>
    public required Node Pieces;

    public override OrientationType orientationType => OrientationType.Portrait;

    public override Rect GetBoardArea()
    {
        var camera = GameMain.main.UIGameCamera;
        // Only the heights come from the anchors; the width is the whole screen's.
        return Rect.Between(
            new Vector2(0, camera.WorldToScreen(AnchorBoardPositionBottom.Position).Y),
            new Vector2(Screen.Width, camera.WorldToScreen(AnchorBoardPositionTop.Position).Y));
    }

    public override void ShowUITween()
    {
        GameMain.main.UIGameCamera.Enabled = true;
        base.ShowUITween();
        SlideInX(TweenValueScoreInfo, ScoreAwayX, Ease.OutQuart);
        SlideInX(TweenValueCollectInfo, GoalsAwayX, Ease.OutQuart);
        SlideInX(TweenValueLevelInfo, LevelAwayX, Ease.OutQuart);
        TweenValueMoveInfo.TweenLocalMoveY(MovesAwayY, SlideTime).From().SetEase(Ease.OutBack).SetDelay(MovesDelay);
        // The zoom runs from 0.1 to 0.9 seconds, so it ends just as the move counter starts its
        // delayed slide.
        Pieces.TweenScale(ZoomFrom, ZoomTime).From().SetDelay(ZoomDelay);
    }

    protected override void Start()
    {
        base.Start();
        // The ratio must match exactly, as 1536 by 2048 does; a screen slightly off 3:4 gets the
        // offset only through IsIPad.
        if (Screen.Width / Screen.Height == TabletAspect || PlayerDataManager.Instance.IsIPad)
        {
            PositionTopInfo.SetLocalPositionY(TabletTopInfoY);
        }
    }
}
