namespace Shotline.Engine.Audio;

/// <summary>
/// A sound held in memory as floating-point samples in [-1, 1]. A clip is made either from samples at hand or
/// from a maker that runs the first time the samples (or the length) are needed, on whichever thread asks
/// first; others asking meanwhile wait for it. Samples never change once made, so devices may cache what
/// they upload. Clips made by name come from <see cref="ClipRegistry"/>.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> data;

    private AudioClip(string name, Lazy<float[]> data, int frequency)
    {
        this.name = name;
        this.data = data;
        this.frequency = frequency;
    }

    /// <summary>Name the clip was created with, for logs and look-ups.</summary>
    public string name { get; }

    /// <summary>Playback length in seconds at pitch 1 (makes the samples if they are not made yet).</summary>
    public float length => (float)((double)samples.Length / channels / frequency);

    /// <summary>Sample frames per second (Hz).</summary>
    public int frequency { get; }

    /// <summary>Interleaved channels; synthesised clips are mono (1).</summary>
    public int channels => 1;

    /// <summary>The samples, interleaved by channel, each in [-1, 1], made now if they were not yet. Treat as read-only.</summary>
    public float[] samples => data.Value;

    /// <summary>Whether the samples have been made (asking for them then never waits).</summary>
    public bool isReady => data.IsValueCreated;

    /// <summary>Sample frames (samples per channel).</summary>
    public int frameCount => samples.Length / channels;

    /// <summary>Makes a mono clip from <paramref name="samples"/> (kept, not copied) at <paramref name="frequency"/> Hz.</summary>
    public static AudioClip Create(string name, float[] samples, int frequency = 44100)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        Check(name, samples);
        CheckFrequency(frequency);
        return new AudioClip(name, new Lazy<float[]>(samples), frequency);
    }

    /// <summary>
    /// Makes a mono clip at <paramref name="frequency"/> Hz whose samples <paramref name="make"/> produces when
    /// first needed. What <paramref name="make"/> throws (or an empty result) is thrown to every use of the samples.
    /// </summary>
    public static AudioClip Create(string name, Func<float[]> make, int frequency = 44100)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(make);
        CheckFrequency(frequency);
        return new AudioClip(name, new Lazy<float[]>(() => Check(name, make()), LazyThreadSafetyMode.ExecutionAndPublication), frequency);
    }

    /// <inheritdoc />
    public override string ToString() => isReady ? $"{name} ({length:0.###} s)" : $"{name} (not made yet)";

    private static float[] Check(string name, float[]? samples)
    {
        if (samples is not { Length: > 0 }) throw new ArgumentException($"Clip '{name}' needs at least one sample.", nameof(samples));
        return samples;
    }

    private static void CheckFrequency(int frequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "The sample rate must be positive (Hz).");
    }
}
