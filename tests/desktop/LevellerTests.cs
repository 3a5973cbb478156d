/*
 * Feeds stereo sine tones of known loudness through a Leveller, which changes the buffer in place,
 * and compares the peaks or the remaining gain in decibels.
 */
using Brevant.Desktop;

namespace Brevant.Tests;

public class LevellerTests
{
    private const int Rate = 44_100;

    /// <summary>
    /// Each value is repeated for the left and right channel, so one second gives 88,200 floats.
    /// </summary>
    private static float[] Tone(float amplitude, float seconds, float hertz = 440) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate)).SelectMany(i => Enumerable.Repeat(amplitude * MathF.Sin(2 * MathF.PI * hertz * i / Rate), 2))];

    private static float Decibels(float amplitude) => 20 * MathF.Log10(amplitude);

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    [Fact]
    public void LeavesATuneAtItsOwnLevelUntouched()
    {
        var tune = Tone(Wave(-24), 1);
        var heard = tune.ToArray();
        new Leveller(2, Rate).Process(heard);
        Assert.Equal(tune, heard);
    }

    [Theory]
    [InlineData(-6f)]
    [InlineData(6f)]
    [InlineData(20f)]
    public void KeepsAPileOfSoundsUnderTheCeilingFromItsFirstSample(float decibels)
    {
        var pile = Tone(Wave(decibels), 1);
        var leveller = new Leveller(2, Rate);
        leveller.Process(pile);

        Assert.True(Decibels(Peak(pile)) <= Leveller.CeilingDecibels + 0.01f);
        // Rate counts floats here, and with two channels 44,100 of them are half a second, so only
        // the second half is measured, after the gain has had time to fall.
        Assert.True(Decibels(Peak(pile.AsSpan(Rate))) < decibels - 6, "Held for a while, a loud mix is pressed down.");
    }

    [Fact]
    public void LetsGoOfTheGainOnceTheBurstIsOver()
    {
        var leveller = new Leveller(2, Rate);
        leveller.Process(Tone(Wave(-3), 0.5f));
        Assert.True(leveller.GainDecibels < -6);

        leveller.Process(Tone(Wave(-30), 2));
        Assert.True(leveller.GainDecibels > -0.1f);
    }

    /// <summary>
    /// The inverse of Decibels: 20 gives an amplitude of 10, and -6 about 0.5.
    /// </summary>
    private static float Wave(float decibels) => MathF.Pow(10, decibels / 20);
}
