/*
 * Steps through rewards paired by index with score thresholds. SetData shows the first pair at
 * once, so both lists need an entry; UpdateScore then moves on as the score grows.
 */
namespace Brevant.Session;

/// <summary>Shows the next reward of a row of them, and the score that earns it.</summary>
public sealed class InGameUIScoreTarget : Component
{
    private const float RewardEffectTime = 0.9f;

    public required Image ImageRewardItemTarget;
    public required Label TextTargetScore;

    private List<int> itemIndex = [];
    private int[] scoreTargetPoint = [];
    private int reachedTargetPointIndex;

    public void SetData(int[] starPoint, List<int> rewardItemIndexes)
    {
        (scoreTargetPoint, itemIndex, reachedTargetPointIndex) = (starPoint, rewardItemIndexes, 0);
        ShowTarget();
    }

    public void UpdateScore(int score)
    {
        // The shorter list sets the end, and its last pair stays shown. Each call advances one
        // step at most: with thresholds 100, 200 and 300, a score of 250 needs two calls to reach
        // the third pair.
        bool hasNext = reachedTargetPointIndex + 1 < Math.Min(itemIndex.Count, scoreTargetPoint.Length);
        if (!hasNext || score < scoreTargetPoint[reachedTargetPointIndex]) return;

        reachedTargetPointIndex++;
        ShowTarget();
        if (Node.IsActive) Hud.PlayOver(ImageRewardItemTarget.Node, SpawnStringEffectType.CollectBonusReward, RewardEffectTime);
    }

    private void ShowTarget()
    {
        ImageRewardItemTarget.Sprite = UIManager.Instance.GetServerRewardItemTypeSprite(itemIndex[reachedTargetPointIndex]);
        TextTargetScore.Text = Utils.GetCurrencyNumberString(scoreTargetPoint[reachedTargetPointIndex]);
    }
}
