namespace Brevant.Data;

// The rows of the game tables. Their field names are their JSON keys.

/// <summary>A row of the coin shop.</summary>
public sealed class PacketDataSpecCoin
{
    /// <summary>The row id.</summary>
    public int lid;

    public int coin;
    public float price;
    public float rate;
    public int mark;
    public int view;
    public int secret_sale_add;
    public int coin_shop_add;
}

/// <summary>The item shop.</summary>
public sealed class PacketDataSpecItem
{
    public PacketDataSpecItemData?[]? shop_ingame;
}

/// <summary>A row of the item shop: one pack, priced in coins.</summary>
public sealed class PacketDataSpecItemData
{
    /// <summary>The item id.</summary>
    public int iid;

    /// <summary>The <see cref="ServerItemIndex"/> of the booster that the pack holds.</summary>
    public int iid_seq;

    public string item_name = "";
    public string description = "";
    public string message = "";
    public int item_type;

    /// <summary>From 2 on, which badge the row wears in the store.</summary>
    public int mark;

    public int normal_cnt;
    public int normal_price;
    public int price_type;

    /// <summary>1 when the sale count and price hold in place of the normal ones.</summary>
    public int onsale;

    public int sale_cnt;
    public int sale_price;
    public int sale_rate;
    public int unlock_level;
    public int unlock_point;
    public int use;
}

/// <summary>A row of the option table.</summary>
public sealed class PacketDataOption
{
    public string? option_id;
    public string? option_value;
}

/// <summary>A table that says whether the server could supply it.</summary>
public class PacketDataBase
{
    public const string ResultSuccess = "success";

    public int error;
    public string? result;

    public bool IsError() => result != ResultSuccess;
}

/// <summary>The language table.</summary>
public sealed class PacketDataLanguage : PacketDataBase
{
    public PacketDataLanguageData[]? mobile_lang;
}

/// <summary>A row of the language table.</summary>
public sealed class PacketDataLanguageData
{
    public string? lang_key;
    public string? lang_value;
}

/// <summary>The version that the server holds of one table.</summary>
public sealed class PacketDataTableVersion
{
    public int seq;
    public string? table_name;
    public int table_version;
}
