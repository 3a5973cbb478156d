namespace Brevant.Board;

/// <summary>One entry of the idle scheduler, shared by every object that plays it.</summary>
public sealed class AnimationProperty
{
    public const int EveryObject = -1;

    /// <summary>The plays begun in this pass; objects stagger themselves by it.</summary>
    public int aniCount;

    public bool isLoop;

    /// <summary>How many times each chosen object plays.</summary>
    public int numOfAni = 1;

    /// <summary>How many objects are chosen.</summary>
    public int numOfAniObj = EveryObject;

    /// <summary>How long the scheduler stays on this entry, in seconds.</summary>
    public float time;
}
