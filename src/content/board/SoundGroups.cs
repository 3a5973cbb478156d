using static Brevant.Foundation.SFXIndex;

namespace Brevant.Content;

/// <summary>The sounds that a busy board plays in heaps, and how many of each heap may be heard at once.</summary>
internal static class SoundGroups
{
    private static readonly (SoundGroup Group, SFXIndex[] Members)[] Table =
    [
        (new("Pops", 3), [BlockRemove]),
        (new("Landings", 2), [BlockDrop]),
        (new("Blasts", 4), [HVBombRemoveRand1of2, HVBombRemoveRand2of2, SimpleBombRemove]),
        (new("Fusions", 4), [Fusion]),
        (new("RainbowThrows", 3), [RainbowBombThrowEffect]),
        (new("RainbowHits", 3), [RainbowBombDamagedBlock]),
        (new("Breakage", 4), [ChocolateJailRemove, CrackerRemove, DigBlock, DigLastBlock]),
        (new("Gilding", 2), [JellyMake]),
        (new("Goals", 4), [Collect, CollectFly, CollectGet]),
    ];

    public static void Define()
    {
        foreach (var (group, members) in Table)
        {
            SoundManager.DefineGroup(group, [.. members.Select(sound => SoundSFX.dicString[(int)sound])]);
        }
    }
}
