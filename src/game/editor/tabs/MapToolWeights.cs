namespace Brevant.Editor;

/// <summary>The picture, the input and, where there is a graph, the bar of one weight.</summary>
public sealed record WeightWidgets(Graphic Image, InputField Input, Image? Bar);

/// <summary>Edits an array of weights, and shows whether they come to 100.</summary>
/// <param name="weights">Gives the array, which is another one in every level.</param>
public class MapToolWeights(Func<int[]> weights) : MapToolPanel
{
    public const int Whole = 100;

    public List<WeightWidgets> Rows { get; } = [];

    public Label? TextTotalProb { get; set; }
    public CanvasGroup? groupGraph { get; set; }

    public void Refresh()
    {
        long total = 0;
        foreach (var (weight, row) in weights().Zip(Rows))
        {
            total += weight;
            ShowNumber(row.Input, weight);
            row.Image.Color = weight == 0 ? Dimmed : Color.White;
            row.Bar?.FillAmount = weight > 0 ? (float)total / Whole : 0;
        }

        TextTotalProb?.Text = $"{total}%";
        TextTotalProb?.Color = total == Whole ? Color.White : Red;
        groupGraph?.Color = total == Whole ? Color.White : Dimmed;
        RefreshWarnings(weights());
    }

    /// <summary>What the ± buttons keep a weight within.</summary>
    public static bool IsInRange(int weight) => weight is >= 0 and <= Whole;

    /// <summary>Says what is wrong with the weights, where a kind of weights has rules of its own.</summary>
    protected virtual void RefreshWarnings(int[] weights)
    {
    }

    /// <summary>A text that is no number changes nothing.</summary>
    public void OnChangedInputText(int index, string text)
    {
        if (LevelText.TryNumber(text) is { } weight) weights()[index] = weight;
        Refresh();
    }

    public void OnPressControlProbButton(int index, int step)
    {
        weights()[index] = Math.Clamp(weights()[index] + step, 0, Whole);
        Refresh();
    }
}

/// <summary>The Drop tab: how often each colour falls on the current sub-map.</summary>
public sealed class MapToolMainMenuDrop() : MapToolWeights(() => SubMap.dropBlockProb)
{
    /// <summary>Says so when fewer colours really fall than a board needs.</summary>
    public MapToolWarning? ColorWarning { get; set; }

    /// <summary>Says so when a weight lies outside what the ± buttons give.</summary>
    public MapToolWarning? RangeWarning { get; set; }

    protected override void RefreshWarnings(int[] weights)
    {
        foreach (var (weight, row) in weights.Zip(Rows)) MarkWrong(row.Input.Line, !IsInRange(weight));
        RangeWarning?.Show(weights.All(IsInRange) ? null : MapToolWarning.OutOfRange);
        var few = MapToolWarning.FewColors(SubMap.GetFallingColors().Length, "creature");
        ColorWarning?.Show(few is null ? null : $"{few} A board needs {DropWeights.FewestFallingColors}.");

        // A weighted spout with no weights of its own drops these colours.
        foreach (var row in Manager.generatorSpecialMenu.Rows) row.RefreshFromMapData();
    }
}
