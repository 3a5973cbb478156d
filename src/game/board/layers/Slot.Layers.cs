namespace Brevant.Board;

// What lies under a cell's chip: rock candy, milk, and the tray of a shooter.
public sealed partial class Slot
{
    private const float TrayScale = 1.1f;
    private const int TraySortingOrder = -150;

    /// <summary>The template of the tray, by <see cref="jellyModeTileTestLogicIndex"/> from 1 up.</summary>
    private static readonly string[] EmptyLayerTemplates = ["JellyLayer", "Obstacle_D_Blank", "Obstacle_pastrybag_tray"];

    /// <summary>None on a cell that started without a tile.</summary>
    public RockCandy? rockCandy;

    public SpriteRenderer? MilkLayer;
    public SpriteRenderer? EmptyLayer;

    /// <summary>Chooses the look of the trays on jelly levels; 0 leaves them out.</summary>
    public static int jellyModeTileTestLogicIndex
    {
        get => Shared.TrayLook;
        set => Shared.TrayLook = value;
    }

    private static LayerState Shared => Runtime.Current.State<LayerState>();

    public void GenerateRockCandy(int level)
    {
        if (level > 0) rockCandy ??= Attach("RockCandy").Require<RockCandy>();
        rockCandy?.Level = level;
    }

    public bool IsExistRockCandy() => rockCandy is { Level: > 0 };

    public void RockCandyCrush()
    {
        if (rockCandy?.Crush() == true) GameMain.main.CheckRescueGingerMan(x, y);
    }

    /// <summary>The computer's crush of a versus level, which leaves the tile as it is.</summary>
    public void RockCandyFill() { }

    public void RockCandyRemove() => rockCandy?.Remove();

    public void FillMilkTile() => ShowMilk(true);

    public void GenerateEmptyLayer()
    {
        if (EmptyLayerTemplates.ElementAtOrDefault(jellyModeTileTestLogicIndex - 1) is not { } template) return;

        EmptyLayer = AttachHidden(template);
        if (template != EmptyLayerTemplates[^1]) return;

        (EmptyLayer.Node.LocalScale, EmptyLayer.SortingOrder) = (new Vector2(TrayScale), TraySortingOrder);
    }

    public void EnableEmptyLayer() => EmptyLayer?.Enabled = true;

    public void DisableEmptyLayer() => EmptyLayer?.Enabled = false;

    private void GenerateMilkLayer()
    {
        MilkLayer = AttachHidden("MilkLayer");
        ShowMilk(false);
    }

    private void ShowMilk(bool isShown)
    {
        MilkLayer?.Enabled = isShown;
        if (MilkLayer?.Node.Children is [var shine, ..]) shine.SetActive(isShown);
    }

    /// <summary>Attaches a layer and gives its first renderer, switched off.</summary>
    private SpriteRenderer AttachHidden(string template)
    {
        var renderer = Attach(template).GetInChildren<SpriteRenderer>()
            ?? throw new InvalidOperationException($"'{template}' draws nothing.");
        renderer.Enabled = false;
        return renderer;
    }

    private sealed class LayerState
    {
        public int TrayLook;
        public bool IsFirstJellyComplete;
    }
}
