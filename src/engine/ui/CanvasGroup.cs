namespace Brevant.Engine;

/// <summary>Fades or switches off a whole branch of a canvas.</summary>
public sealed class CanvasGroup : Component, ICanvasEffect, ITinted
{
    /// <summary>Multiplies the colour of everything in the branch.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Off, the widgets in the branch do not answer, but still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the pointer goes through the branch.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    void ICanvasEffect.Apply(DrawList list) => list.Tint *= Color;
}
