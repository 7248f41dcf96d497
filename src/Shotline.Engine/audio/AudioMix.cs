namespace Shotline.Engine.Audio;

/// <summary>
/// The player's gains per <see cref="AudioGroup"/>, multiplied into every voice on top of its source's own
/// volume. A change reaches the voices already sounding at once. An engine reset sets both back to 1.
/// </summary>
public static class AudioMix
{
    /// <summary>Gain 0 to 1 of <see cref="AudioGroup.Music"/> sources.</summary>
    public static float MusicGain { get; private set; } = 1f;

    /// <summary>Gain 0 to 1 of <see cref="AudioGroup.Effects"/> sources.</summary>
    public static float EffectsGain { get; private set; } = 1f;

    /// <summary>The gain of <paramref name="group"/>.</summary>
    public static float Gain(AudioGroup group) => group == AudioGroup.Music ? MusicGain : EffectsGain;

    /// <summary>Sets both gains (each clamped to 0-1) and applies them to the voices that are sounding.</summary>
    public static void Set(float music, float effects)
    {
        MusicGain = Math.Clamp(float.IsFinite(music) ? music : 1f, 0f, 1f);
        EffectsGain = Math.Clamp(float.IsFinite(effects) ? effects : 1f, 0f, 1f);
        AudioSystem.Remix();
    }

    internal static void Reset() => MusicGain = EffectsGain = 1f;
}
