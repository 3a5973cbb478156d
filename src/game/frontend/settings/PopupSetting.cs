/*
 * Shows the sound options and the exits that suit the place the window was opened from. SetPopup
 * picks the buttons, and OnEnable copies the stored options into the toggles. After that the
 * toggle handlers store and save each change, while the press handlers quit, load the title or
 * pass the exit on to the running session. Toggles and stored flags are opposites, so each copy
 * between them negates the value.
 */
using static Brevant.Frontend.UIOptionButton;

namespace Brevant.Frontend;

/// <summary>The sound switches, and the ways out of a level and out of the game.</summary>
public sealed class PopupSetting : Popup
{
    public required Node buttonHome, buttonQuit, buttonLeaveLevel, ObjGroupOption;

    /// <summary>A toggle that is on means that its sound is off.</summary>
    public required Toggle ToggleSoundBGMButton, ToggleSoundEffectButton;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static SceneControlManager Switcher => SceneControlManager.Instance;

    public void SetPopup(OptionMenuType type)
    {
        // A test play must end in the editor, which the title does not lead to.
        buttonHome.SetActive(type == OptionMenuType.Game && !GameMain.IsTestPlay);
        buttonLeaveLevel.SetActive(type == OptionMenuType.Game);
        buttonQuit.SetActive(type == OptionMenuType.Lobby);
        ObjGroupOption.LocalPosition = Vector3.Zero;
    }

    public void OnToggleSoundBGMButton(bool on)
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        Player.IsOnSoundBGM = !on;
        Player.SaveOptionSound();
    }

    public void OnToggleSoundEffectButton(bool on)
    {
        Player.IsOnSoundEffect = !on;
        if (on) SoundManager.StopEffects();
        Player.SaveOptionSound();
        // The click comes last here, because StopEffects would otherwise cut it off with the other
        // effects.
        SoundSFX.Play(SFXIndex.ButtonClick);
    }

    public void OnPressTitle()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (Switcher.CurrentSceneType == SceneType.Title) Application.Quit();
        else Switcher.LoadScene(SceneType.Title, SceneChangeEffect.Color);
    }

    public void OnPressQuit()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        Application.Quit();
    }

    public void OnPressGameQuit()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (Switcher.CurrentSceneType != SceneType.Game) return;
        // With no session, or while either flag is true, the pattern fails and the window stays
        // open.
        if (GameMain.Existing is not { isFirstBoardSetting: false, isBonusTime: false } session) return;

        PopupManager.Instance.Close();
        session.OnPressButtonExit();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Set without notifying, so that merely opening the window does not act as a change by the
        // player, with its click and save.
        ToggleSoundBGMButton.SetIsOnWithoutNotify(!Player.IsOnSoundBGM);
        ToggleSoundEffectButton.SetIsOnWithoutNotify(!Player.IsOnSoundEffect);
    }
}
