namespace Brevant.Playtest;

public enum Outcome { Won, Lost, Stuck, Error }

/// <summary>How a play ended.</summary>
/// <param name="MovesLeft">For a win, the moves that were left when the end bonus began.</param>
public sealed record PlayResult(int Level, ulong Seed, Outcome Outcome, int MovesLeft = 0, int Score = 0, long Frames = 0)
{
    /// <summary>The goal items that were still to be collected.</summary>
    public int GoalsLeft { get; init; }

    /// <summary>The seconds of game time of the play's longest turn, from its start until the board was the player's again.</summary>
    public double LongestTurn { get; init; }

    /// <summary>What went wrong, for a play that got stuck or ended in an error.</summary>
    public string? Problem { get; init; }

    public bool IsFault => Outcome is Outcome.Stuck or Outcome.Error;
}
