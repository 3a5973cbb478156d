using System.Diagnostics.CodeAnalysis;

namespace Brevant.Engine;

/// <summary>The test for "is it still there?": false both for no object and for one that has been destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { Node.IsDestroyed: false };
}
