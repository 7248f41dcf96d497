using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Settings;

/// <summary>
/// On the player's camera: when the field-of-view setting changes, scales the camera's field of view by the
/// same factor at once, so a change made in the pause shows without waiting for a gun to ease to it (a gun
/// held eases towards its own view times <see cref="GameSettings.FieldOfViewScale"/>).
/// </summary>
public sealed class FieldOfViewFollower : Behaviour
{
    private float appliedScale;
    private Camera? view;

    protected override void Start()
    {
        view = GetComponent<Camera>();
        appliedScale = GameSettings.FieldOfViewScale;
    }

    protected override void LateUpdate()
    {
        var scale = GameSettings.FieldOfViewScale;
        if (view == null || scale == appliedScale) return;
        view.fieldOfView *= scale / appliedScale;
        appliedScale = scale;
    }
}
