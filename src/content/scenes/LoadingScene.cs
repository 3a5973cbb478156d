namespace Brevant.Content;

/// <summary>The first scene: the residents, and the start picture, which goes when the title comes.</summary>
public static class LoadingScene
{
    public static Node Build() => new Node(SceneNames.Loading).With(OnlineResidents.Build(), Residents.Build(), StartPicture());

    private static Node StartPicture()
    {
        var screen = Ui.Screen("Start picture", ViewLayer.Interface);
        var picture = screen.Picture().Node;
        picture.With(
            new LoadingBackground(Resources.Sprite("scenery/background-title"), Resources.Sprite("scenery/background-lobby")),
            new ScaleToCover());
        screen.Picture("ui/logo").At(0, 80);
        return screen.With(new SceneFirstLoad());
    }

    /// <summary>Scales its node, which keeps its own size, until it covers its parent.</summary>
    private sealed class ScaleToCover : Component
    {
        protected override void OnEnable() => LateUpdate();

        protected override void LateUpdate()
        {
            var ratio = Node.Parent!.Rect.Size / Node.Rect.Size;
            Node.LocalScale = new Vector2(Math.Max(ratio.X, ratio.Y));
        }
    }
}
