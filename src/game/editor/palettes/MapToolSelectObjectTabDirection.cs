namespace Brevant.Editor;

/// <summary>The palette of how chips travel. Its four drop directions can be painted with a lock.</summary>
public sealed class MapToolSelectObjectTabDirection() : MapToolSelectObject(MenuType.Direction)
{
    private bool isDropLock;

    public void OnValueChangedDropLock(bool isOn)
    {
        isDropLock = isOn;
        if (Manager.SelectedSpriteKey is ['D', _, ..] key) SelectItem(key[..2]);
    }

    protected override void SelectItem(string key) => Manager.OnSelectItem(menuType, key, isDropLock && key is ['D', _]);
}
