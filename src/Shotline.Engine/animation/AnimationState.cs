namespace Shotline.Engine.Animation;

/// <summary>One clip of a <see cref="ClipPlayer"/>: its length, playback speed and position.</summary>
public sealed class AnimationState
{
    private readonly ClipPlayer owner;
    private float speedField = 1f;
    private double timeField;

    internal AnimationState(ClipPlayer owner, string name, float length, ClipPose? pose)
    {
        this.owner = owner;
        this.name = name;
        this.length = length;
        this.pose = pose;
    }

    /// <summary>The clip's name, as <see cref="ClipPlayer.Play(string)"/> asks for it.</summary>
    public string name { get; }

    /// <summary>Seconds the clip lasts at speed 1.</summary>
    public float length { get; }

    /// <summary>The clip's motion, or null for a clip that only keeps time.</summary>
    public ClipPose? pose { get; }

    /// <summary>Playback rate: the clip lasts <see cref="length"/> / speed seconds. Negative plays backwards.</summary>
    public float speed
    {
        get => speedField;
        set
        {
            owner.Sync();
            speedField = value;
        }
    }

    /// <summary>Position in the clip in seconds (0..<see cref="length"/>).</summary>
    public float time
    {
        get
        {
            owner.Sync();
            return (float)timeField;
        }
        set
        {
            owner.Sync();
            timeField = Math.Clamp(value, 0f, length);
        }
    }

    /// <summary>Position as a share of the length, 0..1.</summary>
    public float normalizedTime => length > 0f ? time / length : 1f;

    /// <summary>Whether the clip is playing.</summary>
    public bool playing { get; internal set; }

    /// <summary>Set once the clip has played to its end (until it plays again); holds its end pose when asked.</summary>
    internal bool finished { get; set; }

    internal void Restart()
    {
        timeField = speedField < 0f ? length : 0f;
        finished = false;
        playing = true;
    }

    /// <summary>Moves the clip on by <paramref name="seconds"/> of its player's clock; stops it at its end.</summary>
    internal void Advance(double seconds)
    {
        if (!playing) return;
        var next = timeField + seconds * speedField;
        if (next >= length || (next <= 0.0 && speedField < 0f))
        {
            timeField = speedField < 0f ? 0f : length;
            playing = false;
            finished = true;
            return;
        }
        timeField = next;
    }
}
