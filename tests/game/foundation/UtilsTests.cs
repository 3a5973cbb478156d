/*
 * Checks the helpers for curves, Unix time and grouped numbers at their edges: beyond the ends,
 * before the epoch and under a foreign culture.
 */
using System.Globalization;

namespace Brevant.Tests;

public sealed class UtilsTests
{
    /// <summary>
    /// Halfway, x is 0.5 × 2 + 0.25 × 8 = 3. Without the clamp, t = 2 would give -8 + 32 = 24
    /// instead of 8.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.5f, 3)]
    [InlineData(2, 8)]
    public void ACurvePointIsClampedToItsEnds(float t, float expectedX)
    {
        var point = Utils.Bezier(t, Vector3.Zero, new Vector3(2, 4, 0), new Vector3(8, 0, 0));
        Assert.Equal(expectedX, point.X, 4);
    }

    [Fact]
    public void TimesCountWholeSecondsFromTheEpochAndNumbersKeepTheirSignWhateverTheCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German groups digits with dots, so the expected commas show that the culture is
            // ignored. Minus 1.5 seconds gives -1, cut towards zero.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(
                (0, -1, 90, "1,234,567", "-1,234", "0"),
                (Utils.ConvertToTimestamp(Utils.Epoch), Utils.ConvertToTimestamp(Utils.Epoch.AddSeconds(-1.5)),
                    Utils.ConvertToTimestamp(new DateTime(1970, 1, 1, 0, 1, 30, DateTimeKind.Local)),
                    Utils.GetCurrencyNumberString(1234567), Utils.GetCurrencyNumberString(-1234), Utils.GetCurrencyNumberString(0)));
            Assert.Equal(Utils.Epoch.AddSeconds(86400), Utils.UnixTimeStampToDateTime(86400));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
