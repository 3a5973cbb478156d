namespace Brevant.Session;

/// <summary>Switches between named pages, each of which is a set of the panels below this node.</summary>
public sealed class UIServer : Component
{
    private const string LeaveUnchanged = "?";

    public Page[] pages = [];

    /// <summary>The page shown at the start; empty for none.</summary>
    public string defaultPage = "";

    private readonly Dictionary<string, CPanel> dPanels = [];
    private readonly Dictionary<string, HashSet<string>> dPages = [];

    public static UIServer? main => PerRun<UIServer>.Value is var server && server.IsAlive() ? server : null;

    public string currentPage { get; private set; } = "";
    public string previousPage { get; private set; } = "";

    /// <summary>Does nothing while any panel is still playing a clip.</summary>
    public void ShowPage(string page)
    {
        if (CPanel.uiAnimation > 0 || page == currentPage) return;

        var listed = dPages[page];
        (previousPage, currentPage) = (currentPage, page);
        foreach (var (name, panel) in dPanels)
        {
            if (!listed.Contains(LeaveUnchanged + name)) panel.SetActive(listed.Contains(name));
        }
    }

    public void ShowPreviousPage() => ShowPage(previousPage);

    public void HideAll()
    {
        foreach (var panel in dPanels.Values) panel.SetActive(false);
    }

    public void SetPause(bool isPaused) => Time.Scale = isPaused ? 0 : 1;

    protected override void OnCreate() => PerRun<UIServer>.Value = this;

    protected override void Start()
    {
        foreach (var panel in Node.GetAllInChildren<CPanel>(includeInactive: true)) dPanels.Add(panel.Node.Name, panel);
        foreach (var page in pages) dPages.Add(page.name, [.. page.panels]);
        if (defaultPage != "") ShowPage(defaultPage);
    }

    /// <summary>A page shows the panels it names and hides the rest, but for those it names with a leading "?".</summary>
    public sealed record Page(string name, params string[] panels);
}
