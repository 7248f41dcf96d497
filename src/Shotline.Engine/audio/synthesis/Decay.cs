namespace Shotline.Engine.Audio.Synthesis;

/// <summary>An exponential fall computed by one multiply per sample instead of an exp call.</summary>
public struct Decay
{
    private readonly float factor;

    /// <param name="tau">Seconds to fall to 1/e.</param>
    public Decay(float tau)
    {
        factor = MathF.Exp(-1f / (tau * Synth.Rate));
        Value = 1f;
    }

    /// <summary>The level now; starts at 1.</summary>
    public float Value { get; private set; }

    /// <summary>Returns the level now and moves one sample on.</summary>
    public float Next()
    {
        var v = Value;
        Value = v * factor;
        return v;
    }
}
