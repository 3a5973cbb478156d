namespace Brevant.Data;

/// <summary>Takes the commands for the game server and the level server, packs them and hands them to the transport.</summary>
public sealed class NetworkManager : MonoSingleton<NetworkManager>
{
    /// <summary>The base address of the game server.</summary>
    public string URL = GameSettings.Current.GameServer;

    /// <summary>The base address of the level server.</summary>
    public string MapToolURL = GameSettings.Current.LevelServer;

    /// <summary>The command that was completed last, so that a handler can tell why it got no answer.</summary>
    public WebCommandBase? lastCmd;

    public string PacketKey { get; set; } = "";

    public bool EncryptOn { get; set; }

    public bool IsConnecting { get; set; }

    public string GetPacketKey() => EncryptOn ? PacketKey : "";

    public void StartNetwork(WebCommandBase cmd)
    {
        IsConnecting = true;
        PushWebCommand(cmd);
    }

    /// <summary>Packs and posts a command. While the network is offline it is dropped without a word.</summary>
    public void PushWebCommand(WebCommandBase cmd)
    {
        if (IRVManager.Instance.CurrentNetStatus == IRVManager.NetStatus.Offline)
        {
            StopNetwork();
            return;
        }

        cmd.Pack();
        POST(cmd);
    }

    /// <summary>Ends the network work. The player is not told, whatever the caller asks for.</summary>
    public void StopNetwork(string message = "", WebCommandBase? cmd = null, bool showErrorPopup = false)
    {
        IsConnecting = false;
        StopAllRoutines();
    }

    /// <summary>Hands a command to the run's transport. In a run that was provided none, it goes nowhere.</summary>
    public void POST(WebCommandBase cmd) => Runtime.Current.FindService<IWebTransport>()?.Post(cmd);
}
