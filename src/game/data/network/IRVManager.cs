namespace Brevant.Data;

/// <summary>Whether the network can be reached. The game takes it that it always can.</summary>
public sealed class IRVManager : MonoSingleton<IRVManager>
{
    public enum NetStatus
    {
        Offline = 0,
        NetVerified = 4,
    }

    public NetStatus CurrentNetStatus => NetStatus.NetVerified;
}
