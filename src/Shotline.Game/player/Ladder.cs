using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Game.Player;

/// <summary>
/// The trigger volume of a ladder. While the player stands inside it, tells the player's body where the ladder
/// is at the player's height, which way is up along it and which way it faces.
/// </summary>
public class Ladder : Behaviour
{
    /// <summary>The player is inside the volume (informational).</summary>
    public bool test;

    /// <summary>Unit vector from <see cref="ladderBottom"/> to <see cref="ladderTop"/>.</summary>
    public Vector3 direction;

    /// <summary>The top end of the climbing line; must lie higher than <see cref="ladderBottom"/>.</summary>
    public Transform? ladderTop;

    /// <summary>The bottom end of the climbing line.</summary>
    public Transform? ladderBottom;

    // Working values of the last computation.
    public Vector3 wantedLadderposition;
    public float ControllerY;
    public float lengthDiagonal;
    public Vector3 delta;
    public float lengthB;
    public float wantedZ;
    public float wantedX;

    protected override void Start()
    {
        if (ladderTop == null || ladderBottom == null) return;
        var line = ladderTop.position - ladderBottom.position;
        direction = line.Length() > 0.00001f ? Vector3.Normalize(line) : Vector3.Zero;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            test = false;
            return;
        }
        if (ladderTop == null || ladderBottom == null) return;
        ControllerY = other.transform.position.Y;
        test = true;
        var top = ladderTop.position;
        var bottom = ladderBottom.position;
        delta = top - bottom;
        lengthDiagonal = MathF.Sqrt(delta.X * delta.X + delta.Z * delta.Z);
        var rise = top.Y - bottom.Y;
        // A sloped ladder without rise has no point at the player's height; it is treated as vertical
        // rather than filling the player's position with infinities.
        if (lengthDiagonal == 0f || rise <= 0f)
        {
            wantedX = bottom.X;
            wantedZ = bottom.Z;
        }
        else
        {
            lengthB = lengthDiagonal * (ControllerY - bottom.Y) / rise;
            wantedX = bottom.X + delta.X * lengthB / lengthDiagonal;
            wantedZ = bottom.Z + delta.Z * lengthB / lengthDiagonal;
        }
        wantedLadderposition = new Vector3(wantedX, ControllerY, wantedZ);

        var player = other.GetComponent<playercontroller>();
        if (player == null) return;
        player.climbdirection = direction;
        player.climbladder = true;
        player.ladderposition = wantedLadderposition;
        player.ladderforward = -transform.forward;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            var player = other.GetComponent<playercontroller>();
            if (player != null) player.climbladder = false;
        }
        test = false;
    }
}
