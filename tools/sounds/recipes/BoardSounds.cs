/*
 * Lists the clips for moves on the board, each as a recipe whose lambda layers instruments and
 * effects on a track. Nothing sounds when the list is built: Recipe.Render runs the lambda later
 * with a fresh track. The combo clips are not written out but made by Combo, one from each note
 * that Score.Parse finds in ComboScale.
 */
using static Brevant.Sounds.Instruments;

namespace Brevant.Sounds;

/// <summary>Touching, swapping, matching and collecting creatures.</summary>
internal static class BoardSounds
{
    /// <summary>A cascade climbs the pentatonic scale, one note for each match.</summary>
    private const string ComboScale = "G4 A4 C5 D5 E5 G5 A5 C6 D6 E6";

    /// <summary>
    /// This builds new recipes each time it is read; Recipe.All reads it once and keeps the result.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        .. Score.Parse(ComboScale).Select(Combo),

        new("QZ_ingame_sfx_click", 0.16, Level.Soft, track => track
            .Play(Bubble, "G5")),

        new("QZ_ingame_sfx_move", 0.24, Level.Soft, track => track
            .Whoosh(500, 1300, 0.18, gain: 0.6)
            .Play(Bubble, "C5 E5", step: 0.06, gain: 0.6)),

        new("QZ_ingame_sfx_block_missmatch", 0.5, Level.Soft, track => track
            .Whoosh(900, 400, 0.2, gain: 0.2)
            .Play(Wobble, "E4 C4", step: 0.18)),

        // A chip that lands.
        new("QZ_ingame_sfx_block_move", 0.14, Level.Faint, track => track
            .Play(Drum, "G3", step: 0.12)
            .Play(Bubble, "C4", gain: 0.5)),

        new("QZ_ingame_sfx_block_clear", 0.32, Level.Soft, track => track
            .Play(Bubble, "C5")
            .Splash(2200, 0.1, gain: 0.2)
            .Bubbles(4, 0.16, at: 0.03, gain: 0.5)),

        new("QZ_ingame_sfx_shuffle", 1.2, Level.Clear, track => track
            .Whoosh(300, 1500, 0.55, gain: 0.7)
            .Whoosh(1500, 350, 0.55, at: 0.4, gain: 0.7)
            .Play(Harp, "C4 E4 G4 A4 C5 E5 G5 A5 G5 E5 D5 C5", step: 0.06, gain: 0.4)
            .Bubbles(14, 0.9)),

        new("QZ_ingame_sfx_collect", 0.45, Level.Soft, track => track
            .Play(Bubble, "E5", gain: 0.7)
            .Play(Chime, "E6 A6", step: 0.06, gain: 0.6)),

        new("QZ_ingame_obj_mission_fly", 0.5, Level.Faint, track => track
            .Whoosh(600, 2400, 0.45)
            .Sparkles(4, 0.3)),

        new("QZ_ingame_obj_mission_get", 0.35, Level.Soft, track => track
            .Play(Bubble, "C6", gain: 0.6)
            .Play(Chime, "C6+G6", at: 0.015, gain: 0.6)),
    ];

    /// <summary>
    /// The index counts from 0 and the name from 01, so ten notes give combo_01 to combo_10. Later
    /// clips are brighter as well as higher: the bell's gain grows from 0.15 to 0.42 and the
    /// sparkles from 0 to 9.
    /// </summary>
    private static Recipe Combo(Note note, int index) => new($"QZ_ingame_sfx_combo_{index + 1:00}", 0.8, Level.Clear, track =>
    {
        // Parse set Start to the note's place in the scale. Left at 9, the tenth note would begin
        // 0.9 seconds in, after its clip of 0.8 seconds has ended.
        Note[] once = [note with { Start = 0 }];
        track.Play(Marimba, once, step: 0.1)
            .Play(Bubble, once, step: 0.1, gain: 0.5)
            .Play(Bell, once, step: 0.1, at: 0.07, gain: 0.15 + (0.03 * index))
            .Sparkles(index, 0.3, at: 0.08, gain: 0.1);
    });
}
