namespace Shotline.Engine.Audio.Synthesis;

/// <summary>
/// A throat sound: a buzzing source from <see cref="StartHz"/> gliding to <see cref="EndHz"/>, shaped by two
/// vocal resonances (formants, Hz), breath noise, and an optional rough tremble (zombies).
/// </summary>
/// <param name="Length">Seconds.</param>
/// <param name="StartHz">Pitch at the start, Hz.</param>
/// <param name="EndHz">Pitch at the end, Hz.</param>
/// <param name="Attack">Seconds to rise to full level.</param>
/// <param name="Tau">Seconds for the level to fall to 1/e after the attack.</param>
/// <param name="Formant1">First vocal resonance, Hz.</param>
/// <param name="Formant2">Second vocal resonance, Hz.</param>
/// <param name="Breath">Level of breath noise next to the voice.</param>
/// <param name="RoughHz">Rate of the rough tremble, Hz (0: none).</param>
/// <param name="RoughDepth">Depth of the tremble, 0 to 1.</param>
/// <param name="WobbleHz">Rate of a slow pitch wobble, Hz.</param>
/// <param name="WobbleDepth">Depth of the wobble as a fraction of the pitch.</param>
public readonly record struct VoiceSpec(
    float Length, float StartHz, float EndHz, float Attack, float Tau,
    float Formant1, float Formant2, float Breath, float RoughHz, float RoughDepth,
    float WobbleHz = 0f, float WobbleDepth = 0f);
