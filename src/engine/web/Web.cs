namespace Brevant.Engine;

/// <summary>The current run's way to web servers. In a run that was given no <see cref="WebConnection"/>, every request fails.</summary>
public static class Web
{
    /// <summary>Starts a request. Whatever becomes of it, <paramref name="done"/> runs once, at the start of a later frame.</summary>
    public static void Send(WebRequest request, Action<WebReply> done)
    {
        if (Runtime.Current.FindService<WebConnection>() is { } connection) connection.Send(request, done);
        else Runtime.Current.Post(() => done(WebReply.Failure("There is no connection.")));
    }

    /// <summary>Steps that send a request and wait for it. If their routine ends first, the reply is dropped.</summary>
    public static IEnumerator<Wait> Fetch(WebRequest request, Action<WebReply>? done = null)
    {
        WebReply? reply = null;
        Send(request, arrived => reply = arrived);
        while (reply is null) yield return Wait.Frame;
        done?.Invoke(reply);
    }
}
