/*
 * Lists the clips for special chips, alone and combined. Simple ones chain their layers in place,
 * while Beam and Roll add a shared group of layers to the track they are given, so a recipe can
 * call them more than once or mix them with a blast. Charge times are constants because several
 * layers must meet at the moment the charge ends. The looping clips are cut so that their patterns
 * fill the whole length.
 */
using static Brevant.Sounds.Instruments;

namespace Brevant.Sounds;

/// <summary>Special chips and their mixes.</summary>
internal static class BombSounds
{
    /// <summary>Two rainbows gather for this long before they clear the board.</summary>
    private const double RainbowMixCharge = 2.5;

    /// <summary>A line bomb mixed with an area bomb swells for this long before its beams leave.</summary>
    private const double WideLineCharge = 0.3;

    /// <summary>
    /// Where a phrase has to fit a time, its step is that time divided by its number of words. The
    /// harp in 5151 has 25 words over 2.5 seconds, so a step is 0.1 seconds, and the run ends with
    /// a rest just as the blast begins. Its notes are held for three steps, then two, then one,
    /// which makes it quicken. In 15_loop, 16 chime steps of 0.1 and 2 pad steps of 0.8 both fill
    /// 1.6 seconds. Adding or removing a word means changing the step too.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        new("QZ_ingame_sfx_fusion", 0.9, Level.Clear, track => track
            .Whoosh(400, 2200, 0.25, gain: 0.4, crest: 0.7)
            .Play(Marimba, "C5 E5 G5", step: 0.05, gain: 0.7)
            .Play(Bell, "C6+G6", at: 0.16, gain: 0.4)),

        new("QZ_ingame_sfx_14_1", 0.75, Level.Clear, track => Beam(track, "C5 E5 G5 C6 E6")),
        new("QZ_ingame_sfx_14_2", 0.75, Level.Clear, track => Beam(track, "D5 G5 A5 D6 G6")),

        new("QZ_ingame_sfx_33", 0.9, Level.Big, track => track
            .Blast(0.8)
            .Play(Marimba, "C4+G4", gain: 0.35)),

        new("QZ_ingame_sfx_3333", 1.5, Level.Big, track => track
            .Blast(0.7, gain: 0.8)
            .Blast(1.3, at: 0.14)
            .Play(SteelPan, "C3+G3+E4", at: 0.14, gain: 0.3)
            .Sparkles(8, 0.7, at: 0.3, gain: 0.15)),

        new("QZ_ingame_sfx_4141", 1.1, Level.Big, track =>
        {
            Beam(track, "C5 E5 G5 C6 E6");
            // The second run starts before the first, five notes of 0.05 seconds, has finished at
            // 0.25, so the two beams overlap.
            Beam(track, "G5 C6 E6 G6 C7", at: 0.13);
        }),

        new("QZ_ingame_sfx_4133", 1.6, Level.Big, track =>
        {
            // The swell lasts exactly as long as the blast and the beam are delayed, so changing
            // WideLineCharge moves all three together.
            track.Whoosh(200, 1200, WideLineCharge, gain: 0.6, crest: 0.85).Blast(1.1, at: WideLineCharge);
            // Eight notes instead of five make this run last 0.4 seconds rather than 0.25.
            Beam(track, "C4 G4 C5 E5 G5 C6 E6 G6", at: WideLineCharge);
        }),

        new("QZ_ingame_sfx_15_start", 1, Level.Clear, track => track
            .Whoosh(300, 2600, 0.6, gain: 0.5, crest: 0.7)
            .Play(Harp, "C5 D5 E5 G5 A5 C6 D6 E6", step: 0.05, gain: 0.5)),

        new("QZ_ingame_sfx_15_loop", 1.6, Level.Soft, track => track
            .Current(900, swells: 4, gain: 0.15)
            .Play(Chime, "C6 E6 G6 A6 G6 E6 D6 E6 C6 E6 G6 C7 A6 G6 E6 D6", step: 0.1, gain: 0.4)
            .Play(Pad, "C4+G4 C4+A4", step: 0.8, gain: 0.25))
        { Loops = true },

        new("QZ_ingame_sfx_15_firework", 0.35, Level.Faint, track => track
            .Whoosh(1100, 3200, 0.22, gain: 0.6, crest: 0.25)
            .Play(Chime, "A6", gain: 0.4)),

        new("QZ_ingame_sfx_15_boom", 0.35, Level.Soft, track => track
            .Play(Drum, "C3", step: 0.2, gain: 0.6)
            .Play(Bubble, "G5")
            .Sparkles(2, 0.1)),

        new("QZ_ingame_sfx_15_end", 1.3, Level.Big, track => track
            .Blast(0.8, gain: 0.8)
            .Play(Bell, "C5+E5+G5+C6", gain: 0.25)
            .Sparkles(10, 0.7, at: 0.1)),

        new("QZ_ingame_sfx_5151", RainbowMixCharge + 2, Level.Big, track => track
            .Whoosh(150, 2400, RainbowMixCharge, gain: 0.55, crest: 0.92)
            .Play(Pad, "G3+D4+G4", step: RainbowMixCharge - 0.3, gain: 0.15)
            .Play(Harp, "G3 . . C4 . . D4 . E4 . G4 . A4 . C5 D5 E5 G5 A5 C6 D6 E6 G6 A6 -", step: RainbowMixCharge / 25, gain: 0.3)
            .Blast(1.8, at: RainbowMixCharge, gain: 1.2)
            .Play(Bell, "C4+G4+E5+C6", at: RainbowMixCharge, gain: 0.3)
            .Sparkles(20, 1.4, at: RainbowMixCharge + 0.1)),

        // The rolling chip, and the large one that two of them make.
        new("QZ_ingame_sfx_22_start", 0.5, Level.Clear, track => track
            .Play(Wobble, "G4", step: 0.3)
            .Whoosh(250, 1100, 0.4, gain: 0.6)),

        new("QZ_ingame_sfx_22_loop", 2, Level.Soft, track => Roll(track, 420, "C4 G3 E4 G3", swells: 10)) { Loops = true },
        new("QZ_ingame_sfx_2222_loop", 2.4, Level.Clear, track => Roll(track, 200, "C3 G2 E3 G2", swells: 6)) { Loops = true },

        new("QZ_ingame_sfx_22_end", 0.7, Level.Clear, track => track
            .Blast(0.5, gain: 0.8)
            .Play(Marimba, "G4 C5", step: 0.07, gain: 0.6)),

        new("QZ_ingame_sfx_2222_end", 1.3, Level.Big, track => track
            .Blast(1.2)
            .Pebbles(10, 0.6)
            .Play(Marimba, "G3 C4+E4", step: 0.09, gain: 0.5)),
    ];

    /// <summary>A jet of water that runs along a line, ringing the cells as it goes.</summary>
    private static void Beam(Track track, string run, double at = 0) => track
        .Play(Drum, "G2", step: 0.25, at, gain: 0.5)
        .Whoosh(500, 2800, 0.5, at, crest: 0.15)
        .Play(Chime, run, step: 0.05, at, gain: 0.35)
        .Bubbles(5, 0.35, at + 0.1, gain: 0.3);

    /// <summary>Something round that bumps over the seabed, four bumps to a swell of water.</summary>
    private static void Roll(Track track, double hz, string bumps, int swells)
    {
        // One swell's share of the clip: 2 seconds over 10 swells gives 0.2, and 2.4 over 6 gives
        // 0.4.
        var turn = track.Seconds / swells;
        track.Current(hz, swells, gain: 0.6).Bubbles(2 * swells, track.Seconds, gain: 0.25);
        // The turns cover the clip from start to end, so the last one finishes where the loop
        // begins again.
        for (var i = 0; i < swells; i++)
        {
            // Dividing by 4 relies on bumps having four words. With a turn of 0.2 seconds a bump
            // comes every 0.05, and a longer pattern would run into the next turn.
            track.Play(Wood, bumps, step: turn / 4, at: i * turn, gain: 0.5);
        }
    }
}
