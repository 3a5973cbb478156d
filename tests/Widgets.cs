namespace Brevant.Tests;

/// <summary>Finds what a player sees by its name or its text, and uses it with the real pointer and keys.</summary>
internal static class Widgets
{
    /// <summary>The active nodes with that name or that text, in tree order.</summary>
    public static IEnumerable<Node> FindAll(this HeadlessHost host, string nameOrText) =>
        ActiveUnder(host.Runtime.Root).Where(node => node.Name == nameOrText || node.Get<Label>()?.Text == nameOrText);

    /// <summary>Of the nodes with that name or text, the last that the pointer can reach, or else the last.</summary>
    public static Node Find(this HeadlessHost host, string nameOrText) =>
        host.FindAll(nameOrText).LastOrDefault(CanReach) ?? host.FindAll(nameOrText).LastOrDefault() ?? throw Missing(host, nameOrText);

    /// <summary>The widget on the node that <see cref="Find"/> gives, or above it.</summary>
    public static T Find<T>(this HeadlessHost host, string nameOrText) where T : class =>
        host.Find(nameOrText).GetInParents<T>() ?? throw new InvalidOperationException($"'{nameOrText}' is no {typeof(T).Name}.");

    /// <summary>The texts of all active labels.</summary>
    public static List<string> Texts(this HeadlessHost host) =>
        [.. host.Runtime.Root.GetAllInChildren<Label>().Select(label => label.Text).Where(text => text != "")];

    /// <summary>The screen point in the middle of a node's rectangle.</summary>
    public static Vector2 Middle(this Node node) => Camera.For(node.Layer)!.WorldToScreen(node.Rect.WorldArea.Center.WithZ());

    /// <summary>Clicks a widget as soon as it has popped in and nothing covers it. One that stays out of reach fails the test.</summary>
    public static void Click(this HeadlessHost host, string nameOrText, PointerButton button = PointerButton.Left, float patience = 5)
    {
        // A window that has just been opened shrinks away on its first frame.
        host.Step();
        if (!host.TryRunUntil(() => EventSystem.Current.Enabled && host.FindAll(nameOrText).Any(CanReach), patience))
        {
            throw Missing(host, nameOrText);
        }
        host.Click(host.Find(nameOrText).Middle(), button);
    }

    /// <summary>Replaces the text of an input field.</summary>
    public static void TypeInto(this HeadlessHost host, string field, string text)
    {
        host.Click(field);
        host.Press(Key.SelectAll);
        host.Press(Key.Backspace);
        host.Type(text);
    }

    /// <summary>Opens a dropdown, scrolls to an option and clicks it.</summary>
    public static void Choose(this HeadlessHost host, string dropdown, string option)
    {
        host.Click(dropdown);
        var list = host.Find("Dropdown list").GetInChildren<ScrollRect>()!;
        var item = list.Content.Find(option) ?? throw Missing(host, option);
        list.CenterOn(item);
        host.Click(item.Middle());
    }

    private static bool CanReach(Node node) =>
        (node.GetInParents<PointerHandler>()?.Node ?? node.GetInChildren<PointerHandler>()?.Node) is { } widget
        && Camera.For(node.Layer) is not null
        && node.GetInParents<Popup>()?.Node.LocalScale.X is null or 1
        && EventSystem.Current.NodeAt(node.Middle())?.IsUnder(widget) == true;

    private static IEnumerable<Node> ActiveUnder(Node node) =>
        node.Children.Where(child => child.IsActive).SelectMany(ActiveUnder).Prepend(node);

    private static InvalidOperationException Missing(HeadlessHost host, string nameOrText) =>
        new($"'{nameOrText}' is not in reach. The screen says: {string.Join(" | ", host.Texts())}");
}
