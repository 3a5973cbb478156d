/*
 * Chooses and places the pictures of one page at a time. For makes a short-lived furnisher, stands
 * one thing across from each bend, then strews more in five passes and returns the lot sorted for
 * drawing. The steps share one list and one dice seeded with the page number, so their order
 * shapes the result: what is placed early takes the room, and later things must fit around it.
 */
namespace Brevant.Content;

/// <summary>A picture on the map. One that floats bobs up and down.</summary>
internal readonly record struct MapProp(Sprite Sprite, Rect Area, bool Floats);

/// <summary>Furnishes a page of the map, the same way every time, and keeps the path clear.</summary>
internal sealed class MapProps
{
    public const string Signpost = "map/signpost";

    /// <summary>How far from the middle things are put. Only a very wide window sees further.</summary>
    private const float Reach = 1150;

    private const float UprightReach = 330;
    private const float BendX = 190;
    private const float LargestInABend = 236;
    private const float SmallestSide = 120;
    private const float PathClearance = 56;
    private const float LedgeClearance = 40;
    private const int ClearanceSamples = 6;

    private readonly List<MapProp> props = [];
    private readonly RandomStream dice;
    private readonly float foot;
    private readonly float head;

    private MapProps(int page)
    {
        dice = new RandomStream((ulong)page);
        foot = page * MapPath.PageHeight + (page % MapPath.PagesPerZone == 0 ? LedgeClearance : 0);
        head = (page + 1) * MapPath.PageHeight;
    }

    /// <summary>From the back to the front.</summary>
    public static MapProp[] For(int page)
    {
        var zone = MapZone.OfPage(page);
        var furnisher = new MapProps(page);
        furnisher.FillBends(page, zone);
        furnisher.Strew(zone.Landmarks, count: 8, Reach, (0.85f, 1.15f));
        furnisher.Strew(zone.Swimmers, count: 1, UprightReach, (0.6f, 0.7f), floats: true);
        furnisher.Strew(zone.Growth, count: 4, UprightReach, (0.5f, 0.65f));
        furnisher.Strew(zone.Swimmers, count: 4, Reach, (0.7f, 0.95f), floats: true);
        furnisher.Strew(zone.Growth, count: 16, Reach, (0.55f, 0.85f));
        // y grows upwards, so the highest things come first and lower ones are drawn over them.
        return [.. furnisher.props.OrderByDescending(prop => prop.Area.Y)];
    }

    private static bool TouchesPath(Rect area)
    {
        // Negative insets widen the area. The path counts as the whole span between its least and
        // greatest x at seven heights, not as a thin line.
        var near = area.Shrunk(new Insets(-PathClearance));
        var across = Enumerable.Range(0, ClearanceSamples + 1).Select(i => MapPath.XAt(near.Y + near.Height * i / ClearanceSamples));
        return across.Min() < near.Right && across.Max() > near.X;
    }

    /// <summary>Stands a landmark across from each bend. A zone's first bend has its signpost.</summary>
    private void FillBends(int page, MapZone zone)
    {
        // With three bends to a page, a zone's first page gets the signpost and landmarks 0 and 1,
        // its second landmarks 1, 2 and 3.
        int first = page % MapPath.PagesPerZone * 2;
        foreach (var (index, y) in MapPath.BendsOf(page).Index())
        {
            bool isSign = first + index == 0;
            var sprite = Resources.Sprite(isSign ? Signpost : zone.Landmarks[(first + index - 1) % zone.Landmarks.Length]);
            var size = sprite.Size * Math.Min(1, LargestInABend / Math.Max(sprite.Size.X, sprite.Size.Y));
            var centre = new Vector2(-Math.Sign(MapPath.XAt(y)) * BendX, y + 16);
            props.Add(new MapProp(sprite, Rect.Around(centre, size), Floats: false));
        }
    }

    private void Strew(string[] arts, int count, float reach, (float Least, float Most) scale, bool floats = false)
    {
        // The tries are shared by the whole pass, so a crowded page ends up with fewer things
        // instead of looping for ever.
        const int TriesEach = 20;
        for (int tries = count * TriesEach; count > 0 && tries > 0; tries--)
        {
            // The count falls only on success, so a failed try repeats the same picture at a new
            // size and place.
            var sprite = Resources.Sprite(arts[count % arts.Length]);
            var size = sprite.Size * (Math.Max(1, SmallestSide / sprite.Size.X) * dice.Range(scale.Least, scale.Most));
            // Half the height is kept from both ends, so the whole picture stays on its page.
            var centre = new Vector2(dice.Range(-reach, reach), dice.Range(foot + size.Y / 2, head - size.Y / 2));
            var area = Rect.Around(centre, size);
            if (props.Exists(other => other.Area.Overlaps(area)) || TouchesPath(area)) continue;

            props.Add(new MapProp(sprite, area, floats));
            count--;
        }
    }
}
