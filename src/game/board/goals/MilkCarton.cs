/*
 * Raises a milk level that all cartons share through GameMain, so a hit on one brings the end
 * nearer for the rest. Initialize enters each carton in the board's list, which StartCrackers
 * needs to remove them together once the target height is reached.
 */
namespace Brevant.Board;

/// <summary>Each hit on it raises the milk by a row. At the row of the exits all cartons go, and crackers begin to drop.</summary>
public sealed class MilkCarton : BlockInterface
{
    private const float CrushEffectTime = 1;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => false;

    public override void Initialize()
    {
        FillCell();
        BoardManager.main.ActorsOf<MilkCarton>().Add(this);
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (destroying) return;

        var session = GameMain.main;
        // The height goes up first, so the row made is the new one: at height 2 with target 3, row
        // 3 is made and the crackers start.
        BoardManager.main.GenerateMilkTileRow(++session.curOreoMilkHeight);
        if (session.curOreoMilkHeight >= session.targetOreoMilkHeight)
        {
            StartCrackers();
            // The carton just hit is on the list too and has gone with the others, so it skips the
            // level-down animation.
            return;
        }
        animator?.SetTrigger(Crunky.LevelDownTrigger);
        ShowCrushEffect(CrushEffectTime);
    }

    public void DestroyMilkCarton()
    {
        ShowCrushEffect(CrushEffectTime);
        LeaveCell();
    }

    private static void StartCrackers()
    {
        var board = BoardManager.main;
        GameMain.main.canMakeOreoCracker = true;
        foreach (var bell in board.listCowBell) bell.Destroy();
        board.listCowBell.Clear();

        var cartons = board.ActorsOf<MilkCarton>();
        foreach (var carton in cartons) carton.DestroyMilkCarton();
        cartons.Clear();
    }
}
