namespace Shotline.Engine.Animation;

/// <summary>The jointed parts of a primitive humanoid, each a transform pivoting at its joint.</summary>
public enum HumanoidPart
{
    Hips, Spine, Head,
    UpperArmL, LowerArmL, UpperArmR, LowerArmR,
    UpperLegL, LowerLegL, UpperLegR, LowerLegR,
}
