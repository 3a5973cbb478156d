using System.Text;
using System.Text.Json;

namespace Brevant.Data;

/// <summary>A command whose answer is a <typeparamref name="T"/>. The handler gets null when the reply holds no such answer.</summary>
public sealed class WebCommand<T> : WebCommandBase where T : ResPacketBase
{
    public readonly string SubUrl;
    public readonly ReqPacketBase req;
    public readonly Action<T?>? OnComplete;
    public T? res;

    internal WebCommand(string url, string subUrl, ReqPacketBase request, Action<T?>? handler, bool tryRetry)
    {
        (SubUrl, req, OnComplete, IsRetry) = (subUrl, request, handler, tryRetry);
        MakeParam(url);
        AES128Key = NetworkManager.Instance.GetPacketKey();
    }

    public WebCommand<T> AES128(string key)
    {
        AES128Key = key;
        return this;
    }

    public override void Pack()
    {
        reqBase = req;
        RequestString = DataJson.Write(req);
        if (requestBodyJson) return;

        using var fields = JsonDocument.Parse(RequestString);
        foreach (var field in fields.RootElement.EnumerateObject()) dicFormTable[field.Name] = field.Value.ToString();
    }

    // Inflating a compressed reply is the transport's work; what arrives here is JSON.
    public override void UnPack(bool compressed) =>
        res = DataJson.TryParse<T>(ResponseStringData ?? Encoding.UTF8.GetString(ResponseByteData ?? []), "WebCommand.UnPack");

    public override void Complete()
    {
        if (OnComplete is null || OnComplete.Target is Component { Node.IsDestroyed: true }) return;
        if (res is { crypt_fail: <= 0 } && res.IsError()) return;

        OnComplete(res);
    }
}

/// <summary>Builds commands.</summary>
public static class WebCommand
{
    /// <summary>A form for the game server or, with <paramref name="testMapTool"/>, for the level server.</summary>
    public static WebCommand<T> MakeForm<T>(
        string subUrl, ReqPacketBase request, Action<T?>? handler,
        bool testMapTool = false, bool tryRetry = false, bool ignoreNetworkOrder = false)
        where T : ResPacketBase
    {
        var server = testMapTool ? NetworkManager.Instance.MapToolURL : NetworkManager.Instance.URL;
        return new(server + subUrl, subUrl, request, handler, tryRetry)
        {
            IsRetComressed = request.zip == 1,
            IgnoreNetworkOrder = ignoreNetworkOrder,
        };
    }

    /// <summary>A form that the editor sends to the level server.</summary>
    public static WebCommand<T> MakeFormForMapTool<T>(string subUrl, ReqPacketBase request, Action<T?>? handler, bool tryRetry = false)
        where T : ResPacketBase =>
        new($"{NetworkManager.Instance.MapToolURL}{subUrl}?is_mobile=m", subUrl, request, handler, tryRetry);

    /// <summary>A JSON body for the game server.</summary>
    public static WebCommand<T> MakeCommand<T>(string subUrl, ReqPacketBase request, Action<T?>? handler, bool tryRetry = false)
        where T : ResPacketBase =>
        new(NetworkManager.Instance.URL + subUrl, subUrl, request, handler, tryRetry) { requestBodyJson = true };

    /// <summary>The UTF-16 code units of a text, low byte first.</summary>
    public static byte[] GetBytes(string text) => [.. text.SelectMany(unit => new[] { (byte)unit, (byte)(unit >> 8) })];

    internal static void SendToGameServer<T>(string subUrl, ReqPacketBase request, Action<T?>? handler) where T : ResPacketBase =>
        NetworkManager.Instance.StartNetwork(MakeForm(subUrl, request, handler));

    internal static void SendToLevelServer<T>(string subUrl, ReqPacketBase request, Action<T?> handler, bool tryRetry = false)
        where T : ResPacketBase =>
        NetworkManager.Instance.StartNetwork(MakeFormForMapTool(subUrl, request, handler, tryRetry));
}
