using Shotline.Engine.Audio;

namespace Shotline.Game.Tests.Audio;

/// <summary>A sound output that keeps the voices it is asked to play, with their current gain and pan.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> voices = new();
    private int next;

    internal sealed record Voice(AudioClip Clip, float Volume, float Pan);

    public bool IsReady => true;
    public float MasterVolume { get; set; } = 1f;

    /// <summary>The voice now playing <paramref name="clipName"/>; fails unless there is exactly one.</summary>
    internal Voice Playing(string clipName)
    {
        lock (voices) return Assert.Single(voices.Values, v => v.Clip.name == clipName);
    }

    /// <summary>How many voices ever started <paramref name="clipName"/>.</summary>
    internal int Started(string clipName)
    {
        lock (voices) return started.Count(name => name == clipName);
    }

    private readonly List<string> started = new();

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime = 0f)
    {
        lock (voices)
        {
            voices[++next] = new Voice(clip, volume, pan);
            started.Add(clip.name);
        }
        return next;
    }

    public void Stop(int voice)
    {
        lock (voices) voices.Remove(voice);
    }

    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetVolume(int voice, float volume) => Change(voice, v => v with { Volume = volume });
    public void SetPan(int voice, float pan) => Change(voice, v => v with { Pan = pan });

    public void StopAll()
    {
        lock (voices) voices.Clear();
    }

    private void Change(int voice, Func<Voice, Voice> change)
    {
        lock (voices)
            if (voices.TryGetValue(voice, out var v)) voices[voice] = change(v);
    }
}
