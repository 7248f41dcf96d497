using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Animation;

/// <summary>
/// The part transforms of a primitive humanoid and their rest placement. Each part pivots at its joint (hips,
/// waist, neck, shoulders, elbows, hips, knees); an <see cref="Animator"/> turns them relative to rest.
/// </summary>
public sealed class HumanoidRig : Component
{
    /// <summary>How many parts a humanoid has (the members of <see cref="HumanoidPart"/>).</summary>
    public static readonly int PartCount = Enum.GetValues<HumanoidPart>().Length;

    private readonly Transform?[] parts = new Transform?[PartCount];
    private readonly Quaternion[] restRotations = new Quaternion[PartCount];
    private Vector3 restHipsPosition;

    /// <summary>How the character carries itself; chooses the pose family.</summary>
    public HumanoidStyle style { get; set; } = HumanoidStyle.Soldier;

    /// <summary>The <see cref="HumanoidPart.Hips"/> transform.</summary>
    public Transform? hips { get => this[HumanoidPart.Hips]; set => this[HumanoidPart.Hips] = value; }

    /// <summary>The <see cref="HumanoidPart.Spine"/> transform.</summary>
    public Transform? spine { get => this[HumanoidPart.Spine]; set => this[HumanoidPart.Spine] = value; }

    /// <summary>The <see cref="HumanoidPart.Head"/> transform.</summary>
    public Transform? head { get => this[HumanoidPart.Head]; set => this[HumanoidPart.Head] = value; }

    /// <summary>The <see cref="HumanoidPart.UpperArmL"/> transform.</summary>
    public Transform? upperArmL { get => this[HumanoidPart.UpperArmL]; set => this[HumanoidPart.UpperArmL] = value; }

    /// <summary>The <see cref="HumanoidPart.LowerArmL"/> transform.</summary>
    public Transform? lowerArmL { get => this[HumanoidPart.LowerArmL]; set => this[HumanoidPart.LowerArmL] = value; }

    /// <summary>The <see cref="HumanoidPart.UpperArmR"/> transform.</summary>
    public Transform? upperArmR { get => this[HumanoidPart.UpperArmR]; set => this[HumanoidPart.UpperArmR] = value; }

    /// <summary>The <see cref="HumanoidPart.LowerArmR"/> transform.</summary>
    public Transform? lowerArmR { get => this[HumanoidPart.LowerArmR]; set => this[HumanoidPart.LowerArmR] = value; }

    /// <summary>The <see cref="HumanoidPart.UpperLegL"/> transform.</summary>
    public Transform? upperLegL { get => this[HumanoidPart.UpperLegL]; set => this[HumanoidPart.UpperLegL] = value; }

    /// <summary>The <see cref="HumanoidPart.LowerLegL"/> transform.</summary>
    public Transform? lowerLegL { get => this[HumanoidPart.LowerLegL]; set => this[HumanoidPart.LowerLegL] = value; }

    /// <summary>The <see cref="HumanoidPart.UpperLegR"/> transform.</summary>
    public Transform? upperLegR { get => this[HumanoidPart.UpperLegR]; set => this[HumanoidPart.UpperLegR] = value; }

    /// <summary>The <see cref="HumanoidPart.LowerLegR"/> transform.</summary>
    public Transform? lowerLegR { get => this[HumanoidPart.LowerLegR]; set => this[HumanoidPart.LowerLegR] = value; }

    /// <summary>Point at the end of the right forearm, where a held weapon sits.</summary>
    public Transform? handR { get; set; }

    /// <summary>Point at the end of the left forearm.</summary>
    public Transform? handL { get; set; }

    /// <summary>The held weapon, if any (a soldier's rifle).</summary>
    public Transform? weapon { get; set; }

    /// <summary>The rifle's muzzle point, where shots and bullets start; forward is the firing direction.</summary>
    public Transform? muzzle { get; set; }

    /// <summary>The transform of a part; null when the body has no such part.</summary>
    public Transform? this[HumanoidPart part]
    {
        get => parts[(int)part];
        set => parts[(int)part] = value;
    }

    /// <summary>Records the parts' current local placement as the rest pose that animation is relative to.</summary>
    public void CaptureRest()
    {
        for (var i = 0; i < PartCount; i++) restRotations[i] = parts[i]?.localRotation ?? Quaternion.Identity;
        restHipsPosition = hips?.localPosition ?? Vector3.Zero;
    }

    /// <summary>Places every part at rest turned by the pose's angles, and the hips at rest moved by its offset.</summary>
    public void Apply(HumanoidPose pose)
    {
        for (var i = 0; i < PartCount; i++)
        {
            var t = parts[i];
            if (t != null) t.localRotation = restRotations[i] * Quat.Euler(pose[(HumanoidPart)i]);
        }
        if (hips != null) hips.localPosition = restHipsPosition + pose.hipsOffset;
    }
}
