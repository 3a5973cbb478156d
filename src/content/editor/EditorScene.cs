namespace Brevant.Content;

/// <summary>The level editor, a first scene of its own: the top bar over the tabs, the grid and a column of cards.</summary>
public static class EditorScene
{
    /// <summary>The size at which the editor is laid out. It is scaled as a whole to any window.</summary>
    public static readonly Vector2 Size = new(1280, 720);

    /// <summary>Below this the editor's smallest lettering can no longer be read, so its window goes no smaller.</summary>
    public static readonly Vector2 SmallestWindow = Size * 0.75f;

    private const float Top = 80;
    private const float Bottom = 716;

    public static Node Build()
    {
        var screen = Ui.Screen("Editor screen", ViewLayer.Interface, Size);
        var desk = screen.Group("Desk").Sized(Size.X, Size.Y);
        var message = desk.Picture("ui/pill-dark").Box(482, 682, 598, 32).Node.Label("", 18, TextLook.Plain).Fill(16, 0, 16, 0);
        var manager = new MapToolManager { dicSpriteBlockList = EditorArt.All, TextMessageLog = message };

        var side = desk.Group("Side").Box(1086, Top, EditorSide.Width, Bottom - Top);
        var bar = desk.Card("Top bar").Box(6, 4, 1268, 74);
        EditorSide.AddBrushCard(side);
        var stars = EditorSide.AddStarsCard(side, out var scores);
        var layers = EditorSide.AddOptions(side, manager, EditorTopBar.OptionsToggle(bar));
        EditorTopBar.Fill(bar, stars, scores);
        EditorTabs.Fill(desk.Card("Tabs").Box(6, Top, 470, Bottom - Top));
        EditorGrid.Fill(desk.Panel(0, 0, "ui/well-blue").Named("Board").Box(482, Top, 598, 598), manager, layers);

        var root = new Node("Editor").With(new SceneMapTool(), manager).With(ReefBackdrop.Level(), screen);

        // The editor starts first, so that the player's state finds it current and leaves the local tables unread.
        return new Node(SceneNames.MapTool).With(root, Residents.Build());
    }
}
