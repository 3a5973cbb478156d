namespace Brevant.Frontend;

/// <summary>The button that opens the settings.</summary>
public sealed class UIOptionButton : Component
{
    /// <summary>Where the settings are opened from.</summary>
    public enum OptionMenuType { Lobby, Game }

    public OptionMenuType optionMenuType { get; init; }

    public void OnPressMainButton()
    {
        if (GameMain.Existing?.CanIWait() == true) UIManager.Instance.CancelBooster();
        var popup = PopupManager.Instance.Open(PopupType.PopupSetting, enableBackCloseButton: true, enableBlocking: true);
        (popup as PopupSetting)?.SetPopup(optionMenuType);
    }
}
