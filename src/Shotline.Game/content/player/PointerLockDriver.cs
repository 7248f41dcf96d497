using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Game.Level;
using Shotline.Game.Player;

namespace Shotline.Game.Content.Player;

/// <summary>
/// Desktop pointer rule: the pointer is locked for mouse look only while the level is being played, and free
/// whenever the game is frozen, a level panel is up, or the player no longer takes input (death, level end).
/// Runs after every Update, so it has the last word over the look components' Escape handling.
/// </summary>
public class PointerLockDriver : Behaviour
{
    /// <summary>The body whose state decides; the one on the same object when not set.</summary>
    public playercontroller? body;

    protected override void Awake() => body ??= GetComponent<playercontroller>();

    protected override void LateUpdate() => TouchInput.pointerLocked = Playing();

    protected override void OnDisable() => TouchInput.pointerLocked = false;

    private bool Playing()
    {
        var bodyPlays = Time.timeScale > 0f && body is { respondstoInput: true, isActiveAndEnabled: true } && body.hitpoints > 0f;
        var level = GameManager.instance;
        return bodyPlays && (!level.IsAlive() || level!.isPlaying);
    }
}
