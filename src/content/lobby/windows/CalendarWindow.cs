/*
 * Builds the daily gifts popup and hands its parts to PopupCalendar. Build makes the frame and the
 * hint, and calls AddDay once for each day. AddDay lays out a tile with the looks for its
 * different states and wires them into a CalendarDayButton, which holds what is needed to switch
 * between them.
 */
namespace Brevant.Content;

/// <summary>The seven days of the calendar: two rows of three, and the last day as wide as a row.</summary>
internal static class CalendarWindow
{
    private const int Columns = 3;
    private const float TileWidth = 160;
    private const float TileHeight = 200;
    private const float Gap = 12;
    private const float FirstRowY = -226;

    public static Node Build()
    {
        var frame = new PopupFrame("Daily Gifts", 584, 790);
        return frame.Build(new PopupCalendar
        {
            TextHint = frame.Body.Label("", 25).Sized(500, 36).Pin(Anchor.Top, 0, -92),
            Days = [.. Enumerable.Range(1, DailyCalendar.DayCount).Select(day => AddDay(frame.Body, day))],
        });
    }

    private static CalendarDayButton AddDay(Node body, int day)
    {
        bool isLast = day == DailyCalendar.DayCount;
        // Day 5 gives row 1 and column 1, so it stands at x = 0 and y = -226 - 206 = -432. The
        // last day spans three columns, 3 * 172 - 12 = 504 wide, and is raised by 10, half of the
        // height it loses.
        var (row, column) = Math.DivRem(day - 1, Columns);
        var background = body.Picture("ui/calendar-tile").Named($"Day {day}")
            .Sized(isLast ? Columns * (TileWidth + Gap) - Gap : TileWidth, isLast ? TileHeight - 20 : TileHeight)
            .Pin(Anchor.Top, isLast ? 0 : (column - 1) * (TileWidth + Gap), FirstRowY - row * (TileHeight + Gap / 2) + (isLast ? 10 : 0));
        var tile = background.Node;
        tile.Label($"Day {day}", 24, TextLook.Sea).Pin(Anchor.Top, 0, -22);

        Vector2 giftPlace = isLast ? new(-130, -16) : new(-26, 10);
        // Claim and Watch share this place, so showing both at once would lay one over the other.
        Vector2 actionPlace = isLast ? new(140, -16) : new(0, -60);
        var available = tile.Group("Available");
        available.Group("Glow").At(giftPlace.X, giftPlace.Y).Add(new Fx().Halo(Color.White, 130, 1.4f));
        // Claim is only a picture here; the Button sits on the whole tile.
        available.Picture("ui/button-green").Sized(132, 56).At(actionPlace.X, actionPlace.Y).Node
            .Label("Claim", 24, TextLook.On(Gloss.Green)).Fill(16, 4, 16, 11);

        return tile.Add(new CalendarDayButton
        {
            DayNumber = day,
            Tile = tile.Add(new Button { DisabledTint = Color.White }),
            Background = background,
            Gift = tile.Picture().Sized(isLast ? 112 : 78).At(giftPlace.X, giftPlace.Y),
            Amount = tile.Label("", isLast ? 52 : 28).Sized(isLast ? 100 : 54, 60).At(giftPlace.X + (isLast ? 110 : 68), giftPlace.Y - 4),
            AdvertButton = tile.Button("Watch", gloss: Gloss.Orange, width: 136, height: 56).WithIcon("icons/film")
                .At(actionPlace.X, actionPlace.Y).Named($"Video for day {day}"),
            AvailableSprite = Resources.Sprite("ui/calendar-tile-today"),
            ClaimedSprite = Resources.Sprite("ui/calendar-tile-claimed"),
            LockedSprite = Resources.Sprite("ui/calendar-tile"),
            AvailableLook = available,
            ClaimedLook = tile.Picture("icons/tick-green").Sized(56).Pin(Anchor.TopRight, -16, -18).Named($"Day {day} is claimed").Node,
        });
    }
}
