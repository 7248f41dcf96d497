/*
 * Mixes boom, rumble and crack sample by sample from one seeded noise stream, then lays six debris
 * thuds, an echo and the final levelling over the result; a higher variant lasts longer and booms
 * higher.
 */
namespace Shotline.Engine.Audio.Synthesis;

/// <summary>Explosions: a crack, a low boom falling in pitch, a rumbling tail, and falling debris.</summary>
internal static class BlastSounds
{
    internal static float[] Explosion(int variant, uint seed)
    {
        var b = Synth.Buffer(2.6f + 0.2f * variant);
        var n = new SynthNoise(seed);
        var rumble = new Svf(2000f, 0.8f);
        var crack = new Svf(3000f, 0.7f);
        var boomHz = 62f + 8f * variant;
        double phase = 0;
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            var x = n.Next();
            // Sums cycles sample by sample so the wave stays continuous while its pitch slides,
            // for variant 0 from about 62 Hz towards 26 Hz.
            phase += (26f + (boomHz - 26f) * Synth.Decay(t, 0.2f)) / Synth.Rate;
            var boom = Wavetable.Sine.At(phase) * Synth.AttackDecay(t, 0.004f, 0.45f) * 1.3f;
            rumble.SetCutoff(140f + 1900f * Synth.Decay(t, 0.22f + 0.05f * variant));
            var tail = rumble.LowPass(x) * Synth.AttackDecay(t, 0.006f, 0.7f) * 1.4f;
            var snap = crack.HighPass(x) * Synth.Decay(t, 0.012f) * 0.7f;
            b[i] = Synth.Saturate(boom + tail + snap, 2.5f);
        }
        for (var k = 0; k < 6; k++)
        {
            // Continues the generator the loop advanced, so adding or reordering draws changes the
            // debris a seed gives.
            var at = n.Range(0.3f, 1.6f);
            Foley.Thud(b, at, n.Range(120f, 260f), 0.02f, n.Range(1500f, 3500f), n.Range(0.05f, 0.15f), ref n);
        }
        Synth.Echo(b, 0.19f, 0.25f, 0.7f);
        return Synth.Finish(b, 1f);
    }
}
