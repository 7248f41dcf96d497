/*
 * Computes short menu sounds directly from the time since each note or click began. Click mixes
 * two sines with filtered noise, while Confirm and Pickup differ only in the notes, spacing and
 * length they give Chime.
 */
using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Game.Content.Audio;

/// <summary>Menu sounds: a soft click, a confirmation chime, a pickup arpeggio.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Strengths of the first five harmonics, the fundamental first.
    /// </summary>
    private static readonly Wavetable Bell = new(1f, 0.35f, 0.2f, 0.08f, 0.05f);

    internal static float[] Click(uint seed)
    {
        var b = Synth.Buffer(0.06f);
        var n = new SynthNoise(seed);
        var tick = new Svf(3000f, 1f);
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            b[i] = Wavetable.Sine.At(1400f * t) * Synth.AttackDecay(t, 0.0008f, 0.008f)
                 + Wavetable.Sine.At(2800f * t) * Synth.Decay(t, 0.004f) * 0.3f
                 + tick.BandPass(n.Next()) * Synth.Decay(t, 0.002f) * 0.3f;
        }
        return Synth.Finish(b, 0.45f);
    }

    internal static float[] Confirm() => Chime([880f, 1318.5f], 0.09f, 0.5f);

    internal static float[] Pickup() => Chime([1046.5f, 1318.5f, 1568f], 0.06f, 0.4f);

    private static float[] Chime(float[] notes, float spacing, float length)
    {
        var b = Synth.Buffer(length);
        for (var k = 0; k < notes.Length; k++)
        {
            // Each note starts a spacing later and rings on to the buffer's end. Pickup's third
            // note starts at 0.12 s of 0.4 s, so notes overlap and must be added, not assigned.
            var start = (int)(k * spacing * Synth.Rate);
            for (var i = start; i < b.Length; i++)
            {
                var t = (float)(i - start) / Synth.Rate;
                b[i] += Bell.At(notes[k] * t) * Synth.AttackDecay(t, 0.003f, 0.12f);
            }
        }
        return Synth.Finish(b, 0.5f);
    }
}
