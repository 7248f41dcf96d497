namespace Shotline.Engine.Audio.Synthesis;

/// <summary>
/// A throat sound: a buzzing source from <see cref="StartHz"/> gliding to <see cref="EndHz"/>, shaped by two
/// vocal resonances (formants, Hz), breath noise, and an optional rough tremble (zombies).
/// </summary>
internal readonly record struct VoiceSpec(
    float Length, float StartHz, float EndHz, float Attack, float Tau,
    float Formant1, float Formant2, float Breath, float RoughHz, float RoughDepth,
    float WobbleHz = 0f, float WobbleDepth = 0f);
