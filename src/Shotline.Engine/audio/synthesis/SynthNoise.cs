namespace Shotline.Engine.Audio.Synthesis;

/// <summary>Seeded white noise (xorshift32): the same seed always gives the same sound.</summary>
public struct SynthNoise
{
    private uint state;

    /// <summary>Noise that starts from <paramref name="seed"/> (0 is replaced by a fixed non-zero seed).</summary>
    public SynthNoise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A seed that depends only on the text (not on the process, unlike string hashes).</summary>
    public static uint SeedOf(string text)
    {
        var h = 2166136261u;
        foreach (var c in text) h = (h ^ c) * 16777619u;
        return h;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (Next() * 0.5f + 0.5f) * (max - min);
}
