namespace Brevant.Frontend;

/// <summary>Holds the templates of the banners, and counts those that are open.</summary>
public sealed class BannerManager : MonoSingleton<BannerManager>
{
    public Template? PrefabBannerList { get; init; }

    public BannerList? m_BannerList { get; private set; }

    public int OpenedBannerCount { get; set; }

    public void Close() => OpenedBannerCount--;

    protected override void Start()
    {
        if (PrefabBannerList is not null) m_BannerList = Node.Create(PrefabBannerList, Node).Get<BannerList>();
    }
}

/// <summary>The templates of the banners.</summary>
public sealed class BannerList : Component
{
    public required Template UpdateNotification { get; init; }
}
