using System.Numerics;

namespace Shotline.Engine.Core;

/// <summary>
/// The game's uniform random draws. Whole-number ranges exclude their upper bound; real ranges include both.
/// One generator for the whole game; <see cref="InitState"/> makes a run repeatable.
/// </summary>
public static class Rand
{
    private static System.Random generator = new();

    /// <summary>Restarts the draws from <paramref name="seed"/>: the same seed gives the same sequence.</summary>
    public static void InitState(int seed) => generator = new System.Random(seed);

    /// <summary>A new loop's generator: seeded when the run fixes a seed, otherwise a fresh random one.</summary>
    internal static void Reset(int? seed) => generator = seed is { } s ? new System.Random(s) : new System.Random();

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but excluding <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    /// <summary>A real number between the two bounds.</summary>
    public static float Range(float min, float max) => min + (float)generator.NextDouble() * (max - min);

    /// <summary>A real number from 0 to 1.</summary>
    public static float value => (float)generator.NextDouble();

    /// <summary>A point drawn evenly from inside the sphere of radius 1 about the origin.</summary>
    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    /// <summary>A point drawn evenly from inside the circle of radius 1 about the origin.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    /// <summary>A unit direction drawn evenly over every way.</summary>
    public static Vector3 onUnitSphere => Mathf.NormalizeSafe(insideUnitSphere) is var v && v == Vector3.Zero ? Vector3.UnitY : v;
}
