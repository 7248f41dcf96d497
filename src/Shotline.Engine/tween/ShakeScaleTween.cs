using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Tween;

/// <summary>Wobbles a transform's local scale by up to the amount per axis, dying away to the original scale.</summary>
internal sealed class ShakeScaleTween : Tween
{
    // Wobbles per second; each axis reads its own row of the noise.
    private const float Frequency = 18f;
    private static int nextSeed;

    private readonly Vector3 amount;
    private readonly float seed;
    private Vector3 original;

    internal ShakeScaleTween(Transform target, Vector3 amount, float duration) : base(target, duration)
    {
        this.amount = amount;
        seed = (nextSeed++ % 64) * 3.7f;
    }

    /// <summary>A new loop numbers its shakes from the start again, so two runs wobble alike.</summary>
    internal static void ResetSeeds() => nextSeed = 0;

    private protected override void Begin() => original = target.localScale;

    private protected override void Apply(float eased, float progress)
    {
        var strength = 1f - eased;
        var x = progress * duration * Frequency;
        var wobble = new Vector3(Noise(x, 0f), Noise(x, 1f), Noise(x, 2f));
        target.localScale = original + amount * wobble * strength;
    }

    private protected override void Finish() => target.localScale = original;

    private float Noise(float x, float axis) => Mathf.PerlinNoise(x + 0.5f, seed + axis * 11.3f + 0.5f) * 2f - 1f;
}
