using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Game.Settings;

namespace Shotline.Game.Player;

/// <summary>
/// What the two look components share: the angle clamp, the easing step and the Escape handling of the pointer.
/// </summary>
public static class LookInput
{
    /// <summary>Brings an angle below -360 or above 360 back by one turn, then limits it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Mathf.Clamp(angle, min, max);
    }

    /// <summary>
    /// The share of the gap to the target rotation closed this frame: dt x 25 / <paramref name="smoothFactor"/>
    /// with look smoothing on; the whole gap with it off, except in a frame of no time (a paused game stays put).
    /// </summary>
    public static float EaseStep(float smoothFactor)
    {
        if (GameSettings.LookSmoothing) return Time.deltaTime * 25f / smoothFactor;
        return Time.deltaTime > 0f ? 1f : 0f;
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
