/*
 * Paints jelly onto cells, either during play through PaintJelly or as the level's opening throw
 * through PaintJellyFirst. Both mark the cell in IsPaintedJelly at once and switch its sprite on
 * later, when the effect has run. GenerateJellyLayer has to come first, since ShowJelly does
 * nothing on a cell without a layer. The end of an opening throw also sets isFirstJellyComplete,
 * one value shared by the cells.
 */
namespace Brevant.Board;

// Jelly: a cell is painted once, and stays painted.
public sealed partial class Slot
{
    /// <summary>The time from the splash to the jelly that stays.</summary>
    public const float delayPaintJellyTime = 1.4f;

    private const float jellyEffectSpeed = 1;
    private const float FirstJellyDelay = 1;
    private const float JellyArcHeight = 300;
    private const float JellyArcScale = 3;
    private const float JellySplatTime = 1.9f;

    public SpriteRenderer? JellyLayer;
    public bool IsPaintedJelly;

    /// <summary>Whether the level's opening jelly has landed. Play waits for it.</summary>
    public static bool isFirstJellyComplete
    {
        get => Shared.IsFirstJellyComplete;
        set => Shared.IsFirstJellyComplete = value;
    }

    private bool TakesJelly => !isRailRoad && !IsPaintedJelly && MapData.main.target == GoalTarget.Jelly;

    public void GenerateJellyLayer() => JellyLayer = AttachHidden("JellyLayer");

    public void PaintJelly(bool decreaseCollect)
    {
        if (!TakesJelly) return;

        // Set before the delay, so that a second hit within the 1.4 s is turned away by TakesJelly
        // and the goal is not counted twice.
        IsPaintedJelly = true;
        if (decreaseCollect) GameMain.main.DecreaseCollect(CollectBlockType.Jelly, countPrevValue: false);

        if (SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.JellyLayerMake)?.HangOn(Node) is { } splash)
        {
            foreach (var renderer in splash.GetAllInChildren<SpriteRenderer>()) renderer.SortingLayer = SortingLayers.Default;
            splash.Despawn(delayPaintJellyTime);
        }
        SoundSFX.PlayCap(SFXIndex.JellyMake);
        Invoke(delayPaintJellyTime, ShowJelly);
    }

    /// <summary>Throws the opening jelly from the panel onto this cell. False when the cell takes none.</summary>
    public bool PaintJellyFirst()
    {
        if (!TakesJelly) return false;

        // The goal is not lowered here, unlike in PaintJelly. The result tells the board whether a
        // throw is under way that will set isFirstJellyComplete.
        IsPaintedJelly = true;
        StartRoutine(ThrowFirstJelly());
        return true;
    }

    private void ShowJelly() => JellyLayer?.Enabled = true;

    private IEnumerator<Wait> ThrowFirstJelly()
    {
        yield return Wait.Seconds(FirstJellyDelay);

        SoundSFX.PlayCap(SFXIndex.JellyMake);
        float flightTime = 1 / jellyEffectSpeed;
        if (SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.JellyShoot) is not { } drop)
        {
            // Without a drop to show, the same flight time still passes, so the jelly lands 1 + 1
            // = 2 s after the start either way.
            yield return Wait.Seconds(flightTime);
        }
        else
        {
            drop.Layer = ViewLayer.Effect;
            var start = drop.Position = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.Jelly);
            // The curve bends halfway across and 300 above the higher end: from (0, 500) to (200,
            // 100) the bend is at (100, 800).
            var bend = new Vector3((start.X + Position.X) / 2, Math.Max(start.Y, Position.Y) + JellyArcHeight, 0);
            yield return Tween.Progress(drop, flightTime, progress =>
            {
                drop.Position = Utils.Bezier(progress, start, bend, Position);
                drop.LocalScale = Utils.Bezier(progress, Vector3.One, new Vector3(JellyArcScale), Vector3.One).XY;
            }).SetEase(Ease.Linear);
            drop.Despawn();
        }
        BoardEffects.Show(SpawnStringEffectType.JellySpread, Position, JellySplatTime);
        SoundSFX.PlayCap(SFXIndex.JamDrop);
        ShowJelly();
        // Each throw sets this, so the first one to land is enough to end the wait.
        isFirstJellyComplete = true;
    }
}
