using static Brevant.Sounds.Instruments;

namespace Brevant.Sounds;

/// <summary>Stars, scores, coins and the daily wheel.</summary>
internal static class RewardSounds
{
    /// <summary>The wheel whirls for one second and then takes five to stop.</summary>
    private const double WheelWhirl = 1;
    private const double WheelStop = 5;

    /// <summary>Half of the pegs that really pass the pointer: all of them would blur into a buzz.</summary>
    private const int WheelTicks = 42;

    public static IEnumerable<Recipe> All =>
    [
        new("QZ_ingame_sfx_Star_1", 1.2, Level.Clear, track => Star(track, "G4 C5+G5", sparkles: 3)),
        new("QZ_ingame_sfx_Star_2", 1.2, Level.Clear, track => Star(track, "C5 E5+C6", sparkles: 6)),
        new("QZ_ingame_sfx_Star_3", 1.6, Level.Big, track => Star(track, "E5 G5+C6+E6", sparkles: 12)),

        // The ticks start late: with one right on the seam, the decoder keeps the encoder's padding and the loop limps.
        new("QZ_ingame_sfx_count_loop", 1.44, Level.Faint, track => track
            .Play(Wood, "C6 E6 D6 G6 C6 E6 D6 A6 | D6 G6 E6 A6 D6 G6 E6 C7 | E6 A6 G6 C7 E6 A6 G6 D6", step: 0.06, at: 0.02))
        { Loops = true },

        new("QZ_ingame_sfx_count_end", 0.8, Level.Soft, track => track
            .Play(Chime, "G5")
            .Play(Bell, "C6+E6", at: 0.06, gain: 0.5)),

        new("QZ_ingame_buy_coin_start", 0.7, Level.Soft, track => track
            .Whoosh(700, 2200, 0.45, gain: 0.3)
            .Sparkles(9, 0.35, gain: 0.6)),

        new("QZ_ingame_buy_coin_end", 0.55, Level.Soft, track => track
            .Play(Chime, "G6 C7+E6", step: 0.07)
            .Play(Wood, "C6", gain: 0.4)),

        new("QZ_Lobby_sfx_dailybonus_get", 2, Level.Big, track => track
            .Play(SteelPan, "G4 C5 E5 G5 . E5 G5+C6+E5", step: 0.1, gain: 0.6)
            .Play(Bass, "C3 . . G2 . . C3 . . . . .", gain: 0.5)
            .Splash(2600, 0.6, at: 0.6, gain: 0.25)
            .Sparkles(14, 0.9, at: 0.6)),

        new("QZ_Lobby_wheel_loop", WheelWhirl, Level.Soft, track => track
            .Current(700, swells: 4, gain: 0.2)
            .Play(Wood, string.Join(' ', Enumerable.Repeat("G5 E5", 12)), step: WheelWhirl / 24))
        { Loops = true },

        new("QZ_Lobby_wheel_end", WheelStop + 1, Level.Soft, SlowWheel),
    ];

    private static void Star(Track track, string notes, int sparkles) => track
        .Play(Bell, notes, step: 0.07, gain: 0.5)
        .Play(Drum, "C3", step: 0.25, at: 0.07, gain: 0.5)
        .Sparkles(sparkles, 0.06 * sparkles, at: 0.12);

    /// <summary>The ticks spread out along the circular ease that the wheel stops by.</summary>
    private static void SlowWheel(Track track)
    {
        const double ShortestGap = WheelWhirl / 24;
        var previous = -ShortestGap;
        for (var tick = 0; tick < WheelTicks; tick++)
        {
            var turned = (tick + 0.9) / WheelTicks;
            previous = Math.Max(previous + ShortestGap, WheelStop * (1 - Math.Sqrt(1 - (turned * turned))));
            track.Play(Wood, tick % 2 == 0 ? "G5" : "E5", at: previous);
        }

        track.Whoosh(800, 250, WheelStop / 2, gain: 0.25, crest: 0.03)
            .Play(Bell, "G5 C6", step: 0.08, at: WheelStop, gain: 0.35);
    }
}
