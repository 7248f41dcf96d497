using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Game.Player;

/// <summary>
/// Tilts the player's camera up and down (pitch) from the vertical look axis, with a slow idle drift while
/// not aiming, and takes the view kicks of shots and hits (<see cref="dorecoil"/>). Only the pitch is eased;
/// the camera's own yaw and roll are left as they are.
/// </summary>
public class camerarotate : Behaviour
{
    /// <summary>Sensitivity of this frame: <see cref="aimSens"/> with "Aim" held, else <see cref="normalSens"/>.</summary>
    public float sensitivityY = 6f;

    public float minimumY = -70f;
    public float maximumY = 70f;

    /// <summary>Accumulated pitch in degrees, positive looking up: each frame the "Mouse Y" axis times <see cref="sensitivityY"/>.</summary>
    public float rotationY;

    public float aimSens = 2f;
    public float normalSens = 1f;

    /// <summary>The pointer is released (see <see cref="LookInput.HandleEscape"/>).</summary>
    public bool stop;

    /// <summary>Easing divisor: the pitch closes dt x 25 / 2 of the gap each frame.</summary>
    public readonly float smoothFactor = 2f;

    /// <summary>Amplitude of the idle drift in degrees per frame at 60 fps; 0 while aiming.</summary>
    public float idleSway = 0.01f;

    /// <summary>The frame rate at which <see cref="idleSway"/> is added as it stands; other rates scale it by their frame time.</summary>
    public const float SwayFrameRate = 60f;

    public Quaternion originalRotation = Quaternion.Identity;
    public Quaternion tRotation = Quaternion.Identity;

    /// <summary>Raises the view: the pitch grows by dt x <paramref name="recoil"/> x 20 degrees and stays there.</summary>
    public void dorecoil(float recoil) => rotationY += Time.deltaTime * recoil * 20f;

    protected override void Start() => originalRotation = transform.localRotation;

    protected override void Update()
    {
        LookInput.HandleEscape(ref stop);
        var aiming = TouchInput.GetButton("Aim");
        sensitivityY = aiming ? aimSens : normalSens;
        idleSway = aiming ? 0f : 0.01f;

        rotationY = LookInput.ClampAngle(rotationY + TouchInput.GetAxis("Mouse Y") * sensitivityY, minimumY, maximumY);
        // Scaled by the frame time, so the drift is as large at 260 fps as at 60.
        rotationY += MathF.Sin(Time.time) * idleSway * Time.deltaTime * SwayFrameRate;

        tRotation = originalRotation * Quat.AngleAxis(rotationY, -Vector3.UnitX);
        var eased = Quat.Slerp(transform.localRotation, tRotation, LookInput.EaseStep(smoothFactor));
        var current = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(Quat.ToEuler(eased).X, current.Y, current.Z);
    }
}
