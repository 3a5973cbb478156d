/*
 * Runs the removal of a bomb that hits the cells around its own. The routine notes its cell and
 * builds the blast first, because the bomb gives up that cell before Explode runs; it then plays
 * the effects, hits the cells arm by arm and despawns. A bomb without a cell goes straight to the
 * despawn.
 */
namespace Brevant.Board;

/// <summary>The area bomb: it clears a diamond of 13 cells.</summary>
public sealed class SimpleBomb : Chip
{
    private const float CrushEffectTime = 1;

    /// <summary>The diamond, in the order of the hits. Jelly travels outward along an arm, but not from one arm to the next.</summary>
    private static readonly (int X, int Y)[][] Arms =
    [
        [(0, 0)],
        [(1, 0), (2, 0)], [(-1, 0), (-2, 0)], [(0, 1), (0, 2)], [(0, -1), (0, -2)],
        [(1, 1)], [(1, -1)], [(-1, 1)], [(-1, -1)],
    ];

    public SimpleBomb() : base(ChipType.SimpleBomb, AreaBombPower) => aniType = IdleAnimationType.SimpleBomb;

    protected override CreationEffect? Creation => new(SpawnStringBlockType.BombMakeRed + id, 0.5f, PinsChip: false);

    public override IEnumerator<Wait> DestroyChipFunction()
    {
        BeginRemoval();
        if (Slot is { } cell)
        {
            var blast = new Blast(id, cell.IsPaintedJelly);
            if (!isCandyMix) ParentRemove();
            yield return Wait.Frame;

            SoundSFX.Play(SFXIndex.SimpleBombRemove);
            Burst(SpawnStringEffectType.BombCrushRed, CrushEffectTime);
            if (isCandyMix) Burst(SpawnStringEffectType.SmallCandyBombMixRemoveRed, CrushEffectTime);
            // A bomb in a candy mix keeps its cell through the frame's wait and leaves it here;
            // for others the call before the wait came first.
            ParentRemove();
            Explode(cell.x, cell.y, blast);
        }
        Node.Despawn();
    }

    private static void Explode(int x, int y, Blast blast)
    {
        foreach (var arm in Arms)
        {
            var branch = blast;
            // From cell (4, 3) the arm (1, 0), (2, 0) hits (5, 3), then (6, 3). The direction
            // comes from the offset, not from the board position.
            foreach (var (dx, dy) in arm) branch.HitAndSpread(x + dx, y + dy, Blast.FindRollingDirection(dx, dy));
        }
        BoardManager.main.SlotCrush(x, y, radius: false, ScoreType.None, includeCrushChip: false);
    }
}
