namespace Brevant.Session;

/// <summary>What the widgets of the in-game panel have in common.</summary>
internal static class Hud
{
    private const float PulseScale = 2;
    private const float PulseTime = 0.2f;

    public static Camera BoardCamera => Camera.For(ViewLayer.Board) ?? throw new InvalidOperationException("No camera sees the board.");

    /// <summary>The point at which the effect camera sees a point of the interface.</summary>
    public static Vector3 ToEffectView(Vector3 interfacePoint) =>
        GameMain.main.UIGameCamera.MapTo(GameMain.main.GameEffectCamera, interfacePoint);

    /// <summary>Swells a node to twice its size and lets it shrink again.</summary>
    public static void Pulse(this Node node, float shrinkTime = PulseTime)
    {
        node.KillTweens();
        Tween.Sequence(node).Append(node.TweenScale(PulseScale, PulseTime)).Append(node.TweenScale(1, shrinkTime));
    }

    /// <summary>Plays a pooled effect over a widget for some seconds.</summary>
    public static Node? PlayOver(Node widget, SpawnStringEffectType type, float seconds)
    {
        if (SpawnStringEffect.GetSpawnEffectObject(type) is not { } effect) return null;

        effect.Layer = ViewLayer.Effect;
        effect.Position = ToEffectView(widget.Position);
        effect.Despawn(seconds);
        return effect;
    }
}
