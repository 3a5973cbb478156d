namespace Brevant.Frontend;

/// <summary>The banner for a cleared level.</summary>
public sealed class PopupGameMessageClear : PopupGameMessage;
