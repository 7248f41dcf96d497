namespace Shotline.Engine.Audio.Synthesis;

/// <summary>Shared pieces of the sound generators: the sample rate, buffers, envelopes and the final level.</summary>
public static class Synth
{
    /// <summary>Sample rate of every synthesised clip, in Hz.</summary>
    public const int Rate = 44100;

    /// <summary>A silent buffer of <paramref name="seconds"/> at <see cref="Rate"/> (at least one sample).</summary>
    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    /// <summary>Exponential decay: 1 at t = 0, 1/e after <paramref name="tau"/> seconds.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>A linear rise over <paramref name="attack"/> seconds, then an exponential decay.</summary>
    public static float AttackDecay(float t, float attack, float tau) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>Soft saturation that keeps loud peaks round and inside [-1, 1].</summary>
    public static float Saturate(float x, float drive) => SoftClip(x * drive) / SoftClip(drive);

    // A rational curve close to tanh, flat at +-1 beyond +-3; a fraction of the cost of the real one.
    private static float SoftClip(float x)
    {
        if (x <= -3f) return -1f;
        if (x >= 3f) return 1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/> and fades the last few milliseconds to silence.</summary>
    public static float[] Finish(float[] buffer, float peak, bool fadeOut = true)
    {
        var loudest = 0f;
        foreach (var s in buffer) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        }
        if (fadeOut)
        {
            var fade = Math.Min(buffer.Length, Rate / 200);
            for (var i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= (float)i / fade;
        }
        return buffer;
    }

    /// <summary>Lets the last <paramref name="fraction"/> of the buffer die away smoothly instead of being cut off.</summary>
    public static void FadeTail(float[] buffer, float fraction)
    {
        var start = (int)(buffer.Length * (1f - fraction));
        var span = buffer.Length - start;
        for (var i = start; i < buffer.Length; i++)
        {
            var left = (float)(buffer.Length - i) / span;
            buffer[i] *= left * left;
        }
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from sample <paramref name="offset"/>, wrapping past the end (loops).</summary>
    public static void MixWrapped(float[] target, float[] source, int offset, float gain)
    {
        for (var i = 0; i < source.Length; i++) target[(offset + i) % target.Length] += source[i] * gain;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from sample <paramref name="offset"/>, cutting what falls past the end.</summary>
    public static void Mix(float[] target, float[] source, int offset, float gain)
    {
        var n = Math.Min(source.Length, target.Length - offset);
        for (var i = 0; i < n; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>A single-tap echo that feeds back: each repeat comes <paramref name="delay"/> seconds later, <paramref name="feedback"/> as loud.</summary>
    public static void Echo(float[] buffer, float delay, float feedback, float damping = 0.5f)
    {
        var d = Math.Max(1, (int)(delay * Rate));
        var smooth = 0f;
        for (var i = d; i < buffer.Length; i++)
        {
            smooth += (buffer[i - d] - smooth) * (1f - damping);
            buffer[i] += smooth * feedback;
        }
    }
}
