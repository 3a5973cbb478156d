namespace Brevant.Frontend;

/// <summary>Opens the support page. Where there is none, the button hides.</summary>
public sealed class ButtonLinkToCSUrl : Component
{
    public static bool HasAddress => !string.IsNullOrEmpty(Address);

    private static string Address => ServerDataTable.Instance.faqCsUrl;

    public void OnPressButton() => Application.OpenUrl(Address);

    protected override void Start() => Node.SetActive(HasAddress);
}
