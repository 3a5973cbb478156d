namespace Brevant.Editor;

/// <summary>
/// The level editor's manager. Every edit is written to <see cref="MapData.main"/> at once; the grid and the menus below
/// this node only show what the level holds, and showing it never changes it.
/// </summary>
public sealed partial class MapToolManager : MonoSingleton<MapToolManager>
{
    private const float MessageTime = 4;
    private const string RingMessage = "Chips can fall round in a ring through the cells framed in red. Change a direction or a lock.";

    private float tweenMessageTime = -1;

    /// <summary>The picture and the name of every palette key, and of every code that a level can hold.</summary>
    public IReadOnlyDictionary<string, PaletteArt> dicSpriteBlockList { get; init; } = new Dictionary<string, PaletteArt>();

    public Label TextMessageLog { get; init; } = new();

    public MapToolGrid grid => field ??= Find<MapToolGrid>();
    public MapToolBrushCard brushCard => field ??= Find<MapToolBrushCard>();
    public MapToolTopMenu topMenu => field ??= Find<MapToolTopMenu>();
    public MapToolMainMenuCollect mainMenuCollect => field ??= Find<MapToolMainMenuCollect>();
    public MapToolMainMenuDrop mainMenuDrop => field ??= Find<MapToolMainMenuDrop>();
    public MapToolMainMenuMode mainMenuMode => field ??= Find<MapToolMainMenuMode>();
    public MapToolMainMenuSlotSubMenuMoving slotMovingMenu => field ??= Find<MapToolMainMenuSlotSubMenuMoving>();
    public MapToolMainMenuSlotSubMenuRotation slotRotationMenu => field ??= Find<MapToolMainMenuSlotSubMenuRotation>();
    public MapToolGeneratorMenu generatorMenu => field ??= Find<MapToolGeneratorMenu>();
    public MapToolGeneratorSpecialMenu generatorSpecialMenu => field ??= Find<MapToolGeneratorSpecialMenu>();
    public MapToolSelectObjectTabDirection directionMenu => field ??= Find<MapToolSelectObjectTabDirection>();

    private static MapBoardData SubMap => MapData.main.CurrentMapBoardData;

    public PaletteArt? GetBlockSprite(string spriteKey) => dicSpriteBlockList.GetValueOrDefault(spriteKey);

    public PaletteArt? GetBlockSprite(ChipType chipType, int chipID) => GetBlockSprite(MapData.GetChipJsonFormat(chipType, chipID));

    /// <summary>Shows a text on the message line, where it fades away.</summary>
    public void SetMessageLog(string text) => (TextMessageLog.Text, tweenMessageTime) = (text, MessageTime);

    /// <summary>Shows a level that has just been put in <see cref="MapData.main"/>.</summary>
    public void ChangeLevel() => Reset();

    public void Reset()
    {
        DropBrush();
        topMenu.Reset();
        mainMenuCollect.Reset();
        ResetCurrentBoardData();
        MarkStored();
    }

    /// <summary>Makes the edited level a blank one that can be played.</summary>
    public void MapDataReset()
    {
        MapData.main.Reset();
        MapData.main.MapToolReset();
        Reset();
    }

    /// <summary>Shows the current sub-map anew: its cells, generators and groups, and the tabs that belong to it.</summary>
    public void ResetCurrentBoardData()
    {
        StopLinkingRail();
        generatorMenu.Reset();
        generatorSpecialMenu.Reset();
        mainMenuDrop.Refresh();
        mainMenuMode.Reset();

        // Generators are numbered as they are met: column by column, from the bottom up.
        for (int x = 0; x < MapData.MaxWidth; x++)
        {
            for (int y = 0; y < MapData.MaxHeight; y++) RefreshSlot(x, y);
        }

        RefreshGroups();
        RefreshRing();
        foreach (var layer in grid.Layers) layer.IsOn = true;
    }

    /// <summary>Frames the cells through which chips would fall round in a ring, if there is one, and says so.</summary>
    private void RefreshRing()
    {
        var ring = SubMap.FindFallRing();
        foreach (var slot in grid.SlotsInfo) slot.IsInRing = ring.Contains(slot.boardPosition);
        directionMenu.RingWarning?.Show(ring.Count == 0 ? null : RingMessage);
    }

    protected override void LateUpdate()
    {
        if (tweenMessageTime < 0) return;

        tweenMessageTime -= Time.DeltaTime;
        TextMessageLog.Color = Color.White.WithAlpha(Math.Clamp(tweenMessageTime / MessageTime, 0, 1));
    }

    private void RefreshSlot(int x, int y)
    {
        if (grid.SlotAt(x, y) is not { } slot) return;

        var generator = MapToolSlot.GeneratorKey(SubMap, slot.boardPosition);
        generatorMenu.SetListed(slot, generator == "G");
        generatorSpecialMenu.SetListed(slot, generator == "GS");
        slot.Show(SubMap, dicSpriteBlockList, isRailStart: selectedRailPosition == slot.boardPosition);
    }

    private T Find<T>() where T : Component =>
        Node.GetInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"The editor has no {typeof(T).Name}.");
}
