namespace Brevant.Frontend;

/// <summary>A level on the map: its number, its stars, and a lock until the player has reached it.</summary>
public sealed class LevelButton : Component
{
    public required Button button;
    public required Label numberText;
    public required Image LevelBg_Image;
    public required Sprite Unlock_Sprite, Lock_Sprite, Current_Sprite;
    public required Node Lock;

    /// <summary>From left to right. They show only on a level that is passed.</summary>
    public required Image[] Stars;

    public required Sprite Fill_StarSprite, Empty_StarSprite;

    /// <summary>Whether the level is open for a press.</summary>
    public bool Interactable { get; private set; }

    public void SetActive(bool active, int activeStarsCount, bool isPassed)
    {
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].Enabled = isPassed;
            Stars[i].Sprite = i < activeStarsCount ? Fill_StarSprite : Empty_StarSprite;
        }

        button.Interactable = Interactable = isPassed || active;
        Lock.SetActive(!Interactable);
        LevelBg_Image.Sprite = isPassed ? Unlock_Sprite : active ? Current_Sprite : Lock_Sprite;
    }
}
