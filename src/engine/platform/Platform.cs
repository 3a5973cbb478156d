using System.Globalization;
using System.Runtime.InteropServices;

namespace Brevant.Engine;

/// <summary>All that a run asks of the machine it is on. A window implements it, and so does <see cref="HeadlessPlatform"/>.</summary>
public abstract class Platform
{
    /// <summary>The size of the picture, in pixels.</summary>
    public abstract Vector2 ScreenSize { get; }

    public abstract DateTime Now { get; }
    public abstract DateTime UtcNow { get; }
    public abstract string Clipboard { get; set; }
    public abstract IAudioDevice Audio { get; }

    /// <summary>Whether typed characters are wanted, as they are while a text field has the focus.</summary>
    public virtual bool IsTextInputActive { get; set; }

    /// <summary>The English name of the user's language, such as "Korean".</summary>
    public virtual string SystemLanguage => CultureInfo.GetCultureInfo(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName).EnglishName;

    /// <summary>An id that tells this device from others and says nothing about its user. It is new in each run: store it.</summary>
    public virtual string DeviceId { get; } = Guid.NewGuid().ToString("N");

    public virtual string DeviceModel => RuntimeInformation.RuntimeIdentifier;
    public virtual string DeviceName => Environment.MachineName;
    public virtual string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The id by which advertisers know the device. A desktop has none.</summary>
    public virtual string AdvertisingId => "";

    /// <summary>Frees what is no longer in use. The game asks for it at moments when a pause cannot be seen.</summary>
    public virtual void ReleaseUnusedResources() => GC.Collect();

    /// <summary>How wide a line of text is drawn, in ems.</summary>
    public abstract float MeasureText(ReadOnlySpan<char> text);

    public abstract void OpenUrl(Uri address);
}
