using System.Text.Json;
using Brevant.Content;

namespace Brevant.Tests;

/// <summary>A person at the level editor, who has only the mouse and the keys. The level server is the real one.</summary>
internal sealed class Designer : IDisposable
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <param name="prepare">Runs before the first frame.</param>
    public Designer(Action<Designer>? prepare = null)
    {
        Backend = new TestBackend();
        var platform = new HeadlessPlatform { WindowSize = EditorScene.Size };
        Game = new HeadlessGame(platform: platform, firstScene: SceneNames.MapTool, provide: Backend.Connect);
        prepare?.Invoke(this);
        WaitForServer();
    }

    public TestBackend Backend { get; }
    public HeadlessGame Game { get; private set; }

    public MapToolManager Editor => MapToolManager.Instance;
    public MapData Level => MapData.main;
    public MapBoardData SubMap => Level.CurrentMapBoardData;

    /// <summary>The title and the message of the popup on top; empty when there is none.</summary>
    public string Popup =>
        PopupManager.Instance.CurrentPopup is PopupCommon popup ? $"{popup.TextTitle?.Text}: {popup.TextMessage?.Text}" : "";

    /// <summary>The records that the edited level would be saved as.</summary>
    public string Records => Text(
        new PacketGameLevelData(Level), Level.listBoardData.Select((map, i) => new PacketGameMapData(Level.gid, i + 1, Level.target, map)));

    /// <summary>The records of a level as they last came from the server.</summary>
    public static string Stored(int gid) => Text(MapData.dicServerGameData[gid], MapData.dicArrayServerMapData[gid]);

    /// <summary>Opens the blank level that follows the stored ones.</summary>
    public Designer OpenNewLevel() => Open(MapData.LevelCount + 1);

    public Designer Open(int gid)
    {
        Game.Choose("Episode list", Editor.topMenu.DropDownEpisode.Options[MapData.GetEpsidoeNoByLevel(gid) - 1]);
        return Choose("Level list", Editor.topMenu.DropDownLevel.Options[(gid - 1) % MapData.LEVEL_NORMAL_COUNT_PER_EPISODE]);
    }

    /// <summary>Clicks one widget after another, scrolling to each.</summary>
    public Designer Click(params string[] names)
    {
        foreach (string name in names) Game.Click(Reveal(name));
        return this;
    }

    public Designer Choose(string list, string option)
    {
        Game.Choose(Reveal(list), option);
        return this;
    }

    public Designer Type(string field, string text)
    {
        Game.TypeInto(Reveal(field), text);
        Game.Press(Key.Enter);
        return this;
    }

    /// <summary>Clicks cells, each with a press of its own.</summary>
    public Designer Paint(params (int X, int Y)[] cells)
    {
        foreach (var (x, y) in cells) Game.Click(Cell(x, y).Node.Middle());
        return this;
    }

    public Designer Clear(int x, int y)
    {
        Game.Click(Cell(x, y).Node.Middle(), PointerButton.Right);
        return this;
    }

    public Designer Drag((int X, int Y) from, (int X, int Y) to)
    {
        Game.Drag(Cell(from.X, from.Y).Node.Middle(), Cell(to.X, to.Y).Node.Middle(), frames: 20);
        return this;
    }

    public MapToolSlot Cell(int x, int y) => Editor.grid.SlotAt(x, y)!;

    /// <summary>The keys that a cell shows over its floor.</summary>
    public string Shown(int x, int y) => string.Join(' ', Cell(x, y).ShownKeys.Skip(1));

    /// <summary>A cell in level text.</summary>
    public string CellText(int x, int y) => CellTextWriter.Write(SubMap, x, y, GoalTarget.BringDown);

    public Designer Save() => Click("Save", "Yes").WaitForServer();

    public Designer WaitForServer()
    {
        Game.Step();
        Game.RunUntil(() => !UIManager.Instance.IsModalLoading);
        return this;
    }

    public Designer Restart()
    {
        Game = Game.Relaunch(provide: Backend.Connect);
        return WaitForServer();
    }

    public void Dispose()
    {
        Game.Dispose();
        Backend.Dispose();
    }

    private static string Text(PacketGameLevelData header, IEnumerable<PacketGameMapData?> subMaps) =>
        JsonSerializer.Serialize(new { header, subMaps }, WithFields);

    private string Reveal(string name)
    {
        var node = Game.FindAll(name).LastOrDefault();
        for (var view = node?.GetInParents<ScrollRect>(); view is not null; view = view.Node.Parent?.GetInParents<ScrollRect>())
        {
            view.CenterOn(node!);
        }

        return name;
    }
}
