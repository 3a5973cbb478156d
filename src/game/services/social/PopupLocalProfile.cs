namespace Brevant.Services;

/// <summary>The login dialog. It asks for a name, and for nothing else, and shows the picture that the profile of that name has.</summary>
public sealed class PopupLocalProfile(InputField nameField, Button okButton, Image portrait) : Popup
{
    public string ChosenName => string.Concat(nameField.Text.Where(letter => !char.IsControl(letter))).Trim();

    /// <summary>The profile picture, which the one who opened the dialog fills for the chosen name.</summary>
    public Image Portrait => portrait;

    /// <summary>Called with the chosen name when the dialog opens and whenever the name changes.</summary>
    public Action<string>? NameChanged { get; set; }

    public override void OnEventOK()
    {
        if (ChosenName != "") base.OnEventOK();
    }

    protected override void Start()
    {
        base.Start();
        okButton.Interactable = false;
        nameField.CharacterLimit = PlayfabFacebook_Controller.LongestDisplayName;
        nameField.ValueChanged += _ =>
        {
            okButton.Interactable = ChosenName != "";
            NameChanged?.Invoke(ChosenName);
        };
        nameField.Submitted += _ => OnEventOK();
        nameField.Focus();
        NameChanged?.Invoke(ChosenName);
    }
}
