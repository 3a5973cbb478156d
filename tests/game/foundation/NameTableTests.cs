/*
 * Checks the tables that turn an enum value or a colour into the name of a sound clip or a pooled
 * template, and the numbers worked out from the version text. The tests run on the headless host
 * of the class, listen to its speaker and move time on by hand. The pools are found by node name,
 * so a test creates them under the names in GamePools before it spawns anything.
 */
namespace Brevant.Tests;

public sealed class NameTableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryNamedClipIsInTheSoundLibrary() =>
        Assert.All(SoundSFX.dicString.Values, clip => Assert.NotNull(Resources.FindSound(clip)));

    [Fact]
    public void AnEffectWithoutAClipIsSilentAndADelayedOneWaitsForGameTime()
    {
        List<string> heard = [];
        host.Platform.Speaker.Heard += heard.Add;
        Assert.Null(SoundSFX.Play(SFXIndex.Scroll));
        // With the scale at 0, the second that the host runs adds no game time, so the delay of
        // 0.1 does not pass. At scale 1, a run of 0.2 is enough.
        Time.Scale = 0;
        SoundSFX.PlayCapDelay(Node.Create("source").Add(new Probe()), 0.1f, SFXIndex.BlockRemove);
        host.Run(1);
        Assert.Empty(heard);

        Time.Scale = 1;
        host.Run(0.2f);

        Assert.Single(heard);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ADelayedEffectIsDroppedWhenItsComponentIsSwitchedOffMeanwhile(bool switchesOff, int heardCount)
    {
        List<string> heard = [];
        host.Platform.Speaker.Heard += heard.Add;
        var source = Node.Create("source").Add(new Probe());
        SoundSFX.PlayCapDelay(source, 0.5f, SFXIndex.BlockRemove);

        host.Run(0.2f);
        if (switchesOff)
        {
            // Off for one step, then on again well before the sound is due at 0.5. The silence
            // therefore comes from the interruption, not from the component being off at that
            // moment.
            source.Enabled = false;
            host.Step();
            source.Enabled = true;
        }
        host.Run(0.5f);

        Assert.Equal(heardCount, heard.Count);
    }

    [Fact]
    public void ATemplateThatThePoolDoesNotHoldGivesNoObjectAndIsReported()
    {
        // The missing template is logged as an error, which would otherwise fail the test.
        host.FailsOnErrors = false;
        Node.Create(GamePools.EffectName).Add(new Pool());

        Assert.Null(SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.ScoreEffect));
        Assert.Contains(host.Logged, entry => entry.Type == LogType.Error && entry.Message.Contains("'ScoreEffect'"));
    }

    [Fact]
    public void AColourPicksItsTemplateFromARun()
    {
        AddPool(GamePools.BlocksName, SpawnStringBlock.dicSpawnStringType.Values);
        AddPool(GamePools.EffectName, SpawnStringEffect.dicSpawnStringType.Values);

        // The names follow no common pattern within a run: jam colour 5 gives
        // Eff_jam_yellow_attack and colour 0 gives JamShootRed. A shift in the order of the enum
        // would therefore show up here.
        Node?[] spawned =
        [
            SpawnStringBlock.GetSpawnBlockObjectHBomb(4),
            SpawnStringBlock.GetSpawnBlockObjectBringDown(2),
            SpawnStringBlock.GetSpawnBlockObjectPlusMoveChip(1),
            SpawnStringEffect.GetSpawnEffectObjectRainbowThrow(3),
            SpawnStringEffect.GetSpawnEffectObjectJamShoot(5),
            SpawnStringEffect.GetSpawnEffectObjectJamShoot(0),
            SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.CandyCollectTailBlockBlue),
        ];

        Assert.Equal(
            [
                "EffHBombB", "BringDownObjectShoes", "PlusMoveChipOrange", "EffRainbowThrow",
                "Eff_jam_yellow_attack", "JamShootRed", "Eff_Collect_block_Blue",
            ],
            spawned.Select(node => node?.Name));

        static void AddPool(string name, IEnumerable<string> templates)
        {
            var pool = Node.Create(name).Add(new Pool());
            // Each node carries the name of its template, so the name of a spawned node tells
            // which template was picked.
            foreach (string template in templates) pool.Register(template, () => new Node(template));
        }
    }

    [Fact]
    public void TheVersionNumbersFollowTheVersionText()
    {
        // A host of its own, because the config text must be in the resources before
        // LoadConfigData reads it. Version 1.2.3 gives 1 × 100000 + 2 × 100 + 3 = 100203.
        using var run = new HeadlessHost(resources: ResourceLibrary.BuiltIn.WithText("config.json.android", """{"AppVersion":"1.2.3"}"""));

        GlobalSetting.LoadConfigData();

        Assert.True(GlobalSetting.ConfigData is { AppVersionNumber: 100203, AppContentVersion: "1.2", AppVersionCode: 100000 });
    }
}
