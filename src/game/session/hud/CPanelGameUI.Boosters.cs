using ItemEarnedBy = Brevant.Services.AppEventManager.ItemEarnedBy;

namespace Brevant.Session;

// The booster bar, and the items that fly to it and to the move counter.
public sealed partial class CPanelGameUI
{
    /// <summary>A pack of this many moves is what a lost level is bought back with.</summary>
    private const int ContinueMoves = 5;

    public required InGameUIBoosterUsingGuide BoosterGuide;

    /// <summary>Boosters that are paid for and still in flight.</summary>
    private readonly List<Action> owedBoosters = [];

    public void UpdateTextBoosterCount() => Layout.UpdateTextBoosterCount();

    /// <summary>Flies earned moves to the move counter; they count when they land.</summary>
    public void ThrowPurchasedItemEffect(SpawnStringEffectType type, int count) => ThrowMoves(type, count, start: null);

    public void ThrowPurchasedItemEffectForDigging(SpawnStringEffectType type, int count, Vector3 startPosition) =>
        ThrowMoves(type, count, startPosition);

    /// <summary>Flies boosters to their button. They count when they land, or at once if the level or the game is left before.</summary>
    public void ThrowPurchasedBoosterItemEffect(
        SpawnStringEffectType type, Booster.BoosterType boosterType, int count, ItemEarnedBy earnedBy)
    {
        var player = PlayerDataManager.Instance;
        Action grant = () => player.IncreaseBoosterData(boosterType, count, earnedBy);
        owedBoosters.Add(grant);

        var button = Widgets.boosterUI[player.GetBoosterUiIndexesFromBoosterType(boosterType, needException: true)];
        StartRoutine(Layout.BuyEffect(type, button.Node, count, start: null, landed: () =>
        {
            if (owedBoosters.Remove(grant)) grant();
        }));
    }

    protected override void OnApplicationQuit() => GrantOwedBoosters();

    protected override void OnDisable()
    {
        base.OnDisable();
        GrantOwedBoosters();
    }

    private void ThrowMoves(SpawnStringEffectType type, int count, Vector3? start) =>
        StartRoutine(Layout.BuyEffect(type, Widgets.throwingTarget, count, start, landed: () =>
        {
            if (type != SpawnStringEffectType.SuccessBuyMove) return;

            var session = GameMain.main;
            session.IncreaseMoveCount(count);
            if (count == ContinueMoves && session.waitContinue) session.DoGameContinue();
        }));

    private void GrantOwedBoosters()
    {
        foreach (var grant in owedBoosters) grant();
        owedBoosters.Clear();
    }
}
