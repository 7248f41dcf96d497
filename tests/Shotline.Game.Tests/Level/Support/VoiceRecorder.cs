using Shotline.Engine.Audio;

namespace Shotline.Game.Tests.Level.Support;

/// <summary>A sound output that keeps the voices still playing, by clip name; installed while it lives.</summary>
public sealed class VoiceRecorder : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, string> live = new();
    private int next;

    public VoiceRecorder() => AudioDevice.Current = this;

    /// <summary>Clip names of the voices started and not stopped.</summary>
    public IEnumerable<string> Playing => live.Values;

    public bool IsReady => true;
    public float MasterVolume { get; set; } = 1f;

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime = 0f)
    {
        live[++next] = clip.name;
        return next;
    }

    public void Stop(int voice) => live.Remove(voice);
    public void StopAll() => live.Clear();
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetPan(int voice, float pan) { }

    public void Dispose() => AudioDevice.Current = NullAudioDevice.Instance;
}
