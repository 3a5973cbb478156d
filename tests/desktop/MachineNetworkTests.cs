using Brevant.Desktop;

namespace Brevant.Tests;

public sealed class MachineNetworkTests
{
    // A player with no network can always play on the backend inside the game, or on one of this machine.
    [Theory]
    [InlineData("", false)]
    [InlineData("http://127.0.0.1:5870", false)]
    [InlineData("http://localhost:5870/", false)]
    [InlineData("https://game.example.com/", true)]
    public void OnlyAGameServerOnAnotherMachineAsksForTheNetwork(string gameServerUrl, bool isNeeded) =>
        Assert.Equal(isNeeded, MachineNetwork.IsNeededFor(new GameSettings { GameServerUrl = gameServerUrl }));
}
