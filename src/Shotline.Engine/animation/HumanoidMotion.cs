namespace Shotline.Engine.Animation;

/// <summary>The whole-body motions an <see cref="Animator"/> chooses between for a humanoid.</summary>
public enum HumanoidMotion { Idle, Walk, Run, Backward, Shoot, Strike, Fall }
