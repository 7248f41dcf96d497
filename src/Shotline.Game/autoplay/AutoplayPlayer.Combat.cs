using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Game.Player;
using Shotline.Game.Weapons;

namespace Shotline.Game.Autoplay;

// The fight: turn to the nearest enemy in sight, aim at a distant one and shoot while the cross-hair is on it;
// otherwise walk the grid towards the nearest enemy, and reload while nothing is in sight.
public sealed partial class AutoplayPlayer
{
    /// <summary>Frames between two looks at every enemy (a person's glance, and a cheap one).</summary>
    private const int SightFrames = 3;

    /// <summary>Targets farther than this are shot aiming down the sights, metres.</summary>
    private const float AimFromMetres = 8f;

    /// <summary>Targets farther than this are walked towards while shooting, metres.</summary>
    private const float CloseInMetres = 35f;

    /// <summary>Walking and running values of "Vertical", as the keyboard gives them.</summary>
    private const float Walk = 0.7f, Run = 1f;

    /// <summary>Frames between two presses of "Reload".</summary>
    private const int ReloadFrames = 30;

    /// <summary>Scaled seconds after the last enemy is gone during which ragdolls and effects still count as a fight.</summary>
    private const float RemainsSeconds = 4f;

    private readonly EnemySight sight = new();
    private readonly WalkRoute route = new();
    private int sightCountdown;
    private int reloadCountdown;
    private float lastEnemyTime = float.NegativeInfinity;
    private bool aimHeld;

    private void ResetCombat()
    {
        sightCountdown = 0;
        reloadCountdown = 0;
        lastEnemyTime = float.NegativeInfinity;
        sight.Reset();
        route.Reset();
    }

    private void Play(InputFrame frame)
    {
        var body = playercontroller.instance;
        var yaw = playerrotate.instance;
        var eye = body?.mycamera;
        var pitch = eye?.GetComponent<camerarotate>();
        if (body == null || yaw == null || !eye.IsAlive() || pitch == null) return;
        if (--sightCountdown <= 0)
        {
            sight.Refresh(eye!.transform.position);
            sightCountdown = SightFrames;
        }
        if (sight.Alive.Count > 0) lastEnemyTime = Time.time;
        Phase = Time.time - lastEnemyTime < RemainsSeconds ? AutoplayPhase.Fighting : AutoplayPhase.EmptyLevel;

        var target = sight.Seen;
        if (target.IsAlive()) Shoot(frame, eye!.transform, yaw, pitch, target!);
        else if (sight.Nearest.IsAlive()) Approach(frame, body.transform.position, eye!.transform, yaw, pitch, sight.Nearest!);
        else Idle(frame, eye!.transform, yaw, pitch);
    }

    private void Shoot(InputFrame frame, Transform eye, playerrotate yaw, camerarotate pitch, GameObject target)
    {
        route.Reset();
        var aimPoint = sight.AimPoint(target);
        var distance = Vector3.Distance(eye.position, aimPoint);
        var aiming = Aim(frame, distance > AimFromMetres);
        Look(frame, LookSteering.Towards(eye, yaw, pitch, aimPoint, aiming));
        if (EnemySight.RayMeets(eye.position, eye.forward, target, distance + 1f)) frame.Buttons.Add("Fire1");
        if (distance > CloseInMetres) frame.AddAxis("Vertical", Walk);
    }

    private void Approach(InputFrame frame, Vector3 feet, Transform eye, playerrotate yaw, camerarotate pitch, GameObject enemy)
    {
        var direction = route.Direction(feet, enemy.transform.position);
        if (direction == Vector3.Zero) return;
        Look(frame, LookSteering.Facing(eye, yaw, pitch, LookSteering.Yaw(direction), Aim(frame, false)));
        var forward = Flat(eye.forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var ahead = Vector3.Dot(direction, forward);
        route.TrackHeadway(feet);
        if (route.UnstickFrames > 0)
        {
            frame.Buttons.Add("Jump");
            frame.AddAxis("Horizontal", Walk * route.UnstickSide);
            frame.AddAxis("Vertical", Walk);
        }
        else if (ahead > 0.95f) frame.AddAxis("Vertical", Run);
        else
        {
            // Still turning: walk along the way as far as the view allows.
            frame.AddAxis("Vertical", Walk * ahead);
            frame.AddAxis("Horizontal", Walk * Vector3.Dot(direction, right));
        }
        Reload(frame);
    }

    private void Idle(InputFrame frame, Transform eye, playerrotate yaw, camerarotate pitch)
    {
        route.Reset();
        Look(frame, LookSteering.Facing(eye, yaw, pitch, LookSteering.Yaw(eye.forward), Aim(frame, false)));
        Reload(frame);
    }

    /// <summary>
    /// Holds "Aim" while aiming is wanted; a gun whose aim is a toggle gets one press whenever its state is not
    /// the one wanted. Returns whether "Aim" is held this frame (it slows the look).
    /// </summary>
    private bool Aim(InputFrame frame, bool wanted)
    {
        var press = HeldGun() is blaster toggle ? toggle.isAiming != wanted && !aimHeld : wanted;
        if (press) frame.Buttons.Add("Aim");
        aimHeld = press;
        return press;
    }

    private static GunBehaviour? HeldGun()
    {
        var inventory = playercontroller.instance?.GetComponent<weaponselector>();
        if (inventory == null || inventory.currentweapon < 0 || inventory.currentweapon >= inventory.GamePlayGuns.Count) return null;
        return inventory.GamePlayGuns[inventory.currentweapon]?.GetComponent<GunBehaviour>();
    }

    /// <summary>Presses "Reload" now and then while the held gun's magazine is not full and it has cartridges to spare.</summary>
    private void Reload(InputFrame frame)
    {
        if (--reloadCountdown > 0) return;
        var held = HeldGun();
        if (held is not { isActiveAndEnabled: true, isreloading: false } || held.currentammo >= held.clipSize || held.ammo <= 0) return;
        frame.Buttons.Add("Reload");
        reloadCountdown = ReloadFrames;
    }

    private static void Look(InputFrame frame, Vector2 axes)
    {
        if (axes.X != 0f) frame.AddAxis("Mouse X", axes.X);
        if (axes.Y != 0f) frame.AddAxis("Mouse Y", axes.Y);
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.Length() > 0.0001f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
