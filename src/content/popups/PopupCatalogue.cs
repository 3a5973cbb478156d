/*
 * Pairs each popup type with the function that builds its window, and hands the table to a
 * PopupList on a node of its own. A type without an entry has no window here.
 */
namespace Brevant.Content;

/// <summary>Every window of the game, by its type.</summary>
public static class PopupCatalogue
{
    /// <summary>
    /// The entries hold functions, not nodes, so filling the table builds no window. OutOfMoves
    /// needs a title, so two lambdas wrap it, which lets two types share one builder with different
    /// headings.
    /// </summary>
    private static readonly (PopupType, Template)[] Entries =
    [
        (PopupType.PopupCommonYesNo, CommonPopups.YesNo),
        (PopupType.PopupCommonInfo, CommonPopups.Info),
        (PopupType.PopupCommonAlarm, CommonPopups.Alarm),
        (PopupType.PopupConnectionLost, CommonPopups.ConnectionLost),
        (PopupType.PopupLocalProfile, LoginWindow.Build),
        (PopupType.PopupGameMessageStart, StartBanner.Build),
        (PopupType.PopupLiteTutorial, TutorialWindow.Build),
        (PopupType.PopupGameStart, ResultWindow.Build),
        (PopupType.PopupGameOver, () => LevelWindows.OutOfMoves("So close!")),
        (PopupType.PopupGameOverCollectInfo, () => LevelWindows.OutOfMoves("Still to collect")),
        (PopupType.PopupGameQuit, LevelWindows.Quit),
        (PopupType.PopupInGameItemStore, BoosterStoreWindow.Build),
        (PopupType.PopupEventDailySpinReward, SpinWindow.Build),
        (PopupType.PopupEventDailyReward, CalendarWindow.Build),
        (PopupType.PopupRewardItems, RewardWindows.Items),
        (PopupType.PopupRewardCoins, RewardWindows.Coins),
        (PopupType.PopupSetting, SettingsWindows.Settings),
        (PopupType.PopupAppQuit, SettingsWindows.Quit),
        (PopupType.PopupAppQuitCrossPromotion, SettingsWindows.CrossPromotion),
    ];

    public static Node Build() => new Node("Popup list").With(new PopupList(Entries));
}
