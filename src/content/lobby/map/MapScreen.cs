namespace Brevant.Content;

/// <summary>The map of a stage, which covers the lobby: a button for each level on a path through the zones of the sea.</summary>
internal sealed class MapScreen
{
    private const float ButtonSize = 104;

    // The bars at the top and the foot of the screen hold the interface; the map scrolls between them, so nothing of
    // theirs lies over a level.
    private const float HeadBar = 112;
    private const float FootBar = 116;

    /// <summary>
    /// The marker's pin stands in the first of these places that keeps it off every level, its tip at the rim of the
    /// player's level.
    /// </summary>
    private static readonly Vector2[] MarkerPlaces = [new(0, 110), new(-80, 78), new(80, 78), new(-112, 14), new(112, 14)];

    private static readonly Vector2 MarkerSize = new(88, 108);

    /// <summary>How many levels on either side of the player's the marker keeps clear of. Those further away lie further off.</summary>
    private const int MarkerNeighbours = 2;

    private static readonly (float X, float Y, float Size, float Turn)[] StarPlaces =
        [(-37, 44, 40, 22), (0, 58, 46, 0), (37, 44, 40, -22)];

    private static readonly Motion Hop = new() { Rise = [(0, 0), (0.5f, 16, Ease.OutQuad), (1, 0, Ease.InQuad)] };

    // Five hundred buttons share these.
    private readonly Sprite open = Resources.Sprite("map/button-passed");
    private readonly Sprite closed = Resources.Sprite("map/button-locked");
    private readonly Sprite current = Resources.Sprite("map/button-current");
    private readonly Sprite padlock = Resources.Sprite("icons/lock");
    private readonly Sprite fullStar = Resources.Sprite("ui/star-full");
    private readonly Sprite emptyStar = Resources.Sprite("ui/star-empty");
    private readonly TextLook numberLook = new(Color.White, Color.White, Color.Hex(0x27324F));

    private readonly MapController controller = new();
    private readonly MapScenery scenery;
    private readonly Node halo;
    private readonly Node marker;
    private readonly Label title;

    /// <param name="hides">What the map covers wholly, and so need not be drawn while it is open.</param>
    public MapScreen(Node screen, Node[] hides)
    {
        Root = screen.Group("Map").Fill().Hidden().With(new Covering(hides));
        var view = Root.Group("View").Fill(0, HeadBar, 0, FootBar).With(new ClipMask());
        var content = view.Group("Content").Strip(Anchor.Bottom, MapPath.Height);
        view.Add(new ScrollRect { Content = content, WheelStep = 150 });

        Vector2[][] steps = [.. Enumerable.Range(0, MapPath.PageCount).Select(MapPath.StepsOf)];
        scenery = content.Add(new MapScenery(steps));
        halo = content.Group("Halo").With(new Fx().Show("ui/sunburst", Motion.Revolve, 14, 230, ending: Ending.Loop));
        Pages = content.Group("Pages").Strip(Anchor.Bottom, MapPath.Height);
        marker = content.Group("Marker").Sized(MarkerSize.X, MarkerSize.Y).With(new LivingSprite(Resources.Sprite("map/marker")) { Idle = Hop, Period = 0.9f });

        var maker = new MapMaker { mapType = MapType.Vertical };
        for (int page = MapPath.PageCount - 1; page >= 0; page--) maker.Pages.Add(AddPage(page, steps[page]));
        Pages.With(maker, controller);
        controller.Marker = marker;
        controller.Refreshed += ShowProgress;

        Bar(Anchor.Top, HeadBar);
        Bar(Anchor.Bottom, FootBar);
        title = Root.Picture("ui/pill-dark").Sized(190, 56).Pin(Anchor.TopRight, -200, -53).Node
            .Label("", 28, TextLook.Plain).Fill(18, 0, 18, 0);
        Root.SettingsButton(Anchor.TopRight);
        Root.CornerButton("back", Anchor.BottomLeft, static () => LobbyManager.Instance.OnCloseMapButtonClick());
        Root.PlayButton(static () => LobbyManager.Instance.OnPressStartLevel(), width: 256, height: 82).Pin(Anchor.BottomRight, -146, 54);
    }

    public Node Root { get; }

    /// <summary>The parent of the pages.</summary>
    public Node Pages { get; }

    /// <summary>A plate of the panels' paper across the screen, whose rim shows only on the side of the map.</summary>
    private void Bar(Vector2 edge, float height)
    {
        const float Overhang = 48;
        var bar = Root.Picture("hud/panel").Node;
        bar.Strip(edge, height + Overhang, edge.Y > 0.5f ? Overhang : -Overhang, margin: -Overhang);
        bar.Get<Image>()!.RaycastTarget = true;
    }

