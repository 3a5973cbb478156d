/*
 * Drives the wheel and its pointer in two stages. StartWheel makes eight turns at an even speed,
 * then StopWheelAt begins again from zero and slows down to the chosen slot. The run-up is a whole
 * number of turns, so that reset does not show. Both return the tween of the wheel for the caller
 * to wait on, while the pointer runs beside it.
 */
namespace Brevant.Frontend;

// The turning of the wheel, and the pointer that its pegs knock aside.
public sealed partial class PopupDailySpinReward
{
    /// <summary>The slots lie this far apart with the clock, so turning against the clock brings the next one to the top.</summary>
    public const float SlotAngle = 360f / MaxItem;

    private const float duration = 5;
    private const int numOfRotation = 10;
    private const float RunUpAngle = 2880;
    private const float RunUpTime = 1;
    private const float RunUpDelay = 0.01f;
    private const int RunUpKnocks = 64;
    private const float KnockAngle = -36;
    private const float KnockTime = 0.0625f;

    public required Node rouletteBody, selectBar;

    private Sound? loopSound;

    private Tween StartWheel()
    {
        ResetWheel();
        loopSound?.Stop();
        loopSound = SoundSFX.Play("QZ_Lobby_wheel_loop");
        selectBar.TweenLocalRotate(KnockAngle, RunUpTime / RunUpKnocks)
            .SetLoops(RunUpKnocks, LoopType.Yoyo).SetEase(Ease.Linear).SetDelay(RunUpDelay);
        return rouletteBody.TweenLocalRotate(RunUpAngle, RunUpTime).SetEase(Ease.Linear).SetDelay(RunUpDelay);
    }

    private Tween StopWheelAt(int slot)
    {
        ResetWheel();
        loopSound = SoundSFX.Play("QZ_Lobby_wheel_end");

        // Slot 3 gives 83 knocks: 83 * 45 = 3735 degrees, which is ten turns and 135 degrees.
        int knocks = slot + numOfRotation * MaxItem;
        Tween.Progress(selectBar, (knocks + 1) * KnockTime, progress =>
        {
            float done = progress * (knocks + 1);
            // The pointer bends with the fraction of a knock and snaps back at the next, but eases
            // back after the last. With 83 knocks, 82.25 gives -9 and 83.25 gives -27.
            selectBar.LocalRotation = KnockAngle * (done < knocks ? done % 1 : knocks + 1 - done);
        }).SetEase(Ease.OutCirc);

        return rouletteBody.TweenLocalRotate(knocks * SlotAngle, duration).SetEase(Ease.OutCirc);
    }

    private void ResetWheel()
    {
        // Tweens go first, or a running one would overwrite the zero.
        rouletteBody.KillTweens();
        selectBar.KillTweens();
        rouletteBody.LocalRotation = selectBar.LocalRotation = 0;
    }
}
