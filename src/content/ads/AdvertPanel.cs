namespace Brevant.Content;

/// <summary>A screen of the ads service. It lies over everything, and outlives scene changes.</summary>
internal class AdvertPanel : Component
{
    /// <summary>Told whether the panel ran to its end.</summary>
    public Action<bool>? Closed { get; set; }

    public void Close() => End(ranToItsEnd: false);

    protected void End(bool ranToItsEnd)
    {
        Node.SetActive(false);
        Node.Destroy();
        Closed?.Invoke(ranToItsEnd);
    }
}

/// <summary>A film that closes by itself. The game waits under it, in silence.</summary>
internal sealed class AdvertFilm(float length, Slider progress) : AdvertPanel
{
    private float elapsed;
    private float gameSpeed;
    private float effectsVolume;

    protected override void OnEnable()
    {
        (gameSpeed, effectsVolume) = (Time.Scale, SoundManager.EffectsVolume);
        SoundManager.EffectsVolume = 0;
        Time.TargetFrameRate = GlobalSetting.FPS;
    }

    protected override void OnDisable() => (Time.Scale, SoundManager.EffectsVolume) = (gameSpeed, effectsVolume);

    protected override void Update()
    {
        // A scene change keeps the pointer until it is over, so it must run on or the close button would be out of reach.
        Time.Scale = EventSystem.Current.Enabled ? 0 : gameSpeed;
        elapsed += Time.UnscaledDeltaTime;
        progress.Value = elapsed / length;
        if (elapsed >= length) End(ranToItsEnd: true);
    }
}
