namespace Shotline.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Seconds a change of motion takes to blend in fully.</summary>
    public const float CrossFadeSeconds = 0.2f;

    private static readonly int MotionCount = Enum.GetValues<HumanoidMotion>().Length;
    private static readonly HumanoidPart[] UpperBody =
        [HumanoidPart.Spine, HumanoidPart.Head, HumanoidPart.UpperArmL, HumanoidPart.LowerArmL, HumanoidPart.UpperArmR, HumanoidPart.LowerArmR];

    private readonly float[] weights = new float[MotionCount];
    private readonly float[] motionTimes = new float[MotionCount];
    private readonly HumanoidPose pose = new();
    private readonly HumanoidPose sample = new();
    private HumanoidMotion? held;
    private float heldSeconds;
    private float phase;
    private float clock;
    private bool anyMotionYet;

    /// <summary>The motion playing now.</summary>
    public HumanoidMotion motion { get; private set; }

    /// <summary>Seconds (of the animator's clock) since the current motion began.</summary>
    public float motionTime => motionTimes[(int)motion];

    /// <summary>The current motion's name in lower case ("idle", "run", ...).</summary>
    public string currentState => motion.ToString().ToLowerInvariant();

    /// <summary>Whether <paramref name="stateName"/> names the current motion (case ignored).</summary>
    public bool IsInState(string stateName) => string.Equals(stateName, currentState, StringComparison.OrdinalIgnoreCase);

    /// <summary>The pose last put on the rig.</summary>
    public HumanoidPose currentPose => pose;

    /// <summary>Chooses the motion from the parameters, advances the clocks by <paramref name="dt"/> and poses the rig.</summary>
    internal void Advance(float dt)
    {
        Choose(table.ConsumeTrigger(this), table.RuleMotion(this));
        clock += dt;
        for (var i = 0; i < MotionCount; i++)
        {
            motionTimes[i] += dt;
            weights[i] = Core.Mathf.MoveTowards(weights[i], i == (int)motion ? 1f : 0f, dt / CrossFadeSeconds);
        }
        var cycles = 0f;
        for (var i = 0; i < MotionCount; i++) cycles += weights[i] / HumanoidPoses.CycleSeconds((HumanoidMotion)i, Style);
        phase = (phase + dt * cycles) % 1f;
        if (rig != null) PoseRig(rig);
    }

    private HumanoidStyle Style => rig?.style ?? HumanoidStyle.Soldier;

    private void Choose((HumanoidMotion motion, float seconds)? triggered, HumanoidMotion? ruled)
    {
        if (triggered is { } t)
        {
            held = t.motion;
            heldSeconds = t.seconds;
            Enter(t.motion, restart: true);
        }
        var oneShotRunning = held != null && heldSeconds > 0f && motionTime < heldSeconds;
        if (oneShotRunning) return;
        if (ruled is { } r)
        {
            held = null;
            Enter(r, restart: false);
        }
        else if (held is { } h && heldSeconds <= 0f) Enter(h, restart: false);
        else
        {
            held = null;
            Enter(table.defaultMotion, restart: false);
        }
    }

    private void Enter(HumanoidMotion next, bool restart)
    {
        if (!anyMotionYet)
        {
            anyMotionYet = true;
            weights[(int)next] = 1f; // the first motion shows at once, without blending in from nothing
        }
        if (next == motion && !restart) return;
        motion = next;
        motionTimes[(int)next] = 0f;
    }

    private void PoseRig(HumanoidRig target)
    {
        pose.Clear();
        var total = 0f;
        foreach (var w in weights) total += w;
        for (var i = 0; i < MotionCount; i++)
        {
            if (weights[i] <= 0f) continue;
            HumanoidPoses.Sample((HumanoidMotion)i, target.style, phase, motionTimes[i], clock, sample);
            pose.AddWeighted(sample, weights[i] / total);
        }
        var aim = table.aimWeight?.Invoke(this) ?? 0f;
        if (aim > 0f)
        {
            HumanoidPoses.Aim(target.style, clock, sample);
            pose.BlendParts(sample, aim, UpperBody);
        }
        target.Apply(pose);
    }
}
