namespace Brevant.Frontend;

// The windows of the social profile.
public sealed partial class LobbyManager
{
    public Node? Profile_Info_Panel { get; set; }
    public Image? Profile_Pic_Img { get; set; }
    public Label? User_name_txt { get; set; }
    public Node? Leaderboard_Panel { get; set; }

    public void OnFacebook_InfoButtonclick()
    {
        if (Profile_Pic_Img is null || User_name_txt is null) return;

        // They may still show the player who logged out.
        (Profile_Pic_Img.Sprite, User_name_txt.Text) = (null, "");
        Profile_Info_Panel?.SetActive(true);
        StartRoutine(ProfilePanel.ShowNameWhenKnown(User_name_txt));
        StartRoutine(ProfilePanel.ShowPictureWhenKnown(Profile_Pic_Img));
    }

    /// <summary>Hides the leaderboard or the profile, whichever is open.</summary>
    public void CloseOpenPanel()
    {
        SoundSFX.Play(SFXIndex.PopupHideAfterClick);
        Leaderboard_Panel?.SetActive(false);
        Profile_Info_Panel?.SetActive(false);
    }
}
