/*
 * Draws one goal's icon and count. SetData sets the sprite and leaves the rest to
 * UpdateTargetCount, while SetDataForTreasure writes only a header.
 */
namespace Brevant.Session;

/// <summary>A goal as the out-of-moves window shows it: how many of how many are still owed.</summary>
public sealed class CollectBlockByGameOver : Component
{
    private const float OpenIconScale = 1.6f;
    private const float DoneIconScale = 1.3f;

    public required Image ImageTarget;
    public required Label TextTargetCount;
    public Node? ObjCheck;
    public Label? TextTreasureHeader;

    public void SetData(CollectBlockType type, int remain, int target, Sprite sprite)
    {
        ObjCheck?.SetActive(false);
        ImageTarget.Sprite = sprite;
        UpdateTargetCount(remain, target);
    }

    public void UpdateTargetCount(int remain, int target)
    {
        // The tick depends on target, not remain, and needs an ObjCheck. With target 0 it replaces
        // the text and the icon goes from 1.6 to 1.3; without an ObjCheck the text stays, as 2/0.
        bool isTicked = ObjCheck is not null && target <= 0;
        ObjCheck?.SetActive(isTicked);
        TextTargetCount.Node.SetActive(!isTicked);
        TextTargetCount.Text = $"<color=#F14400>{remain}</color>/{Math.Max(target, 0)}";
        ImageTarget.Node.LocalScale = new Vector2(isTicked ? DoneIconScale : OpenIconScale);
    }

    public void SetDataForTreasure(int remain, int target) => TextTreasureHeader?.Text = $"{remain}  more";
}
