namespace Brevant.Session;

/// <summary>A goal as the start message shows it.</summary>
public sealed class CollectBlockOnlyIcon : Component
{
    public required Image ImageTarget;

    public void SetData(CollectBlockType type, Sprite sprite) => ImageTarget.Sprite = sprite;
}
