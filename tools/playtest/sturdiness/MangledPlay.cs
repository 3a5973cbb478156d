namespace Brevant.Playtest;

/// <summary>How a damaged level went: played to an end or for a while, and then left.</summary>
public sealed record MangledResult(MangledLevel Level, Outcome? Outcome, int Moves, string? Problem)
{
    /// <summary>The first error that the game logged about the level, if any.</summary>
    public string? Error { get; init; }

    public bool IsFault => Problem is not null;
}

/// <summary>
/// Loads a damaged level the way the game loads its tables, has the bot play it for some moves, and then leaves it as a
/// player would, with the back key and the buttons of the popups. A level that cannot be played must still let the player go.
/// </summary>
public static class MangledPlay
{
    private const int MovesPlayed = 25;

    /// <summary>
    /// A while to leave in, and the end bonus of a win with the most moves that a level can keep, which spends them one
    /// by one and cannot be left.
    /// </summary>
    private const float LeavingPatience = 120 + GameMain.BonusChipInterval * MapData.MaxMoveCount;
    private const float PopInTime = 0.5f;

    public static MangledResult Try(MangledLevel level, ulong seed)
    {
        var bot = new Bot
        {
            Tables = LevelTables.OfText(level.Level, level.Headers, level.SubMaps),
            Policy = seed % 2 == 0 ? Policies.Goal : Policies.Random,
            FrameTime = seed % 3 == 0 ? Bot.Jitter : Bot.UsualFrameTime,
            UsesBoosters = seed % 5 == 0,
            FailsFrom = LogType.Exception,
        };
        LevelPlay? play = null;
        try
        {
            play = new LevelPlay(bot, level.Level, seed);
            while (play.Result is null && play.MovesMade < MovesPlayed) play.Step();
            if (play.Result is { Outcome: Outcome.Error } failed) return new(level, failed.Outcome, play.MovesMade, failed.Problem);

            return new(level, play.Result?.Outcome, play.MovesMade, Leave(play.Game))
            {
                Error = play.Game.Logged.Find(entry => entry.Type == LogType.Error)?.Message,
            };
        }
        catch (Exception exception)
        {
            return new(level, Outcome.Error, play?.MovesMade ?? 0, LevelPlay.Describe(exception));
        }
        finally
        {
            play?.Dispose();
        }
    }

    /// <summary>Goes back to the lobby from wherever the level stands. Null when that worked, else what kept the player.</summary>
    private static string? Leave(HeadlessGame game)
    {
        game.Runtime.MakeCurrent();
        var scenes = SceneControlManager.Instance;
        double end = Time.UnscaledElapsed + LeavingPatience;
        while (Time.UnscaledElapsed < end)
        {
            if (scenes is { CurrentSceneType: SceneType.Lobby, IsLoadingScene: false }) return null;

            game.Run(PopInTime);
            if (PopupManager.Instance.CurrentPopup is { } popup) Answer(game, popup);
            else if (!scenes.IsLoadingScene) game.Press(Key.Escape);
        }
        return $"The level could not be left in {LeavingPatience} s: {PopupManager.Instance.CurrentPopupType} is up" +
            (GameMain.Existing is null ? "." : $"; {Invariants.State()} {HangWatch.FallingChips()}");
    }

    /// <summary>Quits where the popup offers it, and otherwise closes it with the back key or its first button.</summary>
    private static void Answer(HeadlessGame game, Popup popup)
    {
        var buttons = popup.Node.GetAllInChildren<Button>().Where(button => button.Node.IsActive).ToList();
        var quit = buttons.Find(button => button.Node.GetInChildren<Label>()?.Text is "Quit" or "Exit" or "Give Up" or "Close");
        if (quit is not null) game.Click(quit.Node);
        else if (!popup.DisableBackKey) game.Press(Key.Escape);
        else if (buttons.Count > 0) game.Click(buttons[0].Node);
    }
}
