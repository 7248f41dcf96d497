using Shotline.Engine.Animation;

namespace Shotline.Game.Content.Characters;

/// <summary>Which motion the game's characters play for the parameters their components set.</summary>
public static class CharacterTables
{
    /// <summary>Soldiers: "isDead" falls, "isRun" runs, "isBackward" backs off, float "speed" walks; float "Shoot" raises the aim.</summary>
    public static AnimatorStateTable Soldier() =>
        new AnimatorStateTable("Soldier")
            .When(HumanoidMotion.Fall, a => a.GetBool("isDead"))
            .When(HumanoidMotion.Run, a => a.GetBool("isRun"))
            .When(HumanoidMotion.Backward, a => a.GetBool("isBackward"))
            .When(HumanoidMotion.Walk, a => a.GetFloat("speed") > 0.1f)
            .WithAim(a => Math.Clamp(a.GetFloat("Shoot"), 0f, 1f))
            .AddMotionTriggers();

    /// <summary>Zombies: "isDead" falls, bool "Shoot" swipes, "isRun" lurches at a run, float "speed" walks.</summary>
    public static AnimatorStateTable Zombie() =>
        new AnimatorStateTable("Zombie")
            .When(HumanoidMotion.Fall, a => a.GetBool("isDead"))
            .When(HumanoidMotion.Strike, a => a.GetBool("Shoot"))
            .When(HumanoidMotion.Run, a => a.GetBool("isRun"))
            .When(HumanoidMotion.Walk, a => a.GetFloat("speed") > 0.1f)
            .AddMotionTriggers();

    /// <summary>Scripted walkers: only triggers named after the motions ("Idle", "Walk", "Run", ...).</summary>
    public static AnimatorStateTable Walker() => new AnimatorStateTable("Walker").AddMotionTriggers();
}
