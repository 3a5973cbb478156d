/*
 * Holds the names used by the rules against the content that answers to them, mostly in both
 * directions, so that neither a missing nor a leftover item goes unnoticed. The names come from
 * the game's own tables, from the lists kept here, and from a text search of the source tree. The
 * picture test also needs to know what is asked for at run time, so it first has BuildEverything
 * build scenes, windows, templates and boards with one library, and then reads the requests that
 * this library has noted.
 */
using System.Text.RegularExpressions;
using Brevant.Content;
using NVorbis;
using Svg.Skia;

namespace Brevant.Tests;

/// <summary>The built-in pictures, clips and templates, and the names by which the game asks for them.</summary>
public partial class ResourceTests
{
    /// <summary>The tunes and wheel clips, which play by name and not through the effect table.</summary>
    private static readonly string[] ClipsByName = ["BGM", "Lobby", "QZ_Lobby_wheel_loop", "QZ_Lobby_wheel_end"];

    /// <summary>
    /// Names in the tables that no rule spawns: there is no boss, the rainbow bomb idles in its own template, and the ribbon
    /// removal uses its other looks.
    /// </summary>
    private static readonly string[] NamedButNeverSpawned =
    [
        "Eff_Boss_stick_appear", "Eff_Boss_stick", "Eff_witch_hit", "Eff_Rainbow_idle",
        "RemoveRibbonEdge", "RemoveRibbonRolling", "RemoveRibbonRollingEnd",
    ];

    /// <summary>The templates of the registry that the rules copy by name, beside those of the obstacle factory.</summary>
    private static readonly string[] RegistryNames =
    [
        "SlotEmpty", "SlotEmptyRail", "Wall", "BringDownEndInfo", "BringDownStartInfo", "CowBell", "MilkLayer", "JellyLayer",
        "RockCandy", "Obstacle_D_Blank", "Obstacle_pastrybag_tray", "Obstacle_Slime_idle", "ChocolateJail", "Yarn", "YarnImg",
        "DragLine", "BlockCrush", "Lightning", "KestroveGate", "Eff_straw_arrow2", "Eff_QZmode_fillmilk", "Eff_DB_booster",
        "Eff_item_candypack_bomb", "Eff_item_hammer", "Eff_Saveginger_21", "Eff_Saveginger_42", "Eff_Saveginger_63",
        "Eff_Saveginger_84", .. BoardManager.chipTypesSimple.Select(letter => "EffPotal" + letter),
        .. Enumerable.Range(1, 3).SelectMany(level => new[] { $"ribbon_0{level}_before", $"Obstacle_Knot_{level}" }),
    ];

    /// <summary>The road's connection piece, which no level text can place.</summary>
    private const string ConnectionPiece = "ConnectionObj";

