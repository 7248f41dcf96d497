using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Game.Content.Audio;

/// <summary>The player's body: looping footsteps per pace, ladder rungs, jump, landing and hurt voices.</summary>
internal static class BodySounds
{
    /// <summary>How a pace sounds: steps per loop, seconds between them, loudness, brightness of the scuff (Hz).</summary>
    internal readonly record struct Pace(int Steps, float Interval, float Gain, float Brightness, float ThudHz, float Tau);

    internal static readonly Pace Walk = new(4, 0.5f, 0.6f, 1800f, 95f, 0.035f);
    internal static readonly Pace Run = new(4, 0.32f, 1f, 2800f, 110f, 0.03f);
    internal static readonly Pace Crouch = new(2, 0.7f, 0.35f, 1100f, 80f, 0.05f);

    /// <summary>A seamless loop of steps on <paramref name="ground"/>; each step differs a little, the last one's tail wraps into the start.</summary>
    internal static float[] Steps(Pace pace, Ground ground, uint seed)
    {
        var b = Synth.Buffer(pace.Steps * pace.Interval);
        var n = new SynthNoise(seed);
        for (var k = 0; k < pace.Steps; k++)
        {
            var at = k * pace.Interval + n.Range(0f, 0.015f);
            var gain = pace.Gain * n.Range(0.8f, 1f) * (k % 2 == 0 ? 1f : 0.85f);
            Foley.Thud(b, at, pace.ThudHz * ground.ThudPitch * n.Range(0.9f, 1.1f), pace.Tau, pace.Brightness * n.Range(0.8f, 1.2f),
                gain * ground.ThudGain, ref n, wrap: true);
            Foley.Scrape(b, at + 0.02f, ground.ScuffSeconds, pace.Brightness * ground.ScuffBrightness, gain * ground.ScuffGain, ref n, wrap: true);
            if (ground.Ring.Length == 0) continue;
            var detune = n.Range(0.96f, 1.04f);
            Foley.Metal(b, at, [.. ground.Ring.Select(hz => hz * detune)], ground.RingTau, gain * ground.RingGain, ref n, wrap: true);
        }
        return Synth.Finish(b, 0.55f, fadeOut: false);
    }

    /// <summary>Hands and feet on metal rungs, looping.</summary>
    internal static float[] Ladder(uint seed)
    {
        const float interval = 0.45f;
        var b = Synth.Buffer(4 * interval);
        var n = new SynthNoise(seed);
        for (var k = 0; k < 4; k++)
        {
            var at = k * interval + n.Range(0f, 0.01f);
            var root = n.Range(380f, 460f);
            Foley.Metal(b, at, [root, root * 2.3f, root * 3.9f], 0.06f, 0.8f, ref n, wrap: true);
            Foley.Thud(b, at, 90f, 0.03f, 1200f, 0.5f, ref n, wrap: true);
        }
        return Synth.Finish(b, 0.5f, fadeOut: false);
    }

    internal static float[] Jump(uint seed)
    {
        var b = Synth.Buffer(0.3f);
        var n = new SynthNoise(seed);
        Foley.Thud(b, 0f, 85f, 0.03f, 1600f, 0.6f, ref n);
        Foley.Scrape(b, 0.01f, 0.22f, 900f, 0.5f, ref n);
        return Synth.Finish(b, 0.55f);
    }

    internal static float[] Land(uint seed)
    {
        var b = Synth.Buffer(0.4f);
        var n = new SynthNoise(seed);
        Foley.Thud(b, 0f, 65f, 0.06f, 1400f, 1f, ref n);
        Foley.Thud(b, 0.03f, 90f, 0.03f, 2200f, 0.4f, ref n);
        Foley.Scrape(b, 0.02f, 0.15f, 1200f, 0.3f, ref n);
        return Synth.Finish(b, 0.7f);
    }

    /// <summary>A short pained grunt; <paramref name="variant"/> shifts the voice so hurt sounds differ.</summary>
    internal static float[] Hurt(int variant, uint seed)
    {
        var n = new SynthNoise(seed);
        var length = 0.32f + 0.05f * (variant % 3);
        var f0 = 140f + 15f * variant + n.Range(-5f, 5f);
        var voice = new VoiceSpec(length, f0, f0 * 0.78f, 0.012f, 0.11f, 700f + 40f * variant, 1150f + 60f * variant, 0.25f, 0f, 0f);
        return Synth.Finish(Voices.Render(voice, ref n), 0.75f);
    }
}
