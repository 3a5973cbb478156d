using System.Diagnostics.CodeAnalysis;

namespace Brevant.Session;

/// <summary>Moves chips on the player's behalf: the swap with its outcome, and the shake of a chip that cannot go.</summary>
public sealed class AnimationAssistant : Component
{
    private const float ArcHeight = 0.2f;
    private const float ShakeAngle = 10;

    /// <summary>Lets a swap that makes no match stay, at the price of a move.</summary>
    public bool forceSwap;

    public float swapDuration = 0.2f;

    private Routine? swap;
    private Tween? shake;

    public static AnimationAssistant main =>
        PerRun<AnimationAssistant>.Value ?? throw new InvalidOperationException("No level has been opened.");

    public bool Swaping => swap is { IsRunning: true };

    /// <summary>Whether the chip stands in a cell that a swap may take it from.</summary>
    public static bool CanSwap([NotNullWhen(true)] Chip? chip) =>
        chip is { chipType: not ChipType.MouseChip, Slot: { IsControlLock: false } cell } && cell.GetBlock() is null;

    /// <summary>Plays the swap of the dragged chip with its neighbour, unless the board or the session refuses it.</summary>
    public void SwapTwoItem(Chip? a, Chip? b, Side swapDirection)
    {
        var session = GameMain.main;
        bool isOpen = session.isPlaying && session.CanIAnimate() && session.MoveCount > 0 && !PopupManager.Instance.IsOpenPopupNow();
        if (isOpen && !Swaping && CanSwap(a) && CanSwap(b)) swap = StartRoutine(SwapTwoItemRoutine(a, b, swapDirection));
    }

    /// <summary>Exchanges the cells of two chips at once, without moving the chips themselves.</summary>
    public void SwapTwoItemNow(Chip? a, Chip? b)
    {
        if (a == b || a?.parentSlot is not { } slotA || b?.parentSlot is not { } slotB) return;
        if (slotA.slot.GetBlock() is not null || slotB.slot.GetBlock() is not null) return;

        a.movementID = b.movementID = GameMain.main.GetMovementID();
        slotB.SetChip(a);
        slotA.SetChip(b);
    }

    /// <summary>Breaks off the running swap, for when the board is about to go.</summary>
    public void StopSwap() => swap?.Stop();

    /// <summary>Shakes a chip's head. While one shake runs no other starts.</summary>
    public void ShakeChip(Chip? chip)
    {
        if (chip is not { Node: var node } || shake is { IsActive: true }) return;

        shake = Tween.Sequence(node)
            .Append(node.TweenRotate(-ShakeAngle, 0.05f))
            .Append(node.TweenRotate(ShakeAngle, 0.06f).SetLoops(7, LoopType.Yoyo))
            .Append(node.TweenRotate(0, 0.05f));
    }

    /// <summary>Pushes the chips around a point away from it; they spring back by themselves.</summary>
    public void Explode(Vector3 center, float radius, float force)
    {
        foreach (var chip in BoardManager.main.AllChips)
        {
            float nearness = 1 - Vector3.Distance(chip.Position, center) / radius;
            if (nearness > 0) chip.impulse += (chip.Position - center) * force * nearness * nearness;
        }
    }

    protected override void OnCreate() => PerRun<AnimationAssistant>.Value = this;

    private IEnumerator<Wait> SwapTwoItemRoutine(Chip a, Chip b, Side swapDirection)
    {
        var session = GameMain.main;
        var (slotA, slotB) = (a.parentSlot!, b.parentSlot!);
        bool isMix = BombMixEffect.ContainsPair(a.chipType, b.chipType);

        if (session.MoveCount == MapData.main.moveCount) NoteWhetherTutorialWasFollowed(slotA.slot, slotB.slot);
        session.EventCounter();
        session.TurnStart();
        SoundSFX.Play(SFXIndex.BlockSwap);

        session.animate++;
        try
        {
            yield return Wait.For(Cross(a, isMix ? null : b, slotA.slot, slotB.slot));
            if (isMix)
            {
                Mix(a, b, swapDirection);
                session.TurnEnd();
                yield break;
            }

            SwapTwoItemNow(a, b);
            if (forceSwap || slotA.MatchAnaliz(cpuAI: false) is not null || slotB.MatchAnaliz(cpuAI: false) is not null)
            {
                session.TurnEnd();
                yield break;
            }

            SoundSFX.Play(SFXIndex.BlockMismatch);
            AppEventManager.m_TempBox.GameUnMatchedMoveBlockCount++;
            yield return Wait.For(Cross(b, a, slotA.slot, slotB.slot));
            SwapTwoItemNow(a, b);
        }
        finally
        {
            session.animate--;
        }
    }

    /// <summary>Carries one chip from a cell to its neighbour and the other one back, on opposite sides of the line between them.</summary>
    private IEnumerator<Wait> Cross(Chip going, Chip? coming, Slot from, Slot to)
    {
        var normal = from.x == to.x ? Vector3.UnitX : Vector3.UnitY;
        for (float elapsed = 0; elapsed < swapDuration; elapsed += Time.DeltaTime)
        {
            float progress = elapsed / swapDuration;
            var bulge = normal * ArcHeight * MathF.Sin(MathF.PI * progress);
            going.Position = Vector3.Lerp(from.Position, to.Position, progress) + bulge;
            coming?.Position = Vector3.Lerp(to.Position, from.Position, progress) - bulge;
            yield return Wait.Frame;
        }
        going.Position = to.Position;
        coming?.Position = from.Position;
    }

    /// <summary>Replaces both chips by their mix, in the cell that the dragged one came to.</summary>
    private static void Mix(Chip a, Chip b, Side swapDirection)
    {
        var (slotA, slotB) = (a.parentSlot!, b.parentSlot!);
        var (targetId, subId) = (a.chipType, b.chipType) switch
        {
            (_, ChipType.RainbowBomb) => (a.id, b.id),
            (ChipType.RainbowBomb, _) => (b.id, a.id),
            (ChipType.CandyChip, _) or (_, ChipType.CandyChip) => (Math.Max(a.id, b.id), Math.Min(a.id, b.id)),
            _ => (a.id, b.id),
        };

        a.movementID = b.movementID = GameMain.main.GetMovementID();
        a.HideChip(enableCollect: true);
        b.HideChip(enableCollect: true);
        BombMixEffect.Mix(a.chipType, b.chipType, slotB, slotA, targetId, subId, swapDirection);
    }

    private static void NoteWhetherTutorialWasFollowed(Slot a, Slot b)
    {
        var map = BoardManager.main.boardData;
        AppEventManager.m_TempBox.didAreaTutorialPlay =
            !map.HasTutorial ? 0 : map.IsTutorialPair(new BoardPosition(a.x, a.y), new BoardPosition(b.x, b.y)) ? 1 : -1;
    }
}
