namespace Shotline.Game.Content.Audio;

/// <summary>
/// What a footstep sounds like on one kind of ground, on top of the pace: how loud and how low the heel's
/// thud is, the scuff or splash after it (gain, brightness relative to the pace's, seconds), and the ring of
/// a struck floor (partials in Hz, how fast they die, how loud).
/// </summary>
internal sealed record Ground(
    float ThudGain, float ThudPitch,
    float ScuffGain, float ScuffBrightness, float ScuffSeconds,
    float[] Ring, float RingTau, float RingGain)
{
    /// <summary>A dull heel and a short gritty scuff.</summary>
    internal static readonly Ground Concrete = new(1f, 1f, 0.3f, 1.4f, 0.08f, [], 0f, 0f);

    /// <summary>A hollow knock of the boards and a soft scuff.</summary>
    internal static readonly Ground Wood = new(0.8f, 1.6f, 0.15f, 0.9f, 0.06f, [170f, 390f, 660f], 0.03f, 0.7f);

    /// <summary>A light heel and a clang of the plate.</summary>
    internal static readonly Ground Metal = new(0.45f, 1.3f, 0.2f, 1.7f, 0.05f, [520f, 1230f, 1990f, 2870f], 0.07f, 0.8f);

    /// <summary>Hardly a thud: a long splash of bright noise.</summary>
    internal static readonly Ground Water = new(0.2f, 0.8f, 1.1f, 1.1f, 0.2f, [], 0f, 0f);

    /// <summary>A firm heel with a tinkle of high partials and a crisp scrape.</summary>
    internal static readonly Ground Glass = new(0.6f, 1.2f, 0.3f, 2.4f, 0.05f, [2900f, 4450f, 6300f], 0.015f, 0.5f);

    /// <summary>A soft, low crunch that lasts: no hard heel.</summary>
    internal static readonly Ground Sand = new(0.3f, 0.75f, 0.8f, 0.7f, 0.16f, [], 0f, 0f);
}
