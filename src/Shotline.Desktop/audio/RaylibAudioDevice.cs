// The desktop's sound output over raylib's audio module. One-off sounds play as raylib sounds, made from a
// clip's samples on first use, with aliases for overlapping voices; loops and voices that start part-way in
// go through the loop mixer. Without a sound card the game gets the null device and runs silent.
// Depends on: Raylib-cs (audio module), Shotline.Engine.Audio. Open after InitWindow, dispose before CloseWindow.
using Raylib_cs;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;

namespace Shotline.Desktop.Audio;

public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, SoundPool> pools = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundPool.Slot> slotVoices = new();
    private readonly LoopMixer mixer = new();
    private float masterVolume = 1f;
    private int nextVoice;
    private bool disposed;

    private RaylibAudioDevice() { }

    /// <summary>
    /// Opens the machine's sound output, for the engine's services to install. Gives the null device
    /// (after one warning line) when there is no working output, and without trying when <paramref name="mute"/>.
    /// </summary>
    public static IAudioDevice Open(bool mute)
    {
        if (mute)
        {
            Log.Info("Sound is off (--mute).");
            return NullAudioDevice.Instance;
        }
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound output could be opened; the game runs silent.");
            return NullAudioDevice.Instance;
        }
        return new RaylibAudioDevice();
    }

    public bool IsReady => !disposed;

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            if (!disposed) Raylib.SetMasterVolume(masterVolume);
        }
    }

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (disposed) return 0;
        var id = ++nextVoice;
        if (loop || startTime > 0f)
        {
            mixer.Add(id, clip, volume, pitch, pan, loop, startTime);
            return id;
        }
        if (!pools.TryGetValue(clip, out var pool)) pools[clip] = pool = new SoundPool(clip);
        var slot = pool.Take();
        slotVoices.Remove(slot.Voice);
        slot.Voice = id;
        slot.Paused = false;
        slotVoices[id] = slot;
        Raylib.SetSoundVolume(slot.Sound, volume);
        Raylib.SetSoundPitch(slot.Sound, pitch);
        Raylib.SetSoundPan(slot.Sound, RaylibPan(pan));
        Raylib.PlaySound(slot.Sound);
        return id;
    }

    public void Stop(int voice)
    {
        if (Slot(voice) is { } slot)
        {
            Raylib.StopSound(slot.Sound);
            slot.Paused = false;
            slotVoices.Remove(voice);
        }
        else mixer.Remove(voice);
    }

    public void Pause(int voice)
    {
        if (Slot(voice) is { } slot)
        {
            Raylib.PauseSound(slot.Sound);
            slot.Paused = true;
        }
        else mixer.SetPaused(voice, true);
    }

    public void Resume(int voice)
    {
        if (Slot(voice) is { } slot)
        {
            if (slot.Paused) Raylib.ResumeSound(slot.Sound);
            slot.Paused = false;
        }
        else mixer.SetPaused(voice, false);
    }

    public void SetVolume(int voice, float volume)
    {
        if (Slot(voice) is { } slot) Raylib.SetSoundVolume(slot.Sound, volume);
        else mixer.SetMix(voice, volume: volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Slot(voice) is { } slot) Raylib.SetSoundPitch(slot.Sound, pitch);
        else mixer.SetMix(voice, pitch: pitch);
    }

    public void SetPan(int voice, float pan)
    {
        if (Slot(voice) is { } slot) Raylib.SetSoundPan(slot.Sound, RaylibPan(pan));
        else mixer.SetMix(voice, pan: pan);
    }

    public void StopAll()
    {
        if (disposed) return;
        foreach (var pool in pools.Values) pool.StopAll();
        slotVoices.Clear();
        mixer.Clear();
    }

    /// <summary>Stops every voice, frees every sound and closes the output; the engine falls back to the null device.</summary>
    public void Dispose()
    {
        if (disposed) return;
        StopAll();
        mixer.Dispose();
        foreach (var pool in pools.Values) pool.Dispose();
        pools.Clear();
        disposed = true;
        if (ReferenceEquals(AudioDevice.Current, this)) AudioDevice.Current = NullAudioDevice.Instance;
        Raylib.CloseAudioDevice();
    }

    /// <summary>The slot still playing <paramref name="voice"/>, if the voice is a raylib sound and not taken over since.</summary>
    private SoundPool.Slot? Slot(int voice) =>
        voice != 0 && slotVoices.TryGetValue(voice, out var slot) && slot.Voice == voice ? slot : null;

    // Raylib's sound pan runs from 1 (left) through 0.5 (centre) to 0 (right).
    private static float RaylibPan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f;
}
