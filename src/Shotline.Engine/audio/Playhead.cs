namespace Shotline.Engine.Audio;

/// <summary>
/// One playing instance of a clip on a source: where it is in the clip, reckoned from the audio clock and the
/// source's pitch (as a sound card would play it), and the device voice that makes it heard.
/// </summary>
internal sealed class Playhead
{
    private double basePosition;
    private double baseClock;

    internal Playhead(AudioClip clip, bool loop, float volumeScale, double position, double now)
    {
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
        basePosition = position;
        baseClock = now;
    }

    internal AudioClip Clip { get; }
    internal bool Loop { get; private set; }
    internal float VolumeScale { get; }

    /// <summary>Held by the source's Pause (a listener pause stops the clock instead).</summary>
    internal bool Held { get; private set; }

    internal IAudioDevice Device { get; private set; } = NullAudioDevice.Instance;
    internal int Voice { get; private set; }

    /// <summary>Seconds into the clip, unwrapped for loops.</summary>
    internal double Position(double now, float pitch) => Held ? basePosition : basePosition + (now - baseClock) * pitch;

    /// <summary>Seconds into the clip, wrapped into the clip for loops.</summary>
    internal double ClipTime(double now, float pitch)
    {
        var p = Position(now, pitch);
        return Loop ? p % Clip.length : Math.Min(p, Clip.length);
    }

    internal bool Finished(double now, float pitch) => !Loop && Position(now, pitch) >= Clip.length;

    /// <summary>Starts the device voice at the current position; any earlier voice of this playhead ends.</summary>
    internal void StartVoice(IAudioDevice device, double now, float pitch, float volume, float pan)
    {
        StopVoice();
        Device = device;
        Voice = device.Play(Clip, volume, DevicePitch(pitch), pan, Loop, (float)ClipTime(now, pitch));
        if (Held || AudioListener.pause) device.Pause(Voice);
    }

    internal void StopVoice()
    {
        Device.Stop(Voice);
        Voice = 0;
    }

    /// <summary>Fixes the position reached so far as the new base, before the pitch changes.</summary>
    internal void Rebase(double now, float pitch)
    {
        basePosition = Position(now, pitch);
        baseClock = now;
    }

    internal void Seek(double position, double now)
    {
        basePosition = position;
        baseClock = now;
    }

    internal void SetLoop(bool loop, double now, float pitch)
    {
        basePosition = ClipTime(now, pitch);
        baseClock = now;
        Loop = loop;
    }

    internal void Hold(double now, float pitch)
    {
        if (Held) return;
        Rebase(now, pitch);
        Held = true;
        Device.Pause(Voice);
    }

    internal void Release(double now)
    {
        if (!Held) return;
        baseClock = now;
        Held = false;
        if (!AudioListener.pause) Device.Resume(Voice);
    }

    internal void ApplyPitch(float pitch) => Device.SetPitch(Voice, DevicePitch(pitch));

    /// <summary>Devices cannot play at pitch 0; the source's clock simply stands still there.</summary>
    private static float DevicePitch(float pitch) => Math.Max(pitch, 0.01f);
}
