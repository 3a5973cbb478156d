namespace Brevant.Frontend;

/// <summary>Gives the camera on its node the size that suits the shape of the window.</summary>
public sealed class RotationCheckGameCamera : Component
{
    public const float PortraitSize = 5.7f;
    public const float LandscapeSize = 3.4f;

    protected override void Update()
    {
        var camera = Node.Require<Camera>();
        if (Screen.IsPortrait) camera.Size = PortraitSize;
        else if (camera.Size == PortraitSize) camera.Size = LandscapeSize;
    }
}
