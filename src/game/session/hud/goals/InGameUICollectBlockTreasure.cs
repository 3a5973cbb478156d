namespace Brevant.Session;

/// <summary>A goal widget for buried chests: a row of empty ones, the highest grade number first, that fill as they are found.</summary>
public sealed class InGameUICollectBlockTreasure : InGameUICollectBlock
{
    private const int Grades = 3;

    /// <summary>The first chest of the row; the others are put beside it.</summary>
    public required Image ObjBaseTreasure;

    public required Template TemplateTreasure;
    public required Sprite[] SpriteTreasuresByGrade, SpriteTreasuresDisableByGrade;

    private readonly List<Image> listImageTreasures = [];
    private int[] countByGrade = new int[Grades];

    public void SetData(int g1Count, int g2Count, int g3Count)
    {
        countByGrade = [g1Count, g2Count, g3Count];
        foreach (var copy in listImageTreasures.Skip(1)) copy.Node.Destroy();
        listImageTreasures.Clear();

        for (int grade = Grades; grade >= 1; grade--)
        {
            for (int i = 0; i < countByGrade[grade - 1]; i++) AddChest().Sprite = SpriteTreasuresDisableByGrade[grade - 1];
        }
    }

    public override void UpdateTargetCount(int count, int grade)
    {
        if (grade is < 1 or > Grades) return;

        int index = countByGrade.Skip(grade - 1).Sum() - 1 - count;
        if (listImageTreasures.ElementAtOrDefault(index) is not { } chest) return;

        chest.Sprite = SpriteTreasuresByGrade[grade - 1];
        chest.Node.Pulse();
    }

    public override void Reset() { }

    private Image AddChest()
    {
        var chest = ObjBaseTreasure;
        if (listImageTreasures.Count > 0)
        {
            chest = Node.Create(TemplateTreasure, ObjBaseTreasure.Node.Parent).Require<Image>();
            chest.Node.Name = LevelText.Write(listImageTreasures.Count);
        }
        listImageTreasures.Add(chest);
        return chest;
    }
}
