namespace Brevant.Board;

/// <summary>The idle animations of the board: what they are called, and which of them never stop.</summary>
public sealed partial class AnimationController : MonoSingleton<AnimationController>
{
    public const string IdleAnimationName = "SetIdle";
    public const string IdleStopAnimationName = "StopIdle";
    public const string NoAnimationName = "NoMotion";

    /// <summary>The stagger between the objects of one entry, in seconds.</summary>
    public const float AnimationTerm = 0.1f;

    private static readonly IdleAnimationType[] listLoopAnimation =
    [
        IdleAnimationType.ColorHVBomb, IdleAnimationType.SimpleBomb, IdleAnimationType.SmallCandy,
        IdleAnimationType.Rainbow, IdleAnimationType.Chameleon, IdleAnimationType.BoardLine,
    ];

    public static bool IsRegistedLoopAnimation(IdleAnimationType type) => listLoopAnimation.Contains(type);
}
