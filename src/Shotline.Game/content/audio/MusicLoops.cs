using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Game.Content.Audio;

/// <summary>The music: a calm menu loop, a tense level loop, and the short level-failed and level-complete stings.</summary>
internal static class MusicLoops
{
    private static readonly Wavetable Pad = new(1f, 0.45f, 0.2f, 0.1f, 0.05f);
    private static readonly Wavetable Keys = new(1f, 0.5f, 0.3f, 0.15f, 0.1f, 0.05f);
    private static readonly Wavetable Bass = new(1f, 0.35f, 0.1f);
    private static readonly Wavetable Saw = new(Enumerable.Range(1, 12).Select(h => 1f / h).ToArray());

    // MIDI chords, lowest note first.
    private static readonly int[][] MenuChords = [[57, 60, 64], [53, 57, 60], [52, 55, 60], [50, 55, 59]];
    private static readonly int[][] LevelChords = [[50, 53, 57], [50, 53, 57], [46, 50, 53], [48, 52, 55]];

    /// <summary>Am, F, C, G at 76 beats a minute: a slow pad, an arpeggio with a soft echo, a bass in half notes.</summary>
    internal static float[] Menu()
    {
        var score = new Score(76f, 4);
        var arpeggio = new[] { 0, 1, 2, 4, 2, 1, 3, 1 };
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = MenuChords[bar];
            var at = bar * 4f;
            foreach (var note in chord)
            {
                score.Tone(Pad, at, 4.4f, Score.Hz(note) * 0.9975f, 0.11f, 1f, 1.2f);
                score.Tone(Pad, at, 4.4f, Score.Hz(note) * 1.0025f, 0.11f, 1f, 1.2f);
            }
            var root = chord[0] - 12;
            score.Tone(Bass, at, 1.8f, Score.Hz(root), 0.3f, 0.03f, 0.4f);
            score.Tone(Bass, at + 2f, 1.8f, Score.Hz(root + 7), 0.25f, 0.03f, 0.4f);
            for (var step = 0; step < 8; step++)
            {
                var index = arpeggio[step];
                var note = chord[index % 3] + 12 * (1 + index / 3);
                var beat = at + step * 0.5f;
                score.Pluck(Keys, beat, Score.Hz(note), 0.17f, 0.4f);
                score.Pluck(Keys, beat + 0.75f, Score.Hz(note), 0.06f, 0.4f);
            }
        }
        return Synth.Finish(score.Samples, 0.45f, fadeOut: false);
    }

    /// <summary>D minor at 104 beats a minute: a driving bass in eighths, kick and hats, a low drone and a restless motif.</summary>
    internal static float[] Level(uint seed)
    {
        var score = new Score(104f, 4);
        var noise = new SynthNoise(seed);
        var bassLine = new[] { 0, 0, 12, 0, 0, 12, 10, 0 };
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = LevelChords[bar];
            var at = bar * 4f;
            foreach (var note in chord) score.Tone(Pad, at, 4.2f, Score.Hz(note - 12), 0.07f, 0.5f, 0.6f);
            for (var step = 0; step < 8; step++)
                score.Pluck(Saw, at + step * 0.5f, Score.Hz(chord[0] - 24 + bassLine[step]), step % 4 == 0 ? 0.34f : 0.26f, 0.13f);
            score.Kick(at, 0.6f);
            score.Kick(at + 2f, 0.5f);
            if (bar == 3) score.Kick(at + 2.5f, 0.4f);
            for (var step = 0; step < 16; step++)
                score.Hat(at + step * 0.25f, step % 2 == 1 ? 0.09f : 0.03f, ref noise);
        }
        int[] motif = [69, 70, 69, 67];
        int[] answer = [69, 72, 70, 69];
        float[] beats = [0f, 0.75f, 1.5f, 3f];
        for (var k = 0; k < 4; k++)
        {
            score.Pluck(Keys, 4f + beats[k], Score.Hz(motif[k]), 0.12f, 0.3f);
            score.Pluck(Keys, 12f + beats[k], Score.Hz(answer[k]), 0.12f, 0.3f);
        }
        return Synth.Finish(score.Samples, 0.5f, fadeOut: false);
    }

    /// <summary>A slow falling phrase over D minor (not a loop).</summary>
    internal static float[] Failed()
    {
        var score = new Score(60f, 1, 6);
        foreach (var note in LevelChords[0]) score.Tone(Pad, 0f, 3f, Score.Hz(note), 0.12f, 0.3f, 2f);
        int[] phrase = [69, 65, 62, 61, 62];
        float[] beats = [0f, 0.6f, 1.2f, 1.8f, 2.6f];
        for (var k = 0; k < phrase.Length; k++) score.Pluck(Keys, beats[k], Score.Hz(phrase[k]), 0.25f, 0.5f);
        return Synth.Finish(score.Samples, 0.45f);
    }

    /// <summary>A bright rising C major arpeggio and chord (not a loop).</summary>
    internal static float[] Victory()
    {
        var score = new Score(120f, 2);
        int[] rise = [72, 76, 79, 84];
        for (var k = 0; k < rise.Length; k++) score.Pluck(Keys, k * 0.5f, Score.Hz(rise[k]), 0.25f, 0.35f);
        foreach (var note in new[] { 60, 64, 67, 72 }) score.Tone(Pad, 2f, 2.5f, Score.Hz(note), 0.1f, 0.05f, 1.5f);
        return Synth.Finish(score.Samples, 0.45f);
    }
}
