namespace Brevant.Session;

/// <summary>Shown while a booster is in use: it says what to do, and puts the other boosters out of reach.</summary>
public sealed class InGameUIBoosterUsingGuide : Component
{
    /// <summary>The plate behind the words, and the shade over the reef.</summary>
    public required Node bg;

    public required Image boosterIcon;
    public required Label textGuide;

    /// <summary>By <see cref="Booster.BoosterType"/>.</summary>
    public required Sprite[] SpriteBoosterIcon;

    private readonly List<Booster> boosterButtons = [];

    public void RegistBoosterButton(Booster booster) => boosterButtons.Add(booster);

    public void TurnOnOnlyOneBoosterUI(int uiIndex)
    {
        SetIconOn();
        SetBackGroundOn();
        foreach (var booster in boosterButtons) Refresh(booster, isPressable: booster.uiIndex == uiIndex);
    }

    public void Hide()
    {
        Node.SetActive(false);
        foreach (var booster in boosterButtons) Refresh(booster, isPressable: true);
    }

    public void SetIconImage(Booster.BoosterType type) =>
        boosterIcon.Sprite = SpriteBoosterIcon.ElementAtOrDefault((int)type) ?? boosterIcon.Sprite;

    public void SetIconOn() => boosterIcon.Node.SetActive(true);

    public void SetIconOff() => boosterIcon.Node.SetActive(false);

    public void SetBackGroundOn() => bg.SetActive(true);

    public void SetBackGroundOff() => bg.SetActive(false);

    private static void Refresh(Booster booster, bool isPressable)
    {
        booster.Face.button.Interactable = isPressable;
        booster.UpdateTextBoosterCount();
    }
}
