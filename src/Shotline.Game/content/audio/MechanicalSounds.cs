/*
 * Assembles gun-handling sounds from timed Foley layers (Metal for clacks, Scrape for slides, Thud
 * for dull knocks), except Throw and Flyby, which shape filtered noise sample by sample. Each
 * method makes a buffer, seeds one noise source, mixes into the buffer and ends with Synth.Finish.
 * The noise is passed by ref and advances as it is used, so adding or reordering calls changes the
 * random values that later layers draw.
 */
using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Game.Content.Audio;

/// <summary>Gun handling: pump and bolt actions, reloads, the empty click, readying, shell cases, throws and bullets in flight.</summary>
internal static class MechanicalSounds
{
    /// <summary>
    /// Two strokes, each a scrape with a clack; the second clack, at 0.26 s, is the louder and
    /// rings longer.
    /// </summary>
    internal static float[] Pump(uint seed)
    {
        var b = Synth.Buffer(0.5f);
        var n = new SynthNoise(seed);
        Foley.Scrape(b, 0f, 0.12f, 1800f, 0.5f, ref n);
        Foley.Metal(b, 0.02f, [2300f, 3700f, 5200f], 0.02f, 0.7f, ref n);
        Foley.Scrape(b, 0.17f, 0.12f, 2200f, 0.5f, ref n);
        Foley.Metal(b, 0.26f, [1900f, 3100f, 4700f], 0.03f, 1f, ref n);
        return Synth.Finish(b, 0.8f);
    }

    /// <summary>
    /// Three clacks at 0, 0.21 and 0.43 s with a slide between each pair. They grow in loudness
    /// (0.6, 0.8, 1) and lower in pitch, so the last sounds like the lock.
    /// </summary>
    internal static float[] Bolt(uint seed)
    {
        var b = Synth.Buffer(0.65f);
        var n = new SynthNoise(seed);
        Foley.Metal(b, 0f, [2600f, 4100f], 0.015f, 0.6f, ref n);
        Foley.Scrape(b, 0.05f, 0.15f, 2500f, 0.45f, ref n);
        Foley.Metal(b, 0.21f, [2100f, 3500f, 5600f], 0.02f, 0.8f, ref n);
        Foley.Scrape(b, 0.3f, 0.12f, 2000f, 0.45f, ref n);
        Foley.Metal(b, 0.43f, [1800f, 2900f, 4400f], 0.035f, 1f, ref n);
        return Synth.Finish(b, 0.8f);
    }

    internal static float[] Reload(uint seed)
    {
        var b = Synth.Buffer(1.3f);
        var n = new SynthNoise(seed);
        Foley.Metal(b, 0.04f, [1500f, 2600f], 0.02f, 0.7f, ref n);
        Foley.Scrape(b, 0.07f, 0.2f, 1200f, 0.4f, ref n);
        // Three small rattles. The random delay of up to 0.03 s is shorter than the 0.06 s step,
        // so they stay in order: the first falls in 0.33 to 0.36 s, the second in 0.39 to 0.42 s.
        for (var k = 0; k < 3; k++)
            Foley.Metal(b, 0.33f + k * 0.06f + n.Range(0f, 0.03f), [n.Range(2500f, 4500f), n.Range(5000f, 7000f)], 0.012f, 0.35f, ref n);
        Foley.Thud(b, 0.74f, 150f, 0.03f, 900f, 0.5f, ref n);
        Foley.Metal(b, 0.75f, [900f, 1700f, 2800f], 0.05f, 1f, ref n);
        Foley.Scrape(b, 0.98f, 0.1f, 2500f, 0.4f, ref n);
        Foley.Metal(b, 1.06f, [2000f, 3300f, 5100f], 0.03f, 0.9f, ref n);
        return Synth.Finish(b, 0.8f);
    }

    internal static float[] Empty(uint seed)
    {
        var b = Synth.Buffer(0.1f);
        var n = new SynthNoise(seed);
        Foley.Metal(b, 0f, [3200f, 5400f], 0.012f, 1f, ref n);
        return Synth.Finish(b, 0.6f);
    }

