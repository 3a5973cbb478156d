namespace Brevant.Frontend;

/// <summary>The way in which the windows of a level come up from below the screen.</summary>
internal static class PopupSlide
{
    /// <summary>The local y that is <paramref name="depth"/> below the screen's lower edge.</summary>
    public static float Below(Node view, float depth) => -(view.GetInParents<Canvas>()?.Node.Rect.Size.Y ?? Screen.Height) / 2 - depth;

    public static Tween In(Node view, float depth, float restY, float duration)
    {
        view.SetLocalPosition(0, Below(view, depth), 0);
        return view.TweenLocalMoveY(restY, duration).SetEase(Ease.OutCubic);
    }
}
