// The raylib sounds of one clip: the sound made from the clip's samples and aliases of it, so the clip can
// play as several overlapping voices (one raylib Sound is one voice). Made on first use.
// Depends on: Raylib-cs (audio module), an initialised audio device.
using Raylib_cs;
using Shotline.Engine.Audio;

namespace Shotline.Desktop.Audio;

internal sealed unsafe class SoundPool : IDisposable
{
    /// <summary>Voices of one clip at once; a further play takes over the oldest.</summary>
    private const int MaxVoices = 12;

    private readonly List<Slot> slots = new();

    internal SoundPool(AudioClip clip)
    {
        fixed (short* data = clip.pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.frameCount,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            // Raylib copies the samples into its device format, so the clip's array need not stay pinned.
            slots.Add(new Slot(Raylib.LoadSoundFromWave(wave), alias: false));
        }
    }

    /// <summary>A slot free to play: one that is silent and not held, else a new alias, else the oldest voice.</summary>
    internal Slot Take()
    {
        foreach (var slot in slots)
            if (!slot.Paused && !Raylib.IsSoundPlaying(slot.Sound)) return slot;
        if (slots.Count < MaxVoices)
        {
            var alias = new Slot(Raylib.LoadSoundAlias(slots[0].Sound), alias: true);
            slots.Add(alias);
            return alias;
        }
        var oldest = slots.MinBy(s => s.Voice)!;
        Raylib.StopSound(oldest.Sound);
        return oldest;
    }

    internal void StopAll()
    {
        foreach (var slot in slots)
        {
            Raylib.StopSound(slot.Sound);
            slot.Paused = false;
        }
    }

    public void Dispose()
    {
        // Aliases share the base sound's data, so they go first.
        foreach (var slot in slots.Where(s => s.IsAlias)) Raylib.UnloadSoundAlias(slot.Sound);
        foreach (var slot in slots.Where(s => !s.IsAlias)) Raylib.UnloadSound(slot.Sound);
        slots.Clear();
    }

    /// <summary>One raylib sound and the voice it plays now.</summary>
    internal sealed class Slot(Sound sound, bool alias)
    {
        internal Sound Sound { get; } = sound;
        internal bool IsAlias { get; } = alias;
        internal int Voice { get; set; }
        internal bool Paused { get; set; }
    }
}
