/*
 * Lists the short clips for the interface, built from soft plucked layers and whooshes. Opposite
 * actions mirror each other: what comes in rises in both sweep and notes, and what goes out falls.
 * The three popup clips share Pop and differ only in name and pitch.
 */
using static Brevant.Sounds.Instruments;

namespace Brevant.Sounds;

/// <summary>Buttons, popups and banners.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// The slide clips use the same four notes in opposite order, as the zoom clips do with their
    /// two, so a change to one of a pair should be made to the other.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        new("QZ_lobby_sfx_click", 0.2, Level.Soft, track => track
            .Play(Wood, "C5", gain: 0.5)
            .Play(Bubble, "G5", at: 0.008)),

        new("QZ_lobby_sfx_popup_close", 0.3, Level.Soft, track => track
            .Play(Bubble, "G5 C5", step: 0.06)
            .Whoosh(1200, 450, 0.2, gain: 0.25)),

        new("QZ_lobby_sfx_popup_low", 0.25, Level.Faint, track => Pop(track, "C5")),
        new("QZ_lobby_sfx_popup_mid", 0.25, Level.Faint, track => Pop(track, "E5")),
        new("QZ_lobby_sfx_popup_high", 0.25, Level.Faint, track => Pop(track, "A5")),

        new("QZ_lobby_sfx_popup_slide", 0.4, Level.Faint, track => track
            .Whoosh(450, 1400, 0.35)),

        new("QZ_ingame_sfx_slide_in", 0.65, Level.Soft, track => track
            .Whoosh(300, 1500, 0.55)
            .Play(Bubble, "G4 C5 E5 G5", step: 0.07, at: 0.12, gain: 0.45)),

        new("QZ_ingame_sfx_slide_out", 0.65, Level.Soft, track => track
            .Whoosh(1400, 280, 0.55)
            .Play(Bubble, "G5 E5 C5 G4", step: 0.07, at: 0.08, gain: 0.4)),

        new("QZ_ingame_sfx_zoom_in", 0.45, Level.Soft, track => track
            .Whoosh(400, 1600, 0.22, gain: 0.4)
            .Play(Marimba, "G4 D5", step: 0.07, at: 0.03, gain: 0.6)),

        new("QZ_ingame_sfx_zoom_out", 0.45, Level.Soft, track => track
            .Whoosh(1600, 400, 0.22, gain: 0.4)
            .Play(Marimba, "D5 G4", step: 0.07, gain: 0.6)),
    ];

    /// <summary>
    /// Both instruments get the same note, with the marimba at a fifth of full gain under the
    /// bubble.
    /// </summary>
    private static void Pop(Track track, string note) => track.Play(Bubble, note).Play(Marimba, note, gain: 0.2);
}
