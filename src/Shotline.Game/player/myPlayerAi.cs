using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Player;

/// <summary>
/// Aim assist: while the player does not turn the view, gently turns the first-person camera towards the
/// nearest enemy that shows in a window left of the screen centre, has a clear line to the player and is
/// closer than <see cref="Range"/>. The target is dropped once a second so a nearer enemy can take over.
/// </summary>
public class myPlayerAi : Behaviour
{
    /// <summary>Tracking needs the enemy strictly closer than this many metres.</summary>
    public const float Range = 16f;

    /// <summary>Horizontal viewport window (exclusive bounds) in which a new target is accepted.</summary>
    public const float WindowMin = 0.2f, WindowMax = 0.6f;

    /// <summary>Seconds of game time between two forced drops of the target.</summary>
    public const float RetargetSeconds = 1f;

    /// <summary>Share of the remaining turn taken per second.</summary>
    public const float TurnRate = 3f;

    /// <summary>The aim assist of the level, published at start-up.</summary>
    public static myPlayerAi? instance;

    /// <summary>The enemy being tracked.</summary>
    public GameObject? currentTarget;

    /// <summary>The first-person camera object (it carries a <see cref="Camera"/>).</summary>
    public GameObject? fpcamera;

    /// <summary>Turning is allowed; set by the window test and never cleared here.</summary>
    public bool allowTargetAim;

    private readonly List<GameObject> enemies = new();

    protected override void Awake() => instance = this;

    protected override void Start() => Invoke(nameof(disableTarget), RetargetSeconds);

    /// <summary>Drops the target and schedules the next drop.</summary>
    public void disableTarget()
    {
        currentTarget = null;
        flaw();
    }

    /// <summary>Schedules <see cref="disableTarget"/> one second of game time from now.</summary>
    public void flaw() => Invoke(nameof(disableTarget), RetargetSeconds);

    protected override void Update()
    {
        if (!currentTarget.IsAlive()) SearchTarget();
        if (!PlayerTurnsTheView() && currentTarget.IsAlive() && TryTrack(currentTarget!)) return;
        currentTarget = null;
    }

    /// <summary>
    /// Either look axis moves this frame. A sideways drag counts as much as a vertical one: a pull towards the
    /// target while the player turns away from it would undo the turn, so the same mouse motion would turn the
    /// view by a different angle near an enemy.
    /// </summary>
    private static bool PlayerTurnsTheView() => TouchInput.GetAxis("Mouse X") != 0f || TouchInput.GetAxis("Mouse Y") != 0f;

    private void SearchTarget()
    {
        // Searched every frame while no target is held: reuse one list rather than allocate.
        GameObject.FindGameObjectsWithTag("Enemy", enemies);
        currentTarget = Nearest(enemies);
        if (currentTarget == null) return;
        var camera = fpcamera.IsAlive() ? fpcamera!.GetComponent<Camera>() : null;
        if (camera == null)
        {
            currentTarget = null;
            return;
        }
        var p = camera.WorldToViewportPoint(currentTarget.transform.position);
        if (p.Z > 0f && p.X > WindowMin && p.X < WindowMax)
        {
            if (instance != null) instance.allowTargetAim = true;
        }
        else
        {
            currentTarget = null;
        }
    }

    private GameObject? Nearest(List<GameObject> enemies)
    {
        GameObject? best = null;
        var bestDistance = float.PositiveInfinity;
        var here = transform.position;
        foreach (var enemy in enemies)
        {
            if (enemy == gameObject) continue;
            var d = Vector3.Distance(here, enemy.transform.position);
            if (d < bestDistance)
            {
                best = enemy;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Turns towards the target when the line from it reaches the player within range.</summary>
    private bool TryTrack(GameObject target)
    {
        if (!allowTargetAim) return false;
        var targetPosition = target.transform.position;
        var toTarget = targetPosition - transform.position;
        var dir = toTarget.Length() > 0.00001f ? Vector3.Normalize(toTarget) : Vector3.Zero;
        var origin = targetPosition + Vector3.UnitY - dir;
        if (!Physics.Raycast(origin, -dir, out var hit) || !hit.gameObject.CompareTag("Player")) return false;
        if (Vector3.Distance(transform.position, targetPosition) >= Range) return false;
        TakeAim(targetPosition);
        return true;
    }

    private void TakeAim(Vector3 targetPosition)
    {
        if (!fpcamera.IsAlive()) return;
        var cam = fpcamera!.transform;
        var look = Quat.LookRotation(targetPosition - cam.position, Vector3.UnitY);
        cam.rotation = Quat.Slerp(cam.rotation, look, Time.deltaTime * TurnRate);
    }
}
