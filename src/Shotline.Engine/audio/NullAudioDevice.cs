namespace Shotline.Engine.Audio;

/// <summary>The device used without a sound card, in tests and headless runs: accepts everything, plays nothing.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    /// <summary>The one instance.</summary>
    public static readonly NullAudioDevice Instance = new();

    /// <inheritdoc/>
    public bool IsReady => false;

    /// <inheritdoc/>
    public float MasterVolume { get; set; } = 1f;

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime = 0f) => 0;

    /// <inheritdoc/>
    public void Stop(int voice) { }

    /// <inheritdoc/>
    public void Pause(int voice) { }

    /// <inheritdoc/>
    public void Resume(int voice) { }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume) { }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch) { }

    /// <inheritdoc/>
    public void SetPan(int voice, float pan) { }

    /// <inheritdoc/>
    public void StopAll() { }
}
