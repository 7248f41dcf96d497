namespace Shotline.Engine.Audio.Synthesis;

/// <summary>
/// A state-variable filter (Chamberlin form): low-, band- and high-pass outputs of one input at once.
/// The cutoff may change every sample, which the sweeps of shots and explosions rely on.
/// </summary>
public struct Svf
{
    private float low;
    private float band;
    private float f;
    private readonly float damping;

    /// <param name="cutoff">Cutoff in Hz.</param>
    /// <param name="q">Resonance: 0.7 is flat, higher rings.</param>
    public Svf(float cutoff, float q)
    {
        low = band = 0f;
        damping = 1f / Math.Max(q, 0.5f);
        f = 0f;
        SetCutoff(cutoff);
    }

    /// <summary>Low-pass output of the last sample processed.</summary>
    public float Low => low;
    /// <summary>Band-pass output of the last sample processed.</summary>
    public float Band => band;
    /// <summary>High-pass output of the last sample processed.</summary>
    public float High { get; private set; }

    /// <summary>Moves the cutoff to <paramref name="hz"/> (kept inside the range the filter is stable in).</summary>
    public void SetCutoff(float hz) => f = 2f * MathF.Sin(MathF.PI * Math.Clamp(hz, 10f, Synth.Rate / 6.5f) / Synth.Rate);

    /// <summary>Runs one sample through the filter, updating all three outputs.</summary>
    public void Process(float input)
    {
        low += f * band;
        High = input - low - damping * band;
        band += f * High;
    }

    /// <summary>Runs one sample through and returns the low-pass output.</summary>
    public float LowPass(float input)
    {
        Process(input);
        return low;
    }

    /// <summary>Runs one sample through and returns the band-pass output.</summary>
    public float BandPass(float input)
    {
        Process(input);
        return band;
    }

    /// <summary>Runs one sample through and returns the high-pass output.</summary>
    public float HighPass(float input)
    {
        Process(input);
        return High;
    }
}
