using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Game.Level;
using Shotline.Game.Player;

namespace Shotline.Game.Content.Player;

/// <summary>
/// Desktop pointer rule: the pointer is locked for mouse look only while the level is being played, and free
/// whenever the game is frozen (objective, pause) or the player no longer takes input (death, level end).
/// Runs after the look components each frame, so it has the last word over their Escape handling.
/// </summary>
public class PointerLockDriver : Behaviour
{
    /// <summary>The body whose state decides; the one on the same object when not set.</summary>
    public playercontroller? body;

    protected override void Awake() => body ??= GetComponent<playercontroller>();

    protected override void LateUpdate() => TouchInput.pointerLocked = Playing();

    protected override void OnDisable() => TouchInput.pointerLocked = false;

    private bool Playing() =>
        Time.timeScale > 0f && body is { respondstoInput: true } && body.hitpoints > 0f && body.isActiveAndEnabled &&
        (GameManager.instance?.isPlaying ?? true);
}
