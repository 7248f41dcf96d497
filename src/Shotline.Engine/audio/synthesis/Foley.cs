namespace Shotline.Engine.Audio.Synthesis;

/// <summary>Building blocks of handled-object sounds: metal ticks and clanks, slides and scuffs, thuds.</summary>
public static class Foley
{
    /// <summary>A struck metal part: a noise tick and a few ringing partials (Hz) dying over <paramref name="tau"/> seconds.</summary>
    public static void Metal(float[] buffer, float at, float[] partials, float tau, float gain, ref SynthNoise noise, bool wrap = false)
    {
        var start = (int)(at * Synth.Rate);
        var length = (int)(tau * 6f * Synth.Rate);
        if (!wrap) length = Math.Min(buffer.Length - start, length);
        var tick = new Svf(4000f, 2f);
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Synth.Rate;
            var ring = 0f;
            for (var p = 0; p < partials.Length; p++)
                ring += Wavetable.Sine.At(partials[p] * t) * Synth.Decay(t, tau / (1f + p * 0.5f)) / (1f + p * 0.6f);
            var click = tick.BandPass(noise.Next()) * Synth.Decay(t, 0.002f) * 1.5f;
            buffer[(start + i) % buffer.Length] += (ring * 0.6f + click) * gain;
        }
    }

    /// <summary>Filtered noise shaped by a rise and fall over <paramref name="duration"/> seconds: a slide, a scuff, cloth.</summary>
    public static void Scrape(float[] buffer, float at, float duration, float centreHz, float gain, ref SynthNoise noise, bool wrap = false)
    {
        var start = (int)(at * Synth.Rate);
        var length = (int)(duration * Synth.Rate);
        var filter = new Svf(centreHz, 1.5f);
        for (var i = 0; i < length; i++)
        {
            var shape = MathF.Sin(MathF.PI * i / length);
            var index = start + i;
            if (wrap) index %= buffer.Length;
            else if (index >= buffer.Length) break;
            buffer[index] += filter.BandPass(noise.Next()) * shape * shape * gain;
        }
    }

    /// <summary>A low body blow: a sine falling from <paramref name="hz"/> to half of it, with a short noise scuff of <paramref name="brightness"/> Hz.</summary>
    public static void Thud(float[] buffer, float at, float hz, float tau, float brightness, float gain, ref SynthNoise noise, bool wrap = false)
    {
        var start = (int)(at * Synth.Rate);
        var length = (int)(tau * 7f * Synth.Rate);
        var scuff = new Svf(brightness, 0.8f);
        double phase = 0;
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Synth.Rate;
            phase += hz * (0.5f + 0.5f * Synth.Decay(t, tau)) / Synth.Rate;
            var body = Wavetable.Sine.At(phase) * Synth.AttackDecay(t, 0.002f, tau);
            var grit = scuff.LowPass(noise.Next()) * Synth.AttackDecay(t, 0.003f, tau * 1.3f) * 0.8f;
            var index = start + i;
            if (wrap) index %= buffer.Length;
            else if (index >= buffer.Length) break;
            buffer[index] += (body + grit) * gain;
        }
    }
}
