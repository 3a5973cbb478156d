namespace Brevant.Session;

// The level's label, star gauges and goal widgets.
public abstract partial class InGameUIOrientationVariable
{
    private const float IconShrinkTime = 0.4f;
    private const float CollectEffectTime = 0.9f;
    private const float CollectEffectGap = 0.1f;

    /// <summary>The room that a goal widget takes at its own size.</summary>
    private static readonly Vector2 GoalCell = new(80, 92);

    /// <summary>The room for all the goal widgets.</summary>
    public required Vector2 GoalArea;

    private double nextCollectEffectTime;

    public OrderedDictionary<CollectBlockType, InGameUICollectBlock> dicCollectObjs => Widgets.dicCollectObjs;

    /// <summary>How large goals are shown when there is room, as there is for a level's only one.</summary>
    protected virtual float LargestGoalScale => 1;

    public void Reset(MapDataCollectBlock[] collectBlocks, int[] starPoint, int gid)
    {
        Widgets.TextLevel.Text = $"LEVEL {gid}";
        for (int star = 0; star < Widgets.starGauges.Length; star++)
        {
            var gauge = Widgets.starGauges[star];
            (gauge.MinValue, gauge.MaxValue, gauge.Value) = (starPoint.ElementAtOrDefault(star - 1), starPoint.ElementAtOrDefault(star), 0);
            Widgets.FullStarEffects[star].SetActive(false);
        }

        Widgets.ObjCollectParent.DestroyChildren();
        dicCollectObjs.Clear();

        foreach (var goal in collectBlocks)
        {
            if (goal.count > 0) AddGoal(goal.GetCollectBlockType(), goal.count);
        }
        ArrangeGoals();
        AnimationController.Instance.RegistGoalAnimation();
    }

    public void UpdateCollect(CollectBlockType type, int count)
    {
        if (!dicCollectObjs.TryGetValue(type, out var widget)) return;

        widget.UpdateTargetCount(count, 0);
        widget.ImageTarget.Node.Pulse(IconShrinkTime);
        if (Time.Elapsed < nextCollectEffectTime) return;

        nextCollectEffectTime = Time.Elapsed + CollectEffectGap;
        Hud.PlayOver(widget.ImageTarget.Node, SpawnStringEffectType.BringDownUIEffectDecrease, CollectEffectTime);
    }

    /// <summary>Where a goal's icon is; the middle of the goals for one that has no widget.</summary>
    public Vector3 GetCollectObjectPosition(CollectBlockType type) =>
        dicCollectObjs.TryGetValue(type, out var widget) ? widget.ImageTarget.Position : Widgets.ObjCollectParent.Position;

    private void AddGoal(CollectBlockType type, int count)
    {
        if (CPanelGameUI.Instance.FindCollectIcon(type) is not { } icon) return;

        // Two goals of one kind share a counter, so they share a widget too.
        if (!dicCollectObjs.TryGetValue(type, out var widget))
        {
            widget = dicCollectObjs[type] = Node.Create(Widgets.TemplateCollect, Widgets.ObjCollectParent).Require<InGameUICollectBlock>();
        }
        widget.SetData(type, count, icon);
    }

    /// <summary>Sets the goals in as many centred rows as lets them be largest.</summary>
    private void ArrangeGoals()
    {
        int count = dicCollectObjs.Count;
        if (count == 0) return;

        int columns = Enumerable.Range(1, count).Reverse().MaxBy(ScaleWith);
        int rows = RowsWith(columns);
        Widgets.ObjCollectParent.LocalScale = new Vector2(ScaleWith(columns));
        for (int i = 0; i < count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            int inRow = Math.Min(columns, count - row * columns);
            dicCollectObjs.GetAt(i).Value.Node.LocalPosition =
                (new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row) * GoalCell).WithZ();
        }

        int RowsWith(int across) => (count + across - 1) / across;

        float ScaleWith(int across) =>
            Math.Min(LargestGoalScale, Math.Min(GoalArea.X / (across * GoalCell.X), GoalArea.Y / (RowsWith(across) * GoalCell.Y)));
    }
}
