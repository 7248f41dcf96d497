using Shotline.Engine.Core;

namespace Shotline.Engine.Audio;

/// <summary>
/// World-wide audio state: the audio clock (real time that stands still while <see cref="AudioListener.pause"/>
/// holds) and the sources that have sound going, so a listener pause reaches them all.
/// </summary>
internal static class AudioSystem
{
    private static readonly HashSet<AudioSource> Sounding = new();
    private static double pausedTotal;
    private static double pauseStart;
    private static bool paused;

    /// <summary>Seconds of real time, less the time spent under a listener pause.</summary>
    internal static double Now => (paused ? pauseStart : Time.RealNow) - pausedTotal;

    internal static void Track(AudioSource source) => Sounding.Add(source);

    internal static void Untrack(AudioSource source) => Sounding.Remove(source);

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
    }

    /// <summary>Engine reset: silence the device and forget every source and the listener state.</summary>
    internal static void Reset()
    {
        AudioDevice.Current.StopAll();
        Sounding.Clear();
        pausedTotal = pauseStart = 0;
        paused = false;
        AudioListener.ResetGlobals();
    }
}
