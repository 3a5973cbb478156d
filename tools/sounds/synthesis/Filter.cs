/*
 * Splits a signal into low, band and high parts; every output method advances the same two states
 * through Step, so each instance takes one call per sample, in order.
 */
namespace Brevant.Sounds;

/// <summary>A state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class Filter(double resonance = 0.707)
{
    private double bandState;
    private double lowState;

    public double LowPass(double input, double hz) => Step(input, hz).Low;

    /// <summary>
    /// Dividing by resonance brings the peak at hz back to a gain of 1.
    /// </summary>
    public double BandPass(double input, double hz) => Step(input, hz).Band / resonance;

    public double HighPass(double input, double hz)
    {
        var (low, band) = Step(input, hz);
        return input - (band / resonance) - low;
    }

    private (double Low, double Band) Step(double input, double hz)
    {
        // The tangent puts the cutoff exactly at hz, which must stay below half of SampleRate,
        // 22050.
        var gain = Math.Tan(Math.PI * hz / Wave.SampleRate);
        var band = (bandState + (gain * (input - lowState))) / (1 + (gain * (gain + (1 / resonance))));
        var low = lowState + (gain * band);
        bandState = (2 * band) - bandState;
        lowState = (2 * low) - lowState;
        return (low, band);
    }
}
