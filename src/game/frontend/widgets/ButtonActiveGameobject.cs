namespace Brevant.Frontend;

/// <summary>A button that shows one object while it can be used and another while it cannot, and has no other looks.</summary>
public sealed class ButtonActiveGameobject : Button
{
    public Node? ObjNormalState { get; init; }
    public Node? ObjDisabledState { get; init; }

    protected override void Start() => HasTransition = false;

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        // A button that is enabled under the pointer goes straight to highlighted, and must not keep its disabled look.
        ObjNormalState?.SetActive(state != SelectionState.Disabled);
        ObjDisabledState?.SetActive(state == SelectionState.Disabled);
    }
}
