using System.Runtime.InteropServices;

namespace Brevant.Engine;

/// <summary>
/// A component that draws. Drawing goes by camera depth, then sorting layer, then order, then z from far to near,
/// then age. A run without a window never draws, so nothing that the rules read may change in <see cref="Draw"/>.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>The renderer's place in the stage's list while it is enabled.</summary>
    internal int StageIndex { get; set; }

    /// <summary>Counts up over the renderers in the order in which they were enabled.</summary>
    internal long Arrival { get; set; }

    /// <summary>The stage's count of frames drawn when the renderer last joined its list.</summary>
    internal int ListedAt { get; set; }

    protected internal abstract void Draw(DrawList list);

    protected override void OnEnable() => Stage.Current.Add(this);

    protected override void OnDisable() => Stage.Current.Remove(this);
}

/// <summary>The run's enabled cameras and renderers.</summary>
internal sealed class Stage
{
    /// <summary>An insertion sort may move each item this many places, on average, before a full sort takes over.</summary>
    private const int InsertionMoves = 8;

    private readonly List<Renderer> renderers = [];
    private List<Item> items = [];
    private List<Item> lastItems = [];
    private long arrivals;
    private int draws;

    public static Stage Current => Runtime.Current.State<Stage>();

    /// <summary>Lowest depth first.</summary>
    public List<Camera> Cameras { get; } = [];

    public void Add(Renderer renderer)
    {
        (renderer.StageIndex, renderer.Arrival) = (renderers.Count, arrivals++);
        renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        var last = renderers[^1];
        renderers[last.StageIndex = renderer.StageIndex] = last;
        renderers.RemoveAt(renderers.Count - 1);
    }

    public void Draw(DrawList list)
    {
        // Most renderers keep their place from one frame to the next, so the list starts in the last frame's order.
        (items, lastItems) = (lastItems, items);
        draws++;
        foreach (var item in lastItems) List(item.Renderer);
        lastItems.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.ListedAt != draws) List(renderer);
        }
        SortNearlyInOrder(CollectionsMarshal.AsSpan(items));

        foreach (var camera in Cameras)
        {
            var view = camera.View;
            foreach (var item in items)
            {
                if (item.Layer != camera.Layer) continue;
                (list.View, list.Tint) = (view, Color.White);
                try
                {
                    item.Renderer.Draw(list);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }

    /// <summary>An insertion sort, which is quick on a list that is nearly in order, or a full sort for one that is not.</summary>
    private static void SortNearlyInOrder(Span<Item> span)
    {
        int movesLeft = span.Length * InsertionMoves;
        for (int i = 1; i < span.Length; i++)
        {
            var item = span[i];
            int gap = i;
            for (; gap > 0 && span[gap - 1].CompareTo(item) > 0; gap--)
            {
                span[gap] = span[gap - 1];
                if (--movesLeft >= 0) continue;

                span[gap - 1] = item;
                span.Sort();
                return;
            }
            span[gap] = item;
        }
    }

    private void List(Renderer renderer)
    {
        bool isOnStage = renderer.StageIndex < renderers.Count && renderers[renderer.StageIndex] == renderer;
        if (!isOnStage || Canvas.Draws(renderer, out int layer)) return;

        renderer.ListedAt = draws;
        items.Add(new Item(renderer, layer, renderer.SortingLayer, renderer.SortingOrder, renderer.Position.Z));
    }

    private readonly record struct Item(Renderer Renderer, int Layer, int SortingLayer, int Order, float Z) : IComparable<Item>
    {
        public int CompareTo(Item other) =>
            SortingLayer != other.SortingLayer ? SortingLayer.CompareTo(other.SortingLayer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Renderer.Arrival.CompareTo(other.Renderer.Arrival);
    }
}
