namespace Shotline.Engine.Audio;

/// <summary>
/// A sound output the engine plays voices on. A voice is one playing instance of a clip, named by the handle
/// <see cref="Play"/> returns; handle 0 means "no voice" and every call accepts it (and a voice that already
/// ended) and does nothing. Playback state the game sees is kept by <see cref="AudioSource"/> itself, so a
/// device never has to report it. Main thread only.
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when sound really reaches an output.</summary>
    bool IsReady { get; }

    /// <summary>Gain applied to every voice, 0 to 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>
    /// Starts a voice of <paramref name="clip"/> at <paramref name="startTime"/> seconds into it.
    /// <paramref name="volume"/> is a gain 0 to 1, <paramref name="pitch"/> a speed factor (0.5 plays an octave
    /// lower and twice as long), <paramref name="pan"/> -1 left to +1 right. Returns the voice's handle, or 0.
    /// </summary>
    int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime = 0f);

    /// <summary>Ends a voice; its handle is not reused.</summary>
    void Stop(int voice);

    /// <summary>Holds a voice at its position.</summary>
    void Pause(int voice);

    /// <summary>Continues a paused voice from where it was held.</summary>
    void Resume(int voice);

    /// <summary>Changes a playing voice's gain, 0 to 1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Changes a playing voice's speed factor (1 is as recorded).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Moves a playing voice between the speakers, -1 left to +1 right.</summary>
    void SetPan(int voice, float pan);

    /// <summary>Ends every voice (engine reset, shutdown).</summary>
    void StopAll();
}
