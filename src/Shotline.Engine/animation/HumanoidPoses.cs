using System.Numerics;
using static Shotline.Engine.Animation.HumanoidPart;

namespace Shotline.Engine.Animation;

/// <summary>
/// The procedural body motions: each is a pose worked out from a cycle phase (0..1), the time the motion has
/// been playing and a free-running clock. Angles are degrees about the part's joint (negative X swings a
/// hanging limb forward, positive X bends a knee back); hips shifts are metres.
/// </summary>
internal static class HumanoidPoses
{
    private const float Tau = MathF.PI * 2f;

    public static float CycleSeconds(HumanoidMotion motion, HumanoidStyle style) => motion switch
    {
        HumanoidMotion.Walk => style == HumanoidStyle.Zombie ? 1.4f : 1.0f,
        HumanoidMotion.Run => style == HumanoidStyle.Zombie ? 0.8f : 0.65f,
        HumanoidMotion.Backward => 1.2f,
        HumanoidMotion.Idle => 3.5f,
        _ => 1f,
    };

    public static void Sample(HumanoidMotion motion, HumanoidStyle style, float phase, float time, float clock, HumanoidPose pose)
    {
        pose.Clear();
        Carry(style, clock, pose);
        switch (motion)
        {
            case HumanoidMotion.Idle: Idle(style, clock, pose); break;
            case HumanoidMotion.Walk: Stride(style, phase, 25f, 30f, 0.03f, pose); break;
            case HumanoidMotion.Run: Stride(style, phase, 45f, 65f, 0.06f, pose); break;
            case HumanoidMotion.Backward: Backward(style, phase, pose); break;
            case HumanoidMotion.Shoot: Shoot(style, time, clock, pose); break;
            case HumanoidMotion.Strike: Strike(style, time, pose); break;
            case HumanoidMotion.Fall: Fall(time, pose); break;
        }
    }

    /// <summary>The raised aim of the upper body: rifle at the shoulder (a zombie reaches out).</summary>
    public static void Aim(HumanoidStyle style, float clock, HumanoidPose pose)
    {
        pose.Clear();
        if (style == HumanoidStyle.Zombie)
        {
            Carry(style, clock, pose);
            return;
        }
        pose[UpperArmR] = new Vector3(-80f, 0f, -10f);
        pose[LowerArmR] = new Vector3(-10f, 0f, 0f);
        pose[UpperArmL] = new Vector3(-75f, 0f, 30f);
        pose[LowerArmL] = new Vector3(-30f, 0f, 0f);
        pose[Head] = new Vector3(6f, 0f, 0f);
        pose[Spine] = new Vector3(0f, 0f, 0f);
    }

    /// <summary>How the arms are held when nothing else moves them.</summary>
    private static void Carry(HumanoidStyle style, float clock, HumanoidPose pose)
    {
        switch (style)
        {
            case HumanoidStyle.Soldier:
                // Rifle across the body, both hands on it.
                pose[UpperArmR] = new Vector3(-30f, 0f, -10f);
                pose[LowerArmR] = new Vector3(-70f, 0f, 0f);
                pose[UpperArmL] = new Vector3(-45f, 0f, 35f);
                pose[LowerArmL] = new Vector3(-60f, 0f, 0f);
                break;
            case HumanoidStyle.Zombie:
                var reach = 4f * MathF.Sin(clock * 2.1f);
                pose[UpperArmR] = new Vector3(-85f + reach, 0f, -8f);
                pose[UpperArmL] = new Vector3(-85f - reach, 0f, 8f);
                pose[LowerArmR] = pose[LowerArmL] = new Vector3(-10f, 0f, 0f);
                pose[Spine] = new Vector3(14f, 0f, 0f);
                pose[Head] = new Vector3(12f, 0f, 6f);
                break;
        }
    }

    private static void Idle(HumanoidStyle style, float clock, HumanoidPose pose)
    {
        var breath = MathF.Sin(clock * Tau / 3.5f);
        var sway = MathF.Sin(clock * Tau / 5f);
        pose[Spine] += new Vector3(1.5f * breath, 0f, 1.5f * sway);
        pose[Head] += new Vector3(-breath, 2f * sway, 0f);
        pose.hipsOffset = new Vector3(0.01f * sway, 0.005f * breath, 0f);
        if (style == HumanoidStyle.Zombie) pose[Spine] += new Vector3(0f, 0f, 4f * sway);
    }

