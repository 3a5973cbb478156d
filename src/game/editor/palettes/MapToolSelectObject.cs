namespace Brevant.Editor;

/// <summary>A palette. Its items are named by their keys, and some of them also open a list or a menu of their own.</summary>
public class MapToolSelectObject(MenuType tab) : MapToolPanel
{
    public MenuType menuType => tab;

    /// <summary>What opens when an item is chosen, by the item's key. Choosing another item closes it.</summary>
    public Dictionary<string, Node> SubLists { get; } = [];

    /// <summary>The keys of the items that paint nothing and only open their list, so that choosing one keeps the brush.</summary>
    public HashSet<string> Openers { get; } = [];

    /// <summary>Whether choosing an item again closes the list that it opened.</summary>
    public bool TogglesSubLists { get; init; } = true;

    /// <summary>The item that was clicked last.</summary>
    public Node? selectedItem { get; private set; }

    public void OnPointerClick(Node item)
    {
        selectedItem = item;
        if (Input.IsHeld(Modifiers.LeftShift | Modifiers.LeftControl)) return;

        if (!Openers.Contains(item.Name))
        {
            Manager.brushCard.Frame(item);
            SelectItem(item.Name);
        }

        foreach (var (key, list) in SubLists) list.SetActive(key == item.Name && !(TogglesSubLists && list.ActiveSelf));
    }

    protected virtual void SelectItem(string key) => Manager.OnSelectItem(menuType, key);
}
