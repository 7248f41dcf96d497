namespace Shotline.Engine.Audio;

/// <summary>
/// A sound held in memory as floating-point samples in [-1, 1]. Clips are made from synthesised samples
/// (see <see cref="SoundLibrary"/>) and never change afterwards, so devices may cache what they upload.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] samples, int frequency, int channels)
    {
        this.name = name;
        this.samples = samples;
        this.frequency = frequency;
        this.channels = channels;
        length = (float)((double)samples.Length / channels / frequency);
    }

    /// <summary>Name the clip was created with, for logs and look-ups.</summary>
    public string name { get; }

    /// <summary>Playback length in seconds at pitch 1.</summary>
    public float length { get; }

    /// <summary>Sample frames per second (Hz).</summary>
    public int frequency { get; }

    /// <summary>Interleaved channels; synthesised clips are mono (1).</summary>
    public int channels { get; }

    /// <summary>The samples, interleaved by channel, each in [-1, 1]. Treat as read-only.</summary>
    public float[] samples { get; }

    /// <summary>Sample frames (samples per channel).</summary>
    public int frameCount => samples.Length / channels;

    /// <summary>Makes a mono clip from <paramref name="samples"/> (kept, not copied) at <paramref name="frequency"/> Hz.</summary>
    public static AudioClip Create(string name, float[] samples, int frequency = 44100)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0) throw new ArgumentException($"Clip '{name}' needs at least one sample.", nameof(samples));
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "The sample rate must be positive (Hz).");
        return new AudioClip(name, samples, frequency, 1);
    }

    public override string ToString() => $"{name} ({length:0.###} s)";
}
