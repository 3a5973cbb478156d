namespace Brevant.Frontend;

/// <summary>A window with a title, a message and a button, whose texts the caller gives.</summary>
public class PopupCommon : Popup
{
    public Label? TextTitle { get; set; }
    public Label? TextMessage { get; set; }
    public Label? TextButton { get; set; }

    /// <summary>A text that is missing or empty leaves the window's own.</summary>
    public void SetText(string? title, string? message, string? button = null)
    {
        if (!string.IsNullOrEmpty(title)) TextTitle?.Text = title;
        if (!string.IsNullOrEmpty(message)) TextMessage?.Text = message;
        if (!string.IsNullOrEmpty(button)) TextButton?.Text = button;
    }
}

/// <summary>A question.</summary>
public sealed class PopupCommonYesNo : PopupCommon;

/// <summary>A notice.</summary>
public sealed class PopupCommonInfo : PopupCommon;

/// <summary>A report that something went wrong.</summary>
public sealed class PopupCommonAlarm : PopupCommon;
