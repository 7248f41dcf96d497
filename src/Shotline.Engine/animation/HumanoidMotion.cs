namespace Shotline.Engine.Animation;

/// <summary>The whole-body motions an <see cref="Animator"/> chooses between for a humanoid.</summary>
public enum HumanoidMotion
{
    /// <summary>Standing, breathing.</summary>
    Idle,

    /// <summary>Walking forward.</summary>
    Walk,

    /// <summary>Running forward.</summary>
    Run,

    /// <summary>Walking backwards.</summary>
    Backward,

    /// <summary>Standing and firing the held weapon.</summary>
    Shoot,

    /// <summary>A melee blow.</summary>
    Strike,

    /// <summary>Falling down dead.</summary>
    Fall,
}
