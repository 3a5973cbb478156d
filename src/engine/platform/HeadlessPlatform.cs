namespace Brevant.Engine;

/// <summary>A machine with no window, no speaker and a calendar that only moves when it is told to.</summary>
public class HeadlessPlatform : Platform
{
    private const float AverageLetterWidth = 0.62f;

    public Vector2 WindowSize { get; set; } = new(640, 1136);
    public DateTime Date { get; set; } = new(2030, 6, 3, 12, 0, 0, DateTimeKind.Local);
    public SilentAudio Speaker { get; } = new();
    public List<Uri> OpenedUrls { get; } = [];

    public override Vector2 ScreenSize => WindowSize;
    public override DateTime Now => Date;
    public override DateTime UtcNow => DateTime.SpecifyKind(Date, DateTimeKind.Utc);
    public override string Clipboard { get; set; } = "";
    public override IAudioDevice Audio => Speaker;
    public override string SystemLanguage => "English";
    public override string DeviceName => "Headless";
    public override string DeviceId => "headless";

    public override float MeasureText(ReadOnlySpan<char> text) => text.Length * AverageLetterWidth;

    /// <summary>With nobody watching, no moment is better than another, and the collector is left to choose its own.</summary>
    public override void ReleaseUnusedResources() { }

    public override void OpenUrl(Uri address) => OpenedUrls.Add(address);
}
