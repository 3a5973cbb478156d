/*
 * Measures a decoded clip once, when the object is made, and holds the figures against its recipe.
 * Fault names only the first limit that is broken. ToString prints a row whose column widths match
 * Heading.
 */
namespace Brevant.Sounds;

/// <summary>What a finished file measures when it is decoded, held against its recipe.</summary>
internal sealed class Inspection(Recipe recipe, float[][] decoded)
{
    public const string Heading = "clip                             seconds    peak  loudness  seam";

    private const double HighestPeakDecibels = -6;
    private const double LoudnessToleranceDecibels = 3;
    private const double LargestSeam = 1.5;

    private readonly int length = decoded[0].Length;
    private readonly double peak = Meter.Peak(decoded);
    private readonly double loudness = Meter.Loudness(decoded);
    private readonly double? seam = recipe.Loops ? Meter.Seam(decoded) : null;

    /// <summary>What is wrong with the file, or null.</summary>
    public string? Fault
    {
        get
        {
            if (peak > HighestPeakDecibels) return "peaks too high";
            // A level's number is its decibel value, so Clear, at -22, passes from -25 to -19.
            if (Math.Abs(loudness - (int)recipe.Level) > LoudnessToleranceDecibels) return "misses its level";
            if (recipe.Loops && length != Wave.Samples(recipe.Seconds)) return $"decodes to {length} samples, not {Wave.Samples(recipe.Seconds)}";
            // The seam is null for a clip that does not loop, and null never compares as greater,
            // so such a clip passes.
            return seam > LargestSeam ? "clicks at its seam" : null;
        }
    }

    public override string ToString() =>
        $"{recipe.Name,-32}{(double)length / Wave.SampleRate,8:0.00}{peak,8:0.0}{loudness,10:0.0}{seam,6:0.00}  {Fault}".TrimEnd();
}
