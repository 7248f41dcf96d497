// The look part of the desktop bindings: turns mouse counts and right-stick deflection into the look axes
// "Mouse X" and "Mouse Y". The look components turn by axis value x their sensitivity, so the axis units are
// chosen here, per device and per axis, with the player's settings on top.
using System.Numerics;
using Shotline.Game.Settings;

namespace Shotline.Desktop.Input;

/// <summary>
/// Scales device motion into look-axis units. At the hip, with the player rig's default sensitivities, a mouse
/// count turns the view by <see cref="HipDegreesPerCount"/> both ways and a fully tilted stick by
/// <see cref="HipStickDegreesPerSecond"/>. <see cref="Sensitivity"/> is the player's own factor on top.
/// </summary>
internal sealed class LookBinding
{
    /// <summary>Degrees a mouse count turns the view at the hip, horizontally and vertically alike.</summary>
    public const float HipDegreesPerCount = 0.1f;

    /// <summary>Degrees per second a fully tilted right stick turns the view at the hip.</summary>
    public const float HipStickDegreesPerSecond = 150f;

    /// <summary>Hip sensitivity of the body's yaw in the player rig (<c>playerrotate.normalSens</c>).</summary>
    public const float HipYawSensitivity = 6f;

    /// <summary>Hip sensitivity of the camera's pitch in the player rig (<c>camerarotate.normalSens</c>).</summary>
    public const float HipPitchSensitivity = 1f;

    /// <summary>Longest frame a held stick is credited for, in seconds, like the frame loop's own cap.</summary>
    public const float MaxStickSeconds = 0.1f;

    /// <summary>Axis units per degree of turn at the hip: the yaw and pitch components differ in sensitivity.</summary>
    public static readonly Vector2 UnitsPerDegree = new(1f / HipYawSensitivity, 1f / HipPitchSensitivity);

    /// <summary>The player's look sensitivity, a factor on both axes (1 = the feel described above).</summary>
    public float Sensitivity { get; set; } = 1f;

    /// <summary>Degrees a mouse count turns the view at the hip (the player's mouse sensitivity), whatever the field of view.</summary>
    public float DegreesPerCount { get; set; } = HipDegreesPerCount;

    /// <summary>Mouse motion up looks down.</summary>
    public bool InvertMouseY { get; set; }

    /// <summary>Pushing the right stick up looks down.</summary>
    public bool InvertPadY { get; set; }

    /// <summary>Takes the player's stored sensitivity and inversions (read each frame, so a change shows at once).</summary>
    public void FollowSettings()
    {
        DegreesPerCount = GameSettings.MouseSensitivity;
        InvertMouseY = GameSettings.InvertMouseY;
        InvertPadY = GameSettings.InvertPadY;
    }

    /// <summary>Axis units per degree of turn this binding applies to each axis.</summary>
    public Vector2 Scale => UnitsPerDegree * Sensitivity;

    /// <summary>Look axes for mouse motion in counts as the device reports it (right and down positive).</summary>
    public Vector2 FromMouse(Vector2 counts) => UpPositive(counts, InvertMouseY) * DegreesPerCount * Scale;

    /// <summary>
    /// Look axes for a stick deflection in [-1, 1] per axis (right and down positive) held for
    /// <paramref name="seconds"/> of real time, so the turn rate does not follow the frame rate.
    /// </summary>
    public Vector2 FromStick(Vector2 deflection, float seconds) =>
        UpPositive(deflection, InvertPadY) * HipStickDegreesPerSecond * Math.Clamp(seconds, 0f, MaxStickSeconds) * Scale;

    private static Vector2 UpPositive(Vector2 v, bool inverted) => new(v.X, inverted ? v.Y : -v.Y);
}
