namespace Brevant.Data;

/// <summary>Carries packed commands to their server.</summary>
public interface IWebTransport
{
    /// <summary>
    /// Sends a command. When a reply comes, the transport hands it to <see cref="WebCommandBase.SetResponseStringData"/>
    /// and calls <see cref="WebCommandBase.Complete"/>, on the game's thread. When none comes, it only calls the latter.
    /// </summary>
    void Post(WebCommandBase command);
}
