/*
 * Handles hits on a ribbon's knots and the roll-up that follows the last one. BlockCrush takes a
 * level off the knot and starts RemoveKnotEffect, which either draws the looser knot or, with no
 * knot left on the chain, has BoardManager repoint the links and rolls up its own cell. RollUp
 * then passes the roll to both neighbours through RemoveNextRibbon, whose call to BlockCrush leads
 * to RemoveRibbonEffect and again to RollUp, cell by cell to the ends. checkRemove marks the cells
 * already reached, so the roll cannot turn back.
 */
namespace Brevant.Board;

using static Brevant.Foundation.SpawnStringEffectType;

/// <summary>A cell of a chain with knots in it. When the last knot is cut, the chain rolls up both ways. Levels cannot place one.</summary>
public sealed class Ribbon : BlockInterface
{
    public const int MaxKnotLevel = 3;
    public const float CutTime = 1.167f;
    public const float RollTime = 0.15f;
    public const float LoosenTime = 1;

    private const float UntieTime = 0.75f;
    private const float EndEffectTime = 0.7f;

    /// <summary>
    /// Null at an end of the chain. Before a roll-up the two may point either way along it, so
    /// follow them with GetOtherRibbon or Walk; ReplaceRibbonLink then makes prevRibbon lead back
    /// to the cut and nextRibbon away from it.
    /// </summary>
    public Ribbon? prevRibbon, nextRibbon;

    /// <summary>
    /// Set by RemoveNextRibbon just before its crush. Without it, a crush on a cell with no knot
    /// does nothing.
    /// </summary>
    private bool CanRemoveRibbon;
    private bool checkRemove;

    /// <summary>The side from which the roller comes in.</summary>
    private Side startDir;

    private Node? knotLook;
    private Routine? cutting;

    public string curRibbonName { get; private set; } = "";

    /// <summary>The hits that its knot has left; 0 where there is none.</summary>
    public int knotLevel { get; private set; }

    public override bool EnableBoosterHammer => knotLevel > 0;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot() => knotLevel > 0;

    public override void Initialize() { }

    public void Initialize(string ribbonName)
    {
        FillCell();
        (prevRibbon, nextRibbon, curRibbonName) = (null, null, ribbonName);
    }

    public void CreateKnot(int level)
    {
        // RemoveKnotEffect relies on this when it passes 0 for a knot just untied: nothing is
        // drawn.
        if (level is < 1 or > MaxKnotLevel) return;

        knotLook?.Destroy();
        knotLevel = level;
        knotLook = ContentAssistant.main.GetItem($"Obstacle_Knot_{level}").HangOn(Node);
    }

    /// <summary>The link that does not lead back to <paramref name="startRibbon"/>.</summary>
    public Ribbon? GetOtherRibbon(Ribbon startRibbon) =>
        prevRibbon != startRibbon ? prevRibbon : nextRibbon != startRibbon ? nextRibbon : null;

    /// <summary>The chain from one of this ribbon's links on, to its end or once round.</summary>
    public IEnumerable<Ribbon> Walk(Ribbon? first)
    {
        // Leaves out this ribbon itself; a ring of four yields three. Links are read as the walk
        // goes on, so collect the result before changing them.
        for (var (behind, ribbon) = (this, first); ribbon is not null && ribbon != this;)
        {
            yield return ribbon;
            (behind, ribbon) = (ribbon, ribbon.GetOtherRibbon(behind));
        }
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (knotLevel > 0)
        {
            // Drops the redraw still pending from an earlier hit, which would show the knot again
            // too soon. A roll-up is not stopped here, since it starts only at level 0.
            cutting?.Stop();
            knotLook?.Destroy();
            knotLevel--;
            cutting = StartRoutine(RemoveKnotEffect());
        }
        else if (CanRemoveRibbon)
        {
            CanRemoveRibbon = false;
            StartRoutine(RemoveRibbonEffect());
        }
    }

    private static float AngleOf(Side side) => new Vector2(Utils.SideOffsetX(side), Utils.SideOffsetY(side)).Angle;

    private Side GetDirectionStartEffect(Ribbon other) => Utils.SideOfOffset(other.slot.x - slot.x, other.slot.y - slot.y);

    private IEnumerator<Wait> RemoveKnotEffect()
    {
        // The chain check leaves out this ribbon, so its own level is tested as well.
        if (knotLevel == 0 && BoardManager.CheckCanRemoveRibbonBlock(this))
        {
            BoardManager.ReplaceRibbonLink(this);
            checkRemove = true;
            SoundSFX.PlayCap(SFXIndex.RibbonCut);
            BoardEffects.Show(RemoveRibbonStart, Position, CutTime);
            yield return Wait.For(RollUp(CutTime));
            yield break;
        }

        float seconds = knotLevel == 0 ? UntieTime : LoosenTime;
        // Counts on the looks following one another by hits left: a hit on level 3 leaves 2 and
        // shows the third.
        BoardEffects.Show(RemoveKnotHP1 + knotLevel, Position, seconds);
        yield return Wait.Seconds(seconds);
        CreateKnot(knotLevel);
    }

    /// <summary>The looks are made for a roller that comes in from the right.</summary>
    private IEnumerator<Wait> RemoveRibbonEffect()
    {
        // Not an iterator, so all this runs inside BlockCrush, and startDir must be set before
        // that call.
        var onward = nextRibbon is { checkRemove: false } ? GetDirectionStartEffect(nextRibbon) : Side.Null;
        // Brings the turn into -180 to 180. Coming in at 0 and leaving at 270 gives -90, the plain
        // corner; leaving at 90 gives the reverse one. At an end the value goes unused.
        float bend = MathF.IEEERemainder(AngleOf(onward) - AngleOf(startDir), 360);
        var look = onward == Side.Null ? RemoveRibbonEnd
            : onward == Utils.MirrorSide(startDir) ? RemoveRibbonHV
            : bend < 0 ? RemoveRibbonCorner : RemoveRibbonCornerReverse;

        Utils.DisableAllSpriteRenderer(Node);
        // The end effect plays for 0.7 s, but the cell is given up after RollTime like the others.
        BoardEffects.Show(look, Position, look == RemoveRibbonEnd ? EndEffectTime : RollTime)?.Rotation = AngleOf(startDir);
        SoundSFX.PlayCap(look == RemoveRibbonEnd ? SFXIndex.RibbonEnd : SFXIndex.RibbonRoll);
        return RollUp(RollTime);
    }

    /// <summary>
    /// Each cell waits before it passes the roll on. From a knot at one end of four cells, the last
    /// is cleared after about 1.167 + 3 × 0.15 = 1.617 s.
    /// </summary>
    private IEnumerator<Wait> RollUp(float seconds)
    {
        using var hold = new MatchingHold();
        yield return Wait.Seconds(seconds);
        RemoveNextRibbon(prevRibbon);
        RemoveNextRibbon(nextRibbon);
        LeaveCell();
    }

    private void RemoveNextRibbon(Ribbon? neighbour)
    {
        // Also stops the second arrival where the two ways round a closed chain meet.
        if (!neighbour.IsAlive() || neighbour.checkRemove) return;

        neighbour.startDir = neighbour.GetDirectionStartEffect(this);
        neighbour.CanRemoveRibbon |= BoardManager.CheckCanRemoveRibbonBlock(neighbour);
        neighbour.BlockCrush(Chip.NoColor, Chip.NoColor);
        neighbour.checkRemove = true;
    }
}
