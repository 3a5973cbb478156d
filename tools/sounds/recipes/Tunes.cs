/*
 * Holds two looping stereo tunes as text and plays each as layers on one track. Both have three
 * sections of eight bars, and a section's length in seconds is the offset at which its melody
 * enters. Backing parts come from Score.Accompany, which spreads a one-bar pattern over the
 * chords, so chords, melody bars and clip length must agree. Parts for the whole tune start at 0
 * and use all 24 chords, while those for one section use that section's chords and offset.
 */
using static Brevant.Sounds.Instruments;

namespace Brevant.Sounds;

/// <summary>The two tunes. Each has a verse, its answer, and a bridge that leads back to the start; a step is a quaver.</summary>
internal static class Tunes
{
    private const int BarsInSection = 8;

    /// <summary>
    /// A quaver is half a beat, so 30 / 108 is its length in seconds at 108 beats a minute, about
    /// 0.278.
    /// </summary>
    private const double LevelStep = 30.0 / 108;
    /// <summary>
    /// Eight bars of eight steps last about 17.8 seconds, and the three sections about 53.3.
    /// </summary>
    private const double LevelSection = BarsInSection * 8 * LevelStep;
    private const string LevelVerseChords = "C Am F G C Em F G";
    private const string LevelAnswerChords = "C Am F G Am F G C";
    private const string LevelBridgeChords = "F G Em Am Dm G F G";
    /// <summary>
    /// The spaces between the parts matter: without them the verse's last G and the answer's first
    /// C would become "GC", which has no voicing.
    /// </summary>
    private const string LevelChords = $"{LevelVerseChords} {LevelAnswerChords} {LevelBridgeChords}";

    /// <summary>
    /// Line breaks count as spaces, so the bar line that ends the first row is what parts bars four
    /// and five. None follows the last bar, because that would add an empty bar of 0 steps, which
    /// Score refuses. The closing G4 C5 D5 leads up to the answer's E5.
    /// </summary>
    private const string LevelVerse = """
        E5 .  G5 E5 .  D5 C5 .  | A4 .  C5 E5 .  .  -  -  | F5 .  A5 F5 .  E5 C5 .  | D5 .  .  B4 G4 .  -  -  |
        E5 .  G5 E5 .  D5 C5 .  | B4 .  E5 G5 .  .  A5 G5 | A5 .  G5 F5 .  E5 C5 .  | D5 .  .  .  -  G4 C5 D5
        """;

    /// <summary>
    /// Opens with the verse's first bar but comes to rest on C, over the C chord.
    /// </summary>
    private const string LevelAnswer = """
        E5 .  G5 E5 .  D5 C5 .  | A4 .  C5 E5 .  .  G5 .  | A5 .  C6 A5 .  G5 F5 .  | G5 .  .  D5 B4 .  D5 .  |
        C5 .  E5 A5 .  G5 E5 .  | F5 .  E5 C5 .  A4 C5 .  | D5 .  E5 D5 .  B4 G4 .  | C5 .  .  .  -  -  -  -
        """;

    /// <summary>
    /// Ends on D5 over a G chord, then rests, so that the return to the verse in C resolves it when
    /// the tune loops.
    /// </summary>
    private const string LevelBridge = """
        A5 .  .  .  G5 .  A5 C6 | B5 .  .  G5 D5 .  .  .  | G5 .  .  .  E5 .  G5 B5 | A5 .  .  E5 C5 .  .  .  |
        F5 .  .  E5 D5 .  F5 A5 | G5 .  .  F5 D5 .  B4 .  | C5 .  F5 .  A5 .  G5 F5 | D5 .  .  .  -  -  -  -
        """;

    private const double LobbyStep = 30.0 / 100;
    /// <summary>
    /// A waltz bar has six quavers, so a section is 8 * 6 * 0.3 = 14.4 seconds and the tune 43.2.
    /// </summary>
    private const double LobbySection = BarsInSection * 6 * LobbyStep;
    /// <summary>
    /// The double spaces only mark the sections for the reader, since Words drops empty entries.
    /// There are 24 chords, one for each bar.
    /// </summary>
    private const string LobbyChords = "C Em F C Dm Am F G  C Em F C Dm G C C  Am Em F C Dm Am F G";

