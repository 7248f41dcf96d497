using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Player;

namespace Shotline.Game.Content.Player;

/// <summary>
/// Builds a ladder: two rails 0.5 m apart with a rung every 0.3 m, a thin solid back in the rungs' plane (so
/// a ladder standing free, as on a watchtower, stops the player like a wall instead of letting them walk
/// through), and a trigger volume carrying <see cref="Ladder"/> whose climbing line runs
/// <see cref="ClimbOffset"/> in front of the rungs, so the player's capsule hangs on the ladder without touching
/// anything behind it.
/// </summary>
public static class LadderBuilder
{
    /// <summary>Distance between the two rails, metres.</summary>
    public const float Width = 0.5f;

    /// <summary>Distance between rungs along the ladder, metres.</summary>
    public const float RungSpacing = 0.3f;

    /// <summary>How far in front of the rungs the climber's centre is held, metres (capsule radius 0.35 plus a gap).</summary>
    public const float ClimbOffset = 0.4f;

    /// <summary>How far the volume reaches above the top, so the feet clear the platform edge before climbing ends.</summary>
    public const float TopClearance = 0.35f;

    private const float RailThickness = 0.06f;
    private const float RungThickness = 0.04f;
    private const float VolumeDepth = 0.8f;
    private static readonly Color LadderColor = new(0.5f, 0.52f, 0.55f);

    /// <summary>
    /// A ladder from <paramref name="bottom"/> (its foot on the ground) to <paramref name="top"/> (the height of the
    /// platform it reaches), both on the rung line; <paramref name="facing"/> points from the wall towards the climber
    /// (its horizontal part is used). The root is named "Ladder"; its children "LadderVolume", "LadderBottom" and
    /// "LadderTop" hold the trigger and the ends of the climbing line.
    /// </summary>
    /// <exception cref="ArgumentException">The top is not higher than the bottom, or the facing has no horizontal part.</exception>
    public static GameObject Build(Vector3 bottom, Vector3 top, Vector3 facing)
    {
        if (!(top.Y > bottom.Y)) throw new ArgumentException($"A ladder's top ({top}) must lie higher than its bottom ({bottom}).", nameof(top));
        var flatFacing = new Vector3(facing.X, 0f, facing.Z);
        if (flatFacing.LengthSquared() < 1e-8f) throw new ArgumentException("A ladder's facing needs a horizontal direction.", nameof(facing));
        flatFacing = Vector3.Normalize(flatFacing);

        var root = new GameObject("Ladder");
        root.transform.SetPositionAndRotation(bottom, Quat.LookRotation(flatFacing, Vector3.UnitY));
        var localTop = root.transform.InverseTransformPoint(top);

        BuildVisuals(root.transform, localTop);
        BuildVolume(root.transform, localTop);
        return root;
    }

    private static void BuildVisuals(Transform root, Vector3 localTop)
    {
        var material = new Material("Ladder", LadderColor);
        var length = localTop.Length();
        var along = localTop / length;
        var railRotation = Quat.FromToRotation(Vector3.UnitY, along);
        var side = new Vector3(Width * 0.5f, 0f, 0f);
        Piece(root, "RailLeft", localTop * 0.5f - side, railRotation, new Vector3(RailThickness, length, RailThickness), material);
        Piece(root, "RailRight", localTop * 0.5f + side, railRotation, new Vector3(RailThickness, length, RailThickness), material);
        var rungs = (int)MathF.Floor(length / RungSpacing + 1e-4f);
        for (var i = 1; i <= rungs; i++)
            Piece(root, $"Rung{i}", along * (i * RungSpacing), railRotation, new Vector3(Width, RungThickness, RungThickness), material);
        BuildBack(root, localTop * 0.5f, railRotation, length);
    }

    /// <summary>The solid back: stops bodies, but stays out of the ray masks so shots and the headroom check pass.</summary>
    private static void BuildBack(Transform root, Vector3 localCenter, Quaternion localRotation, float length)
    {
        var back = new GameObject("LadderBack") { layer = IgnoreRaycastLayer };
        back.transform.SetParent(root, false);
        back.transform.localPosition = localCenter;
        back.transform.localRotation = localRotation;
        back.AddComponent<BoxCollider>().size = new Vector3(Width + RailThickness, length, RailThickness);
    }

    private static void Piece(Transform root, string name, Vector3 localPosition, Quaternion localRotation, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = localRotation;
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        renderer.material = material;
        renderer.isStatic = true;
    }

    private static void BuildVolume(Transform root, Vector3 localTop)
    {
        var offset = new Vector3(0f, 0f, ClimbOffset);
        var bottomEnd = Point(root, "LadderBottom", offset);
        var topEnd = Point(root, "LadderTop", localTop + offset);

        var volume = new GameObject("LadderVolume") { layer = IgnoreRaycastLayer };
        volume.transform.SetParent(root, false);
        var min = Vector3.Min(Vector3.Zero, localTop) + new Vector3(-Width * 0.5f - 0.1f, 0f, ClimbOffset - VolumeDepth * 0.5f);
        var max = Vector3.Max(Vector3.Zero, localTop) + new Vector3(Width * 0.5f + 0.1f, TopClearance, ClimbOffset + VolumeDepth * 0.5f);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = (min + max) * 0.5f;
        box.size = max - min;
        var ladder = volume.AddComponent<Ladder>();
        ladder.ladderBottom = bottomEnd;
        ladder.ladderTop = topEnd;
    }

    private static Transform Point(Transform root, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, false);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    /// <summary>Layer 2: the volume stays out of the default ray masks (aim, shots, headroom).</summary>
    private const int IgnoreRaycastLayer = 2;
}
