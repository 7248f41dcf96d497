using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Tween;

namespace Shotline.Game.Player;

/// <summary>
/// Flies its object once along a fixed three-point world path in 5 seconds when it starts. The scene fields
/// are kept for the scenes that fill them; the flight does not read them.
/// </summary>
public class CameraMoving : Behaviour
{
    /// <summary>The world path of the flight, in order.</summary>
    public static readonly Vector3[] FlightPath =
    [
        new(-0.335f, 0.267f, 0.999f),
        new(0.184f, 0.046f, -0.98f),
        new(-0.059f, 0.21f, -1.156f),
    ];

    /// <summary>Length of the flight in seconds of game time.</summary>
    public const float FlightSeconds = 5f;

    public Transform[] WayPoints = [];
    public GameObject? targetObject;
    public Vector3 cameraOffset;
    public float smoothFactor = 0.5f;
    public float speed = 2f;

    protected override void Start() => Tweens.MovePath(transform, FlightPath, FlightSeconds);
}
