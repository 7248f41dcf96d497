using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Tween;

/// <summary>Starts tweens. Each returns the running <see cref="Tween"/> for its fluent settings.</summary>
public static class Tweens
{
    /// <summary>
    /// Moves <paramref name="t"/> from where it is at the start through every point of <paramref name="path"/>,
    /// ending on the last one after <paramref name="duration"/> seconds; the points are world positions, or
    /// local ones with <paramref name="local"/>.
    /// </summary>
    public static Tween MovePath(Transform t, Vector3[] path, float duration, bool local = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(path));
        return TweenRunner.Add(new PathTween(t, path, duration, local));
    }

    /// <summary>Shakes the local scale of <paramref name="t"/> by up to <paramref name="amount"/> per axis, back to its scale after <paramref name="duration"/> seconds.</summary>
    public static Tween ShakeScale(Transform t, Vector3 amount, float duration) =>
        TweenRunner.Add(new ShakeScaleTween(t, amount, duration));

    /// <summary>Turns <paramref name="t"/> to <paramref name="eulerDegrees"/> (local rotation unless <paramref name="local"/> is false) in <paramref name="duration"/> seconds.</summary>
    public static Tween RotateTo(Transform t, Vector3 eulerDegrees, float duration, bool local = true) =>
        TweenRunner.Add(new RotateTween(t, eulerDegrees, duration, local));

    /// <summary>Stops every tween of <paramref name="t"/> where it is.</summary>
    public static void Kill(Transform t) => TweenRunner.KillAll(t);
}
