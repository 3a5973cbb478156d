namespace Brevant.Board;

using static Brevant.Foundation.SpawnStringEffectType;

/// <summary>
/// A cell of a thread, or a button that threads run between. Only buttons take hits. The threads of an undone button
/// unravel cell by cell, and a button that loses its last thread bursts.
/// </summary>
public sealed class Yarn : BlockInterface
{
    public const int MaxButtonLevel = 3;

    /// <summary>How long the look of a hit stands in for a button that holds.</summary>
    public const float LoosenTime = 1;

    /// <summary>How long a button strains before it gives way.</summary>
    public const float StrainTime = 0.5f;

    private const float PieceDistance = 17;
    private const float UprightTurn = 270;
    private const float FinishEffectTime = 1.5f;
    private const float ThirdLevelBurstTime = 1.433f;
    private const float BurstTime = 0.2f;
    private const float HalfCellTime = 0.1f;
    private const float FrayEffectTime = 5;

    /// <summary>By the level that a bursting button has left, from 1.</summary>
    private static readonly SpawnStringEffectType[] BurstLooks =
        [RemoveClothButtonHP1, RemoveClothButtonHP2Finish, RemoveClothButtonHP3Finish];

    private readonly SideMap<Yarn?> dicYarn = new();
    private readonly Dictionary<Side, Node> dicYarnImg = [];
    private Node? buttonLook;
    private Routine? loosening;

    /// <summary>The hits that a button has left; 0 for a thread.</summary>
    public int clothButtonLevel { get; private set; }

    public override bool EnableBoosterHammer => IsButton;

    public override bool EnableBoosterCandyPack => false;

    public bool IsButton => clothButtonLevel > 0;

    public override bool CanBeCrushedByNearSlot() => IsButton;

    public override void Initialize() => FillCell();

    public bool HasPiece(Side side) => dicYarnImg.ContainsKey(side);

    /// <summary>Draws the thread from the middle of the cell to one of its edges.</summary>
    public void CreateYarn(Side side)
    {
        if (HasPiece(side)) return;

        var way = new Vector2(Utils.SideOffsetX(side), Utils.SideOffsetY(side));
        dicYarnImg[side] = ContentAssistant.main.GetItem("YarnImg").HangOn(Node, way * PieceDistance, way.X == 0 ? UprightTurn : 0);
    }

    public void SetSideYarn(Side side, Yarn yarn) => dicYarn[side] = yarn;

    public void CreateClothButton(int level)
    {
        if (level is < 1 or > MaxButtonLevel) return;

        buttonLook?.Destroy();
        clothButtonLevel = level;
        buttonLook = ContentAssistant.main.GetItem($"ribbon_0{level}_before").HangOn(Node);
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!IsButton) return;

        HideButton();
        clothButtonLevel--;
        SoundSFX.PlayCap(SFXIndex.ClothButtonBreak);
        if (IsButton) loosening = StartRoutine(Loosen());
        else StartRoutine(ProcessCrushClothButton());
    }

    public void CrushClothButtonAllLevel() => StartRoutine(ProcessCrushClothButtonAllLevel());

    public void RemoveYarnPath(Side side) => StartRoutine(ProcessRemoveYarnPath(side));

    public void DestroyBlock()
    {
        if (!destroying) LeaveCell();
    }

    private void HideButton()
    {
        // An earlier hit must not bring its own level back.
        loosening?.Stop();
        buttonLook?.Destroy();
    }

    private Node? ShowOnCell(SpawnStringEffectType kind) => SpawnStringEffect.GetSpawnEffectObject(kind)?.HangOn(slot.Node);

    private IEnumerator<Wait> Loosen()
    {
        var look = SpawnStringEffect.GetSpawnEffectObject(RemoveClothButtonHP1 + clothButtonLevel)?.HangOn(Node);
        int life = look?.Life ?? 0;
        try
        {
            yield return Wait.Seconds(LoosenTime);
            CreateClothButton(clothButtonLevel);
        }
        finally
        {
            if (look?.Life == life) look.Despawn(delay: 0);
        }
    }

    // From here on the turn is held open: chips are yet to fall into the freed cells.
    private IEnumerator<Wait> ProcessCrushClothButton()
    {
        using var hold = new MatchingHold();
        ShowOnCell(RemoveClothButtonHP1).Despawn(FinishEffectTime);
        yield return Wait.Seconds(StrainTime);
        SoundSFX.PlayCap(SFXIndex.ClothButtonBreakFinal);
        foreach (var side in Utils.straightSides) RemoveYarnPath(side);
    }

    private IEnumerator<Wait> ProcessCrushClothButtonAllLevel()
    {
        using var hold = new MatchingHold();
        HideButton();
        var burst = ShowOnCell(BurstLooks[IsButton ? clothButtonLevel - 1 : ^1]);
        burst.Despawn(clothButtonLevel == MaxButtonLevel ? ThirdLevelBurstTime : FinishEffectTime);
        clothButtonLevel = 0;
        yield return Wait.Seconds(StrainTime);
        SoundSFX.PlayCap(SFXIndex.ClothButtonBreakFinal);
        yield return Wait.Seconds(BurstTime);
        DestroyBlock();
    }

    private IEnumerator<Wait> ProcessRemoveYarnPath(Side side)
    {
        using var hold = new MatchingHold();
        yield return Wait.Seconds(HalfCellTime);
        RemovePiece(side);
        yield return Wait.Seconds(HalfCellTime);

        if (dicYarn[side] is var next && next.IsAlive()) next.UnravelFrom(side);

        // Where two threads cross, the cell stays for the one that is left.
        if (dicYarnImg.Count == 0) DestroyBlock();
    }

    /// <summary>Takes over from the neighbour whose thread, unravelling toward <paramref name="heading"/>, has reached this cell.</summary>
    private void UnravelFrom(Side heading)
    {
        var mirror = Utils.MirrorSide(heading);
        RemovePiece(mirror);
        dicYarn[mirror] = null;
        if (!IsButton) RemoveYarnPath(heading);
        else if (dicYarnImg.Count == 0) CrushClothButtonAllLevel();
    }

    private void RemovePiece(Side side)
    {
        if (!dicYarnImg.Remove(side, out var piece)) return;

        BoardEffects.Show(RemoveYarn, piece.Position, FrayEffectTime);
        SoundSFX.PlayCap(SFXIndex.YarnBreak);
        piece.Destroy();
    }
}
