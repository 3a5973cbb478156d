namespace Brevant.Foundation;

/// <summary>The languages of the string table. The names are its column names and the suffixes of the sprite sets.</summary>
public enum LanguageCode
{
    en,
    kr,
    jp,
    ch,
    de,
    fr,
    ru,
}