    internal static float[] Ready(uint seed)
    {
        var b = Synth.Buffer(0.4f);
        var n = new SynthNoise(seed);
        Foley.Scrape(b, 0f, 0.16f, 1400f, 0.5f, ref n);
        Foley.Metal(b, 0.17f, [2400f, 3900f], 0.025f, 1f, ref n);
        return Synth.Finish(b, 0.7f);
    }

    internal static float[] Shell(uint seed)
    {
        var b = Synth.Buffer(0.4f);
        var n = new SynthNoise(seed);
        var root = n.Range(3800f, 4800f);
        // The ratios are not whole numbers, which gives a metallic clink rather than a musical
        // note. The same partials serve all three bounces, so it stays one case.
        float[] partials = [root, root * 1.47f, root * 2.09f];
        var at = 0f;
        for (var bounce = 0; bounce < 3; bounce++)
        {
            // Loudness falls 1, 0.4, 0.25 over the bounces.
            Foley.Metal(b, at, partials, 0.03f, 1f / (1 + bounce * 1.5f), ref n);
            // Gaps shrink as well: 0.07 to 0.11 s at first, then that range divided by 1.4.
            at += n.Range(0.07f, 0.11f) / (1 + bounce * 0.4f);
        }
        return Synth.Finish(b, 0.45f);
    }

    internal static float[] Throw(uint seed)
    {
        var b = Synth.Buffer(0.45f);
        var n = new SynthNoise(seed);
        var f = new Svf(500f, 2f);
        for (var i = 0; i < b.Length; i++)
        {
            var p = (float)i / b.Length;
            // Half a sine over the whole length: the cutoff climbs from 400 Hz to 1800 Hz midway
            // and returns. The loudness below follows the same curve, so the sound starts from
            // silence and dies away again.
            f.SetCutoff(400f + 1400f * MathF.Sin(MathF.PI * p));
            b[i] = f.BandPass(n.Next()) * MathF.Sin(MathF.PI * p);
        }
        return Synth.Finish(b, 0.6f);
    }

    /// <summary>A bullet passing close: a falling hiss with a doppler whine.</summary>
    internal static float[] Flyby(uint seed)
    {
        var b = Synth.Buffer(0.35f);
        var n = new SynthNoise(seed);
        var f = new Svf(3000f, 3f);
        double phase = 0;
        for (var i = 0; i < b.Length; i++)
        {
            var p = (float)i / b.Length;
            // Loudness peaks at 1 when p is 0.35, about 0.12 s in, and is roughly 0.09 at the
            // start and 0.03 at the end.
            var pass = 1f / (1f + MathF.Pow((p - 0.35f) * 9f, 2f));
            f.SetCutoff(3200f - 2400f * p);
            // The pitch drops an octave, from 1400 to 700 Hz, so phase has to be summed step by
            // step; multiplying the current pitch by time would bend it wrongly.
            phase += (1400f - 700f * p) / Synth.Rate;
            b[i] = (f.BandPass(n.Next()) + Wavetable.Sine.At(phase) * 0.15f) * pass;
        }
        return Synth.Finish(b, 0.55f);
    }

    /// <summary>A bullet striking a hard surface.</summary>
    internal static float[] Impact(uint seed)
    {
        var b = Synth.Buffer(0.3f);
        var n = new SynthNoise(seed);
        Foley.Thud(b, 0f, 180f, 0.025f, 3000f, 0.8f, ref n);
        Foley.Scrape(b, 0.01f, 0.12f, 2500f, 0.4f, ref n);
        return Synth.Finish(b, 0.7f);
    }

    /// <summary>The head-shot cue: a hit and a bright ring over it.</summary>
    internal static float[] HeadShot(uint seed)
    {
        var b = Synth.Buffer(0.9f);
        var n = new SynthNoise(seed);
        Foley.Thud(b, 0f, 160f, 0.04f, 2000f, 0.8f, ref n);
        // Partials close to 1:2:3 make this ring as a clear note, and its long decay outlasts the
        // thud.
        Foley.Metal(b, 0.005f, [1244f, 2489f, 3733f], 0.16f, 0.9f, ref n);
        return Synth.Finish(b, 0.85f);
    }
}
