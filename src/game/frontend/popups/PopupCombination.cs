/*
 * Puts the shared background into the window in Start, before the base class can start the opening
 * animation. AddBackground connects the background's button to OnEventClose or hides it, then
 * fills in the title and the description. Without a background template none of this happens, so
 * the description keeps its own text too.
 */
namespace Brevant.Frontend;

/// <summary>A window that brings only its content, and gets its frame, title and close button from the shared background.</summary>
public class PopupCombination : Popup
{
    public bool showCloseButton { get; set; } = true;

    /// <summary>A key of the language table, which goes before <see cref="strTitle"/>.</summary>
    public string keyTextTitle { get; set; } = "";

    public string strTitle { get; set; } = "";
    public string keyTextDesc { get; set; } = "";
    public string strDesc { get; set; } = "";
    public Label? TextDesc { get; set; }

    protected override void Start()
    {
        if (PopupManager.Instance.PrefabCombinationBG is { } template) AddBackground(template);
        base.Start();
    }

    private void AddBackground(Template template)
    {
        var background = Node.Create(template, Node);
        (background.LocalPosition, background.SiblingIndex) = (default, 0);
        if (background.GetInChildren<Button>() is { } close) SetUpCloseButton(close);
        Show(background.GetInChildren<Label>(), keyTextTitle, strTitle);
        Show(TextDesc, keyTextDesc, strDesc);
    }

    private void SetUpCloseButton(Button close)
    {
        if (!showCloseButton)
        {
            close.Node.SetActive(false);
            // This stops only clicks on the blocker; the back key obeys DisableBackKey instead.
            PopupManager.Instance.DisableBackCloseEvent();
            return;
        }
        close.Clicked += OnEventClose;
        PopIn(close.Node, tweeningMaxDelay + totalListDelay + PopInGap);
    }

    /// <summary>
    /// A key wins over a literal, and when both are empty the label keeps the text it came with.
    /// </summary>
    private static void Show(Label? label, string key, string literal)
    {
        if (label is null) return;
        if (key != "") ServerDataTable.Instance.SetLangValue(label, key);
        else if (literal != "") label.Text = literal;
    }
}
