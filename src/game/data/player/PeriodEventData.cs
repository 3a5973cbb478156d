namespace Brevant.Data;

/// <summary>The seasonal events.</summary>
public enum PeriodEvent
{
    None,
    Christmas,
}

/// <summary>Which seasonal event is on. No event has a popup of its own.</summary>
public static class PeriodEventData
{
    public static PeriodEvent GetCurrentPeriodEvent() =>
        Time.Now is { Month: 12, Day: >= 20 and < 31 } ? PeriodEvent.Christmas : PeriodEvent.None;

    /// <summary>Whether an event's popup was opened.</summary>
    public static bool CheckAndOpenPopup() => false;

    public static void OnEventClosePeriodEventPopup() { }
}
