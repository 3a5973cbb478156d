/*
 * Draws the map in layers: floor tiles and ledges, then the trail with its pearls, then the props,
 * and bubbles over everything. Draw turns the clip area into map coordinates and from that finds
 * the first and last page to handle. Each page's props come from MapProps.For on first sight and
 * are kept in an array, while the path's steps are handed in ready made. Reached alone decides
 * which pearls are golden, and is read afresh at every draw.
 */
namespace Brevant.Content;

/// <summary>
/// Draws the seabed of the map, its path and all that stands beside it, but only for the pages in view. A page is
/// furnished when it is first seen. The node's origin is the middle of the map's foot.
/// </summary>
/// <param name="steps">The steps of the path, page by page.</param>
internal sealed class MapScenery(Vector2[][] steps) : Renderer
{
    private const float LedgeHeight = 160;
    private const float TrailWidth = 84;
    private const float Bob = 10;
    private const float BobPeriod = 3.4f;
    private const float SignTextRise = 27;
    private const float SignTextWidth = 158;
    private const float SignTextSize = 24;

    /// <summary>The middle of the trail's picture, whose ends would fade into the joints.</summary>
    private static readonly Rect TrailCut = new(0.25f, 0, 0.5f, 1);

    private readonly Sprite[] floors = [.. MapZone.All.Select(zone => Resources.Sprite($"map/floor-{zone.Key}"))];
    private readonly Sprite[] ledges = [.. MapZone.All.Select(zone => Resources.Sprite($"map/ledge-{zone.Key}"))];
    private readonly Sprite trail = Resources.Sprite("map/trail");
    private readonly Sprite pearl = Resources.Sprite("map/path-dot");
    private readonly Sprite goldenPearl = Resources.Sprite("map/path-dot-passed");
    private readonly Sprite signpost = Resources.Sprite(MapProps.Signpost);
    private readonly MapProp[]?[] props = new MapProp[MapPath.PageCount][];
    private readonly RisingBubbles bubbles = new(8);

    /// <summary>The place in the stage, from 1, up to which the player has come.</summary>
    public int Reached { get; set; }

    protected override void Draw(DrawList list)
    {
        var space = Node.LocalToWorld;
        // A transform that cannot be inverted, such as a scale of zero, leaves no view to work
        // out, so nothing is drawn.
        if (!Matrix3x2.Invert(space * list.View, out var toMap)) return;

        var view = list.Clip.Transformed(toMap);
        // The margin brings in the neighbouring page early, so a ledge on the border or a prop
        // bobbing over it does not pop into view.
        int first = PageAt(view.Y - LedgeHeight), last = PageAt(view.Top + LedgeHeight);
        DrawGround(list, view, space, first, last);
        for (int page = first; page <= last; page++) DrawTrail(list, space, page);
        // Pages go from top to bottom, in keeping with the order inside each page, so lower props
        // overlap higher ones across a border too.
        for (int page = last; page >= first; page--) DrawProps(list, space, page);
        // The bubbles' area is centred on its own origin and then moved to the middle of the view,
        // so it follows the scrolling.
        bubbles.Draw(list, Rect.Around(default, view.Size), Matrix3x2.CreateTranslation(view.Center) * space, Time.UnscaledElapsed);
    }

    private static int PageAt(float y) => Math.Clamp((int)(y / MapPath.PageHeight), 0, MapPath.PageCount - 1);

    /// <summary>
    /// This must agree with MapZone.OfPage. At y = 2500 the page is 2 and the zone 1; with six
    /// zones, page 12 is back at zone 0.
    /// </summary>
    private static int ZoneAt(float y) => PageAt(y) / MapPath.PagesPerZone % MapZone.All.Length;

