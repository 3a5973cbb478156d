namespace Brevant.Board;

/// <summary>A coloured block that takes up to three hits, and only from its own colour.</summary>
public sealed class SpriteDrink : BlockInterface
{
    public const int LevelCount = 3;

    private const float CrushEffectTime = 1;

    public required SpriteRenderer spriteRenderer { get; init; }

    /// <summary>The look with one, two and three hits left.</summary>
    public required IReadOnlyList<Sprite> levelSprites { get; init; }

    /// <summary>The colour id.</summary>
    public int DrinkID { get; private set; }

    /// <summary>The hits left.</summary>
    public int Level { get; private set; }

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void Initialize()
    {
        FillCell();
        (DrinkID, int extraLevels) = Math.DivRem(blockType - IBlockType.SpriteDrink_1_HP1, LevelCount);
        Level = extraLevels + 1;
        ShowLevel();
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakeHitOncePerEvent() && (DrinkID == fromCrushId || DrinkID == subId)) CrushByForce();
    }

    /// <summary>Takes a level off, whatever the colour and the event.</summary>
    public void CrushByForce()
    {
        if (destroying) return;

        ShowCrushEffect(CrushEffectTime);
        if (--Level > 0)
        {
            ShowLevel();
            animator?.SetTrigger(Crunky.LevelDownTrigger);
            return;
        }

        GameMain.main.DecreaseCollect(CollectBlockType.CarbonatedDrink, countPrevValue: true);
        LeaveCell();
    }

    private void ShowLevel() => spriteRenderer.Sprite = levelSprites[Level - 1];
}
