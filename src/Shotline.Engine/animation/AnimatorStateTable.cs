namespace Shotline.Engine.Animation;

/// <summary>
/// Chooses a character's motion from its <see cref="Animator"/>'s parameters. Rules are checked in order and
/// the first that holds gives the motion; a set trigger listed here is consumed (reset) and plays its motion,
/// for a fixed time or, with no time given, until another trigger or a rule takes over; with nothing
/// holding, the default motion plays. An aim weight raises the upper body into the shooting pose. A new
/// table is empty (always its default motion); the game fills its characters' tables.
/// </summary>
public sealed class AnimatorStateTable
{
    private readonly List<(HumanoidMotion motion, Func<Animator, bool> when)> rules = new();
    private readonly List<(string trigger, HumanoidMotion motion, float seconds)> triggers = new();

    /// <summary>An empty table called <paramref name="name"/> that plays <paramref name="defaultMotion"/> until rules or triggers are added.</summary>
    public AnimatorStateTable(string name, HumanoidMotion defaultMotion = HumanoidMotion.Idle)
    {
        this.name = name;
        this.defaultMotion = defaultMotion;
    }

    /// <summary>Name of the table, for logs.</summary>
    public string name { get; }

    /// <summary>The motion played while no rule or trigger holds.</summary>
    public HumanoidMotion defaultMotion { get; }

    /// <summary>Upper-body aim, 0..1, read from the parameters every frame; none when null.</summary>
    public Func<Animator, float>? aimWeight { get; set; }

    /// <summary>Adds a rule: while <paramref name="when"/> holds (and no earlier rule does), play <paramref name="motion"/>.</summary>
    public AnimatorStateTable When(HumanoidMotion motion, Func<Animator, bool> when)
    {
        rules.Add((motion, when));
        return this;
    }

    /// <summary>Adds a trigger: when set, it is consumed and <paramref name="motion"/> plays for <paramref name="seconds"/> (0: held).</summary>
    public AnimatorStateTable OnTrigger(string trigger, HumanoidMotion motion, float seconds = 0f)
    {
        triggers.Add((trigger, motion, seconds));
        return this;
    }

    internal HumanoidMotion? RuleMotion(Animator animator)
    {
        foreach (var (motion, when) in rules)
            if (when(animator)) return motion;
        return null;
    }

    /// <summary>The first listed trigger that is set, consumed; null when none is.</summary>
    internal (HumanoidMotion motion, float seconds)? ConsumeTrigger(Animator animator)
    {
        foreach (var (trigger, motion, seconds) in triggers)
            if (animator.ConsumeTrigger(trigger)) return (motion, seconds);
        return null;
    }

    /// <summary>Sets the upper-body aim weight, read from the parameters every frame (0 lowered, 1 fully raised).</summary>
    public AnimatorStateTable WithAim(Func<Animator, float> weight)
    {
        ArgumentNullException.ThrowIfNull(weight);
        aimWeight = weight;
        return this;
    }

    /// <summary>Adds a trigger named after each motion ("Idle", "Walk", ...): shooting and striking play once, the rest hold.</summary>
    public AnimatorStateTable AddMotionTriggers()
    {
        foreach (var motion in Enum.GetValues<HumanoidMotion>())
            OnTrigger(motion.ToString(), motion, motion switch
            {
                HumanoidMotion.Shoot => 0.35f,
                HumanoidMotion.Strike => 0.9f,
                _ => 0f,
            });
        return this;
    }
}
