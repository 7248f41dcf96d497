/*
 * Builds zombie voices by filling a VoiceSpec and rendering it with seeded noise.
 */
using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Game.Content.Audio;

/// <summary>Zombie voices: slow wavering groans and a snarl for the attack.</summary>
internal static class CreatureSounds
{
    internal static float[] Groan(int variant, uint seed)
    {
        var n = new SynthNoise(seed);
        var length = 1.3f + 0.25f * variant;
        // Higher variants are longer and higher: variant 2 lasts 1.8 s at about 90 Hz, moved up to
        // 3 Hz by the seed.
        var f0 = 72f + 9f * variant + n.Range(-3f, 3f);
        var voice = new VoiceSpec(length, f0, f0 * 0.85f, 0.25f, length * 0.9f, 420f + 60f * variant, 900f + 80f * variant,
            0.25f, 27f + 4f * variant, 0.55f, 3.5f + variant, 0.05f);
        return Synth.Finish(Voices.Render(voice, ref n), 0.7f);
    }

    internal static float[] Attack(uint seed)
    {
        var n = new SynthNoise(seed);
        // These settings are constant, so the seed affects only the rendering.
        var voice = new VoiceSpec(0.7f, 125f, 88f, 0.03f, 0.4f, 820f, 1500f, 0.4f, 41f, 0.6f, 6f, 0.04f);
        return Synth.Finish(Voices.Render(voice, ref n), 0.8f);
    }
}
