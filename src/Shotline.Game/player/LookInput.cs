using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Game.Player;

/// <summary>
/// What the two look components share: the look axes converted from desktop mouse pixels, the angle clamp and
/// the Escape handling of the pointer.
/// </summary>
public static class LookInput
{
    /// <summary>
    /// Degrees the view turns per pixel of mouse motion at the hip with the default sensitivities, the usual feel
    /// of a desktop shooter. The desktop device delivers "Mouse X"/"Mouse Y" as raw pixels per frame; the look
    /// components multiply the axis by their sensitivity, so each axis gets its own factor.
    /// </summary>
    public const float DegreesPerPixelAtHip = 0.1f;

    /// <summary>Default hip sensitivity of the body's yaw (<see cref="playerrotate.normalSens"/>).</summary>
    public const float DefaultYawSensitivity = 6f;

    /// <summary>Default hip sensitivity of the camera's pitch (<see cref="camerarotate.normalSens"/>).</summary>
    public const float DefaultPitchSensitivity = 1f;

    /// <summary>Look units per pixel of horizontal mouse motion.</summary>
    public const float YawUnitsPerPixel = DegreesPerPixelAtHip / DefaultYawSensitivity;

    /// <summary>Look units per pixel of vertical mouse motion.</summary>
    public const float PitchUnitsPerPixel = DegreesPerPixelAtHip / DefaultPitchSensitivity;

    /// <summary>Horizontal look input of this frame, in look units (multiply by a sensitivity for degrees).</summary>
    public static float Yaw => TouchInput.GetAxis("Mouse X") * YawUnitsPerPixel;

    /// <summary>Vertical look input of this frame, in look units; positive looks up.</summary>
    public static float Pitch => TouchInput.GetAxis("Mouse Y") * PitchUnitsPerPixel;

    /// <summary>Brings an angle below -360 or above 360 back by one turn, then limits it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Mathf.Clamp(angle, min, max);
    }

    /// <summary>
    /// While Escape is held the released-pointer flag flips every frame; a released pointer stays free in the
    /// window, otherwise it is locked for looking. <see cref="Shotline.Game.Content.Player.PointerLockDriver"/>
    /// has the last word each frame, freeing the pointer whenever a panel is up.
    /// </summary>
    public static void HandleEscape(ref bool stop)
    {
        if (TouchInput.GetKey(Key.Escape)) stop = !stop;
        TouchInput.pointerLocked = !stop;
    }
}
