// Plays looping voices (music, footstep loops) and voices that start part-way into a clip, which raylib
// sounds cannot do: one stereo raylib audio stream whose callback mixes these voices on the audio thread,
// wrapping loops sample-exactly so they join without a gap.
// Depends on: Raylib-cs (audio streams), an initialised audio device. Voices are added and changed on the
// main thread and read on the audio thread, under one lock; no raylib call is made while holding it.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Shotline.Engine.Audio;

namespace Shotline.Desktop.Audio;

internal sealed unsafe class LoopMixer : IDisposable
{
    private const int Rate = 44100;

    // The stream callback carries no user pointer, so it reaches the one open mixer through this field.
    private static volatile LoopMixer? open;

    private readonly object gate = new();
    private readonly Dictionary<int, Voice> voices = new();
    private readonly AudioStream stream;

    internal LoopMixer()
    {
        stream = Raylib.LoadAudioStream(Rate, 32, 2);
        open = this;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    internal void Add(int id, AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime)
    {
        var voice = new Voice(clip, loop) { Position = startTime * clip.frequency };
        voice.Set(volume, pitch, pan);
        lock (gate) voices[id] = voice;
    }

    internal bool Has(int id)
    {
        lock (gate) return voices.ContainsKey(id);
    }

    internal void Remove(int id)
    {
        lock (gate) voices.Remove(id);
    }

    // Changes are made every frame for every positional voice, so they take plain values rather than closures.
    internal void SetMix(int id, float? volume = null, float? pitch = null, float? pan = null)
    {
        lock (gate)
            if (voices.TryGetValue(id, out var voice)) voice.Set(volume ?? voice.Volume, pitch ?? voice.Pitch, pan ?? voice.Pan);
    }

    internal void SetPaused(int id, bool paused)
    {
        lock (gate)
            if (voices.TryGetValue(id, out var voice)) voice.Paused = paused;
    }

    internal void Clear()
    {
        lock (gate) voices.Clear();
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        open = null;
        Raylib.UnloadAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        output.Clear();
        open?.Mix(output);
    }

    private void Mix(Span<float> output)
    {
        lock (gate)
        {
            List<int>? ended = null;
            foreach (var (id, voice) in voices)
                if (!voice.Paused && !voice.MixInto(output))
                    (ended ??= new()).Add(id);
            if (ended != null) foreach (var id in ended) voices.Remove(id);
        }
    }

    /// <summary>One voice of the mixer: where it is in its clip (in frames, fractional for pitch) and how it sounds.</summary>
    internal sealed class Voice(AudioClip clip, bool loop)
    {
        private const float Scale = 1f / AudioClip.FullScale;

        private float left;
        private float right;
        private double step;

        internal double Position { get; set; }
        internal bool Paused { get; set; }

        internal void Set(float volume, float pitch, float pan)
        {
            // The same pan law raylib applies to its sounds, so loops and one-shots sit alike.
            var l = (1f - pan) * 0.5f;
            var r = (1f + pan) * 0.5f;
            left = volume * 0.5f * l * (3f - l * l);
            right = volume * 0.5f * r * (3f - r * r);
            step = pitch * clip.frequency / (double)Rate;
            Volume = volume;
            Pan = pan;
        }

        internal float Volume { get; private set; }
        internal float Pan { get; private set; }
        internal float Pitch => (float)(step * Rate / clip.frequency);

        /// <summary>Adds this voice into interleaved stereo <paramref name="output"/>; false once a one-off voice has ended.</summary>
        internal bool MixInto(Span<float> output)
        {
            var samples = clip.pcm;
            var length = samples.Length;
            var position = Position;
            for (var i = 0; i < output.Length; i += 2)
            {
                if (position >= length)
                {
                    if (!loop) return false;
                    position -= length;
                }
                var index = (int)position;
                var here = samples[index] * Scale;
                var next = index + 1 < length ? samples[index + 1] * Scale : loop ? samples[0] * Scale : 0f;
                var frac = (float)(position - index);
                var s = here + (next - here) * frac;
                output[i] += s * left;
                output[i + 1] += s * right;
                position += step;
            }
            Position = position;
            return true;
        }
    }
}
