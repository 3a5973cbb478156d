namespace Brevant.Data;

// What the game server and the level server answer. The field names are the JSON keys.

/// <summary>What every answer holds.</summary>
public class ResPacketBase
{
    public int crypt_fail;
    public int network_result;
    public int order;
    public string originalJson = "";

    /// <summary>Whether the answer reports a failure. Most kinds of answer cannot.</summary>
    public virtual bool IsError() => false;
}

/// <summary>The versions of the server's tables.</summary>
public sealed class ResPacketCheckTableVersion : ResPacketBase
{
    public PacketDataTableVersion[]? m_DATA_VERSION;
}

/// <summary>The language table of one language.</summary>
public sealed class ResPacketLanguage : ResPacketBase
{
    public PacketDataLanguage? m_SPEC_LANG;

    public override bool IsError() => m_SPEC_LANG?.IsError() ?? true;
}

/// <summary>The game tables. One that the server did not send is null.</summary>
public sealed class ResPacketLoadGameTable : ResPacketBase
{
    public PacketDataSpecCoin[]? m_SPEC_COIN;
    public PacketDataSpecItem? m_SPEC_ITEM;
    public PacketGameLevelData[]? m_SPEC_GAME;
    public PacketGameMapData[]? m_SPEC_MAP;
    public PacketDataOption[]? m_SPEC_OPTION;
}

/// <summary>Level headers.</summary>
public sealed class ResPacketLoadGameData : ResPacketBase
{
    public PacketGameLevelData[]? game;
}

/// <summary>Sub-map records.</summary>
public sealed class ResPacketLoadMapData : ResPacketBase
{
    public PacketGameMapData[]? map;
}

/// <summary>A level header was saved. <see cref="mid"/> is never empty in a true answer.</summary>
public sealed class ResPacketSaveGameData : ResPacketBase
{
    public string mid = "";
}

/// <summary>A sub-map was saved, or a level's sub-maps were cleared. <see cref="mid"/> is never empty in a true answer.</summary>
public sealed class ResPacketSaveMapData : ResPacketBase
{
    public string mid = "";
}
