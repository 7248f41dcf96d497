using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Game.Content.Audio;

/// <summary>Gun reports, near (the player's own) and far (heard from across the level).</summary>
internal static class GunSounds
{
    internal static float[] Shot(ShotRecipe r, uint seed)
    {
        var buffer = Synth.Buffer(r.Length);
        var noise = new SynthNoise(seed);
        var crackFilter = new Svf(2500f, 0.7f);
        var body = new Svf(r.CutoffStart, 0.9f);
        var tail = new Svf(900f, 0.7f);
        Decay crackFall = new(r.CrackTau), sweep = new(r.CutoffTau), burstFall = new(r.NoiseTau),
            glide = new(0.03f), thumpFall = new(r.ThumpTau), tailFall = new(r.TailTau);
        var tailRise = (int)(0.01f * Synth.Rate);
        var phase = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var n = noise.Next();
            var crack = crackFilter.HighPass(n) * r.CrackGain * crackFall.Next();
            var sweepLevel = sweep.Next();
            // The cutoff moves slowly next to the sample rate; a new setting every 16 samples is plenty.
            if ((i & 15) == 0) body.SetCutoff(r.CutoffEnd + (r.CutoffStart - r.CutoffEnd) * sweepLevel);
            var burst = body.LowPass(n) * r.NoiseGain * burstFall.Next();
            var hz = r.ThumpEndHz + (r.ThumpStartHz - r.ThumpEndHz) * glide.Next();
            phase += hz / Synth.Rate;
            if (phase >= 1f) phase -= 1f;
            var thump = Wavetable.Sine.AtWrapped(phase) * r.ThumpGain * thumpFall.Next();
            var roomLevel = i < tailRise ? (float)i / tailRise : tailFall.Next();
            var room = tail.LowPass(n) * r.TailGain * roomLevel;
            buffer[i] = Synth.Saturate(crack + burst + thump + room, r.Drive);
        }
        if (r.EchoDelay > 0f) Synth.Echo(buffer, r.EchoDelay, r.EchoFeedback);
        Synth.FadeTail(buffer, 0.3f);
        return Synth.Finish(buffer, 0.97f);
    }

    /// <summary>
    /// The same report heard from far off: the highs gone, the attack blurred, more echo, and quieter, so the
    /// enemies' shots sit behind the player's own.
    /// </summary>
    internal static float[] Far(float[] near)
    {
        var extra = (int)(0.35f * Synth.Rate);
        var buffer = new float[near.Length + extra];
        var first = new Svf(1600f, 0.7f);
        var second = new Svf(1600f, 0.7f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = i < near.Length ? near[i] : 0f;
            var rise = Math.Min(1f, i / (0.012f * Synth.Rate));
            buffer[i] = second.LowPass(first.LowPass(x)) * rise;
        }
        Synth.Echo(buffer, 0.13f, 0.4f, 0.6f);
        Synth.FadeTail(buffer, 0.3f);
        return Synth.Finish(buffer, 0.55f);
    }
}
