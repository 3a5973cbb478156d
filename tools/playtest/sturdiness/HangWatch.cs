namespace Brevant.Playtest;

/// <summary>
/// Tells a hang from a long animation. The game hangs when it takes no input for a while although nothing is on its way
/// and no popup is there to be answered, or when it takes none for very long whatever it shows.
/// </summary>
internal sealed class HangWatch
{
    /// <summary>Seconds of game time with the input closed, no popup and nothing on its way.</summary>
    public const float Patience = 60;

    /// <summary>Seconds of game time with the input closed, however busy the screen looks. The longest end bonus is shorter.</summary>
    public const float LongestClosure = 900;

    private double closedSince;
    private double stillSince;

    public void Reset() => closedSince = stillSince = Time.UnscaledElapsed;

    /// <summary>What hangs, in words, or null.</summary>
    public string? Check()
    {
        double now = Time.UnscaledElapsed;
        if (!IsInputClosed())
        {
            closedSince = stillSince = now;
            return null;
        }
        if (PopupManager.Instance.CurrentPopup is not null || Runtime.Current.IsAnimating) stillSince = now;

        if (now - stillSince > Patience) return $"For {Patience} s the input was closed with nothing on its way and no popup. {State()}";
        if (now - closedSince > LongestClosure) return $"For {LongestClosure} s the input was closed. {State()}";
        return null;
    }

    private static bool IsInputClosed()
    {
        var scenes = SceneControlManager.Instance;
        bool isBoardClosed = scenes.CurrentSceneType == SceneType.Game && GameMain.Existing is not null && !ControlAssistant.IsInputOpen;
        return !EventSystem.Current.Enabled || UIManager.Instance.IsModalLoading || scenes.IsLoadingScene
            || scenes.CurrentSceneType is SceneType.None or SceneType.FirstLoad || isBoardClosed;
    }

    /// <summary>The chips that count as falling, which hold the board up until they land.</summary>
    internal static string FallingChips()
    {
        var falling = BoardManager.Existing?.slotGroup?.GetAllInChildren<Chip>().Where(chip => chip.move) ?? [];
        return string.Join(" ", falling.Select(chip =>
            $"Falling: {chip.GetType().Name} at {chip.Position.XY}, held by {chip.parentSlot?.slot.x},{chip.parentSlot?.slot.y}" +
            $" at {chip.parentSlot?.Position.XY}, can move {chip.canMove}, going {chip.destroing}, mixing {chip.isCombineBomb}" +
            $", active {chip.Node.IsActive}."));
    }

    private static string State()
    {
        var scenes = SceneControlManager.Instance;
        string state = $"Scene {scenes.CurrentSceneType}, changing {scenes.IsLoadingScene}, events {EventSystem.Current.Enabled}" +
            $", loading cover {UIManager.Instance.IsModalLoading}, time scale {Time.Scale}";
        return GameMain.Existing is null ? state + "." : $"{state}; {Invariants.State()} {FallingChips()}";
    }
}
