using System.Security.Cryptography;

namespace Brevant.Services;

/// <summary>
/// A social network of the profiles on this device. A profile is a name with a random id and a random token, kept in the
/// protected store; logging in under the same name takes it up again.
/// </summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    private const string CurrentUserKey = "SocialUser";
    private const int IdLength = 16;
    private const int TokenLength = 64;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => UserId != "";

    public string AccessToken => Store.GetString(TokenKey(UserId));

    private static PreferenceStore Store => Storage.Protected;

    private static string UserId => Store.GetString(CurrentUserKey);

    public void Initialize(Action done)
    {
        IsInitialized = true;
        done();
    }

    /// <summary>There is nobody to tell that the app was started.</summary>
    public void ActivateApp() { }

    /// <summary>A local profile holds nothing but a name, so there is no permission to ask for.</summary>
    /// <remarks>
    /// A new name's id is drawn when the dialog opens, so that the dialog can show the picture that the profile will have.
    /// </remarks>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> done)
    {
        var dialog =
            PopupManager.Instance.Open(PopupType.PopupLocalProfile, actionCloseEvent: () => done(new SocialResult())) as PopupLocalProfile;
        if (dialog is null) return;

        string newId = RandomNumberGenerator.GetHexString(IdLength);
        string shownId = "";
        dialog.NameChanged = name =>
        {
            string id = IdOf(name) ?? newId;
            if (id == shownId) return;

            shownId = id;
            dialog.Portrait.Sprite = null;
            Query($"/{PlayfabFacebook_Controller.PicturePath(id, WebPictures.Side, WebPictures.Side)}", result =>
            {
                if (shownId == id && dialog.IsAlive()) dialog.Portrait.Sprite = result.Texture;
            });
        };
        dialog.eventOK = () => done(LogIn(dialog.ChosenName, newId));
    }

    public void LogOut() => Store.SetString(CurrentUserKey, "");

    public void Query(string path, Action<SocialResult> done)
    {
        string[] steps = path.TrimStart('/').Split('/', 2);
        string id = steps[0] == "me" ? UserId : steps[0];
        if (steps is [_, var picture])
        {
            var request = WebPictures.RequestFor($"{GameSettings.Current.GraphServer}{id}/{picture}");
            Web.Send(request, reply => done(new SocialResult(Texture: WebPictures.Read(reply), Error: reply.Error)));
            return;
        }

        var result = Store.HasKey(NameKey(id))
            ? new SocialResult(new Dictionary<string, string> { ["id"] = id, ["name"] = Store.GetString(NameKey(id)) })
            : new SocialResult(Error: "There is no such profile on this device.");
        Runtime.Current.Post(() => done(result));
    }

    private static string NameKey(string id) => $"SocialName_{id}";

    private static string TokenKey(string id) => $"SocialToken_{id}";

    private static string IdKey(string name) => $"SocialId_{name.ToUpperInvariant()}";

    /// <summary>The id of the profile that goes by a name on this device, if there is one.</summary>
    private static string? IdOf(string name) => Store.HasKey(IdKey(name)) ? Store.GetString(IdKey(name)) : null;

    private static SocialResult LogIn(string name, string newId)
    {
        if (IdOf(name) is null)
        {
            Store.SetString(IdKey(name), newId);
            Store.SetString(TokenKey(newId), RandomNumberGenerator.GetHexString(TokenLength));
        }

        string id = IdOf(name)!;
        Store.SetString(NameKey(id), name);
        Store.SetString(CurrentUserKey, id);
        return new SocialResult(new Dictionary<string, string> { ["user_id"] = id });
    }
}
