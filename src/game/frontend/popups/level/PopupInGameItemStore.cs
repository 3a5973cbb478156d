/*
 * Fills a shop window for one booster type with its texts, its picture and a row for each pack on
 * sale. SetPopup does all of this and has to be called once the window is open; it takes the pack
 * ids from the player data and looks each up in the shop table. The coin display that it brings up
 * is hidden again on closing.
 */
using BoosterType = Brevant.Session.Booster.BoosterType;

namespace Brevant.Frontend;

/// <summary>Sells packs of one booster, when the player has run out of it in a level.</summary>
public sealed class PopupInGameItemStore : Popup
{
    /// <summary>
    /// A type that is missing here keeps the title, description and picture that the window already
    /// has.
    /// </summary>
    private static readonly Dictionary<BoosterType, (string Title, string Description)> Texts = new()
    {
        [BoosterType.Hammer] = ("Magic Hammer", "Magic Hammer can break a Ocean Creatures or an obstacle."),
        [BoosterType.CandyPack] = ("Creatures Bomb", "You can remove all of the Ocean Creatures and obstacles."),
        [BoosterType.HBomb] = ("Horizontal Rocket", "You can removes any Ocean Creatures that are either horizontally."),
        [BoosterType.VBomb] = ("Vertical Rocket", "You can removes any Ocean Creatures that are either vertically."),
    };

    public required Label TextTitle, TextDesc;
    public required Image Title_Image;

    /// <summary>By <see cref="BoosterType"/>.</summary>
    public required Sprite[] BoosterSprites;

    public required Node ItemList;
    public required Template ObjBaseItem;

    public void SetPopup(BoosterType boosterType, bool isTutorial)
    {
        if (!isTutorial) UIManager.Instance.SetCoinCurrencyMenuLayer(isPopupOverLayer: true);
        if (Texts.TryGetValue(boosterType, out var texts))
        {
            (TextTitle.Text, TextDesc.Text) = texts;
            Title_Image.Sprite = BoosterSprites[(int)boosterType];
        }

        // Without this, a second call would add its rows below the old ones.
        ItemList.DestroyChildren();
        var packIds =
            PlayerDataManager.Instance.dicBoosterItemList.GetValueOrDefault(ServerDataTable.GetBoosterItemIndex(boosterType)) ?? [];
        // A pack that the shop lacks is skipped but keeps its index: of three ids with the second
        // unknown, the rows get 0 and 2.
        foreach (var (index, id) in packIds.Index())
        {
            if (!ServerDataTable.Instance.m_dicTableItemShop.TryGetValue(id, out var pack)) continue;

            Node.Create(ObjBaseItem, ItemList).Require<ItemsInGameStore>().SetItem(pack, boosterType, index);
        }
    }

    public override void OnEventClose()
    {
        base.OnEventClose();
        UIManager.Instance.HideCoinCurrentMenuLayer();
    }
}
