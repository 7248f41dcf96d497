namespace Shotline.Engine.Audio;

/// <summary>The device used without a sound card, in tests and headless runs: accepts everything, plays nothing.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public static readonly NullAudioDevice Instance = new();

    public bool IsReady => false;
    public float MasterVolume { get; set; } = 1f;
    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime = 0f) => 0;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetPan(int voice, float pan) { }
    public void StopAll() { }
}
