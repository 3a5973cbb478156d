namespace Brevant.Frontend;

/// <summary>Scales the particles under it to the shape of the screen. They are made for one of 640 by 960.</summary>
public sealed class UIEffectScaler : Component
{
    private const float DesignAspect = 960f / 640;

    protected override void OnEnable()
    {
        var scale = new Vector2(Math.Min(Screen.Width, Screen.Height) / Math.Max(Screen.Width, Screen.Height) * DesignAspect);
        foreach (var particles in Node.GetAllInChildren<ParticleSystem>()) particles.Node.LocalScale = scale;
    }
}
