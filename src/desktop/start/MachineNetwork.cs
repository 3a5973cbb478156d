using System.Net.NetworkInformation;

namespace Brevant.Desktop;

/// <summary>Whether this machine is on a network, as the system reports it.</summary>
public sealed class MachineNetwork : IReachability, IDisposable
{
    private volatile bool isUp = NetworkInterface.GetIsNetworkAvailable();

    public MachineNetwork() => NetworkChange.NetworkAvailabilityChanged += Note;

    public bool IsReachable => isUp;

    /// <summary>Only a game server on another machine needs a network.</summary>
    public static bool IsNeededFor(GameSettings settings) =>
        settings.GameServer != GameSettings.EmbeddedGameServer
        && Uri.TryCreate(settings.GameServer, UriKind.Absolute, out var server) && !server.IsLoopback;

    public void Dispose() => NetworkChange.NetworkAvailabilityChanged -= Note;

    private void Note(object? sender, NetworkAvailabilityEventArgs change) => isUp = change.IsAvailable;
}
