namespace Shotline.Engine.Audio.Synthesis;

/// <summary>
/// A state-variable filter (Chamberlin form): low-, band- and high-pass outputs of one input at once.
/// The cutoff may change every sample, which the sweeps of shots and explosions rely on.
/// </summary>
internal struct Svf
{
    private float low;
    private float band;
    private float f;
    private readonly float damping;

    /// <param name="cutoff">Cutoff in Hz.</param>
    /// <param name="q">Resonance: 0.7 is flat, higher rings.</param>
    internal Svf(float cutoff, float q)
    {
        low = band = 0f;
        damping = 1f / Math.Max(q, 0.5f);
        f = 0f;
        SetCutoff(cutoff);
    }

    internal float Low => low;
    internal float Band => band;
    internal float High { get; private set; }

    internal void SetCutoff(float hz) => f = 2f * MathF.Sin(MathF.PI * Math.Clamp(hz, 10f, Synth.Rate / 6.5f) / Synth.Rate);

    internal void Process(float input)
    {
        low += f * band;
        High = input - low - damping * band;
        band += f * High;
    }

    internal float LowPass(float input)
    {
        Process(input);
        return low;
    }

    internal float BandPass(float input)
    {
        Process(input);
        return band;
    }

    internal float HighPass(float input)
    {
        Process(input);
        return High;
    }
}
