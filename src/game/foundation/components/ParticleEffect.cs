namespace Brevant.Foundation;

/// <summary>Sorts the particle system on its node, and removes the node when the last particle has died.</summary>
public sealed class ParticleEffect : Component
{
    public int sortingLayer { get; init; }
    public int sortingOrder { get; init; }
    public bool killAfterLifetime { get; init; } = true;

    protected override void Start()
    {
        var ps = Node.Require<ParticleSystem>();
        (ps.SortingLayer, ps.SortingOrder) = (sortingLayer, sortingOrder);
        if (killAfterLifetime) Invoke(ps.Duration + ps.Lifetime.Max, Node.Destroy);
    }
}

/// <summary>Sorts every particle system on its node and below it.</summary>
public sealed class ParticleEffectIncChildren : Component
{
    public int sortingLayer { get; init; }
    public int sortingOrder { get; init; }

    protected override void Start()
    {
        foreach (var ps in Node.GetAllInChildren<ParticleSystem>()) (ps.SortingLayer, ps.SortingOrder) = (sortingLayer, sortingOrder);
    }
}
