namespace Brevant.Services;

/// <summary>The login dialog. It asks for a name, and for nothing else.</summary>
public sealed class PopupLocalProfile(InputField nameField, Button okButton) : Popup
{
    public string ChosenName => string.Concat(nameField.Text.Where(letter => !char.IsControl(letter))).Trim();

    public override void OnEventOK()
    {
        if (ChosenName != "") base.OnEventOK();
    }

    protected override void Start()
    {
        base.Start();
        okButton.Interactable = false;
        nameField.CharacterLimit = PlayfabFacebook_Controller.LongestDisplayName;
        nameField.ValueChanged += _ => okButton.Interactable = ChosenName != "";
        nameField.Submitted += _ => OnEventOK();
        nameField.Focus();
    }
}
