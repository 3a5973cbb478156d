namespace Brevant.Playtest;

/// <summary>Chooses among the legal moves, of which there is at least one. It draws only from <paramref name="dice"/>.</summary>
public delegate Move Policy(IReadOnlyList<Move> moves, RandomStream dice);

/// <summary>The ways in which the bot can play.</summary>
public static class Policies
{
    /// <summary>How far a move may be misjudged, up or down. A person does not weigh them exactly either.</summary>
    private const float Misjudgement = 0.1f;

    public static IReadOnlyDictionary<string, Policy> ByName { get; } =
        new Dictionary<string, Policy> { ["goal"] = Goal, ["random"] = Random };

    /// <summary>Serves the level's goals, makes special chips and mixes them, looking one move ahead.</summary>
    public static Move Goal(IReadOnlyList<Move> moves, RandomStream dice)
    {
        var worth = Aims.Appraise();
        return moves.MaxBy(move => worth.Of(move.Foresee()) * dice.Range(1 - Misjudgement, 1 + Misjudgement))!;
    }

    public static Move Random(IReadOnlyList<Move> moves, RandomStream dice) => dice.Pick(moves);
}
