namespace Brevant.Foundation;

/// <summary>Swaps the picture of the image on its node for the selected language's picture of the same name.</summary>
public sealed class LocalizingImage : Component, ILocalizing
{
    /// <summary>The language that was applied last; none before the first refresh.</summary>
    private LanguageCode? setLangCode;

    private static LanguageCode Selected => XMLStringManager.Instance.SelectedLanguageCode;

    public void Refresh()
    {
        if (Node.Get<Image>() is { Sprite: { } sprite } image) image.Sprite = XMLStringManager.Instance.GetSprite(sprite.Name);
        setLangCode = Selected;
    }

    protected override void Start()
    {
        if (Selected != LanguageCode.en) Refresh();
    }

    protected override void OnEnable()
    {
        if (setLangCode is { } applied && applied != Selected) Refresh();
    }
}
