namespace Brevant.Session;

public sealed partial class GameMain
{
    /// <summary>A match as it is seen from one of its cells, the anchor.</summary>
    public sealed class Solution
    {
        /// <summary>The anchor.</summary>
        public int x, y;

        public int color;

        /// <summary>Whether the row, or the column, through the anchor is a match.</summary>
        public bool h, v;

        /// <summary>The matching cells to the left of the anchor, to its right, below it and above it.</summary>
        public int negH, posH, negV, posV;

        /// <summary>The cells in the match.</summary>
        public int count;

        /// <summary>What the match's chips are worth together; special chips count for more.</summary>
        public int potential;

        /// <summary>1 for an L, a T or a cross.</summary>
        public int itemBlock33Count;

        /// <summary>The lines of exactly four.</summary>
        public int itemBlock41Count;

        /// <summary>The lines of five or more.</summary>
        public int itemBlock51Count;

        /// <summary>The 2 × 2 boxes that the anchor belongs to. The scan does not look for any.</summary>
        public int boxCombinationCount;

        /// <summary>Counted for the computer player only: cells with rock candy, cells without, and those of them on a figure.</summary>
        public int aiBackStoneCount, aiBackStoneNullCount, aiBackStoneIncludeRescueGingerManCount;

        /// <summary>Whether resolving the match makes a special chip.</summary>
        public bool IsCreateItemBlock() => boxCombinationCount > 0 || itemBlock33Count > 0 || itemBlock41Count > 0 || itemBlock51Count > 0;
    }
}
