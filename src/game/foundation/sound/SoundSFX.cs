namespace Brevant.Foundation;

/// <summary>Plays sound effects by <see cref="SFXIndex"/>. An index without a clip plays nothing and gives no sound.</summary>
public static partial class SoundSFX
{
    public static Sound? Play(SFXIndex index, bool loop = false, float delay = 0, Action? endCallBack = null) =>
        PlayPitch(index, loop, delay, pitch: 1, endCallBack);

    public static Sound? Play(string clipName, bool loop = false, float delay = 0, Action? endCallBack = null) =>
        SoundManager.PlayEffect(clipName, loop, delay, ended: endCallBack);

    public static Sound? PlayPitch(SFXIndex index, bool loop, float delay, float pitch, Action? endCallBack = null) =>
        dicString.TryGetValue((int)index, out var clip)
            ? SoundManager.PlayEffect(clip, loop, delay, pitch: pitch, ended: endCallBack)
            : null;

    /// <summary>Plays an effect unless too many already sound under the cap id, which is the clip's group unless one is given.</summary>
    public static Sound? PlayCap(SFXIndex index, string? cappedId = null) =>
        dicString.TryGetValue((int)index, out var clip)
            ? SoundManager.PlayCapped(clip, string.IsNullOrEmpty(cappedId) ? SoundManager.GroupNameOf(clip) : cappedId)
            : null;

    /// <summary>Plays a capped effect after some seconds of game time, unless the component is switched off before then.</summary>
    public static void PlayCapDelay(Component component, float delay, SFXIndex index, string? cappedId = null) =>
        component.InvokeWhileEnabled(delay, () => PlayCap(index, cappedId));

    /// <summary>Nothing is looked for at run time: the tests hold every clip name against the sound library.</summary>
    public static void CheckMissingAudioFile() { }
}