    /// <summary>
    /// The folder is looked up beside the test binaries, so the tests see the resources as the
    /// build copied them and not those in the source tree.
    /// </summary>
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "resources");

    [Fact]
    public void EveryTemplateThatTheRulesNameIsInItsPoolOrTheRegistryAndTheRegistryHoldsNoOther()
    {
        using var bench = new BoardBench(new LevelBuilder("R G R\nG R G", generators: false));
        // Each table's names, less the empty ones, those its pool has a template for and the
        // listed exceptions, must leave nothing over. A new name without a template therefore
        // fails here until it gets one or joins the exceptions.
        Assert.All(
            new (Pool Pool, IEnumerable<string> Names)[]
            {
                (GamePools.PoolGameBlocks, SpawnStringBlock.dicSpawnStringType.Values),
                (GamePools.PoolGameEffect, SpawnStringEffect.dicSpawnStringType.Values),
                (GamePools.PoolGamePlaying, SpawnStringGamePlaying.dicSpawnStringType.Values),
            },
            table => Assert.Empty(table.Names.Where(name => name != "").Except(table.Pool.TemplateNames).Except(NamedButNeverSpawned)));

        // The two differences below make this an exact match: a template added to the registry
        // must also be named in one of these three sources, and a name dropped from the registry
        // must be dropped here.
        var named = RegistryNames.Concat(BoardManager.ObstacleTemplateNames).Append(ConnectionPiece).ToHashSet();
        var registered = ContentAssistant.main.cItems.Select(entry => entry.name).ToHashSet();
        Assert.Empty(named.Except(registered));
        Assert.Empty(registered.Except(named));

        // Every block type is built in the same cell and destroyed again before the next, with a
        // step between them. A type for which nothing is created is passed over by the null check.
        foreach (var type in Enum.GetValues<IBlockType>())
        {
            bench.Board.CompatibleCreateBlock(0, 0, type)?.Node.Destroy();
            bench.Game.Step();
        }
    }

    [Fact]
    public void EveryPopupThatTheGameOpensHasAWindow()
    {
        using var game = new HeadlessGame().Boot();
        var windows = PopupManager.Instance.m_PopupList!;
        // The popups are found by reading the source as text, so a mention in a comment or a
        // string counts as well. Enum.Parse throws if the word after the dot is no member of
        // PopupType.
        var opened = SourceFiles("src/game", "src/content")
            .SelectMany(file => PopupName().Matches(File.ReadAllText(file)).Select(match => Enum.Parse<PopupType>(match.Groups[1].Value)))
            .Where(type => type != PopupType.PopupNone).ToHashSet();

        Assert.Empty(opened.Except(windows.Types));
        // A registered type is not enough: each window is built, and its node must carry a Popup
        // component.
        Assert.All(windows.Types, type => Assert.NotNull(windows.GetPopup(type)!().Get<Popup>()));
    }

    [Fact]
    public void EveryGoalHasAnIconUnderTheNameThatThePanelAsksFor()
    {
        using var host = new HeadlessHost();
        var icons = GoalIcons.ByName();
        // Null and Max are left out, as no icon is expected for them.
        var goals = Enum.GetValues<CollectBlockType>().Where(goal => goal is not (CollectBlockType.Null or CollectBlockType.Max));
        Assert.All(goals, goal => Assert.True(icons.ContainsKey(CPanelGameUI.GetCollectIconNormalBlockName(goal.ToString())), $"{goal}"));
    }

    [Fact]
    public void EveryClipThatTheGameNamesPlaysAndEveryClipShippedIsNamed()
    {
        string folder = Path.Combine(Shipped, "sounds");
        // The effect table and the clips played by name together must equal the files on disk,
        // compared without their extension.
        var named = SoundSFX.dicString.Values.Concat(ClipsByName).ToHashSet();
        var shipped = Directory.EnumerateFiles(folder, "*.ogg").Select(Path.GetFileNameWithoutExtension).OfType<string>().ToHashSet();

        Assert.Empty(named.Except(shipped));
        Assert.Empty(shipped.Except(named));
        // Opening a clip reads only its headers, so a block of samples is decoded too, which
        // catches a file with a good header and no sound behind it.
        Assert.All(shipped, clip =>
        {
            using var vorbis = new VorbisReader(Path.Combine(folder, clip + ".ogg"));
            Assert.True(vorbis.TotalTime > TimeSpan.Zero && vorbis.ReadSamples(new float[256], 0, 256) > 0, clip);
        });
    }

    [Fact]
    public void EveryPictureShippedIsAskedForAndEveryOneNamedIsShippedAndReads()
    {
        // A library of its own keeps the requests of other tests out of SpritesAskedFor. That
        // record is complete only after BuildEverything, so the order of these two lines matters.
        var library = new ResourceLibrary(Shipped);
        BuildEverything(library);

        string root = Path.Combine(Shipped, "art");
        // Paths become the names used in code: art/chips/crab.svg turns into chips/crab, with
        // forward slashes on every platform.
        var shipped = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file)[..^".svg".Length].Replace('\\', '/')).ToHashSet();
        var folders = string.Join('|', Directory.EnumerateDirectories(root).Select(Path.GetFileName));
        // The pattern takes quoted names that begin with an existing art folder, such as
        // "chips/crab". A literal that names a folder which does not exist is not matched, and an
        // interpolated name is not seen whole.
        var literal = new Regex($"\"((?:{folders})/[a-z0-9-]+)\"");
        var named = SourceFiles("src/content").SelectMany(file => literal.Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value)).ToHashSet();

        // Effects that only a turn of play sets off name their pictures whole, so the source shows them. A stem names a series.
        Assert.DoesNotContain(named, name => !shipped.Contains(name) && !shipped.Any(path => path.StartsWith(name.TrimEnd('-') + "-")));
        // Pictures requested while everything was built must be found, which also covers names put
        // together at run time.
        Assert.DoesNotContain(library.SpritesAskedFor, path => library.FindSprite(path) is null);
        // A picture may stay if it was either requested or named in the source; sorting gives a
        // failure a stable list.
        Assert.Empty(shipped.Except(library.SpritesAskedFor).Except(named).Order());
        // A file can parse and still draw nothing, so the picture must also have some width.
        Assert.All(shipped, path =>
        {
            using var svg = new SKSvg();
            Assert.True(svg.Load(Path.Combine(root, path + ".svg")) is { CullRect.Width: > 0 }, path);
        });
    }

    /// <summary>Builds every scene, window and template, and the boards of the built-in levels.</summary>
    private static void BuildEverything(ResourceLibrary library)
    {
        // Each game is disposed at the end of its block before the next one starts; only the
        // library is carried through all three, gathering their requests.
        using (var game = new HeadlessGame(resources: library))
        {
            game.EnterLevel(new LevelBuilder("R G R\nG R G").Build());
            foreach (var pool in new[] { GamePools.PoolGameBlocks, GamePools.PoolGameEffect, GamePools.PoolGamePlaying })
            {
                // The names are copied before the loop, so spawning cannot disturb the
                // enumeration.
                foreach (string name in pool.TemplateNames.ToList()) Assert.NotNull(pool.Spawn(name));
            }
            foreach (var entry in ContentAssistant.main.cItems) entry.item();
            foreach (var piece in BoardManager.main.PrefabBoardOutlines) piece();
            var windows = PopupManager.Instance.m_PopupList!;
            foreach (var type in windows.Types) windows.GetPopup(type)!();
            // The map is set before StartBoard, which takes no level of its own, and each board is
            // stepped and drawn before the next replaces it.
            foreach (int level in MapData.dicServerGameData.Keys)
            {
                MapData.main = new MapData(level);
                BoardManager.main.StartBoard();
                game.Step();
                game.Draw();
            }
        }

        using (var game = new HeadlessGame(resources: library, provide: LocalAds.Connect))
        {
            Storage.Protected.SetInt("LocalGid", 300);
            game.Boot().Click("Allow");
            ServerDataTable.MAX_LEVEL = 500;
            game.Click("Play");
            game.WaitForScene(SceneType.Lobby).Draw();
            game.Click("Stage card");
            // The second pass has twice as many drags as the first, so it goes back over the same
            // way and then on as far again in the other direction. Drawing after each drag lets
            // what has just scrolled into view ask for its pictures.
            foreach (var (from, to, times) in new[] { (300, 900, 60), (900, 300, 120) })
            {
                for (int i = 0; i < times; i++)
                {
                    game.Drag(new Vector2(270, from), new Vector2(270, to), frames: 4);
                    game.Run(0.2f);
                    game.Draw();
                }
            }
        }

        using (var editor = new HeadlessGame(resources: library, firstScene: SceneNames.MapTool))
        {
            editor.Run(1);
            editor.Draw();
        }
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder that holds the solution file, and throws
    /// at the top of the drive if there is none. The tests that use it can thus run only from
    /// inside a source tree.
    /// </summary>
    private static IEnumerable<string> SourceFiles(params string[] folders)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.GetFiles("Brevant.slnx").Length == 0) root = root.Parent ?? throw new DirectoryNotFoundException("No source tree.");
        return folders.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root.FullName, folder), "*.cs", SearchOption.AllDirectories));
    }

    [GeneratedRegex(@"PopupType\.(\w+)")]
    private static partial Regex PopupName();
}
