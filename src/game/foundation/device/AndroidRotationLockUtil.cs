namespace Brevant.Foundation;

/// <summary>The device's rotation lock. A window is never turned by a sensor.</summary>
public static class AndroidRotationLockUtil
{
    public static bool AllowAutorotation() => false;
}
