namespace Brevant.Engine;

/// <summary>One choice out of a list that opens over the rest of the canvas.</summary>
public sealed class Dropdown : Selectable
{
    private const float ScreenMargin = 8;

    private readonly List<string> options = [];
    private int value;
    private Node? blocker;

    public Dropdown() => Swells = false;

    /// <summary>Raised for every change, by a click or by code.</summary>
    public event Action<int>? ValueChanged;

    public required Label Caption { get; init; }

    /// <summary>Builds the open list at its greatest height. It holds a <see cref="ScrollRect"/> whose content fits its children.</summary>
    public required Template ListTemplate { get; init; }

    /// <summary>Builds a row, with a <see cref="Button"/>, from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, Node> ItemTemplate { get; init; }

    public IReadOnlyList<string> Options => options;

    public bool IsOpen => blocker is not null;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            int before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before) ValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>Replaces the options. The chosen index stays, as far as the new list reaches.</summary>
    public void SetOptions(IEnumerable<string> texts)
    {
        string[] fresh = [.. texts];
        Close();
        options.Clear();
        options.AddRange(fresh);
        SetValueWithoutNotify(value);
    }

    public void SetValueWithoutNotify(int index)
    {
        value = Math.Max(0, Math.Min(index, options.Count - 1));
        Caption.Text = options.Count > 0 ? options[value] : "";
    }

    /// <summary>Shows a value that is none of the options. <see cref="Value"/> is -1 until one is chosen.</summary>
    public void ShowUnlisted(string caption) => (value, Caption.Text) = (-1, caption);

    public void Close()
    {
        blocker?.SetActive(false);
        blocker?.Destroy();
        blocker = null;
        if (IsActiveAndEnabled && IsFocused) EventSystem.Current.Focused = null;
    }

    protected internal override void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer) && !IsOpen && options.Count > 0 && Node.GetInParents<Canvas>() is { } canvas) Open(canvas.Node);
    }

    protected internal override bool OnKey(Key key)
    {
        if (key == Key.Escape) Close();
        return true;
    }

    protected internal override bool KeepsFocusFor(Node? hit) => hit is not null && blocker is not null && hit.IsUnder(blocker);

    protected internal override void OnFocusLost() => Close();

    private void Open(Node canvas)
    {
        var list = ListTemplate();
        var view = list.GetInChildren<ScrollRect>()!;
        for (int i = 0; i < options.Count; i++) AddItem(view.Content, i);

        var outside = new Node("Outside").With(new Button(Close) { HasTransition = false });
        blocker = new Node("Dropdown list").With(outside, list);
        outside.Rect.Stretch();
        blocker.Rect.Stretch();
        canvas.Add(blocker);

        Place(list, view);
        view.CenterOn(view.Content.Children[Math.Max(0, value)]);
        EventSystem.Current.Focused = this;
    }

    private void AddItem(Node content, int index)
    {
        content.Add(ItemTemplate(options[index], index == value)).Require<Button>().Clicked += () =>
        {
            Close();
            Value = index;
        };
    }

    /// <summary>Hangs the list under the widget, or over it where there is more room.</summary>
    private void Place(Node list, ScrollRect view)
    {
        var (screen, own) = (list.Parent!.Rect.WorldArea.Shrunk(new Insets(ScreenMargin)), Node.Rect.WorldArea);
        float scale = Node.WorldScale.Y;
        float wanted = list.Rect.Size.Y - Math.Max(0, view.Node.Rect.Size.Y - view.Content.Rect.Size.Y);
        var (below, above) = ((own.Y - screen.Y) / scale, (screen.Top - own.Top) / scale);
        bool opensDown = below >= wanted || below >= above;

        list.WorldScale = Node.WorldScale;
        list.Rect.Pivot = opensDown ? Anchor.Top : Anchor.Bottom;
        list.Rect.Size = new Vector2(Node.Rect.Size.X, Math.Min(wanted, opensDown ? below : above));
        list.Position = new Vector3(own.Center.X, opensDown ? own.Y : own.Top, list.Position.Z);
    }
}
