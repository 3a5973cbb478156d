namespace Brevant.Playtest;

/// <summary>A press of a booster's button, and then a tap on a cell if it needs one.</summary>
public sealed record BoosterMove(Booster Booster, Slot? Target) : Move
{
    private const float ArmingTime = 0.25f;
    private const float LongestShuffle = 10;

    /// <summary>The boosters that the player has at least one of.</summary>
    public static List<Booster> InStock => CPanelGameUI.Instance.Layout.boosterUI.FindAll(booster => booster.Count > 0);

    /// <summary>Every way to use a booster on the board as it stands.</summary>
    public static List<Move> AllOf(Booster booster) => booster is TapTargetBooster aimed
        ? [.. BoardManager.main.AllSlots.Where(aimed.CheckCanCrush).Select(cell => new BoosterMove(booster, cell))]
        : [new BoosterMove(booster, null)];

    public override Forecast Foresee() => Forecast.Of(Booster.boosterType, Target);

    public override void Make(HeadlessHost game)
    {
        game.Click(Booster.Node);
        if (Target is null)
        {
            game.TryRunUntil(() => !CPanelGameUI.Instance.BoosterGuide.Node.ActiveSelf, LongestShuffle);
            return;
        }

        game.Run(ArmingTime);
        if (Booster.onSelect) game.Click(ScreenPointOf(Target));
    }
}
