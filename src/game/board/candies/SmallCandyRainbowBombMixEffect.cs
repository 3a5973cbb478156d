namespace Brevant.Board;

/// <summary>A candy and a rainbow bomb: a roll, then the most common colour is cleared from its last cell.</summary>
public sealed class SmallCandyRainbowBombMixEffect() : SmallCandyAfterMixEffect(waitTime: 0)
{
    private Node? objRollingEffect;

    /// <summary>What the candy wears while it rolls.</summary>
    public required Template PrefabRollingEffect { get; init; }

    protected override void AfterRollingObjectCreate(Node objRollingCandy) =>
        objRollingEffect = Node.Create(PrefabRollingEffect, objRollingCandy);

    protected override IEnumerator<Wait> AfterEffect(Slot lastPositionSlot)
    {
        objRollingEffect?.Destroy();
        if (GetAfterChipEffect<RainbowChipMixEffect>(SpawnStringBlockType.RainbowChipMixEffect, lastPositionSlot) is not { } rainbow) yield break;

        int life = rainbow.Node.Life;
        rainbow.StartMixEffect();
        while (rainbow.Node.Life == life) yield return Wait.Frame;
    }

    protected override void GiveBack()
    {
        base.GiveBack();
        objRollingEffect?.Destroy();
    }
}
