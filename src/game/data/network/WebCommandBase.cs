namespace Brevant.Data;

/// <summary>One request on its way to a server, as the transport sees it.</summary>
public abstract class WebCommandBase
{
    /// <summary>In seconds.</summary>
    public const float DefaultTimeout = 10;

    /// <summary>The fields to post when the request goes as a form; filled by <see cref="Pack"/>.</summary>
    public readonly Dictionary<string, string> dicFormTable = [];

    /// <summary>The full address.</summary>
    public string URL = "";

    /// <summary>The number of the command within its run, from 1.</summary>
    public int CommandKey = -1;

    public float TimeOut = DefaultTimeout;
    public string AES128Key = "";

    /// <summary>Whether <see cref="RequestString"/> is posted as the body, in place of a form.</summary>
    public bool requestBodyJson;

    /// <summary>Whether the transport may send the command again after a failure.</summary>
    public bool IsRetry;

    public bool IsRetComressed;
    public bool IgnoreNetworkOrder;

    /// <summary>The request, once packed.</summary>
    public ReqPacketBase? reqBase;

    /// <summary>The request as JSON, once packed.</summary>
    public string RequestString = "";

    // The raw reply.
    public string? ResponseStringData;
    public byte[]? ResponseByteData;

    /// <summary>Why the server refused the command, in its own words; null when it did not.</summary>
    public string? RefusalReason;

    private readonly KeyCounter keys = Runtime.Current.State<KeyCounter>();

    /// <summary>Readies the request for sending.</summary>
    public abstract void Pack();

    /// <summary>Turns the raw reply into the answer record.</summary>
    public abstract void UnPack(bool compressed);

    /// <summary>Hands the answer to whoever asked.</summary>
    public abstract void Complete();

    public void SetResponseStringData(string text)
    {
        ResponseStringData = text;
        UnPack(IsRetComressed);
    }

    public void SetResponseByteData(byte[] bytes)
    {
        ResponseByteData = bytes;
        UnPack(IsRetComressed);
    }

    public void MakeParam(string url)
    {
        URL = url;
        TimeOut = DefaultTimeout;
        MakeKey();
    }

    /// <summary>Gives the command the next number. A transport may call this from a thread of its own.</summary>
    public void MakeKey()
    {
        lock (keys.GenKeyLock) CommandKey = ++keys.GenKey;
    }

    private sealed class KeyCounter
    {
        public readonly Lock GenKeyLock = new();
        public int GenKey;
    }
}
