using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Game.Player;

namespace Shotline.Game.Autoplay;

/// <summary>
/// Works out the look axes that turn the view towards a point, as a steady hand on a mouse would. The body
/// and the camera ease towards the angles the axes have asked for so far, so the error is measured from where
/// the view is heading, not from where it is this frame; that way the view settles without overshooting.
/// </summary>
internal static class LookSteering
{
    /// <summary>The largest turn asked for in one frame, degrees (a quick flick of the wrist).</summary>
    public const float MaxTurnPerFrame = 12f;

    /// <summary>"Mouse X" and "Mouse Y" values that turn the view of <paramref name="eye"/> towards <paramref name="target"/>.</summary>
    public static Vector2 Towards(Transform eye, playerrotate body, camerarotate pitch, Vector3 target, bool aiming)
    {
        var to = target - eye.position;
        var flat = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        if (flat < 0.001f && MathF.Abs(to.Y) < 0.001f) return Vector2.Zero;
        return new Vector2(YawAxis(eye, body, Yaw(to), aiming), PitchAxis(pitch, Degrees(MathF.Atan2(to.Y, flat)), aiming));
    }

    /// <summary>The "Mouse X" value that turns the view to face the world direction <paramref name="yaw"/> (degrees) and "Mouse Y" that levels it.</summary>
    public static Vector2 Facing(Transform eye, playerrotate body, camerarotate pitch, float yaw, bool aiming) =>
        new(YawAxis(eye, body, yaw, aiming), PitchAxis(pitch, 0f, aiming));

    /// <summary>Heading of a direction about the up axis, degrees: 0 along +Z, 90 along +X.</summary>
    public static float Yaw(Vector3 direction) => Degrees(MathF.Atan2(direction.X, direction.Z));

    /// <summary>An angle brought into (-180, 180] degrees.</summary>
    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    private static float YawAxis(Transform eye, playerrotate body, float wanted, bool aiming)
    {
        var asked = body.originalRotation * Quat.AngleAxis(body.rotationX, Vector3.UnitY);
        var parent = body.transform.parent?.rotation ?? Quaternion.Identity;
        // Still to come: the body eases from where it faces now to the yaw the axis has asked for.
        var pending = Wrap(Yaw(Vector3.Transform(Vector3.UnitZ, parent * asked)) - Yaw(body.transform.forward));
        var heading = Yaw(eye.forward) + pending;
        var turn = Math.Clamp(Wrap(wanted - heading), -MaxTurnPerFrame, MaxTurnPerFrame);
        return turn / (aiming ? body.aimSens : body.normalSens);
    }

    private static float PitchAxis(camerarotate pitch, float wanted, bool aiming)
    {
        var turn = Math.Clamp(wanted - pitch.rotationY, -MaxTurnPerFrame, MaxTurnPerFrame);
        return turn / (aiming ? pitch.aimSens : pitch.normalSens);
    }

    private static float Degrees(float radians) => radians * (180f / MathF.PI);
}
