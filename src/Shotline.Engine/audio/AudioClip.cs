namespace Shotline.Engine.Audio;

/// <summary>
/// A sound held in memory as 16-bit PCM. A clip is made either from samples at hand or from a maker that runs
/// the first time the samples (or the length) are needed, on whichever thread asks first; others asking
/// meanwhile wait for it. Makers give floating-point samples in [-1, 1]; the clip converts them to 16 bits
/// once (half the memory of floats, and below hearing) and keeps only those. Samples never change once made,
/// so devices may cache what they upload. Clips made by name come from <see cref="ClipRegistry"/>.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The 16-bit value of a full-scale sample (1.0).</summary>
    public const float FullScale = 32767f;

    private readonly Lazy<short[]> data;

    private AudioClip(string name, Lazy<short[]> data, int frequency)
    {
        this.name = name;
        this.data = data;
        this.frequency = frequency;
    }

    /// <summary>Name the clip was created with, for logs and look-ups.</summary>
    public string name { get; }

    /// <summary>Playback length in seconds at pitch 1 (makes the samples if they are not made yet).</summary>
    public float length => (float)((double)pcm.Length / channels / frequency);

    /// <summary>Sample frames per second (Hz).</summary>
    public int frequency { get; }

    /// <summary>Interleaved channels; synthesised clips are mono (1).</summary>
    public int channels => 1;

    /// <summary>
    /// The samples as 16-bit PCM, interleaved by channel (<see cref="FullScale"/> is 1.0), made now if they
    /// were not yet. Treat as read-only.
    /// </summary>
    public short[] pcm => data.Value;

    /// <summary>Whether the samples have been made (asking for them then never waits).</summary>
    public bool isReady => data.IsValueCreated;

    /// <summary>Sample frames (samples per channel).</summary>
    public int frameCount => pcm.Length / channels;

    /// <summary>A new array of the samples as floats in [-1, 1], interleaved by channel (made on each call).</summary>
    public float[] GetSamples()
    {
        var source = pcm;
        var samples = new float[source.Length];
        for (var i = 0; i < source.Length; i++) samples[i] = source[i] / FullScale;
        return samples;
    }

    /// <summary>Makes a mono clip from <paramref name="samples"/> (converted to 16 bits) at <paramref name="frequency"/> Hz.</summary>
    public static AudioClip Create(string name, float[] samples, int frequency = 44100)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        var converted = ToPcm(name, samples);
        CheckFrequency(frequency);
        return new AudioClip(name, new Lazy<short[]>(converted), frequency);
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
        return new AudioClip(name, new Lazy<short[]>(() => ToPcm(name, make()), LazyThreadSafetyMode.ExecutionAndPublication), frequency);
    }

    /// <inheritdoc />
    public override string ToString() => isReady ? $"{name} ({length:0.###} s)" : $"{name} (not made yet)";

    private static short[] ToPcm(string name, float[]? samples)
    {
        if (samples is not { Length: > 0 }) throw new ArgumentException($"Clip '{name}' needs at least one sample.", nameof(samples));
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // NaN becomes silence; anything past full scale is clipped, as a device would.
            var s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            pcm[i] = (short)MathF.Round(s * FullScale);
        }
        return pcm;
    }

    private static void CheckFrequency(int frequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "The sample rate must be positive (Hz).");
    }
}
