namespace Shotline.Engine.Tween;

/// <summary>The ease curves: each maps progress 0..1 to eased progress, 0 at 0 and exactly 1 at 1.</summary>
public static class Easing
{
    // The usual overshoot of the back curves (about 10 %).
    private const float Back = 1.70158f;

    /// <summary>Eased progress for <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => 0.5f * (1f - MathF.Cos(t * MathF.PI)),
            Ease.InBack => t * t * ((Back + 1f) * t - Back),
            Ease.OutBack => 1f + Cube(t - 1f) * (Back + 1f) + (t - 1f) * (t - 1f) * Back,
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;
}
