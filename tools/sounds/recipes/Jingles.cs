/*
 * Lists the musical clips around a level's goals, its loss, its win and its bonus. Most are
 * phrases in Score notation, with parts that share a step so that they stay together. The bonus
 * loop takes its backing from one row of chords through Score.Accompany, and the win clip is three
 * calls to Firework.
 */
using static Brevant.Sounds.Instruments;

namespace Brevant.Sounds;

/// <summary>The short pieces that open a level, close it and carry its end bonus.</summary>
internal static class Jingles
{
    private const string BonusChords = "C F C G";
    private const double BonusStep = 0.2;
    /// <summary>
    /// Four chords of eight steps each. At 0.2 seconds a step the loop lasts 6.4 seconds, so a
    /// chord added to BonusChords needs eight more steps here and another bar in the melody.
    /// </summary>
    private const int BonusSteps = 32;

    /// <summary>
    /// Four bars of eight steps, one for each chord. Score refuses a phrase whose bars differ in
    /// length.
    /// </summary>
    private const string BonusMelody = """
        E5 G5 C6 G5 . E5 G5 . | F5 A5 C6 A5 . F5 A5 . | G5 . E6 C6 . G5 E5 G5 | D6 . B5 G5 . F5 E5 D5
        """;

    /// <summary>
    /// Offsets in seconds often point at a step of another part. In SF_end the harp enters at 0.72,
    /// which is 6 steps of 0.12, together with the final chord and the bass's C3.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        // The goals are shown.
        new("QZ_ingame_bgm_mode_FE", 2.6, Level.Clear, track => track
            .Play(SteelPan, "G4 C5 E5 G5 . E5 A5 . G5+C6", step: 0.14, gain: 0.6)
            .Play(Marimba, "- C4+E4 . . . . C4+A4 . E4+G4", step: 0.14, gain: 0.3)
            .Bubbles(8, 1, gain: 0.2)
            .Sparkles(7, 0.7, at: 1.15, gain: 0.15)),

        // Out of moves: a sigh, and no scolding.
        new("QZ_ingame_bgm_gameover", 3, Level.Clear, track => track
            .Play(Marimba, "E5 . D5 . C5 B4 A4", step: 0.2, gain: 0.6)
            .Play(Ocarina, "E5 . D5 . C5 B4 A4 . . . .", step: 0.2, gain: 0.25)
            .Play(Pad, "F3+A3+C4 . . . G3+B3 . A3+C4+E4 . . . .", step: 0.2, gain: 0.13)
            .Play(Bubble, "E5 C5 A4 E4", step: 0.14, at: 1.7, gain: 0.25)),

        // The level is won.
        new("QZ_ingame_sfx_SF", 1.9, Level.Big, track =>
        {
            Firework(track, "C5+G5", at: 0);
            Firework(track, "E5+C6", at: 0.3);
            // The last burst comes at 0.75 and its sparkles are spread over 0.6 seconds, to 1.35,
            // which leaves time to fade within 1.9.
            Firework(track, "G5+E6", at: 0.55);
        }),

        new("QZ_ingame_bgm_SF", 1.5, Level.Big, track => track
            .Play(SteelPan, "G4 G4 G4 C5+E5 . D5+F5 E5+G5+C6", step: 0.1, gain: 0.5)
            .Play(Bass, "G2 . . C3 . G2 C3 . . .", gain: 0.6)
            .Sparkles(8, 0.5, at: 0.6)),

        new("QZ_ingame_bgm_SF_loop", BonusSteps * BonusStep, Level.Music, track => track
            .Play(SteelPan, BonusMelody, BonusStep, gain: 0.5)
            .Play(Marimba, Score.Accompany(BonusChords, "- 4+5 - 4+5 - 4+5 3 4+5"), BonusStep, gain: 0.22, pan: -0.4)
            .Play(Bass, Score.Accompany(BonusChords, "1 . - 1 2 . 1 -"), BonusStep, gain: 0.5)
            .Shaker(Score.Accompany(BonusChords, "1 1 1 1 1 1 1 1"), BonusStep, gain: 0.1))
        { Loops = true, Channels = 2 },

        new("QZ_ingame_bgm_SF_end", 2.6, Level.Big, track => track
            .Play(SteelPan, "C5+A5 . D5+B5 . G5 B5 E5+G5+C6", step: 0.12, gain: 0.5)
            .Play(Bass, "F2 . G2 . . . C3 . . . . . .", step: 0.12, gain: 0.6)
            .Play(Harp, "C4 E4 G4 C5 E5 G5 C6 E6", step: 0.045, at: 0.72, gain: 0.2)
            .Sparkles(14, 1.1, at: 0.9, gain: 0.2)),
    ];

    private static void Firework(Track track, string chord, double at)
    {
        // The rocket's rise, which also delays the burst: with at = 0.3, the whoosh starts at 0.3
        // and the blast, bell and sparkles at 0.5.
        const double Climb = 0.2;
        track.Whoosh(600, 2600, Climb, at, gain: 0.35, crest: 0.7)
            .Blast(0.5, at + Climb, gain: 0.6)
            .Play(Bell, chord, at: at + Climb, gain: 0.35)
            .Sparkles(6, 0.6, at + Climb, gain: 0.2);
    }
}
