/*
 * Renders an explosion into a sample buffer. One noise stream feeds the rumble and the crack, a
 * sine gives the boom, and six random thuds are then laid on top before echo and fade. The seed
 * settles the random draws.
 */
using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Game.Content.Audio;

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
        Decay glide = new(0.2f), boomFall = new(0.45f), sweep = new(0.22f + 0.05f * variant), tailFall = new(0.7f), snapFall = new(0.012f);
        var rise = (int)(0.005f * Synth.Rate);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var x = n.Next();
            // Phase is counted in cycles. The pitch glides from boomHz (62 Hz for variant 0)
            // towards 26 Hz, and each step is far below 1, so one subtraction is enough to wrap
            // it.
            phase += (26f + (boomHz - 26f) * glide.Next()) / Synth.Rate;
            if (phase >= 1f) phase -= 1f;
            var onset = i < rise ? (float)i / rise : 1f;
            var boom = Wavetable.Sine.AtWrapped(phase) * onset * boomFall.Next() * 1.3f;
            var sweepLevel = sweep.Next();
            // The cutoff is renewed every 16 samples, but the sweep advances on each one to keep
            // its timing.
            if ((i & 15) == 0) rumble.SetCutoff(140f + 1900f * sweepLevel);
            var tail = rumble.LowPass(x) * onset * tailFall.Next() * 1.4f;
            var snap = crack.HighPass(x) * snapFall.Next() * 0.7f;
            b[i] = Synth.Saturate(boom + tail + snap, 2.5f);
        }
        for (var k = 0; k < 6; k++)
        {
            var at = n.Range(0.3f, 1.6f);
            Foley.Thud(b, at, n.Range(120f, 260f), 0.02f, n.Range(1500f, 3500f), n.Range(0.05f, 0.15f), ref n);
        }
        Synth.Echo(b, 0.19f, 0.25f, 0.7f);
        Synth.FadeTail(b, 0.3f);
        return Synth.Finish(b, 1f);
    }
}