    private const string LobbyVerse = """
        G5 .  .  .  E5 G5 | B5 .  .  .  G5 .  | A5 .  C6 .  A5 .  | G5 .  .  .  .  -  |
        F5 .  .  .  D5 F5 | E5 .  .  .  C5 .  | A4 .  C5 .  F5 E5 | D5 .  .  .  .  -
        """;

    /// <summary>
    /// The melody rests for four steps in the last bar, and then C5 D5 leads into the bridge's E5.
    /// </summary>
    private const string LobbyAnswer = """
        G5 .  .  .  E5 G5 | B5 .  .  .  G5 B5 | C6 .  A5 .  F5 A5 | G5 .  .  .  E5 .  |
        D5 .  F5 .  A5 .  | G5 .  .  F5 D5 .  | C5 .  .  .  .  .  | -  -  -  -  C5 D5
        """;

    private const string LobbyBridge = """
        E5 .  .  .  A5 .  | G5 .  .  .  E5 .  | F5 .  E5 .  C5 D5 | E5 .  .  .  G4 .  |
        A4 .  D5 .  F5 .  | E5 .  .  D5 C5 .  | C5 .  .  .  A4 C5 | D5 .  .  .  .  -
        """;

    /// <summary>
    /// The lengths are three whole sections, with no tail, so that the last bar runs straight into
    /// the first when the clip repeats.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        new("BGM", 3 * LevelSection, Level.Music, PlayLevelTune) { Loops = true, Channels = 2, Echo = 0.4 },
        new("Lobby", 3 * LobbySection, Level.Music, PlayLobbyTune) { Loops = true, Channels = 2, Echo = 0.6 },
    ];

    /// <summary>An easy calypso: marimba, then steel pan, then ocarina.</summary>
    private static void PlayLevelTune(Track track) => track
        .Play(Marimba, LevelVerse, LevelStep, gain: 0.62, pan: 0.1)
        .Play(SteelPan, LevelAnswer, LevelStep, at: LevelSection, gain: 0.42, pan: 0.1)
        .Play(Ocarina, LevelBridge, LevelStep, at: 2 * LevelSection, gain: 0.25, pan: 0.1)
        .Play(Chime, Score.Accompany(LevelAnswerChords, "- - - - - 3 4 5", octavesUp: 2), LevelStep, at: LevelSection, gain: 0.07, pan: 0.6)
        .Play(Harp, Score.Accompany(LevelBridgeChords, "3 4 5 4 3 4 5 4", octavesUp: 1), LevelStep, at: 2 * LevelSection, gain: 0.08, pan: 0.5)
        .Play(Marimba, Score.Accompany(LevelChords, "- 4+5 - 3+4 - - 4+5 -"), LevelStep, gain: 0.17, pan: -0.5)
        .Play(Pad, Score.Accompany(LevelChords, "3+4+5 . . . . . . ."), LevelStep, gain: 0.055)
        .Play(Bass, Score.Accompany(LevelChords, "1 . - 1 2 . 1 -"), LevelStep, gain: 0.3)
        .Play(Bubble, Score.Accompany(LevelChords, "- - 4 - - - 5 3", octavesUp: 1), LevelStep, gain: 0.12, pan: 0.5)
        .Shaker(Score.Accompany(LevelChords, "- 1 - 1 - 1 1 1"), LevelStep, gain: 0.04);

    /// <summary>A slow waltz on the swell: bells and ocarina over a harp.</summary>
    private static void PlayLobbyTune(Track track) => track
        .Play(Bell, LobbyVerse, LobbyStep, gain: 0.42, pan: 0.15)
        .Play(Ocarina, LobbyAnswer, LobbyStep, at: LobbySection, gain: 0.24)
        .Play(Bell, LobbyAnswer, LobbyStep, at: LobbySection, gain: 0.1, pan: 0.4)
        .Play(SteelPan, LobbyBridge, LobbyStep, at: 2 * LobbySection, gain: 0.4, pan: 0.15)
        .Play(Harp, Score.Accompany(LobbyChords, "- 3 4 5 4 3"), LobbyStep, gain: 0.17, pan: -0.45)
        .Play(Pad, Score.Accompany(LobbyChords, "3+4+5 . . . . ."), LobbyStep, gain: 0.06)
        .Play(Bass, Score.Accompany(LobbyChords, "1 . . . 2 ."), LobbyStep, gain: 0.26)
        .Current(500, swells: 6, gain: 0.025)
        .Bubbles(36, track.Seconds, gain: 0.08);
}
