namespace Brevant.Session;

/// <summary>Shows "so many of so many" with one sprite for each number, from 1 up.</summary>
public sealed class InGameTextDepth : Component
{
    public required Sprite[] SpritesNumberFont;
    public required SpriteRenderer SRCurrentNumber, SRMaxNumber;

    public void SetNumber(int current, int max) =>
        (SRCurrentNumber.Sprite, SRMaxNumber.Sprite) = (SpritesNumberFont[current - 1], SpritesNumberFont[max - 1]);
}
