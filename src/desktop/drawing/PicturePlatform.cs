namespace Brevant.Desktop;

/// <summary>A headless machine that measures text with the window's font, for runs of which pictures are taken.</summary>
public sealed class PicturePlatform : HeadlessPlatform
{
    public PicturePlatform(int width = 640, int height = 1136) => WindowSize = new Vector2(width, height);

    public override float MeasureText(ReadOnlySpan<char> text) => Lettering.Measure(text);
}
