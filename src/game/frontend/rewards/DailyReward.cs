/*
 * Connects the calendar with the granting of its gifts. Start registers CalendarButtonClicked as
 * the calendar's listener, so a claim there comes back here, hides the calendar and ends in
 * RewardItemDailyMY, as does a watched video.
 */
namespace Brevant.Frontend;

/// <summary>Pays the days of the calendar.</summary>
public sealed class DailyReward(DailyCalendar calendar) : Component
{
    /// <summary>By the number of the day.</summary>
    public static readonly IReadOnlyList<dailySpinItemData> itemDataMyNew =
    [
        new(ServerItemIndex.Coin, 2),
        new(ServerItemIndex.Coin, 10),
        new(ServerItemIndex.Coin, 20),
        new(ServerItemIndex.Coin, 30),
        new(ServerItemIndex.BoosterVBomb, 4),
        new(ServerItemIndex.BoosterHBomb, 5),
        new(ServerItemIndex.BoosterHammer, 6),
        new(ServerItemIndex.BoosterCandyPack, 7),
    ];

    /// <summary>
    /// Null until the component has been created, and again once it is no longer alive.
    /// </summary>
    public static DailyReward? Instance => PerRun<DailyReward>.Value is var reward && reward.IsAlive() ? reward : null;

    public void ShowRewardPannel()
    {
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        calendar.Show();
    }

    public void CalendarButtonClicked(int dayNumber, int rewardValue, Sprite? rewardSprite)
    {
        calendar.Hide();
        // Numbers outside 1 to 6 count as the seventh day, so 0 and 9 both give 7.
        RewardItemDailyMY(dayNumber is >= 1 and < DailyCalendar.DayCount ? dayNumber : DailyCalendar.DayCount, rewardValue);
    }

    /// <summary>Offers the reward of a day that is not due for a video.</summary>
    public void OnPressDayAdvert(int dayNumber) => Ads.OfferVideo(() =>
    {
        // The calendar's Claim is not involved, so the stored day and date stay as they are.
        calendar.Hide();
        if (dayNumber is >= 1 and <= DailyCalendar.DayCount) RewardItemDailyMY(dayNumber, itemDataMyNew[dayNumber].rewardCount);
    });

    public void RewardItemDailyMY(int index, int rewardValue)
    {
        (itemDataMyNew[index] with { rewardCount = rewardValue }).Grant();
        // The reward is already granted here, so it is kept even if no window comes up.
        PopupRewardItems.Show()?.SetDataMyNewtemp(index, rewardValue);
    }

    protected override void OnCreate() => PerRun<DailyReward>.Value = this;

    protected override void Start() => calendar.ClickListener = CalendarButtonClicked;
}
