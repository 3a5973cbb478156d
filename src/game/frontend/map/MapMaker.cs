namespace Brevant.Frontend;

public enum MapType { Vertical, Horizontal }

/// <summary>A stretch of a map, with its level buttons in the order of play.</summary>
public sealed record MapPage(Node Node, IReadOnlyList<LevelButton> Buttons);

/// <summary>Holds the pages of a map, and keeps only those awake that its scroll view shows.</summary>
public sealed class MapMaker : Component
{
    /// <summary>How far a button's stars and number may reach beyond its page.</summary>
    private const float Overhang = 110;

    private ScrollRect? view;

    public MapType mapType { get; init; }

    /// <summary>From the top down or from left to right, so a vertical map lists its last levels first.</summary>
    public List<MapPage?> Pages { get; } = [];

    public static void PlayClick() => SoundSFX.Play(SFXIndex.PopupOpenEffectLow);

    /// <summary>Wakes the pages in view, and puts the rest to sleep.</summary>
    public void Cull()
    {
        view ??= Node.GetInParents<ScrollRect>();
        if (view is null || !Matrix3x2.Invert(Node.LocalToWorld, out var toMap)) return;

        var seen = view.Node.Rect.WorldArea.Transformed(toMap).Shrunk(new Insets(-Overhang));
        foreach (var page in Pages)
        {
            if (page?.Node is not { } node) continue;

            var area = node.Rect.Area.Transformed(Matrix3x2.CreateTranslation(node.LocalPosition.XY));
            node.SetActive(area.Overlaps(seen));
        }
    }

    protected override void LateUpdate() => Cull();
}
