namespace Brevant.Content;

/// <summary>The way that winds up a stage's map. x counts from the map's middle, y from its foot, and pages from 0 at the foot.</summary>
internal static class MapPath
{
    public const int LevelsPerPage = 10;
    public const int PageCount = Stages.LevelsPerStage / LevelsPerPage;
    public const int PagesPerZone = 2;
    public const float PageHeight = 1200;
    public const float Height = PageCount * PageHeight;

    /// <summary>The length of a page's path, in steps of equal length. Every level stands on a step.</summary>
    public const int StepsPerPage = LevelsPerPage * StepsPerLevel;

    public const int StepsPerLevel = 6;

    private const float Swing = 200;
    private const float SwingChange = 34;
    private const float SwingChangePeriod = 2900;
    private const float BendHeight = PageHeight / 3;
    private const int Samples = 120;

    // The first and the last level keep clear of the ends of the map, where the interface lies.
    private const float FootRoom = 150;
    private const float HeadRoom = 190;

    public static float XAt(float y) =>
        (Swing + SwingChange * MathF.Sin(y / SwingChangePeriod * MathF.Tau)) * MathF.Sin(y / BendHeight * MathF.PI);

    /// <summary>The unit vector to the left of the path.</summary>
    public static Vector2 NormalAt(float y) => Vector2.Normalize(new Vector2(-2, XAt(y + 1) - XAt(y - 1)));

    /// <summary>The heights at which a page's path is furthest to one side.</summary>
    public static IEnumerable<float> BendsOf(int page)
    {
        for (float y = BendHeight / 2; y < PageHeight; y += BendHeight) yield return page * PageHeight + y;
    }

    /// <summary>The step on which a level of a page stands, by its place there from 0.</summary>
    public static int StepOf(int place) => place * StepsPerLevel + StepsPerLevel / 2;

    /// <summary>The steps of a page, from its first to the one that it shares with the next page.</summary>
    public static Vector2[] StepsOf(int page)
    {
        float foot = page * PageHeight + (page == 0 ? FootRoom : 0);
        float head = (page + 1) * PageHeight - (page == PageCount - 1 ? HeadRoom : 0);
        Span<float> lengths = stackalloc float[Samples + 1];
        for (int i = 1; i <= Samples; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(PointAt(i - 1), PointAt(i));

        var steps = new Vector2[StepsPerPage + 1];
        for (int step = 0, sample = 0; step <= StepsPerPage; step++)
        {
            float length = lengths[Samples] * step / StepsPerPage;
            while (sample < Samples - 1 && lengths[sample + 1] < length) sample++;
            steps[step] = PointAt(sample + (length - lengths[sample]) / (lengths[sample + 1] - lengths[sample]));
        }

        return steps;

        Vector2 PointAt(float sample)
        {
            float y = float.Lerp(foot, head, sample / Samples);
            return new Vector2(XAt(y), y);
        }
    }
}
