namespace Shotline.Engine.Animation;

/// <summary>The jointed parts of a primitive humanoid, each a transform pivoting at its joint.</summary>
public enum HumanoidPart
{
    /// <summary>The pelvis, root of the body.</summary>
    Hips,

    /// <summary>The trunk, pivoting at the waist.</summary>
    Spine,

    /// <summary>The head, pivoting at the neck.</summary>
    Head,

    /// <summary>Left upper arm, at the shoulder.</summary>
    UpperArmL,

    /// <summary>Left forearm, at the elbow.</summary>
    LowerArmL,

    /// <summary>Right upper arm, at the shoulder.</summary>
    UpperArmR,

    /// <summary>Right forearm, at the elbow.</summary>
    LowerArmR,

    /// <summary>Left thigh, at the hip joint.</summary>
    UpperLegL,

    /// <summary>Left shin, at the knee.</summary>
    LowerLegL,

    /// <summary>Right thigh, at the hip joint.</summary>
    UpperLegR,

    /// <summary>Right shin, at the knee.</summary>
    LowerLegR,
}