    private void DrawGround(DrawList list, Rect view, in Matrix3x2 space, int firstPage, int lastPage)
    {
        var tile = floors[0].Size with { X = Math.Max(floors[0].Size.X, view.Width) };
        // Rows start at a multiple of the tile's height at or below the view, so the floor stays
        // put while the map scrolls.
        for (float y = MathF.Floor(view.Y / tile.Y) * tile.Y; y < view.Top; y += tile.Y)
        {
            // Only what is in view is handed over, and a unit more, so that no seam opens between two tiles.
            var whole = new Rect(-tile.X / 2, y, tile.X, tile.Y + 1);
            AddCropped(list, floors[ZoneAt(y)], whole, view, space);
        }

        for (int page = Math.Max(1, firstPage); page <= lastPage; page++)
        {
            if (page % MapPath.PagesPerZone != 0) continue;

            float y = page * MapPath.PageHeight;
            // One unit below the border still belongs to the lower zone, so the ledge is that
            // zone's own. Page 0 has none, as nothing lies beneath it.
            AddCropped(list, ledges[ZoneAt(y - 1)], Rect.Around(new Vector2(0, y), tile with { Y = LedgeHeight }), view, space);
        }
    }

    private static void AddCropped(DrawList list, Sprite sprite, Rect whole, Rect view, in Matrix3x2 space)
    {
        var part = whole.Intersect(view);
        // The source is a fraction of the picture: if the lowest quarter is out of view, it starts
        // at 0.25 and the picture is cut, not squeezed.
        var source = Rect.Between((part.Min - whole.Min) / whole.Size, (part.Max - whole.Min) / whole.Size);
        if (!part.IsEmpty) list.Add(sprite, part, space, Color.White, Blend.Normal, source);
    }

    private void DrawTrail(DrawList list, in Matrix3x2 space, int page)
    {
        var toScreen = space * list.View;
        var path = steps[page];
        // The trail begins at the map's first level (step 3) and ends at its last (step 57 of the
        // last page). Other pages run to step 60, which is the next page's step 0.
        int first = page == 0 ? MapPath.StepOf(0) : 0;
        int last = page == MapPath.PageCount - 1 ? MapPath.StepOf(MapPath.LevelsPerPage - 1) : MapPath.StepsPerPage;
        for (int step = first; step < last; step++)
        {
            var (from, to) = (path[step], path[step + 1]);
            // Neighbouring quads take the same normal at the step they share, so their edges meet
            // without a gap, even between pages.
            var (fromSide, toSide) = (MapPath.NormalAt(from.Y) * TrailWidth / 2, MapPath.NormalAt(to.Y) * TrailWidth / 2);
            list.Add(new Quad(
                trail, TrailCut,
                Vector2.Transform(from - fromSide, toScreen), Vector2.Transform(to - toSide, toScreen),
                Vector2.Transform(to + toSide, toScreen), Vector2.Transform(from + fromSide, toScreen),
                Color.White, Blend.Normal));
        }

        // Counted from this page's foot, so it may be negative or past its end. If Reached is 13,
        // the step is 75: page 0 is all golden, page 1 up to step 15, and page 2 not at all.
        int reachedStep = MapPath.StepOf(Reached - 1) - page * MapPath.StepsPerPage;
        for (int step = first; step < last; step++)
        {
            var dot = step < reachedStep ? goldenPearl : pearl;
            list.Add(dot, Rect.Around(path[step], dot.Size), space, Color.White);
        }
    }

    private void DrawProps(DrawList list, in Matrix3x2 space, int page)
    {
        foreach (var (sprite, area, floats) in props[page] ??= MapProps.For(page))
        {
            // The prop's x shifts the phase, so that swimmers do not rise and sink together.
            float rise = floats ? Bob * (float)Math.Sin(Time.UnscaledElapsed / BobPeriod * Math.Tau + area.X) : 0;
            list.Add(sprite, area with { Y = area.Y + rise }, space, Color.White);
            if (sprite == signpost) DrawName(list, space, MapZone.OfPage(page).Name, area.Center);
        }
    }

    private static void DrawName(DrawList list, in Matrix3x2 space, string name, Vector2 signCentre)
    {
        float ems = Application.Platform.MeasureText(name);
        // The text's width is measured in ems, so a name of 8 ems shrinks to 158 / 8 = 19.75,
        // while one of 6 keeps the full 24.
        float size = Math.Min(SignTextSize, SignTextWidth / ems);
        var style = new TextStyle(size, Palette.Cream, Palette.Cream, Color.Hex(0x4A2408), size / 10);
        list.AddText(name.AsMemory(), style, signCentre + new Vector2(-ems * size / 2, SignTextRise), space);
    }
}
