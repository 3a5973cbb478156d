namespace Brevant.Session;

/// <summary>The layout of a wide screen: moves, goals and score to the left of the board, boosters to its right.</summary>
public sealed class InGameUIOrientationLandscape : InGameUIOrientationVariable
{
    private const float MainInfoAwayX = -400;

    /// <summary>The middle of the board.</summary>
    public required Node AnchorBoardPosition;

    /// <summary>The room between the side pieces.</summary>
    public required float BoardWidth;

    public required Node TweenValueMainInfo;

    public override OrientationType orientationType => OrientationType.Landscape;

    protected override float LargestGoalScale => 1.5f;

    public override Rect GetBoardArea()
    {
        var camera = GameMain.main.UIGameCamera;
        return Rect.Around(
            camera.WorldToScreen(AnchorBoardPosition.Position), new Vector2(BoardWidth * camera.PixelsPerUnit, Screen.Height));
    }

    public override void ShowUITween()
    {
        base.ShowUITween();
        SlideInX(TweenValueMainInfo, MainInfoAwayX, Ease.OutBack);
    }
}
