namespace Brevant.Foundation;

/// <summary>Colours the letters of the label on its node from top to bottom.</summary>
public sealed class Gradient : Component, ITextEffect
{
    private const int CornersPerGlyph = 6;

    public Color topColor { get; set; } = Color.White;
    public Color bottomColor { get; set; } = Color.Black;

    /// <summary>0.5 gives each end its own colour. More draws the top colour downwards, and less the bottom colour upwards.</summary>
    public float Offset { get; set; } = 0.5f;

    public void ChangeColor(Color top, Color bottom) => (topColor, bottomColor) = (top, bottom);

    public void ModifyMesh(Span<Color> corners)
    {
        if (IsActiveAndEnabled) ModifyVertices(corners);
    }

    public void ModifyVertices(Span<Color> corners)
    {
        var top = Color.Lerp(bottomColor, topColor, Math.Clamp(Offset + 0.5f, 0, 1));
        var foot = Color.Lerp(topColor, bottomColor, Math.Clamp(1.5f - Offset, 0, 1));
        for (int i = 0; i < corners.Length; i++) corners[i] = i % CornersPerGlyph is 0 or 1 or 5 ? top : foot;
    }
}
