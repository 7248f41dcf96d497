namespace Shotline.Engine.Animation;

/// <summary>
/// Chooses a character's motion from its <see cref="Animator"/>'s parameters. Rules are checked in order and
/// the first that holds gives the motion; a set trigger listed here is consumed (reset) and plays its motion,
/// for a fixed time or, with no time given, until another trigger or a rule takes over; with nothing
/// holding, the default motion plays. An aim weight raises the upper body into the shooting pose.
/// </summary>
public sealed class AnimatorStateTable
{
    private readonly List<(HumanoidMotion motion, Func<Animator, bool> when)> rules = new();
    private readonly List<(string trigger, HumanoidMotion motion, float seconds)> triggers = new();

    public AnimatorStateTable(string name, HumanoidMotion defaultMotion = HumanoidMotion.Idle)
    {
        this.name = name;
        this.defaultMotion = defaultMotion;
    }

    public string name { get; }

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

    /// <summary>Soldiers: "isDead" falls, "isRun" runs, "isBackward" backs off, float "speed" walks; float "Shoot" raises the aim.</summary>
    public static AnimatorStateTable Soldier() =>
        Common(new AnimatorStateTable("Soldier"))
            .When(HumanoidMotion.Backward, a => a.GetBool("isBackward"))
            .When(HumanoidMotion.Walk, a => a.GetFloat("speed") > 0.1f)
            .WithAim(a => Math.Clamp(a.GetFloat("Shoot"), 0f, 1f));

    /// <summary>Zombies: "isDead" falls, bool "Shoot" swipes, "isRun" lurches at a run, float "speed" walks.</summary>
    public static AnimatorStateTable Zombie()
    {
        var table = new AnimatorStateTable("Zombie");
        table.When(HumanoidMotion.Fall, a => a.GetBool("isDead"))
            .When(HumanoidMotion.Strike, a => a.GetBool("Shoot"))
            .When(HumanoidMotion.Run, a => a.GetBool("isRun"))
            .When(HumanoidMotion.Walk, a => a.GetFloat("speed") > 0.1f);
        return WithMotionTriggers(table);
    }

    /// <summary>Scripted walkers: only triggers named after the motions ("Idle", "Walk", "Run", ...).</summary>
    public static AnimatorStateTable Walker() => WithMotionTriggers(new AnimatorStateTable("Walker"));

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

    private AnimatorStateTable WithAim(Func<Animator, float> weight)
    {
        aimWeight = weight;
        return this;
    }

    private static AnimatorStateTable Common(AnimatorStateTable table)
    {
        table.When(HumanoidMotion.Fall, a => a.GetBool("isDead"))
            .When(HumanoidMotion.Run, a => a.GetBool("isRun"));
        return WithMotionTriggers(table);
    }

    /// <summary>Triggers named after each motion; shooting and striking play once, the rest hold.</summary>
    private static AnimatorStateTable WithMotionTriggers(AnimatorStateTable table)
    {
        foreach (var motion in Enum.GetValues<HumanoidMotion>())
            table.OnTrigger(motion.ToString(), motion, motion switch
            {
                HumanoidMotion.Shoot => 0.35f,
                HumanoidMotion.Strike => 0.9f,
                _ => 0f,
            });
        return table;
    }
}
