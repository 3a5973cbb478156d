using System.Globalization;

namespace Brevant.Board;

/// <summary>A number of points that floats up from where they were won.</summary>
public sealed class ScoreEffect : Component
{
    public const float TweenTimeValue = 1.2f;
    public const int MaxDigits = 6;

    private const float TweenPosYValue = 60;
    private const int BigScore = 2000;
    private const float BigScale = 1.4f;

    /// <summary>Draws the digits, at most <see cref="MaxDigits"/> of them, in the colour of an id 0-5.</summary>
    public required Action<string, int> ShowDigits { get; init; }

    public static void SetScoreEffect(int score, Vector3 position, int colorId)
    {
        if (BoardEffects.Show(SpawnStringEffectType.ScoreEffect, position, TweenTimeValue) is not { } node) return;

        node.Layer = ViewLayer.Effect;
        node.LocalScale = new Vector2(score >= BigScore ? BigScale : 1);
        node.Require<ScoreEffect>().StartScoreEffect(score, colorId);
    }

    private void StartScoreEffect(int score, int colorId)
    {
        string digits = score.ToString(CultureInfo.InvariantCulture);
        ShowDigits(digits[Math.Max(0, digits.Length - MaxDigits)..], BoardManager.IsInvalidChipID(colorId) ? colorId : 0);
        Node.TweenLocalMoveY(Node.LocalPosition.Y + TweenPosYValue, TweenTimeValue).SetEase(Ease.OutBack);
    }
}
