namespace Shotline.Engine.Audio.Synthesis;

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
        double phase = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            var n = noise.Next();
            var crack = crackFilter.HighPass(n) * r.CrackGain * Synth.Decay(t, r.CrackTau);
            body.SetCutoff(r.CutoffEnd + (r.CutoffStart - r.CutoffEnd) * Synth.Decay(t, r.CutoffTau));
            var burst = body.LowPass(n) * r.NoiseGain * Synth.Decay(t, r.NoiseTau);
            var hz = r.ThumpEndHz + (r.ThumpStartHz - r.ThumpEndHz) * Synth.Decay(t, 0.03f);
            phase += hz / Synth.Rate;
            var thump = Wavetable.Sine.At(phase) * r.ThumpGain * Synth.Decay(t, r.ThumpTau);
            var room = tail.LowPass(n) * r.TailGain * Synth.AttackDecay(t, 0.01f, r.TailTau);
            buffer[i] = Synth.Saturate(crack + burst + thump + room, r.Drive);
        }
        if (r.EchoDelay > 0f) Synth.Echo(buffer, r.EchoDelay, r.EchoFeedback);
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
        return Synth.Finish(buffer, 0.55f);
    }
}
