namespace Brevant.Frontend;

public enum CalendarDayState { Locked, Waiting, Available, Claimed }

/// <summary>
/// Seven days of gifts, taken in order, one on a calendar day. A missed day loses nothing, and a new week begins after the
/// seventh. The next day is due only after the date of the last claim, so setting the clock back earns nothing.
/// </summary>
/// <param name="gifts">The amount and the picture of each day.</param>
public sealed class DailyCalendar(IReadOnlyList<(int Amount, Sprite Picture)> gifts)
{
    public const int DayCount = 7;

    private const string LastDayKey = "CalendarDay";
    private const string LastDateKey = "CalendarDate";

    /// <summary>Told the number, the amount and the picture of a day that is claimed.</summary>
    public Action<int, int, Sprite>? ClickListener { get; set; }

    public static bool IsDue => Today > Storage.Protected.GetInt(LastDateKey);

    private static int Today => DateOnly.FromDateTime(Time.Now).DayNumber;

    /// <summary>The first day that is not claimed. A full week stays on show until the next one is due.</summary>
    private static int NextDay => Storage.Protected.GetInt(LastDayKey) is var last && IsDue ? last % DayCount + 1 : last + 1;

    public static CalendarDayState StateOf(int day) =>
        day < NextDay ? CalendarDayState.Claimed
        : day > NextDay ? CalendarDayState.Locked
        : IsDue ? CalendarDayState.Available
        : CalendarDayState.Waiting;

    public (int Amount, Sprite Picture) GiftOf(int day) => gifts[day - 1];

    public void Show() => (PopupManager.Instance.Open(PopupType.PopupEventDailyReward) as PopupCalendar)?.Show(this);

    public void Hide()
    {
        if (PopupManager.Instance.CurrentPopup is PopupCalendar) PopupManager.Instance.Close();
    }

    public void Claim(int day)
    {
        if (StateOf(day) != CalendarDayState.Available) return;

        Storage.Protected.SetInt(LastDayKey, day);
        Storage.Protected.SetInt(LastDateKey, Today);
        ClickListener?.Invoke(day, GiftOf(day).Amount, GiftOf(day).Picture);
    }
}
