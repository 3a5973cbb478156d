namespace Brevant.Foundation;

/// <summary>Gives the label on its node a string of the language table. With an unknown key, the label keeps its own text.</summary>
public sealed class LocalizingText : Component, ILocalizing
{
    private const float LineSpacing = 0.8f;

    public string StringKey = "";

    public void Refresh()
    {
        if (Node.Get<Label>() is not { } label) return;

        if (ServerDataTable.Instance.GetLangValue(StringKey) is { Length: > 0 } value) label.Text = value;
        label.LineSpacing = LineSpacing;
    }

    protected override void Start() => Refresh();
}
