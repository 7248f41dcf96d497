using System.Numerics;

namespace Shotline.Engine.Animation;

/// <summary>Euler angles in degrees per part, relative to rest, and a shift of the hips in metres: one frame of body motion.</summary>
public sealed class HumanoidPose
{
    private readonly Vector3[] angles = new Vector3[HumanoidRig.PartCount];

    /// <summary>Shift of the hips from rest, in the character's local metres.</summary>
    public Vector3 hipsOffset { get; set; }

    /// <summary>The part's Euler angles in degrees, relative to its rest rotation.</summary>
    public Vector3 this[HumanoidPart part]
    {
        get => angles[(int)part];
        set => angles[(int)part] = value;
    }

    /// <summary>Back to the rest pose: every angle and the hips' shift at 0.</summary>
    public void Clear()
    {
        Array.Clear(angles);
        hipsOffset = Vector3.Zero;
    }

    /// <summary>Adds <paramref name="other"/> scaled by <paramref name="weight"/> (for weighted blends).</summary>
    public void AddWeighted(HumanoidPose other, float weight)
    {
        for (var i = 0; i < angles.Length; i++) angles[i] += other.angles[i] * weight;
        hipsOffset += other.hipsOffset * weight;
    }

    /// <summary>Moves the given parts towards <paramref name="other"/> by <paramref name="t"/> (0 keeps, 1 takes it).</summary>
    public void BlendParts(HumanoidPose other, float t, ReadOnlySpan<HumanoidPart> which)
    {
        foreach (var part in which)
        {
            var i = (int)part;
            angles[i] = Vector3.Lerp(angles[i], other.angles[i], t);
        }
    }
}