    private MapPage AddPage(int page, Vector2[] steps)
    {
        float foot = page * MapPath.PageHeight;
        var node = Pages.Group("Page").Strip(Anchor.Bottom, MapPath.PageHeight, foot).Hidden();
        var buttons = new LevelButton[MapPath.LevelsPerPage];
        for (int place = 0; place < buttons.Length; place++)
        {
            var step = steps[MapPath.StepOf(place)];
            buttons[place] = AddButton(node).Pin(Anchor.Bottom, step.X, step.Y - foot);
        }

        return new MapPage(node, buttons);
    }

    private LevelButton AddButton(Node page)
    {
        var face = page.Picture(closed).Sized(ButtonSize);
        var node = face.Node;
        var start = node.Add(new UILevelBallButtonEvent());
        return node.Add(new LevelButton
        {
            button = node.Add(new Button(start.OnPressLevelBallButton) { DisabledTint = Color.White }),
            numberText = node.Label("", 34, numberLook).Sized(62, 44).At(0, 6),
            LevelBg_Image = face,
            Unlock_Sprite = open,
            Lock_Sprite = closed,
            Current_Sprite = current,
            Lock = node.Picture(padlock).Sized(38).At(32, -28).Node,
            Stars = Array.ConvertAll(StarPlaces, place => AddStar(node, place)),
            Fill_StarSprite = fullStar,
            Empty_StarSprite = emptyStar,
        });
    }

    private Image AddStar(Node button, (float X, float Y, float Size, float Turn) place)
    {
        var star = button.Picture(emptyStar).Sized(place.Size).At(place.X, place.Y);
        star.Node.LocalRotation = place.Turn;
        return star;
    }

    /// <summary>Stands the marker on the player's level, if that is in this stage, and gilds the path behind it.</summary>
    private void ShowProgress()
    {
        var player = PlayerDataManager.Instance;
        int stage = controller.Current_Map_Index;
        title.Text = $"Stage {stage}";
        scenery.Reached = player.CurrentLevelNo - Stages.LevelAt(stage, 0);

        bool isHere = Stages.Of(player.CurrentLevelNo) == stage;
        halo.SetActive(isHere);
        marker.SetActive(isHere);
        if (controller.ActiveButton is not { } button) return;

        halo.Position = button.Position;
        StandMarker(Stages.PlaceOf(player.CurrentLevelNo) - 1, lift: player.AllLevelCleared ? StarPlaces[1].Size : 0);
    }

    /// <summary>Stands the marker over the player's level, or beside it where the path leaves no room, pointing at it.</summary>
    /// <param name="place">The place of the player's level on the map, from 0.</param>
    private void StandMarker(int place, float lift)
    {
        var buttons = controller.MapLevelButtons;
        var centre = halo.LocalPosition.XY;
        var levels = Enumerable.Range(place - MarkerNeighbours, 2 * MarkerNeighbours + 1)
            .Where(other => other >= 0 && other < buttons.Count)
            .Select(other => Footprint(marker.Parent!.InverseTransformPoint(buttons[other].Position).XY, withStars: other != place))
            .ToList();

        // Over the level first; then beside it, on the side towards the middle of the map.
        var places = MarkerPlaces.Take(1).Concat(MarkerPlaces.Skip(1).OrderBy(offset => MathF.Abs(centre.X + offset.X)));
        var offset = places.Select(offset => offset + new Vector2(0, lift))
            .FirstOrDefault(offset => !levels.Exists(level => level.Overlaps(PinCorners(centre, offset))), MarkerPlaces[0] + new Vector2(0, lift));

        marker.LocalPosition = new Vector3(centre + offset, 0);
        marker.LocalRotation = TurnOf(offset);
    }

    /// <summary>The pin leans so that its tip points at the level.</summary>
    private static float TurnOf(Vector2 offset) => float.RadiansToDegrees(MathF.Atan2(-offset.X, offset.Y));

    private static Vector2[] PinCorners(Vector2 level, Vector2 offset)
    {
        var turn = Vectors.Turn(TurnOf(offset)) * Matrix3x2.CreateTranslation(level + offset);
        var half = MarkerSize / 2;
        return [.. new Vector2[] { -half, new(half.X, -half.Y), half, new(-half.X, half.Y) }.Select(corner => Vector2.Transform(corner, turn))];
    }

    /// <summary>Where a level's button lies, with the stars on its top when it has them.</summary>
    private static Rect Footprint(Vector2 centre, bool withStars)
    {
        float top = withStars ? StarPlaces[1].Y + StarPlaces[1].Size / 2 : ButtonSize / 2;
        return Rect.Between(centre - new Vector2(ButtonSize / 2), centre + new Vector2(ButtonSize / 2, top));
    }

    private sealed class Covering(Node[] covered) : Component
    {
        protected override void OnEnable() => Array.ForEach(covered, static node => node.SetActive(false));

        protected override void OnDisable() => Array.ForEach(covered, static node => node.SetActive(true));
    }
}
