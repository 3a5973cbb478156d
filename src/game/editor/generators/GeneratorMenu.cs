namespace Brevant.Editor;

/// <summary>The drop list of one generator cell, as a row of a menu.</summary>
public abstract class GeneratorRow(MapToolSlot slot) : MapToolPanel
{
    public MapToolSlot Slot { get; } = slot;

    public required Label TextGeneratorIndex { get; init; }

    /// <summary>The number, from 1, that the row and its cell both show.</summary>
    public int generatorNo
    {
        get;
        set => TextGeneratorIndex.Text = Slot.TextGeneratorIndex.Text = LevelText.Write(field = value);
    }

    public abstract void RefreshFromMapData();
}

/// <summary>A row for each generator of one kind, numbered without gaps in the order in which they came.</summary>
public abstract class GeneratorMenu<TRow> : MapToolPanel where TRow : GeneratorRow
{
    private readonly List<TRow> rows = [];

    public required Node ObjGeneratorListContent { get; init; }
    public required Func<MapToolSlot, TRow> PrefabGeneratorList { get; init; }

    /// <summary>Shown while there are no rows.</summary>
    public required Node ObjEmptyNote { get; init; }

    public IReadOnlyList<TRow> Rows => rows;

    /// <summary>Gives a cell a row, or takes its row away.</summary>
    public void SetListed(MapToolSlot slot, bool isListed)
    {
        var row = rows.Find(listed => listed.Slot == slot);
        if (isListed && row is null) AddGenerator(slot);
        if (!isListed && row is not null) RemoveGenerator(row);
    }

    public void Reset()
    {
        while (rows is [.., var last]) RemoveGenerator(last);
    }

    protected virtual void RemoveGenerator(TRow row)
    {
        rows.Remove(row);
        row.Slot.TextGeneratorIndex.Text = "";
        row.Node.SetActive(false);
        row.Node.Destroy();
        RefreshGenerator();
    }

    private void AddGenerator(MapToolSlot slot)
    {
        var row = PrefabGeneratorList(slot);
        rows.Add(row);
        ObjGeneratorListContent.Add(row.Node);
        row.RefreshFromMapData();
        RefreshGenerator();

        // The spout that was painted last is the one to be filled in.
        ObjGeneratorListContent.GetInParents<ScrollRect>()?.CenterOn(row.Node);
    }

    private void RefreshGenerator()
    {
        for (int i = 0; i < rows.Count; i++) rows[i].generatorNo = i + 1;
        ObjEmptyNote.SetActive(rows.Count == 0);
    }
}
