/*
 * Counts down the hits on a digging block and, on the last one, releases what its type holds. The
 * hit count in level must be set before Initialize, which keeps it as fullLevel; BlockCrush needs
 * that to find the entry in Contents. The entry throws a goal item, blasts cells or gives moves.
 * It reads the block's slot, so it runs before the block leaves its cell.
 */
namespace Brevant.Board;

using static Brevant.Foundation.SpawnStringGamePlayingType;

/// <summary>A block of a digging level. It takes up to three hits, and may hold a goal item or a prize.</summary>
public sealed class Dig : BlockInterface
{
    public const string LevelDownCompleteTrigger = "SetLevelDownComplete";
    public const int LevelCount = 3;

    private const float CrumbleTime = 2;
    private const float HitEffectTime = 1;
    private const float FindShowTime = 0.5f;
    private const float AreaEffectTime = 1;
    private const float LineEffectTime = 1.2f;
    private const int PrizeMoves = 5;

    /// <summary>The colour id with which a prize's blast hits.</summary>
    private const int BlastColor = 0;

    /// <summary>The cells that the area prize hits, in order.</summary>
    private static readonly (int X, int Y)[] Diamond =
        [(-1, -1), (0, -1), (1, -1), (-1, 0), (0, 0), (1, 0), (-1, 1), (0, 1), (1, 1), (2, 0), (-2, 0), (0, 2), (0, -2)];

    /// <summary>What each run of three block types gives up, by the first of the run.</summary>
    private static readonly Dictionary<IBlockType, Action<Dig>> Contents = new()
    {
        [IBlockType.Digging_HP1_Collect] = Find(EffectDiggingCollect, CollectBlockType.DiggingCandy),
        [IBlockType.Digging_HP1_Treasure_G1] = Find(EffectDiggingCollectTreasureG1, CollectBlockType.DiggingTreasure_G1),
        [IBlockType.Digging_HP1_Treasure_G2] = Find(EffectDiggingCollectTreasureG2, CollectBlockType.DiggingTreasure_G2),
        [IBlockType.Digging_HP1_Treasure_G3] = Find(EffectDiggingCollectTreasureG3, CollectBlockType.DiggingTreasure_G3),
        [IBlockType.Digging_HP1_Bomb1] = block => block.BlastArea(),
        [IBlockType.Digging_HP1_Bomb2] = block => block.GiveMoves(),
        [IBlockType.Digging_HP1_Bomb3] = block => block.BlastColumn(),
    };

    /// <summary>The hits left.</summary>
    public int level = 1;

    private int fullLevel;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => false;

    private Blast PrizeBlast => new(BlastColor, slot.IsPaintedJelly);

    /// <summary>
    /// Read after level has gone down: 0 means the last hit, and 2 means the first hit on a block
    /// that took three.
    /// </summary>
    private SFXIndex HitSound => level switch
    {
        0 => SFXIndex.DigLastBlock,
        2 when blockType == IBlockType.Digging_HP3_Bomb2 => SFXIndex.Dig5Move,
        _ => SFXIndex.DigBlock,
    };

    public override bool CanBeCrushedByNearSlot() => true;

    public override void Initialize()
    {
        FillCell();
        fullLevel = level;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakeHitOncePerEvent()) return;

        level--;
        SoundSFX.PlayCap(HitSound);
        animator?.SetTrigger(level > 0 ? Crunky.LevelDownTrigger : LevelDownCompleteTrigger);
        ShowCrushEffect(HitEffectTime);
        if (level > 0) return;

        destroying = true;
        // Steps back from the type to the first of its run: a Digging_HP3_Bomb2 with fullLevel 3
        // subtracts 2 and looks up Digging_HP1_Bomb2. The current level cannot serve, as it is 0
        // by now. A type without an entry, such as Digging_HP1, releases nothing.
        Contents.GetValueOrDefault(blockType - (fullLevel - 1))?.Invoke(this);
        LeaveCell(destroyAfter: CrumbleTime);
    }

    private static Action<Dig> Find(SpawnStringGamePlayingType look, CollectBlockType goal) => block =>
    {
        var item = SpawnStringGamePlaying.GetSpawnObject(look);
        item?.Position = block.Position;
        // The item shows at the block for half a second, and its trail is added only when the
        // throw begins. Without an item the throw is still requested, but nothing is placed or
        // trailed.
        GameMain.main.ThrowCollectItemAfter(FindShowTime, item, goal, onThrow: () => AddTrail(item));
    };

    private static void AddTrail(Node? item)
    {
        if (item is null) return;

        var trail = SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.BringDownEffectTrail)?.HangOn(item);
        trail.Despawn(GameMain.GetThrowingTime(item.Position));
    }

    private void BlastArea()
    {
        BoardEffects.Show(SpawnStringEffectType.BombCrushYellow, Position, AreaEffectTime);
        BoardEffects.Show(SpawnStringEffectType.SmallCandyBombMixRemoveYellow, Position, AreaEffectTime);
        foreach (var (dx, dy) in Diamond)
        {
            var (x, y) = (slot.x + dx, slot.y + dy);
            // Despite its name, IsInvalidCoordi is true for a position on the board: the scrolling
            // code moves a cell onward when it holds and lets the cell leave when it does not.
            if (BoardManager.main.IsInvalidCoordi(x, y)) PrizeBlast.Hit(x, y, Blast.FindRollingDirection(x, y));
        }
        BoardManager.main.SlotCrush(slot.x, slot.y, radius: false, ScoreType.CrushItem3x3, includeCrushChip: false);
    }

    private void BlastColumn()
    {
        BoardEffects.Show(SpawnStringEffectType.VBombCrushYellow, Position, LineEffectTime);
        // height - 1 steps reach the far end from either edge: with height 9, row 0 needs distance
        // 8 to hit row 8. Positions beyond the board are passed to Hit unfiltered.
        for (int distance = 1; distance < BoardManager.height; distance++)
        {
            PrizeBlast.Hit(slot.x, slot.y + distance, Side.Top);
            PrizeBlast.Hit(slot.x, slot.y - distance, Side.Bottom);
        }
        BoardManager.main.SlotCrush(slot.x, slot.y, radius: false, ScoreType.CrushItem4x1, includeCrushChip: false);
    }

    private void GiveMoves()
    {
        // The moves are not added here; their number goes to the panel along with the effect.
        CPanelGameUI.Instance.ThrowPurchasedItemEffectForDigging(SpawnStringEffectType.SuccessBuyMove, PrizeMoves, Position);
        GameMain.main.IsGettingItem = true;
    }
}
