namespace Brevant.Editor;

/// <summary>The palette of how chips travel. Its four drop directions can be painted with a lock.</summary>
public sealed class MapToolSelectObjectTabDirection() : MapToolSelectObject(MenuType.Direction)
{
    private bool isDropLock;

    /// <summary>Says so when the drop directions and locks let chips fall round in a ring.</summary>
    public MapToolWarning? RingWarning { get; set; }

    public void OnValueChangedDropLock(bool isOn)
    {
        isDropLock = isOn;
        if (Manager.SelectedSpriteKey is ['D', _, ..] key) SelectItem(key[..2]);
    }

    protected override void SelectItem(string key) => Manager.OnSelectItem(menuType, key, isDropLock && key is ['D', _]);
}
