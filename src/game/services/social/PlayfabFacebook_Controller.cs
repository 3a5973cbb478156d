namespace Brevant.Services;

/// <summary>
/// The social session: the login with the social network, carried over to the game backend, and the player's name, picture
/// and high score. Nothing in the game depends on it.
/// </summary>
public sealed partial class PlayfabFacebook_Controller : Component
{
    public const int LongestDisplayName = 25;

    private const string UserIdKey = "Fbuid";

    private static readonly string[] _permissions = ["public_profile", "email"];

    /// <summary>Goes up at every logout, so that answers still on their way are not taken for the next player's.</summary>
    private int session;

    public static PlayfabFacebook_Controller? SharedInstance =>
        PerRun<PlayfabFacebook_Controller>.Value is var live && live.IsAlive() ? live : null;

    /// <summary>The social user id, kept between runs.</summary>
    public static string Fbuid
    {
        get => Storage.Plain.GetString(UserIdKey, "0");
        private set => Storage.Plain.SetString(UserIdKey, value);
    }

    public string playFabTitleId { get; init; } = GameSettings.Current.TitleId;

    public bool _IsLoginToFacebook { get; private set; }
    public bool _IsLoginToPlayfab { get; private set; }
    public string FacebookUserId { get; private set; } = "";

    /// <summary>Empty until the social network has answered.</summary>
    public string FacebookUserName { get; private set; } = "";

    public Sprite? FacebookUserProfilePicture { get; private set; }
    public string PlayFabUserId { get; private set; } = "";

    private static ISocialNetwork Social => Runtime.Current.FindService<ISocialNetwork>() ?? Runtime.Current.State<LocalSocialNetwork>();

    private static IGameBackendClient Backend =>
        Runtime.Current.FindService<IGameBackendClient>() ?? Runtime.Current.State<GameBackendClient>();

    /// <summary>Lets the player log in. A login that is cancelled or fails calls nobody.</summary>
    public void LogOnFacebook(Action<SocialResult?>? successCallback = null)
    {
        if (Social.IsLoggedIn)
        {
            SetupUserInformation();
            successCallback?.Invoke(null);
            return;
        }

        Social.LogInWithReadPermissions(_permissions, InSession<SocialResult>(result =>
        {
            if (result["user_id"] is not { } id) return;

            Fbuid = FacebookUserId = id;
            SetupUserInformation();
            successCallback?.Invoke(result);
        }));
    }

    /// <summary>Forgets the player. The backend is not told, and keeps the account.</summary>
    public void LogOutFacebook()
    {
        Log.Info("Facebook Log out ");
        Social.LogOut();
        session++;
        _IsLoginToPlayfab = _IsLoginToFacebook = false;
        Fbuid = FacebookUserId = FacebookUserName = PlayFabUserId = "";
        FacebookUserProfilePicture = null;
        ForgetUserData();
    }

    public void GetFacebookUserName(string FB_id, Action<SocialResult> successCallback) =>
        Social.Query($"/{FB_id}", InSession<SocialResult>(result =>
        {
            Log.Info($"GetFacebookUserName Success! {FB_id}");
            successCallback(result);
        }));

    public void GetFacebookUserPicture(string FB_id, int width, int height, Action<SocialResult> successCallback) =>
        Social.Query($"/{PicturePath(FB_id, width, height)}", InSession<SocialResult>(result =>
        {
            successCallback(result);
            Log.Info("GetFacebookUserPicture Success!");
        }));

    /// <summary>Downloads a picture. When that fails, or what comes is no picture, nobody is called.</summary>
    public IEnumerator<Wait> GetTextureFromGraphResult(string url, Action<Sprite> callback) =>
        Web.Fetch(WebPictures.RequestFor(url), reply =>
        {
            if (WebPictures.Read(reply) is { } picture) callback(picture);
        });

    protected override void OnCreate()
    {
        if (SharedInstance is not null)
        {
            Node.Destroy();
            return;
        }

        PerRun<PlayfabFacebook_Controller>.Value = this;
        if (Social.IsInitialized) OnSocialNetworkReady();
        else Social.Initialize(OnSocialNetworkReady);
    }

    protected override void Start() => Backend.TitleId = playFabTitleId;

    internal static string PicturePath(string id, int width, int height) => $"{id}/picture?type=square&height={height}&width={width}";

    private static void PlayFabErrorCallback(BackendError error) => Log.Error($"PlayFabErrorCallback {error.Report}");

    private void OnSocialNetworkReady()
    {
        if (!Social.IsInitialized)
        {
            Log.Error("Failed to Initialize the Facebook SDK");
            return;
        }

        Social.ActivateApp();
        if (Social.IsLoggedIn) SetupUserInformation();
    }

    /// <summary>The name and the backend login are asked for side by side. Whichever comes last sends the display name.</summary>
    private void SetupUserInformation()
    {
        _IsLoginToFacebook = true;
        GetFacebookUserName("me", result =>
        {
            FacebookUserName = result["name"] ?? "";
            SendDisplayName();
        });
        if (_IsLoginToPlayfab) return;

        Backend.LogIn(playFabTitleId, Social.AccessToken, createAccount: true, InSession<string>(OnBackendLogin), PlayFabErrorCallback);
    }

    private void OnBackendLogin(string playerId)
    {
        Log.Info("LogOnPlayFab Success!");
        (_IsLoginToPlayfab, PlayFabUserId) = (true, playerId);
        GetFacebookUserPicture("me", WebPictures.Side, WebPictures.Side, result => FacebookUserProfilePicture = result.Texture);
        UpdatePlayFabDisplayUserName();
    }

    private void UpdatePlayFabDisplayUserName()
    {
        if (!_IsLoginToPlayfab)
        {
            Log.Info(" Not logged on PlayFab!");
            return;
        }

        SendDisplayName();
        Backend.UpdateAvatarUrl(
            GameSettings.Current.GraphServer + PicturePath(Fbuid, WebPictures.Side, WebPictures.Side), null, PlayFabErrorCallback);
        YourScript.instance?.ShowBackendLogin();
    }

    private void SendDisplayName()
    {
        string name = FacebookUserName;
        if (!_IsLoginToPlayfab || name == "") return;

        bool isTooLong = name.Length > LongestDisplayName;
        Log.Info(isTooLong ? "Player name IS too long - Making it shorter" : "Player name is NOT too long");
        if (isTooLong) name = name[..(char.IsLowSurrogate(name[LongestDisplayName]) ? LongestDisplayName - 1 : LongestDisplayName)];
        Backend.UpdateDisplayName(name, null, PlayFabErrorCallback);
    }

    /// <summary>The same callback, but dropped when the player who asked has logged out.</summary>
    private Action<T> InSession<T>(Action<T> callback)
    {
        int asked = session;
        return result =>
        {
            if (asked == session && this.IsAlive()) callback(result);
        };
    }

    private Action InSession(Action callback)
    {
        var guarded = InSession<bool>(_ => callback());
        return () => guarded(true);
    }
}
