using static Brevant.Board.BoardOutlineType;

namespace Brevant.Board;

// The frame: one piece at every corner of the grid where cells and gaps meet. Corner (x, y) is the lower left one of cell (x, y).
public sealed partial class BoardManager
{
    private const float outlineRectObjectOffset = 15;
    private const float outlineRoundObjectOffset = 20;
    private const float FrameFadeTime = 0.42f;

    /// <summary>By the cells around the corner: 1 upper left, 2 upper right, 4 lower left, 8 lower right.</summary>
    private static readonly BoardOutlineType[] PieceByCells =
        [Null, RoundRB, RoundLB, HB, RoundRT, VR, LT_RB, LT, RoundLT, RT_LB, VL, RT, HT, LB, RB, Null];

    public Node? BoardOutlineGroup;

    private Tween? frameFade;

    /// <summary>A template for each <see cref="BoardOutlineType"/>, in its order.</summary>
    public required IReadOnlyList<Template> PrefabBoardOutlines { get; init; }

    public BoardOutlineType GetOutlineType(int x, int y)
    {
        return PieceByCells[Bit(x - 1, y, 1) | Bit(x, y, 2) | Bit(x - 1, y - 1, 4) | Bit(x, y - 1, 8)];

        int Bit(int cellX, int cellY, int bit) => boardData.GetSlot(cellX, cellY) ? bit : 0;
    }

    public void DrawBoardOutline()
    {
        BoardOutlineGroup?.Destroy();
        var frame = BoardOutlineGroup = Node.Create("outline", Group);

        var pieces = new Dictionary<(int X, int Y), BoardOutlineType>();
        for (int x = 0; x <= boardData.width; x++)
        {
            for (int y = 0; y <= boardData.height; y++) pieces[(x, y)] = GetOutlineType(x, y);
        }
        if (Goal == GoalTarget.Kestrove)
        {
            OpenFrame(pieces, boardData.gateEnterX, boardData.gateEnterY);
            if (CurrentMapIndex < MapData.main.SubMapCount - 1) OpenFrame(pieces, boardData.gateExitX, boardData.gateExitY);
        }

        foreach (var ((x, y), piece) in pieces)
        {
            if (piece != Null) AddFramePiece(frame, piece, GetSlotOffset(x, y) - new Vector2(HalfCell));
        }
    }

    public void OffBoardOutline()
    {
        frameFade?.Kill();
        SetFrameAlpha(BoardOutlineGroup?.GetAllInChildren<SpriteRenderer>() ?? [], 0);
    }

    public void FadeBoardOutline(bool isFadeIn)
    {
        frameFade?.Kill();
        if (BoardOutlineGroup is not { } frame) return;

        var renderers = frame.GetAllInChildren<SpriteRenderer>();
        frameFade = Tween.Progress(frame, FrameFadeTime, share => SetFrameAlpha(renderers, isFadeIn ? share : 1 - share))
            .SetEase(Ease.Linear);
    }

    private static void SetFrameAlpha(List<SpriteRenderer> renderers, float alpha)
    {
        foreach (var renderer in renderers) renderer.Color = Color.White.WithAlpha(alpha);
    }

    /// <summary>How far a piece lies from its corner, toward the middle of one of the four cells there.</summary>
    private static Vector2 OffsetFromCorner(BoardOutlineType piece)
    {
        float reach = piece switch
        {
            HT or HB or VL or VR => 0,
            RoundLT or RoundRT or RoundLB or RoundRB => HalfCell - outlineRoundObjectOffset,
            _ => HalfCell - outlineRectObjectOffset,
        };
        return reach * piece switch
        {
            LT or RoundLT => new Vector2(1, -1),
            RT or RoundRT => new Vector2(-1, -1),
            LB or RoundLB or RT_LB => new Vector2(1, 1),
            _ => new Vector2(-1, 1),
        };
    }

    private static BoardOutlineType Squared(BoardOutlineType piece) => piece switch
    {
        RoundLT => LT_Edge,
        RoundRT => RT_Edge,
        RoundLB => LB_Edge,
        RoundRB => RB_Edge,
        _ => piece,
    };

    /// <summary>Where a gate stands on an edge of the grid, the frame runs straight on instead of rounding it off.</summary>
    private void OpenFrame(Dictionary<(int X, int Y), BoardOutlineType> pieces, int x, int y)
    {
        if (!boardData.GetSlot(x, y)) return;

        (int X, int Y, BoardOutlineType Round, BoardOutlineType Straight)[] patches =
            y == boardData.height - 1 ? [(x + 1, y + 1, RoundRT, VR), (x, y + 1, RoundLT, VL)]
            : y == 0 ? [(x + 1, y, RoundRB, VR), (x, y, RoundLB, VL)]
            : x == boardData.width - 1 ? [(x + 1, y + 1, RoundRT, HT), (x + 1, y, RoundRB, HB)]
            : x == 0 ? [(x, y + 1, RoundLT, HT), (x, y, RoundLB, HB)]
            : [];
        foreach (var patch in patches)
        {
            if (pieces[(patch.X, patch.Y)] == patch.Round) pieces[(patch.X, patch.Y)] = patch.Straight;
        }
    }

    private void AddFramePiece(Node frame, BoardOutlineType piece, Vector2 corner)
    {
        bool isDigging = Goal == GoalTarget.Digging;
        var node = PrefabBoardOutlines[(int)(isDigging ? Squared(piece) : piece)]().HangOn(frame, corner + OffsetFromCorner(piece));
        if (!isDigging) return;

        // The cells scroll under the frame.
        foreach (var renderer in node.GetAllInChildren<SpriteRenderer>()) renderer.SortingOrder = BoardOrder.DiggingFrame;
    }
}
