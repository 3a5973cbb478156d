/*
 * Takes in a rolled candy: GoalIn tells GameMain, shows the entry effect and, when the level has
 * the pocket goal, sends a candy flying to the goal's icon. The sound and the arrival effect do
 * not react to the landing; they are timed by GetThrowingTime from the pocket's position, where
 * the candy starts. Crushes do nothing to the block.
 */
namespace Brevant.Board;

/// <summary>A hole that swallows every small candy that rolls into it, and sends it to the panel.</summary>
public sealed class Pocket : BlockInterface
{
    private const float EntryEffectTime = 1.667f;
    private const float FinishEffectTime = 0.8f;
    private const float SwellDelay = 0.1f;
    private const float ArrivalSoundLead = 0.15f;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void Initialize() => FillCell();

    public override void BlockCrush(int fromCrushId, int subId) { }

    /// <param name="direction">The way the candy was rolling.</param>
    public void GoalIn(Side direction)
    {
        var session = GameMain.main;
        session.PrevThrowCollectItem(CollectBlockType.PocketCandy);
        BoardEffects.Show(EntryEffect(direction), Position, EntryEffectTime);
        SoundSFX.PlayCap(SFXIndex.PocketballGoalIn);

        // Without that goal the panel has no icon to fly to.
        if (session.countOfEachTargetCount[(int)CollectBlockType.PocketCandy] == 0) return;

        var candy = SpawnStringGamePlaying.GetSpawnObject(SpawnStringGamePlayingType.PocketCollect);
        candy?.Position = Position;
        float flightTime = GameMain.GetThrowingTime(Position);
        // With a flight of 0.8 seconds the sound starts at 0.65 and the arrival effect at 0.8.
        SoundSFX.PlayCapDelay(this, flightTime - ArrivalSoundLead, SFXIndex.PocketballReachedTarget);
        session.ThrowCollectItem(candy, CollectBlockType.PocketCandy, SwellDelay);
        Invoke(flightTime, ShowArrival);
    }

    /// <summary>
    /// The effects are named for the side at which the candy comes in, opposite to the way it
    /// rolls: rolling toward Top, it enters at the bottom. Left and any other value share the last
    /// case.
    /// </summary>
    private static SpawnStringEffectType EntryEffect(Side direction) => direction switch
    {
        Side.Top => SpawnStringEffectType.PocketGoalInBottom,
        Side.Bottom => SpawnStringEffectType.PocketGoalInTop,
        Side.Right => SpawnStringEffectType.PocketGoalInLeft,
        _ => SpawnStringEffectType.PocketGoalInRight,
    };

    private static void ShowArrival()
    {
        // The icon's position is looked up on arrival, not at launch.
        var icon = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.PocketCandy);
        BoardEffects.Show(SpawnStringEffectType.PocketCollectFinish, icon, FinishEffectTime);
    }
}
