namespace Brevant.Board;

/// <summary>
/// Stops input, matching and falling for the length of a <c>using</c> block, however the routine around it ends.
/// Freezes overlap, and play goes on when the last one is over.
/// </summary>
public readonly struct BoardFreeze : IDisposable
{
    private readonly GameMain session;
    private readonly BoardManager board;
    private readonly int animateUnits;

    public BoardFreeze() : this(animates: false) { }

    /// <param name="animates">Also keeps the board from counting as idle.</param>
    public BoardFreeze(bool animates)
    {
        (session, board, animateUnits) = (GameMain.main, BoardManager.main, animates ? 1 : 0);
        session.animate += animateUnits;
        session.HoldPlay(true);
        board.HoldDrop(true);
    }

    public void Dispose()
    {
        session.animate = Math.Max(0, session.animate - animateUnits);
        session.HoldPlay(false);
        board.HoldDrop(false);
        SlotGravity.Reshading();
    }
}
