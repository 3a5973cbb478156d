namespace Brevant.Frontend;

/// <summary>Starts the level whose number is the name of its node, if the player has reached it.</summary>
public sealed class UILevelBallButtonEvent : Component
{
    public void OnPressLevelBallButton()
    {
        if (int.TryParse(Node.Name, out int level) && level <= PlayerDataManager.Instance.CurrentLevelNo) LobbyManager.StartLevel(level);
    }
}
