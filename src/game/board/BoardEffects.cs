using System.Diagnostics.CodeAnalysis;

namespace Brevant.Board;

/// <summary>The everyday ways to show a pooled effect on the board.</summary>
public static class BoardEffects
{
    /// <summary>A step of one unit toward the viewer.</summary>
    public static readonly Vector3 Nearer = new(0, 0, -1);

    /// <summary>Shows an effect at a world position, and takes it back after some seconds.</summary>
    public static Node? Show(SpawnStringEffectType kind, Vector3 position, float seconds) =>
        SpawnStringEffect.GetSpawnEffectObject(kind).ShowAt(position, seconds);

    /// <inheritdoc cref="Show(SpawnStringEffectType, Vector3, float)"/>
    public static Node? Show(SpawnStringBlockType kind, Vector3 position, float seconds) =>
        SpawnStringBlock.GetSpawnBlockObject(kind).ShowAt(position, seconds);

    /// <summary>Shows an effect at a world position, and takes it back after some seconds. A pool that had none gives none.</summary>
    [return: NotNullIfNotNull(nameof(effect))]
    public static Node? ShowAt(this Node? effect, Vector3 position, float seconds)
    {
        if (effect is null) return null;

        effect.Position = position;
        effect.Despawn(seconds);
        return effect;
    }

    /// <summary>Makes the object a child of <paramref name="parent"/>, at an offset from it and turned by some degrees.</summary>
    [return: NotNullIfNotNull(nameof(node))]
    public static Node? HangOn(this Node? node, Node parent, Vector2 offset = default, float turn = 0)
    {
        if (node is null) return null;

        parent.Add(node);
        (node.LocalPosition, node.LocalRotation) = (offset.WithZ(), turn);
        return node;
    }

    public static void ShakeCamera(float seconds, float strength) => Camera.For(ViewLayer.Board)?.Node.TweenShake(seconds, strength);
}
