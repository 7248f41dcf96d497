namespace Shotline.Engine.Audio.Synthesis;

/// <summary>
/// A buffer written in beats at a tempo. Every note wraps past the end into the start, so a piece written
/// over whole bars loops without a seam: a held chord's release sounds under the first bar again.
/// </summary>
public sealed class Score
{
    private readonly float[] buffer;
    private readonly float beatSeconds;

    /// <summary>An empty piece of <paramref name="bars"/> bars at <paramref name="bpm"/> beats a minute.</summary>
    public Score(float bpm, int bars, int beatsPerBar = 4)
    {
        beatSeconds = 60f / bpm;
        buffer = new float[(int)Math.Round(bars * beatsPerBar * beatSeconds * Synth.Rate)];
    }

    /// <summary>The piece as written so far (the buffer itself, not a copy).</summary>
    public float[] Samples => buffer;

    /// <summary>Frequency in Hz of a MIDI note number (69 is A 440).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A held note: rises over <paramref name="attack"/> s, holds for <paramref name="beats"/>, dies over <paramref name="release"/> s.</summary>
    public void Tone(Wavetable wave, float beat, float beats, float hz, float gain, float attack, float release)
    {
        var start = StartOf(beat);
        var hold = beats * beatSeconds;
        var length = (int)((hold + release) * Synth.Rate);
        var step = hz / Synth.Rate;
        var phase = 0f;
        var index = start;
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Synth.Rate;
            var env = t < attack ? t / attack : t < hold ? 1f : 1f - (t - hold) / release;
            buffer[index] += wave.AtWrapped(phase) * env * gain;
            phase = Advance(phase, step);
            if (++index == buffer.Length) index = 0;
        }
    }

    /// <summary>A plucked note dying away over about <paramref name="tau"/> seconds.</summary>
    public void Pluck(Wavetable wave, float beat, float hz, float gain, float tau)
    {
        var start = StartOf(beat);
        var length = (int)(tau * 5f * Synth.Rate);
        var attack = (int)(0.004f * Synth.Rate);
        var fall = MathF.Exp(-1f / (tau * Synth.Rate));
        var step = hz / Synth.Rate;
        var phase = 0f;
        var level = 1f;
        var index = start;
        for (var i = 0; i < length; i++)
        {
            var env = i < attack ? (float)i / attack : level *= fall;
            buffer[index] += wave.AtWrapped(phase) * env * gain;
            phase = Advance(phase, step);
            if (++index == buffer.Length) index = 0;
        }
    }

    /// <summary>A soft kick drum.</summary>
    public void Kick(float beat, float gain)
    {
        var start = StartOf(beat);
        var length = (int)(0.4f * Synth.Rate);
        double phase = 0;
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Synth.Rate;
            phase += (45f + 60f * Synth.Decay(t, 0.03f)) / Synth.Rate;
            buffer[(start + i) % buffer.Length] += Wavetable.Sine.At(phase) * Synth.AttackDecay(t, 0.002f, 0.11f) * gain;
        }
    }

    /// <summary>A closed hi-hat tick.</summary>
    public void Hat(float beat, float gain, ref SynthNoise noise)
    {
        var start = StartOf(beat);
        var length = (int)(0.08f * Synth.Rate);
        var filter = new Svf(7000f, 1f);
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Synth.Rate;
            buffer[(start + i) % buffer.Length] += filter.HighPass(noise.Next()) * Synth.Decay(t, 0.018f) * gain;
        }
    }

    private static float Advance(float phase, float step)
    {
        phase += step;
        return phase >= 1f ? phase - 1f : phase;
    }

    private int StartOf(float beat) => (int)Math.Round(beat * beatSeconds * Synth.Rate) % buffer.Length;
}
