namespace Brevant.Frontend;

/// <summary>Shows one of two pictures, by chance, in the image on its node.</summary>
public sealed class LoadingBackground(Sprite first, Sprite second) : Component
{
    private readonly Sprite[] pictures = [first, second];

    protected override void OnEnable()
    {
        var image = Node.Require<Image>();
        image.Sprite = Rng.Looks.Pick(pictures);
        image.SetNativeSize();
    }
}
