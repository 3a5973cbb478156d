namespace Brevant.Foundation;

// Unix times.
public static partial class Utils
{
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    /// <summary>Whole seconds since the epoch. A local time is not converted first, so it gives local seconds.</summary>
    public static int ConvertToTimestamp(DateTime value) => (int)(value - Epoch).TotalSeconds;

    public static float ConvertToTimestampDouble(DateTime value) => (float)(value - Epoch).TotalSeconds;

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) => Epoch.AddSeconds(unixTimeStamp);
}
