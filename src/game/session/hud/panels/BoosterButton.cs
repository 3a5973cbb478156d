namespace Brevant.Session;

/// <summary>Makes the button on its node show a page or send a message. It has nothing to do with boosters.</summary>
public sealed class BoosterButton(BoosterButton.BoosterButtonType type, string value) : Component
{
    public enum BoosterButtonType { Page, Message }

    public void OnClick()
    {
        if (type == BoosterButtonType.Message) Node.SendMessage(value);
        else UIServer.main?.ShowPage(value);
    }

    protected override void OnCreate() => Node.Require<Button>().Clicked += OnClick;
}
