namespace Brevant.Board;

/// <summary>Keeps the turn from settling for the length of a <c>using</c> block, however the routine around it ends.</summary>
public readonly struct MatchingHold : IDisposable
{
    private readonly GameMain session;

    public MatchingHold()
    {
        session = GameMain.main;
        session.matching++;
    }

    public void Dispose() => session.matching = Math.Max(0, session.matching - 1);
}
