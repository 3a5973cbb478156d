namespace Brevant.Foundation;

/// <summary>Sets labels from the language table.</summary>
public static class UGuiExtension
{
    public static void SetLangValue(this Label text, string key) => ServerDataTable.Instance.SetLangValue(text, key);
}
