namespace Brevant.Foundation;

/// <summary>The store that a build is made for.</summary>
public enum StoreMarket
{
    Unknown,
    GooglePlay,
    AppStore,
    AmazonStore,
    OneStore,
}
