/*
 * Synthesises the jingle sample by sample into one float buffer, mixing lead, bass and hat. Time
 * is cut into 0.15 s steps for lead and hat and into groups of four steps for the bass; each
 * envelope restarts at its own boundary.
 */
using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Game.Content.Ads;

/// <summary>The adverts' own sound: a bright two-bar jingle (arpeggio over a bass line and a soft hat) that loops while an advert plays.</summary>
internal static class AdvertSounds
{
    private const float Beat = 0.15f;
    private static readonly Wavetable Lead = new(1f, 0.5f, 0.33f, 0.25f, 0.2f);
    private static readonly float[] Arpeggio = [523.25f, 659.25f, 783.99f, 1046.5f, 783.99f, 659.25f, 587.33f, 739.99f,
        880f, 1174.66f, 880f, 739.99f, 523.25f, 659.25f, 783.99f, 1046.5f];
    /// <summary>
    /// One note per four steps: 4 x 4 matches the 16 arpeggio notes, so both lines end together at
    /// 2.4 s and the loop stays in time.
    /// </summary>
    private static readonly float[] Bass = [130.81f, 146.83f, 130.81f, 98f];

    internal static float[] Jingle()
    {
        var b = Synth.Buffer(Arpeggio.Length * Beat);
        // The fixed seed gives the same hat noise on each call.
        var noise = new SynthNoise(7u);
        var hat = new Svf(8000f, 0.8f);
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            // At t = 0.5 s this gives step 3, 0.05 s into it, and bass note 0.
            var step = (int)(t / Beat);
            var inStep = t - step * Beat;
            var bar = (int)(t / (4 * Beat)) % Bass.Length;
            var inBar = t - (int)(t / (4 * Beat)) * 4 * Beat;
            b[i] = Lead.At(Arpeggio[step % Arpeggio.Length] * t) * Synth.AttackDecay(inStep, 0.004f, 0.07f) * 0.5f
                 + Wavetable.Sine.At(Bass[bar] * t) * Synth.AttackDecay(inBar, 0.01f, 0.25f) * 0.6f
                 + hat.HighPass(noise.Next()) * Synth.Decay(inStep, 0.012f) * (step % 2 == 1 ? 0.25f : 0.1f);
        }
        // No fade at the end, since a fade would be heard as a dip at each repeat of the loop.
        return Synth.Finish(b, 0.5f, fadeOut: false);
    }
}
