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

    protected internal abstract void Draw(DrawList list);

    protected override void OnEnable() => Stage.Current.Add(this);

    protected override void OnDisable() => Stage.Current.Remove(this);
}

/// <summary>The run's enabled cameras and renderers.</summary>
internal sealed class Stage
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Item> items = [];
    private long arrivals;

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
        foreach (var renderer in renderers)
        {
            if (Canvas.Draws(renderer, out int layer)) continue;
            items.Add(new Item(renderer, layer, renderer.SortingLayer, renderer.SortingOrder, renderer.Position.Z));
        }
        items.Sort();

        foreach (var camera in Cameras)
        {
            foreach (var item in items)
            {
                if (item.Layer != camera.Layer) continue;
                (list.View, list.Tint) = (camera.View, Color.White);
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
        items.Clear();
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
