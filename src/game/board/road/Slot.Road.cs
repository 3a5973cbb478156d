namespace Brevant.Board;

// How one cell of the road takes milk: dry, then filling, then full.
public sealed partial class Slot
{
    public const float fillingMilkEffectTime = 1.017f;

    private const float FillStepTime = 0.12f;

    /// <summary>The angle of the fill effect, by the side from which the milk enters.</summary>
    private static readonly SideMap<float> FillTurns = new()
    {
        [Side.Top] = 180,
        [Side.Bottom] = 0,
        [Side.Right] = 90,
        [Side.Left] = -90,
        [Side.TopLeft] = 180,
        [Side.BottomRight] = 0,
        [Side.TopRight] = 90,
        [Side.BottomLeft] = -90,
    };

    /// <summary>The sides from which milk has entered.</summary>
    public readonly List<Side> fillingSide = [];

    /// <summary>The cell has started to take milk.</summary>
    public bool isFillSweet;

    /// <summary>The cell is full of milk.</summary>
    public bool IsFilledSweet;

    /// <summary>The fill steps done since the cell was last asked to fill.</summary>
    public int fillMilkFrameCount;

    private Routine? filling;

    /// <summary>Whether milk may flow into the cell.</summary>
    public bool IsOpenToMilk => !isRailRoad && !IsExistRockCandy();

    public bool IsEnableContinuousDiagonalFill() => fillMilkFrameCount > 0;

    /// <summary>The neighbour with which the cell shares milk on a side. Round a corner, a cell beside that must be taking milk.</summary>
    public Slot? GetMilkNeighbour(Side side) =>
        !Utils.IsDiagonalSide(side) || IsWetOn(Utils.SideVertical(side)) || IsWetOn(Utils.SideHorizontal(side)) ? this[side] : null;

    /// <summary>Lets the milk in. The road asks again in every frame, until the cell is full.</summary>
    public void FillMilk()
    {
        if (IsFilledSweet) return;

        ShowInflow();
        fillMilkFrameCount = 0;
        if (filling is not null) return;

        filling = StartRoutine(FillingMilk());
        StartRoutine(waitNextFrameMilkFill());
    }

    private bool IsWetOn(Side side) => this[side] is { isFillSweet: true };

    private void ShowInflow()
    {
        int known = fillingSide.Count;
        if (x == BoardData.gateEnterX && y == BoardData.gateEnterY) EnterFrom(BoardManager.main.GetGateDirection(x, y));
        EnterFromFullNeighbours(Utils.straightSides);
        if (fillingSide.Count == known) EnterFromFullNeighbours(Utils.slantedSides);
    }

    private void EnterFromFullNeighbours(Side[] sides)
    {
        foreach (var side in sides)
        {
            if (GetMilkNeighbour(side) is { IsFilledSweet: true }) EnterFrom(side);
        }
    }

    private void EnterFrom(Side side)
    {
        if (fillingSide.Contains(side)) return;

        fillingSide.Add(side);
        bool isDiagonal = Utils.IsDiagonalSide(side);
        var surge = isDiagonal ? SpawnStringEffectType.FillingSweetMilkDiagonal : SpawnStringEffectType.FillingSweetMilk;
        BoardEffects.Show(surge, Position, fillingMilkEffectTime)?.Rotation = FillTurns[side];
        GameMain.main.fillingMilkEffectCount++;
        Invoke(fillingMilkEffectTime, InvokeBubbleEffectDespawn);
    }

    private static void InvokeBubbleEffectDespawn() =>
        GameMain.main.fillingMilkEffectCount = Math.Max(0, GameMain.main.fillingMilkEffectCount - 1);

    private IEnumerator<Wait> FillingMilk()
    {
        yield return Wait.Seconds(FillStepTime);
        fillMilkFrameCount++;
        yield return Wait.Seconds(FillStepTime);
        fillMilkFrameCount++;

        MilkLayer?.Sprite = GameMain.main.SpriteFilledMilk;
        ShowMilk(true);
        IsFilledSweet = true;
        if (BoardData.IsExitPosition(x, y)) BoardManager.main.StartEffectKestroveGateFillMilk(isEnterGate: false);
    }

    private IEnumerator<Wait> waitNextFrameMilkFill()
    {
        yield return Wait.EndOfFrame;
        isFillSweet = true;
    }
}
