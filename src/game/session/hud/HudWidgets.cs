namespace Brevant.Session;

/// <summary>
/// The texts, gauges, goals and buttons of the panel. There is one set, which sits in whichever layout is on the screen,
/// so nothing has to be kept in step when the window changes shape.
/// </summary>
public sealed class HudWidgets
{
    public required Label TextLevel;
    public required Label TextMoveCount;
    public required Label TextScore;
    public required Slider[] starGauges;

    /// <summary>Shown once the gauge of the same index is full.</summary>
    public required Node[] FullStarEffects;

    public required Node ObjCollectParent;
    public required Template TemplateCollect;

    /// <summary>Where earned moves fly to.</summary>
    public required Node throwingTarget;

    public required Node boosterRoot;
    public required Template TemplateBoosterButton;

    /// <summary>The boosters, in the order of the bar.</summary>
    public readonly List<Booster> boosterUI = [];

    /// <summary>The goal widgets of the level, in the order in which they were made.</summary>
    public readonly OrderedDictionary<CollectBlockType, InGameUICollectBlock> dicCollectObjs = [];
}
