namespace Brevant.Engine;

/// <summary>The program as a whole, and the machine it runs on.</summary>
public static class Application
{
    public static Platform Platform => Runtime.Current.Platform;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => Runtime.Current.IsQuitRequested = true;

    /// <summary>Opens a web page in the user's browser. Anything but an http or https address is refused.</summary>
    public static void OpenUrl(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https") Platform.OpenUrl(uri);
        else Log.Warning($"'{address}' is not a web address.");
    }
}

/// <summary>
/// A component that must be asked before the user's closing of the window ends the run, active or not: one that holds
/// work which closing would lose.
/// </summary>
public interface ICloseGuard
{
    /// <summary>True keeps the run going. The guard then quits it itself, or not, as the user decides.</summary>
    bool HoldsClose();
}

/// <summary>The picture that the player sees, in pixels.</summary>
public static class Screen
{
    public static Vector2 Size => Vector2.Max(Application.Platform.ScreenSize, Vector2.One);
    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static bool IsPortrait => Width < Height;
}
