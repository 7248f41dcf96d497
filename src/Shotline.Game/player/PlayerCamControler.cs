using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Game.Player;

/// <summary>
/// A free-look camera: yaw and pitch straight from the pointer's motion, pitch limited to +-90 degrees and yaw
/// kept in [0, 360). Not part of the player rig; scenes use it for fly-through views.
/// </summary>
public class PlayerCamControler : Behaviour
{
    /// <summary>Degrees of yaw per unit of "Mouse X" (a pixel of mouse motion on the desktop).</summary>
    public float speedH;

    /// <summary>Degrees of pitch per unit of "Mouse Y".</summary>
    public float speedV;

    public float yaw;
    public float pitch;

    protected override void Update()
    {
        pitch -= speedV * TouchInput.GetAxis("Mouse Y");
        yaw += speedH * TouchInput.GetAxis("Mouse X");
        pitch = Mathf.Clamp(pitch, -90f, 90f);
        while (yaw < 0f) yaw += 360f;
        while (yaw >= 360f) yaw -= 360f;
        transform.eulerAngles = new Vector3(pitch, yaw, 0f);
    }
}
