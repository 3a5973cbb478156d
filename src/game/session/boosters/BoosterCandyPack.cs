/*
 * Plays the bomb on the cell that the base class's selection hands over: it drops, the camera
 * shakes, the fuse burns and the blast goes off. The base routine waits for all of this before it
 * spends the booster and ends the turn. Any cell is accepted, even an empty one.
 */
namespace Brevant.Session;

/// <summary>Drops a bomb on any cell, whose blast clears the whole board.</summary>
public sealed class BoosterCandyPack() : TapTargetBooster(BoosterType.CandyPack, ServerItemIndex.BoosterCandyPack)
{
    public const string EffectName = "Eff_item_candypack_bomb";

    /// <summary>How far above its cell the effect is placed.</summary>
    public const float DropHeight = 107;

    public const float DropTime = 0.16f;
    public const float FuseTime = 2.14f;

    private const float ShakeTime = 0.3f;
    private const float ShakeStrength = 3;
    private const float AfterglowTime = 2;

    protected override string GuideText => "Select a position to place the Bomb!";

    public override bool CheckCanCrush(Slot cell) => true;

    protected override IEnumerator<Wait> ActOn(Slot cell)
    {
        SoundSFX.Play(SFXIndex.GameItemUseCandyBomb);
        var bomb = ContentAssistant.main.GetItem(EffectName, cell.Position + new Vector3(0, DropHeight, 0));
        bomb.SetParent(BoardManager.main.slotGroup);
        // The time runs from the spawn: 0.16 + 2.14 + 2 gives 4.3 seconds, two more than the fuse
        // needs.
        bomb.Destroy(DropTime + FuseTime + AfterglowTime);
        yield return Wait.Seconds(DropTime);

        BoardEffects.ShakeCamera(ShakeTime, ShakeStrength);
        yield return Wait.Seconds(FuseTime);

        // A chip that survives the clearing is held here until the blast is over.
        var setAside = ClearCell(cell);
        if (BombMixEffect.Place(SpawnStringBlockType.RainbowRainbowMixEffect, cell) is RainbowRainbowMixEffect blast)
        {
            yield return Wait.For(blast.BoosterKingCandyEffect());
        }
        PutBack(setAside, cell);
    }
}
