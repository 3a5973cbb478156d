/*
 * Checks that the form of the level test scene starts loading for a speed of 1.5, but not for a
 * word or for a first level of 0 or 101.
 */
using Brevant.Content;

namespace Brevant.Tests;

public sealed class LevelTestSceneTests
{
    [Theory]
    [InlineData("Speed", "1.5", true)]
    [InlineData("Speed", "fast", false)]
    [InlineData("First level", "0", false)]
    [InlineData("First level", "101", false)]
    public void ATestStartsOnlyFromASensibleForm(string field, string text, bool starts)
    {
        using var game = new HeadlessGame(firstScene: SceneNames.LevelTest);

        game.TypeInto(field, text);
        game.Click("Start");

        Assert.Equal(starts, UIManager.Instance.IsModalLoading);
    }
}
