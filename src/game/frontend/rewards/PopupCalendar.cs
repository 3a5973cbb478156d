/*
 * Shows the days of a calendar and keeps them in step with whether a gift is due. Show hands the
 * calendar to the day buttons and draws them. After that, Update compares the remembered flag with
 * DailyCalendar.IsDue, so the window is redrawn only when that answer changes. A button passes its
 * clicks on and does not redraw itself.
 */
namespace Brevant.Frontend;

/// <summary>The window of a <see cref="DailyCalendar"/>.</summary>
public sealed class PopupCalendar : Popup
{
    public required CalendarDayButton[] Days;
    public required Label TextHint;

    private bool showsDueDay;

    public void Show(DailyCalendar calendar)
    {
        foreach (var day in Days) day.Bind(calendar);
        Refresh();
    }

    /// <summary>Whoever shows the calendar gives it a sound.</summary>
    public override void SoundPlayShow() { }

    protected override void Update()
    {
        if (showsDueDay != DailyCalendar.IsDue) Refresh();
    }

    private void Refresh()
    {
        showsDueDay = DailyCalendar.IsDue;
        TextHint.Text = showsDueDay ? "Today's gift is waiting for you!" : "Come back tomorrow, or watch a video!";
        foreach (var day in Days) day.Refresh();
    }
}

/// <summary>A day of the calendar. While it is not due, a video earns its gift.</summary>
public sealed class CalendarDayButton : Component
{
    public required int DayNumber;
    public required Button Tile, AdvertButton;
    public required Image Background, Gift;
    public required Label Amount;
    public required Sprite AvailableSprite, ClaimedSprite, LockedSprite;
    public required Node AvailableLook, ClaimedLook;

    /// <summary>
    /// Call this once per button: the click handlers are added to those already there, not put in
    /// their place.
    /// </summary>
    public void Bind(DailyCalendar calendar)
    {
        (int amount, Gift.Sprite) = calendar.GiftOf(DayNumber);
        Amount.Text = $"x{amount}";
        Tile.Clicked += () => calendar.Claim(DayNumber);
        AdvertButton.Clicked += () => DailyReward.Instance?.OnPressDayAdvert(DayNumber);
    }

    public void Refresh()
    {
        var state = DailyCalendar.StateOf(DayNumber);
        bool isAvailable = state == CalendarDayState.Available;
        Background.Sprite = isAvailable ? AvailableSprite : state == CalendarDayState.Claimed ? ClaimedSprite : LockedSprite;
        Tile.Interactable = isAvailable;
        AvailableLook.SetActive(isAvailable);
        ClaimedLook.SetActive(state == CalendarDayState.Claimed);
        // Claimed and locked days both offer the video; only an available day hides it.
        AdvertButton.Node.SetActive(!isAvailable);
    }
}
