namespace Brevant.Content;

// The words that show which cells are hit.
public sealed partial class Fx
{
    /// <summary>
    /// Lights cells of the board. <paramref name="hitTime"/> gets a cell's distance from the effect in columns and rows,
    /// and gives the seconds after which the cell is hit, or none.
    /// </summary>
    public Fx Cells(Color color, Func<int, int, float?> hitTime, float time = 0.4f) => Add(new CellFlashes(color, hitTime, time));

    /// <summary>Two waves that run both ways along an axis (0 or 90 degrees). They hit a cell at once, then one each step.</summary>
    public Fx Beam(Color main, Color light, float axis, float step, int lanes = 1)
    {
        // The waves run over the chips that they pop, while the lit cells stay under them.
        node.Add(new Fx(order + 1, sortingLayer).After(delay).Facing(axis).Add(new Sweep(main, light, step, lanes)));
        return Cells(main, (x, y) => axis == 0 ? HitTime(x, y) : HitTime(y, x));

        float? HitTime(int along, int across) => Math.Abs(across) <= lanes / 2 ? Math.Max(0, Math.Abs(along) - 1) * step : null;
    }
}
