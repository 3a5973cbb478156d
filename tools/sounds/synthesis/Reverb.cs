namespace Brevant.Sounds;

/// <summary>The dark, short echo of a sea cave: damped combs side by side, then all-pass filters in a row.</summary>
/// <param name="spread">Samples added to every delay; a different value for each ear makes the echo wide.</param>
internal sealed class Reverb(int spread)
{
    private const double Feedback = 0.8;
    private const double Damping = 0.45;
    private const double Diffusion = 0.5;

    // Primes, so that the echoes never line up and ring.
    private static readonly int[] CombLengths = [1103, 1201, 1297, 1381, 1471, 1559, 1657, 1753];
    private static readonly int[] DiffuserLengths = [563, 431, 331, 211];

    private readonly double[][] combs = [.. CombLengths.Select(length => new double[length + spread])];
    private readonly double[][] diffusers = [.. DiffuserLengths.Select(length => new double[length + spread])];
    private readonly double[] damped = new double[CombLengths.Length];
    private int position;

    public double Next(double input)
    {
        var output = 0.0;
        for (var i = 0; i < combs.Length; i++)
        {
            ref var delayed = ref combs[i][position % combs[i].Length];
            output += delayed / combs.Length;
            damped[i] = double.Lerp(delayed, damped[i], Damping);
            delayed = input + (damped[i] * Feedback);
        }

        foreach (var diffuser in diffusers)
        {
            ref var delayed = ref diffuser[position % diffuser.Length];
            var fed = output + (delayed * Diffusion);
            output = delayed - (fed * Diffusion);
            delayed = fed;
        }

        position++;
        return output;
    }
}
