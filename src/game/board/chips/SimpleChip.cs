/*
 * Handles the crush of a coloured chip and the colour change of a chameleon. SetPowerupChameleon
 * turns a spawned chip into a chameleon; DoDynamic then starts a routine that shows the change,
 * waits and has the board put a chameleon of another colour at the same cell. OnSpawn restores the
 * plain state.
 */
namespace Brevant.Board;

public enum SimpleChipSubType { None, Chameleon }

/// <summary>A plain coloured chip. It may be a chameleon, or give extra moves.</summary>
public class SimpleChip() : Chip(ChipType.SimpleChip)
{
    private const int ExtraMoves = 5;
    private const float CrushEffectTime = 1;
    private const float chameleonChangeDelay = 1;
    private const float ChameleonChangeLead = 0.4f;

    private static readonly Vector3 ChameleonActionOffset = new(0, -22, 0);

    private Node? ObjChameleonIdle;

    public SimpleChipSubType subType { get; private set; }

    /// <summary>Whether crushing the chip gives the player moves.</summary>
    public bool increaseMoveCount { get; init; }

    public void SetPowerupChameleon()
    {
        subType = SimpleChipSubType.Chameleon;
        aniType = IdleAnimationType.Chameleon;
        ObjChameleonIdle ??= SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.ChameleonChipIdle).HangOn(Node);
    }

    /// <summary>Makes a chameleon change its colour.</summary>
    public virtual void DoDynamic()
    {
        if (subType == SimpleChipSubType.Chameleon) StartRoutine(ChameleonChangeRandomColor());
    }

    public override IEnumerator<Wait> DestroyChipFunction()
    {
        BeginRemoval();
        if (increaseMoveCount) GameMain.main.IncreaseMoveCount(ExtraMoves);

        ObjChameleonIdle.Despawn();
        Burst(SpawnStringEffectType.SimpleChipCrushRed, CrushEffectTime);
        yield return Wait.Seconds(GameMain.BlockDropDelayTime);
        Node.Despawn();
    }

    /// <summary>
    /// The idle effect must be forgotten here, or the ??= in SetPowerupChameleon would keep the
    /// despawned one and hang no new one. increaseMoveCount is init-only and stays as it was.
    /// </summary>
    protected override void OnSpawn()
    {
        base.OnSpawn();
        (subType, aniType, ObjChameleonIdle) = (SimpleChipSubType.None, IdleAnimationType.None, null);
    }

    private IEnumerator<Wait> ChameleonChangeRandomColor()
    {
        GameMain.main.chameleonColorChanged++;
        BoardEffects.Show(SpawnStringEffectType.ChameleonChipAction, Position + ChameleonActionOffset, chameleonChangeDelay);
        SoundSFX.Play(SFXIndex.ChameleonChangeColor);
        // The new colour comes 1 - 0.4 = 0.6 seconds in, while the action effect, shown for 1
        // second, is still playing.
        yield return Wait.Seconds(chameleonChangeDelay - ChameleonChangeLead);

        // During the wait the chip may have been crushed or have lost its cell. The change is then
        // dropped, though chameleonColorChanged has already counted it.
        if (destroing || Slot is not { } cell) yield break;

        var board = BoardManager.main;
        board.AddPowerup(cell.x, cell.y, Powerup.Chameleon, board.boardData.GetRandomChipExceptOneColor(id));
    }
}
