/*
 * Lists the clips for boosters, from picking one to its effect and its purchase. Each recipe
 * layers its sounds on one track, using offsets to line up an impact with what follows it. The
 * placed bomb is timed by two constants, which set its clip length as well as the start and span
 * of its layers.
 */
using static Brevant.Sounds.Instruments;

namespace Brevant.Sounds;

/// <summary>Choosing, using and buying boosters.</summary>
internal static class BoosterSounds
{
    /// <summary>A placed bomb lands after this long, and its fuse then burns until it goes off.</summary>
    private const double BombDrop = 0.16;
    /// <summary>
    /// The fuse starts when the drop ends, so it burns out at 0.16 + 2.14 = 2.3 seconds, and the
    /// clip adds 0.3 after that. The marimba run has 20 words and a step of a twentieth of this,
    /// 0.107 seconds, so it ends with the fuse.
    /// </summary>
    private const double BombFuse = 2.14;

    public static IEnumerable<Recipe> All =>
    [
        new("QZ_ingame_item_mh", 0.6, Level.Clear, track => track
            .Play(Wood, "G4 C5", step: 0.08)
            .Play(Bell, "G5", at: 0.08, gain: 0.4)),

        new("QZ_ingame_item_cb", 0.6, Level.Clear, track => track
            .Play(Bubble, "E5 A5", step: 0.08)
            .Play(Bell, "A5", at: 0.08, gain: 0.4)),

        new("QZ_ingame_item_hammer", 0.7, Level.Clear, track => track
            .Play(Drum, "C3", step: 0.35)
            .Play(Wood, "C4+G4", gain: 0.6)
            .Splash(1500, 0.2)
            .Sparkles(5, 0.3, at: 0.06)),

        new("QZ_ingame_item_cb_used", BombDrop + BombFuse + 0.3, Level.Clear, track => track
            .Whoosh(1500, 400, BombDrop, gain: 0.4)
            .Play(Drum, "G2", step: 0.4, at: BombDrop)
            .Whoosh(1200, 3400, BombFuse, at: BombDrop, gain: 0.2, crest: 0.85)
            .Play(Marimba, "- - C4 . . . D4 . . E4 . . G4 . A4 . C5 D5 E5 G5", step: BombFuse / 20, at: BombDrop, gain: 0.4)
            .Bubbles(14, BombFuse, at: BombDrop, gain: 0.2)),

        // What was bought appears, flies off after half a second, and lands.
        new("QZ_ingame_buy_item", 1.6, Level.Clear, track => track
            .Play(Bell, "C5 G5 E6", step: 0.08, gain: 0.5)
            .Whoosh(500, 2200, 1, at: 0.5, gain: 0.25, crest: 0.6)
            .Sparkles(10, 1.1, at: 0.3, gain: 0.2)),

        new("QZ_ingame_sfx_5move_Fin", 0.9, Level.Clear, track => track
            .Play(Bubble, "C5")
            .Play(SteelPan, "G5 C6+E5", step: 0.09, gain: 0.6)
            .Sparkles(4, 0.3, at: 0.12)),
    ];
}
