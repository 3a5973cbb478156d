namespace Brevant.Frontend;

// The stars land one by one, each as a burst that later gives way to the star itself and its glow.
public sealed partial class PopupGameStart
{
    private const float FirstStarDelay = 0.5f;
    private const float StarInterval = 0.5f;
    private const float StarSoundDelay = 0.25f;
    private const float BurstTime = 0.667f;
    private const float GlowDelay = 0.1f;

    public required Node starRoot;
    public required Image[] ObjsStar;
    public required Template PrefabGetStarEffect, PrefabStarIdleEffect;

    /// <summary>The last star that was shown before more were added.</summary>
    public int beforeStarIndex;

    private Routine? landing;

    /// <summary>Lands the stars above <see cref="beforeStarIndex"/>, and leaves the earlier ones alone.</summary>
    public IEnumerator<Wait> waitGetStarEffectForAdd(float delay, int starCount) =>
        waitGetStarEffect(delay, starCount, beforeStarIndex + 1);

    protected override void Update()
    {
        // For whoever works on the effect: plays it again in full.
        if (Input.TypedText is "y" or "Y") LandStars(ObjsStar.Length);
    }

    private void LandStars(int starCount)
    {
        landing?.Stop();
        landing = StartRoutine(waitGetStarEffect(FirstStarDelay, starCount, first: 0));
    }

    private IEnumerator<Wait> waitGetStarEffect(float delay, int starCount, int first)
    {
        yield return Wait.Seconds(delay);
        ClearStars(first);
        for (int i = first; i < ObjsStar.Length; i++)
        {
            if (i < starCount)
            {
                ObjsStar[i].Enabled = false;
                ObjsStar[i].Node.SetActive(true);
                Node.Create(PrefabGetStarEffect, ObjsStar[i].Node);
                SoundSFX.Play(SFXIndex.GameClearPopupStar1 + i, delay: StarSoundDelay);
            }
            yield return Wait.Seconds(StarInterval);
        }

        yield return Wait.Seconds(BurstTime);
        var landed = ObjsStar.Take(starCount).Skip(first).ToList();
        foreach (var star in landed)
        {
            star.Node.DestroyChildren();
            star.Enabled = true;
        }

        yield return Wait.Seconds(GlowDelay);
        foreach (var star in landed) Node.Create(PrefabStarIdleEffect, star.Node);
    }

    private void ClearStars(int first = 0)
    {
        foreach (var star in ObjsStar.Skip(first))
        {
            star.Node.DestroyChildren();
            star.Node.SetActive(false);
        }
    }
}
