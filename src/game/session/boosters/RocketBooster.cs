namespace Brevant.Session;

/// <summary>Puts a line bomb on a cell and sets it off at once.</summary>
public abstract class RocketBooster(Booster.BoosterType type, ServerItemIndex rewardItem) : TapTargetBooster(type, rewardItem)
{
    public override bool CheckCanCrush(Slot cell) =>
        cell.canBeCrush && (cell.GetBlock()?.EnableBoosterCandyPack ?? cell.GetChip() is { chipType: ChipType.SimpleChip });

    protected abstract Node? SpawnBomb(int colorId);

    protected override IEnumerator<Wait> ActOn(Slot cell)
    {
        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        int colorId = cell.GetBlock() is null ? Math.Max(0, cell.GetChip()?.id ?? 0) : 0;
        if (SpawnBomb(colorId)?.Require<Chip>() is not { } bomb) yield break;

        var setAside = ClearCell(cell);
        bomb.id = colorId;
        cell.SetChip(bomb);
        bomb.Position = cell.Position;

        // An obstacle that outlasted its hit must not take this one too, or the bomb would stay in its cell.
        bomb.DestroyChip(ignoreBlockCrush: true);
        PutBack(setAside, cell);
        yield break;
    }
}

/// <summary>Clears a row.</summary>
public sealed class BoosterHBomb() : RocketBooster(BoosterType.HBomb, ServerItemIndex.BoosterHBomb)
{
    protected override string GuideText => "Touch to launch the rocket horizontally from the touch point.";

    protected override Node? SpawnBomb(int colorId) => SpawnStringBlock.GetSpawnBlockObjectHBomb(colorId);
}

/// <summary>Clears a column.</summary>
public sealed class BoosterVBomb() : RocketBooster(BoosterType.VBomb, ServerItemIndex.BoosterVBomb)
{
    protected override string GuideText => "Touch to launch the rocket vertically from the touch point.";

    protected override Node? SpawnBomb(int colorId) => SpawnStringBlock.GetSpawnBlockObjectVBomb(colorId);
}
