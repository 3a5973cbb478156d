using static Brevant.Sounds.Instruments;

namespace Brevant.Sounds;

/// <summary>Cages, stone, gold, statues and the seabed.</summary>
internal static class ObstacleSounds
{
    public static IEnumerable<Recipe> All =>
    [
        // A cage springs open.
        new("QZ_ingame_obj_chocolet", 0.6, Level.Clear, track => track
            .Splash(2600, 0.14, gain: 0.5)
            .Play(Wood, "A4 E5", step: 0.04)
            .Play(SteelPan, "A4+E5", at: 0.04, gain: 0.3)
            .Sparkles(3, 0.2, at: 0.1, gain: 0.2)),

        // A stone block cracks.
        new("QZ_ingame_obj_cracker", 0.45, Level.Clear, track => track
            .Play(Drum, "C3", step: 0.18, gain: 0.7)
            .Splash(1600, 0.2)
            .Pebbles(7, 0.26, gain: 0.8)),

        // Gold spreads over a cell.
        new("QZ_ingame_obj_jelly", 0.5, Level.Soft, track => track
            .Play(Wobble, "C5", step: 0.2, gain: 0.7)
            .Play(Chime, "G6 E6 C7", step: 0.05, at: 0.05, gain: 0.35)),

        // A tile over a statue breaks, and then the statue comes free.
        new("QZ_ingame_obj_ginger_S", 0.45, Level.Soft, track => track
            .Splash(3000, 0.12, gain: 0.5)
            .Play(Wood, "D5")
            .Sparkles(5, 0.16, gain: 0.4)),

        new("QZ_ingame_obj_ginger_L", 1.4, Level.Clear, track => track
            .Pebbles(5, 0.2)
            .Whoosh(400, 2000, 0.6, gain: 0.4)
            .Play(Bell, "G4 C5 E5 G5+C6", step: 0.09, gain: 0.5)
            .Sparkles(7, 0.6, at: 0.35)),

        new("QZ_ingame_obj_diggingblock_s", 0.3, Level.Soft, track => track
            .Play(Drum, "A2", step: 0.15, gain: 0.7)
            .Splash(1100, 0.2, gain: 0.9)
            .Pebbles(2, 0.1)),

        new("QZ_ingame_obj_diggingblock", 0.55, Level.Clear, track => track
            .Play(Drum, "G2", step: 0.3, gain: 0.8)
            .Splash(1300, 0.4, gain: 0.9)
            .Pebbles(7, 0.3)
            .Bubbles(3, 0.2, at: 0.12)),

        // A find in the seabed shows through.
        new("QZ_ingame_sfx_5move", 0.9, Level.Clear, track => track
            .Splash(1200, 0.2)
            .Play(Marimba, "E5 G5 A5", step: 0.07, gain: 0.7)
            .Play(Bell, "C6", at: 0.21, gain: 0.5)),

        // The board sinks to the next layer.
        new("QZ_ingame_sfx_exblock", 1.3, Level.Clear, track => track
            .Whoosh(380, 130, 1.2, crest: 0.3)
            .Pebbles(16, 0.9, gain: 0.35)
            .Play(Marimba, "G4 E4 D4 C4", step: 0.16, gain: 0.35)),
    ];
}
