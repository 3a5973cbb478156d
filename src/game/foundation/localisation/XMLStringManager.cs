namespace Brevant.Foundation;

/// <summary>Something on screen that depends on the selected language.</summary>
public interface ILocalizing
{
    void Refresh();
}

/// <summary>The string table and the sprite set of the selected language, which is English at first.</summary>
public sealed class XMLStringManager : MonoSingleton<XMLStringManager>
{
    private const string TableResource = "Table/StrIndex";
    private const string AtlasResource = "AtlasLocalizeImage/AtlasLocalize_";

    private readonly Dictionary<string, Sprite> dicLocalizeAtlas = [];
    private bool isInit;

    public LanguageCode SelectedLanguageCode { get; private set; }

    public StringDataTable Table { get; private set; } = new();

    /// <summary>Selects a language. Unless this is the first load, everything on screen is refreshed.</summary>
    public void LoadData(LanguageCode language, bool firstLoad = false)
    {
        var isChanged = language != SelectedLanguageCode;
        if (isInit && !isChanged) return;

        (SelectedLanguageCode, isInit) = (language, true);
        Table = new StringDataTable();
        Table.Load(TableResource, language);
        if (!isChanged) return;

        if (firstLoad) LoadAtlas(language);
        else StartRoutine(ProcessRefresh(language));
    }

    /// <summary>The text of a key; empty when there is none.</summary>
    public string GetString(string key) => Table.LookupData(key, out var data) ? data.m_strData ?? "" : "";

    /// <summary>The selected language's version of a sprite, whatever folder the name leads through.</summary>
    public Sprite? GetSprite(string name) => dicLocalizeAtlas.GetValueOrDefault(Path.GetFileName(name));

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadData(LanguageCode.en, firstLoad: true);
    }

    private IEnumerator<Wait> ProcessRefresh(LanguageCode language)
    {
        UIManager.Instance.ShowLoading();
        yield return Wait.Frame;

        LoadAtlas(language);
        foreach (var localizing in Runtime.Current.Root.GetAllInChildren<ILocalizing>()) localizing.Refresh();
        UIManager.Instance.HideLoading();
    }

    private void LoadAtlas(LanguageCode language)
    {
        dicLocalizeAtlas.Clear();
        foreach (var sprite in Resources.SpritesIn(AtlasResource + language))
        {
            dicLocalizeAtlas.TryAdd(Path.GetFileName(sprite.Name), sprite);
        }
    }
}
