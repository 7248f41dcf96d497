using Shotline.Engine.Core;

namespace Shotline.Engine.Audio;

/// <summary>
/// World-wide audio state: the audio clock (real time that stands still while <see cref="AudioListener.pause"/>
/// holds), the sources that have sound going, so a listener pause reaches them all, and the one-shots that
/// play on after their source was disabled.
/// </summary>
internal static class AudioSystem
{
    private static readonly HashSet<AudioSource> Sounding = new();
    private static readonly List<(Playhead head, float pitch)> Lingering = new();
    private static double pausedTotal;
    private static double pauseStart;
    private static bool paused;

    /// <summary>Seconds of real time, less the time spent under a listener pause.</summary>
    internal static double Now => (paused ? pauseStart : Time.RealNow) - pausedTotal;

    internal static void Track(AudioSource source) => Sounding.Add(source);

    internal static void Untrack(AudioSource source) => Sounding.Remove(source);

    /// <summary>Applies the mixer's gains to every source with sound going.</summary>
    internal static void Remix()
    {
        foreach (var source in Sounding.ToArray()) source.Remix();
    }

    /// <summary>
    /// Takes over one-shots of a source being disabled so they play to their end (a panel's closing sound is heard
    /// although hiding the panel disables its source). Those held by the source's Pause end now.
    /// </summary>
    internal static void Linger(List<Playhead> heads, float pitch)
    {
        var now = Now;
        Lingering.RemoveAll(l => l.head.Finished(now, l.pitch));
        foreach (var head in heads)
        {
            if (head.Held) head.StopVoice();
            else if (!head.Finished(now, pitch)) Lingering.Add((head, pitch));
        }
    }

    internal static void SetListenerPause(bool value)
    {
        if (value)
        {
            pauseStart = Time.RealNow;
            paused = true;
        }
        else
        {
            pausedTotal += Time.RealNow - pauseStart;
            paused = false;
        }
        foreach (var source in Sounding.ToArray()) source.ListenerPauseChanged(value);
        foreach (var (head, _) in Lingering)
        {
            if (value) head.Device.Pause(head.Voice);
            else head.Device.Resume(head.Voice);
        }
    }

    /// <summary>Engine reset: silence the device and forget every source and the listener state.</summary>
    internal static void Reset()
    {
        AudioDevice.Current.StopAll();
        Sounding.Clear();
        Lingering.Clear();
        pausedTotal = pauseStart = 0;
        paused = false;
        AudioListener.ResetGlobals();
        AudioMix.Reset();
    }
}
