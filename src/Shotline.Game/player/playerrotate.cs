using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Game.Player;

/// <summary>
/// Turns the player's body left and right (yaw) from the horizontal look axis, easing towards the target
/// rotation; while climbing it faces the ladder instead.
/// </summary>
public class playerrotate : Behaviour
{
    /// <summary>The player's yaw component, published at start-up.</summary>
    public static playerrotate? instance;

    /// <summary>Sensitivity of this frame: <see cref="aimSens"/> with "Aim" held, else <see cref="normalSens"/>.</summary>
    public float sensitivityX = 6f;

    public float minimumX = -360f;
    public float maximumX = 360f;

    /// <summary>Accumulated yaw in degrees: each frame the "Mouse X" axis times <see cref="sensitivityX"/>.</summary>
    public float rotationX;

    public float aimSens = 2f;
    public float normalSens = 6f;

    /// <summary>Set every frame by the player's body: the player is on a ladder.</summary>
    public bool climbing;

    /// <summary>Facing direction of the ladder being climbed, set by the player's body.</summary>
    public Vector3 ladderforward;

    /// <summary>The pointer is released (see <see cref="LookInput.HandleEscape"/>).</summary>
    public bool stop;

    /// <summary>Easing divisor: the rotation closes dt x 25 / 2 of the gap each frame.</summary>
    public readonly float smoothFactor = 2f;

    /// <summary>Base rotation the yaw is applied to; the ladder's facing becomes the new base after climbing.</summary>
    public Quaternion originalRotation = Quaternion.Identity;

    public Quaternion ladderrotation = Quaternion.Identity;
    public Quaternion tRotation = Quaternion.Identity;

    protected override void Awake() => instance = this;

    protected override void Start() => originalRotation = transform.localRotation;

    protected override void Update()
    {
        LookInput.HandleEscape(ref stop);
        sensitivityX = TouchInput.GetButton("Aim") ? aimSens : normalSens;
        rotationX = LookInput.ClampAngle(rotationX + TouchInput.GetAxis("Mouse X") * sensitivityX, minimumX, maximumX);

        if (climbing)
        {
            ladderrotation = Quat.LookRotation(ladderforward, Vector3.UnitY);
            tRotation = ladderrotation;
            originalRotation = ladderrotation;
            rotationX = 0f;
        }
        else
        {
            tRotation = originalRotation * Quat.AngleAxis(rotationX, Vector3.UnitY);
        }

        transform.localRotation = Quat.Slerp(transform.localRotation, tRotation, LookInput.EaseStep(smoothFactor));
    }
}
