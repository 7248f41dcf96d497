namespace Shotline.Engine.Audio.Synthesis;

/// <summary>One cycle of a waveform built from harmonics, read with linear interpolation: far cheaper than summing sines per sample.</summary>
public sealed class Wavetable
{
    private const int Size = 2048;
    private readonly float[] table = new float[Size + 1];

    /// <param name="harmonics">Amplitude of harmonic 1, 2, 3, ...; the cycle is scaled to a peak of 1.</param>
    public Wavetable(params float[] harmonics)
    {
        for (var i = 0; i < Size; i++)
        {
            var phase = 2.0 * Math.PI * i / Size;
            double sum = 0;
            for (var h = 0; h < harmonics.Length; h++) sum += harmonics[h] * Math.Sin(phase * (h + 1));
            table[i] = (float)sum;
        }
        var peak = table.Max(MathF.Abs);
        for (var i = 0; i < Size; i++) table[i] /= peak;
        table[Size] = table[0];
    }

    /// <summary>A pure sine.</summary>
    public static readonly Wavetable Sine = new(1f);

    /// <summary>Value at <paramref name="phase"/> in cycles (any real; only the fraction counts).</summary>
    public float At(double phase)
    {
        var x = (phase - Math.Floor(phase)) * Size;
        var i = (int)x;
        var frac = (float)(x - i);
        return table[i] + (table[i + 1] - table[i]) * frac;
    }

    /// <summary>Value at <paramref name="phase"/> already in [0, 1): the fast path of the music's oscillators.</summary>
    public float AtWrapped(float phase)
    {
        var x = phase * Size;
        var i = (int)x;
        var frac = x - i;
        return table[i] + (table[i + 1] - table[i]) * frac;
    }
}
