namespace Brevant.Engine;

/// <summary>Scales the canvas on its node to a reference size. Without one, a canvas unit is a unit of its camera.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; init; } = new(640, 960);

    /// <summary>0 keeps the reference width and 1 the reference height. None shows at least the reference size both ways.</summary>
    public float? MatchWidthOrHeight
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled) FitCanvas();
        }
    }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceResolution;
            return MatchWidthOrHeight is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : Math.Min(ratio.X, ratio.Y);
        }
    }

    protected override void OnEnable() => FitCanvas();

    private void FitCanvas() => Node.Get<Canvas>()?.Fit();
}
