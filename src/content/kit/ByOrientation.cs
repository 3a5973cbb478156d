namespace Brevant.Content;

/// <summary>Where a node hangs in its parent, and how large it is.</summary>
public readonly record struct Pose(Vector2 Anchor, float X = 0, float Y = 0, float Scale = 1);

/// <summary>Gives its node one pose in an upright window and another in a wide one.</summary>
public sealed class ByOrientation(Pose portrait, Pose landscape) : Component
{
    private bool? isPortrait;

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (isPortrait == Screen.IsPortrait) return;

        isPortrait = Screen.IsPortrait;
        var pose = Screen.IsPortrait ? portrait : landscape;
        Node.Pin(pose.Anchor, pose.X, pose.Y).LocalScale = new Vector2(pose.Scale);
    }
}