    /// <summary>A stride cycle: legs swing <paramref name="swing"/> degrees, knees bend up to <paramref name="knee"/>, hips bob.</summary>
    private static void Stride(HumanoidStyle style, float phase, float swing, float knee, float bob, HumanoidPose pose)
    {
        var zombie = style == HumanoidStyle.Zombie;
        if (zombie) { swing *= 0.8f; knee *= 0.5f; }
        var s = MathF.Sin(phase * Tau);
        var c = MathF.Cos(phase * Tau);
        pose[UpperLegL] = new Vector3(-swing * s, 0f, 0f);
        pose[UpperLegR] = new Vector3(swing * s, 0f, 0f);
        // The knee bends while its leg swings through, forwards.
        pose[LowerLegL] = new Vector3(knee * MathF.Max(0f, c), 0f, 0f);
        pose[LowerLegR] = new Vector3(knee * MathF.Max(0f, -c), 0f, 0f);
        pose.hipsOffset = new Vector3(0f, -bob * MathF.Abs(s), 0f); // lowest with the legs spread, so the standing foot stays on the ground
        var lean = swing > 30f ? 10f : 3f;
        pose[Spine] += new Vector3(lean, 2f * s, zombie ? 9f * s : 0f); // a zombie lurches from side to side
        pose[Hips] = new Vector3(0f, 6f * s, zombie ? -4f * s : 0f);
        if (style == HumanoidStyle.Civilian)
        {
            pose[UpperArmL] = new Vector3(swing * 0.8f * s, 0f, 5f);
            pose[UpperArmR] = new Vector3(-swing * 0.8f * s, 0f, -5f);
            pose[LowerArmL] = pose[LowerArmR] = new Vector3(swing > 30f ? -80f : -15f, 0f, 0f);
        }
    }

    private static void Backward(HumanoidStyle style, float phase, HumanoidPose pose)
    {
        Stride(style, 1f - phase, 20f, 25f, 0.025f, pose);
        pose[Spine] += new Vector3(-8f, 0f, 0f);
    }

    private static void Shoot(HumanoidStyle style, float time, float clock, HumanoidPose pose)
    {
        Idle(style, clock, pose);
        var legs = (pose[UpperLegL], pose[UpperLegR]);
        Aim(style, clock, pose);
        (pose[UpperLegL], pose[UpperLegR]) = legs;
        var kick = 5f * MathF.Exp(-time * 12f);
        pose[Spine] += new Vector3(-kick, 0f, 0f);
        pose[UpperArmR] += new Vector3(-kick, 0f, 0f);
    }

    /// <summary>A swipe: arms raised, brought down and across, then back; repeats every cycle.</summary>
    private static void Strike(HumanoidStyle style, float time, HumanoidPose pose)
    {
        var u = time % 0.9f / 0.9f;
        var raise = u < 0.35f ? u / 0.35f : MathF.Max(0f, 1f - (u - 0.35f) / 0.25f);
        var follow = u < 0.35f ? 0f : MathF.Max(0f, 1f - MathF.Abs(u - 0.6f) / 0.25f);
        var arm = -50f - 100f * raise + 40f * follow;
        pose[UpperArmR] = new Vector3(arm, 0f, -15f - 25f * follow);
        pose[LowerArmR] = new Vector3(-20f, 0f, 0f);
        if (style == HumanoidStyle.Zombie)
        {
            pose[UpperArmL] = new Vector3(arm + 10f, 0f, 15f + 25f * follow);
            pose[LowerArmL] = new Vector3(-20f, 0f, 0f);
        }
        pose[Spine] += new Vector3(15f * follow, -20f * raise + 25f * follow, 0f);
        pose[UpperLegL] = new Vector3(-15f, 0f, 0f);
        pose[UpperLegR] = new Vector3(10f, 0f, 0f);
        pose[LowerLegL] = new Vector3(15f, 0f, 0f);
    }

    /// <summary>Topples backwards over 0.7 s and stays down.</summary>
    private static void Fall(float time, HumanoidPose pose)
    {
        var u = Math.Clamp(time / 0.7f, 0f, 1f);
        var e = u * u;
        pose[Hips] = new Vector3(-80f * e, 0f, 0f);
        pose.hipsOffset = new Vector3(0f, -0.72f * e, -0.2f * e);
        pose[Spine] = new Vector3(-10f * e, 0f, 0f);
        pose[Head] = new Vector3(-20f * e, 15f * e, 0f);
        pose[UpperArmL] = new Vector3(-60f * e, 0f, 40f * e);
        pose[UpperArmR] = new Vector3(-60f * e, 0f, -40f * e);
        pose[UpperLegL] = new Vector3(-20f * e, 0f, 5f * e);
        pose[LowerLegL] = new Vector3(30f * e, 0f, 0f);
    }
}
