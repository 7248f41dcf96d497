using Shotline.Engine.Core;

namespace Shotline.Engine.Tween;

/// <summary>
/// A timed change of one transform, advanced once per frame after LateUpdate. It starts counting on the frame
/// after it is made, waits <see cref="delay"/>, reads its starting values, then runs for its duration in
/// scaled seconds (or real seconds with <see cref="ignoreTimeScale"/>). When its transform's object is
/// removed it ends quietly, without <see cref="onComplete"/>.
/// </summary>
public abstract class Tween
{
    private readonly int createdFrame;
    private float elapsed;
    private bool begun;

    private protected Tween(Transform target, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts 0 seconds or more.");
        this.target = target;
        this.duration = duration;
        createdFrame = Time.frameCount;
    }

    /// <summary>The transform the tween changes.</summary>
    public Transform target { get; }

    /// <summary>Seconds the change takes, after the delay.</summary>
    public float duration { get; }

    /// <summary>Run on real time, so a time scale of 0 does not stop it (pause menus).</summary>
    public bool ignoreTimeScale { get; set; }

    /// <summary>How the progress runs over the duration; <see cref="Ease.Linear"/> unless set.</summary>
    public Ease ease { get; set; } = Ease.Linear;

    /// <summary>Seconds to wait before starting, on the same clock as the tween.</summary>
    public float delay { get; set; }

    /// <summary>Runs once when the tween reaches its end (not when killed).</summary>
    public Action? onComplete { get; set; }

    /// <summary>True once the tween finished or was killed.</summary>
    public bool isDone { get; private set; }

    /// <summary>Stops the tween where it is, without <see cref="onComplete"/>.</summary>
    public void Kill() => isDone = true;

    /// <summary>Sets <see cref="ignoreTimeScale"/>; returns this tween for chaining.</summary>
    public Tween SetIgnoreTimeScale(bool value)
    {
        ignoreTimeScale = value;
        return this;
    }

    /// <summary>Sets <see cref="ease"/>; returns this tween for chaining.</summary>
    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Sets <see cref="delay"/> in seconds (negative counts as 0); returns this tween for chaining.</summary>
    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Sets <see cref="onComplete"/>; returns this tween for chaining.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Reads the starting values, once the delay has passed.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the transform for eased progress <paramref name="eased"/> (may overshoot 0..1) at raw progress <paramref name="progress"/> in [0, 1).</summary>
    private protected abstract void Apply(float eased, float progress);

    /// <summary>Sets the exact end values.</summary>
    private protected abstract void Finish();

    /// <summary>Advances by this frame's time; true while the tween still runs.</summary>
    internal bool Advance()
    {
        if (isDone) return false;
        if (target.destroyed || target.gameObject.destroyed)
        {
            isDone = true;
            return false;
        }
        if (Time.frameCount == createdFrame) return true;
        elapsed += ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (elapsed < delay) return true;
        if (!begun)
        {
            begun = true;
            Begin();
        }
        var progress = duration <= 0f ? 1f : (elapsed - delay) / duration;
        if (progress < 1f)
        {
            Apply(Easing.Evaluate(ease, progress), progress);
            return true;
        }
        Finish();
        isDone = true;
        onComplete?.Invoke();
        return false;
    }
}
