namespace Brevant.Frontend;

/// <summary>One picture and one sentence on something that a level brings in.</summary>
public sealed class PopupLiteTutorial : Popup
{
    private static readonly string[] tutorialDesc =
    [
        "Make match 3 same Ocean Creatures!",
        "Match the Ocean Creatures within the Jail!",
        "Match the Ocean Creatures around the Blocks.",
        "Match the Ocean Creatures on the Tile.",
        "Match the Ocean Creatures on the Gold to spread it.",
        "Bring All Items down to the bottom of the board.",
        "Find the Golden  behind the Tiles!",
        "Match the Ocean Creatures & Find the Golden!",
    ];

    /// <summary>The picture of each tutorial; all are hidden at first.</summary>
    public required Node[] ObjTutorailGroups;

    public required Label TextTutorialDesc;

    public void SetData(int tutorialIndex)
    {
        ObjTutorailGroups[tutorialIndex].SetActive(true);
        TextTutorialDesc.Text = tutorialDesc[tutorialIndex];
    }
}
