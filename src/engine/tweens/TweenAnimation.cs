namespace Brevant.Engine;

/// <summary>A tween that a template sets up on a node and that can be played again from the node's first pose.</summary>
public sealed class TweenAnimation(Func<Node, Tween> make) : Component
{
    private (Vector3 Position, float Rotation, Vector2 Scale)? pose;
    private Tween? playing;

    public bool PlayOnEnable { get; init; } = true;

    public void Restart()
    {
        playing?.Kill();
        if (pose is { } first) (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = first;
        else pose = (Node.LocalPosition, Node.LocalRotation, Node.LocalScale);
        playing = make(Node);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Restart();
    }

    protected override void OnDisable() => playing?.Kill();
}
