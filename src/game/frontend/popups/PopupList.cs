/*
 * Looks up popup templates by type for PopupManager; a type listed twice makes the constructor
 * throw.
 */
namespace Brevant.Frontend;

/// <summary>The table of popup templates.</summary>
public sealed class PopupList(IEnumerable<(PopupType Type, Template Template)> entries) : Component
{
    private readonly Dictionary<PopupType, Template> dicPopupList = entries.ToDictionary();

    public IReadOnlyCollection<PopupType> Types => dicPopupList.Keys;

    /// <summary>
    /// An unlisted type gives null, and PopupManager.Open then opens nothing.
    /// </summary>
    public Template? GetPopup(PopupType type) => dicPopupList.GetValueOrDefault(type);
}
