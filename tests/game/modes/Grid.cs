namespace Brevant.Tests;

/// <summary>Pictures of the whole grid, for modes that need all of it.</summary>
internal static class Grid
{
    public static string Of(Func<int, int, string> cell) => string.Join('\n', Enumerable.Range(0, MapData.MaxHeight).Reverse()
        .Select(y => string.Join(' ', Enumerable.Range(0, MapData.MaxWidth).Select(x => cell(x, y)))));
}
