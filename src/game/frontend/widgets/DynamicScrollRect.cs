namespace Brevant.Frontend;

/// <summary>The owner of the items of a <see cref="DynamicScrollRect"/>.</summary>
public interface IEventDynamicScrollRect
{
    /// <summary>The object to show at a place in the list: <paramref name="replaceObj"/> filled anew, or another in its stead.</summary>
    Node GetReplaceObject(Node replaceObj, int index);
}

/// <summary>A scroll view over a long list that keeps only a few items, and moves those that leave the view to its other end.</summary>
public abstract class DynamicScrollRect : ScrollRect
{
    private readonly List<Node> listObjects = [];
    private IEventDynamicScrollRect? eventObject;
    private int listStartIndex;
    private int listLength;
    private int eachLineCount = 1;
    private Vector2 firstPlace;
    private Vector2 lineStep;
    private Vector2 itemStep;

    /// <summary>The way in which the list runs from its start.</summary>
    protected abstract Vector2 Along { get; }

    /// <summary>The way in which the items of one line follow each other.</summary>
    protected abstract Vector2 Across { get; }

    /// <summary>Takes the objects for the start of the list: enough for the view and a line more.</summary>
    public void Init(
        IEventDynamicScrollRect eventObject, IEnumerable<Node> firstObjects, int maxListCount, float itemSize, float itemSpacing,
        int eachLineCount = 1, float itemAnotherSize = 0, float itemAnotherSpacing = 0, float itemAnotherOffset = 0,
        float addContentSize = 0)
    {
        RemoveAllListObjects();
        (this.eventObject, this.eachLineCount, listLength) = (eventObject, Math.Max(1, eachLineCount), maxListCount);
        (lineStep, itemStep) = (Along * (itemSize + itemSpacing), Across * (itemAnotherSize + itemAnotherSpacing));
        firstPlace = Along * itemSize / 2 + Across * (itemAnotherOffset + itemAnotherSize / 2);

        int lines = (maxListCount + this.eachLineCount - 1) / this.eachLineCount;
        float length = Math.Max(0, lines * (itemSize + itemSpacing) - itemSpacing) + addContentSize;
        Content.Rect.AnchorMin = Content.Rect.AnchorMax = Content.Rect.Pivot = Anchor.TopLeft;
        Content.Rect.Size = Vector2.Abs(Along) * length + Vector2.Abs(Across) * Node.Rect.Size;
        Content.Rect.AnchoredPosition = default;

        foreach (var item in firstObjects) listObjects.Add(Place(item, listObjects.Count));
    }

    public Node? GetFirstListItem() => listObjects.FirstOrDefault();

    public void RemoveAllListObjects()
    {
        foreach (var item in listObjects) item.Destroy();
        listObjects.Clear();
        listStartIndex = 0;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (listObjects.Count == 0) return;

        int linesPassed = (int)(-Vector2.Dot(Content.Rect.AnchoredPosition, Along) / lineStep.Length());
        int start = Math.Clamp(linesPassed * eachLineCount, 0, Math.Max(0, listLength - listObjects.Count));
        for (; listStartIndex < start; listStartIndex++) listObjects.Add(Recycle(0, listStartIndex + listObjects.Count));
        for (; listStartIndex > start; listStartIndex--) listObjects.Insert(0, Recycle(listObjects.Count - 1, listStartIndex - 1));
    }

    private Node Recycle(int slot, int index)
    {
        var leaving = listObjects[slot];
        listObjects.RemoveAt(slot);
        return Place(eventObject!.GetReplaceObject(leaving, index), index);
    }

    private Node Place(Node item, int index)
    {
        Content.Add(item).LocalPosition = (firstPlace + lineStep * (index / eachLineCount) + itemStep * (index % eachLineCount)).WithZ();
        return item;
    }
}

/// <summary>A recycling list that runs to the right.</summary>
public sealed class DynamicScrollRectHorizontal : DynamicScrollRect
{
    public DynamicScrollRectHorizontal() => (Horizontal, Vertical) = (true, false);

    protected override Vector2 Along => Vector2.UnitX;
    protected override Vector2 Across => -Vector2.UnitY;
}

/// <summary>A recycling list that runs downwards.</summary>
public sealed class DynamicScrollRectVertical : DynamicScrollRect
{
    protected override Vector2 Along => -Vector2.UnitY;
    protected override Vector2 Across => Vector2.UnitX;
}
