namespace Shotline.Engine.Audio.Synthesis;

/// <summary>Renders <see cref="VoiceSpec"/>s: hurt grunts, groans and snarls.</summary>
public static class Voices
{
    // A bright buzz (harmonics falling as 1/n), the raw material the formants shape.
    private static readonly Wavetable Buzz = new(Enumerable.Range(1, 20).Select(h => 1f / h).ToArray());

    /// <summary>A new buffer holding the voice <paramref name="v"/>; breath noise is drawn from <paramref name="noise"/>.</summary>
    public static float[] Render(VoiceSpec v, ref SynthNoise noise)
    {
        var b = Synth.Buffer(v.Length);
        var f1 = new Svf(v.Formant1, 5f);
        var f2 = new Svf(v.Formant2, 6f);
        var breath = new Svf(v.Formant1 * 1.5f, 3f);
        double phase = 0;
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            var p = t / v.Length;
            var wobble = 1f + v.WobbleDepth * MathF.Sin(2f * MathF.PI * v.WobbleHz * t);
            phase += (v.StartHz + (v.EndHz - v.StartHz) * p) * wobble / Synth.Rate;
            var rough = 1f - v.RoughDepth * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * v.RoughHz * t));
            var source = Buzz.At(phase) * rough;
            var env = Synth.AttackDecay(t, v.Attack, v.Tau) * (1f - p * p);
            var shaped = f1.BandPass(source) + 0.6f * f2.BandPass(source);
            b[i] = (shaped + breath.BandPass(noise.Next()) * v.Breath) * env;
        }
        return b;
    }
}
