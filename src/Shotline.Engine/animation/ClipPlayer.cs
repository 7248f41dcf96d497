using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Animation;

/// <summary>
/// Named clips of set lengths, played one at a time (playing one stops the others), for guns and props. A clip
/// plays for its length divided by its speed, counted on the scaled clock (frozen at time scale 0) unless
/// <see cref="updateMode"/> says otherwise; queries are exact at any moment of the frame. Each frame, in
/// LateUpdate, the playing clip's pose is added on top of <see cref="target"/>'s own placement.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, AnimationState> clips = new();
    private double lastClock = double.NaN;
    private PoseOffset applied;
    private Transform? appliedTo;

    /// <summary>The default clip, played by <see cref="Play()"/>; the first clip added unless set.</summary>
    public string? clip { get; set; }

    /// <summary>Scaled (default) or real time.</summary>
    public AnimatorUpdateMode updateMode { get; set; }

    /// <summary>The transform the clip poses move; this object's own when null.</summary>
    public Transform? target { get; set; }

    /// <summary>Whether any clip is playing.</summary>
    public bool isPlaying
    {
        get
        {
            Sync();
            foreach (var state in clips.Values)
                if (state.playing) return true;
            return false;
        }
    }

    /// <summary>The clip of that name, or null.</summary>
    public AnimationState? this[string name] => clips.GetValueOrDefault(name);

    /// <summary>Every clip, in no particular order.</summary>
    public IEnumerable<AnimationState> states => clips.Values;

    /// <summary>Adds (or replaces) a clip lasting <paramref name="length"/> seconds at speed 1.</summary>
    public void AddClip(string name, float length, ClipPose? pose = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts 0 seconds or more.");
        Sync();
        clips[name] = new AnimationState(this, name, length, pose);
        clip ??= name;
    }

    /// <summary>Plays the clip from its start, stopping the others. An unknown name is logged and returns false.</summary>
    public bool Play(string name)
    {
        Sync();
        if (!clips.TryGetValue(name, out var state))
        {
            Log.Warning($"ClipPlayer on '{gameObject.name}' has no clip named '{name}'.");
            return false;
        }
        foreach (var other in clips.Values)
            if (other != state) StopState(other);
        state.Restart();
        return true;
    }

    /// <summary>Plays the default clip; false (logged) when there is none.</summary>
    public bool Play()
    {
        if (clip != null) return Play(clip);
        Log.Warning($"ClipPlayer on '{gameObject.name}' has no default clip to play.");
        return false;
    }

    /// <summary>Whether the named clip is playing now; false for a name the player does not hold.</summary>
    public bool IsPlaying(string name)
    {
        Sync();
        return clips.TryGetValue(name, out var state) && state.playing;
    }

    /// <summary>Stops every clip; their poses are taken off.</summary>
    public void Stop()
    {
        Sync();
        foreach (var state in clips.Values) StopState(state);
    }

    /// <summary>Stops the named clip, if the player holds it, and takes its pose off.</summary>
    public void Stop(string name)
    {
        Sync();
        if (clips.TryGetValue(name, out var state)) StopState(state);
    }

    /// <summary>Brings every clip up to the player's clock.</summary>
    internal void Sync()
    {
        var now = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledTime : Time.timeAsDouble;
        var delta = double.IsNaN(lastClock) ? 0.0 : now - lastClock;
        lastClock = now;
        if (delta <= 0.0) return;
        foreach (var state in clips.Values) state.Advance(delta);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => lastClock = double.NaN;

    /// <summary>
    /// Counts the time up to the hiding first: hidden clips stand still, so one that ran out in this frame must
    /// finish now or it would stay playing once shown again.
    /// </summary>
    protected override void OnDisable()
    {
        Sync();
        TakeOffPose();
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        Sync();
        var offset = PoseOffset.None;
        foreach (var state in clips.Values)
        {
            if (state.pose == null) continue;
            if (state.playing || (state.finished && state.pose.holdAtEnd)) offset = state.pose.Sample(state.normalizedTime);
        }
        ApplyPose(target ?? transform, offset);
    }

    private static void StopState(AnimationState state)
    {
        state.playing = false;
        state.finished = false;
    }

    /// <summary>Replaces last frame's added offset with this frame's, leaving what others set underneath.</summary>
    private void ApplyPose(Transform t, PoseOffset offset)
    {
        if (appliedTo != t) TakeOffPose();
        if (offset == applied) return;
        t.localPosition += offset.position - applied.position;
        t.localRotation = t.localRotation * Quaternion.Inverse(Quat.Euler(applied.eulerAngles)) * Quat.Euler(offset.eulerAngles);
        applied = offset;
        appliedTo = t;
    }

    private void TakeOffPose()
    {
        if (appliedTo == null) return;
        var t = appliedTo;
        appliedTo = null;
        if (!t.gameObject.destroyed)
        {
            t.localPosition -= applied.position;
            t.localRotation *= Quaternion.Inverse(Quat.Euler(applied.eulerAngles));
        }
        applied = PoseOffset.None;
    }
}
