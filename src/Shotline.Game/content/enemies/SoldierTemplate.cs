using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Game.Content.Characters;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Enemies;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// The soldier of the first mode: an olive body with a rifle, hit zones, health and drops, an agent, and the
/// <see cref="EnemyAIController"/> that aims from its rifle's muzzle and backs off to a point behind it.
/// </summary>
public static class SoldierTemplate
{
    /// <summary>Hit points: two torso hits or three limb hits of a rifle, or one grenade at its feet.</summary>
    public const float Health = 300f;

    /// <summary>Scene values of the soldier's behaviour, metres.</summary>
    public const float DetectDistance = 45f, ShootRange = 10f, RetreatPointBehind = 4f;

    /// <summary>Running speed (m/s) and how fast it gets there (m/s²).</summary>
    public const float Speed = 3.5f, Acceleration = 8f;

    public const string Name = "TerroristEnemy";

    public static Template Create(EnemyDrops drops, Template bullet) => new(Name, () => Build(drops, bullet));

    private static GameObject Build(EnemyDrops drops, Template bullet)
    {
        var root = CharacterBodies.Soldier(Name);
        var (rig, animator, agent) = EnemyBody.Dress(root, Health, drops);
        agent.speed = Speed;
        agent.acceleration = Acceleration;
        agent.stoppingDistance = 1.5f;
        var ai = root.AddComponent<EnemyAIController>();
        ai.LookAter = root.transform;
        ai.thisAnimator = animator;
        ai.BulletObj = bullet;
        ai.BackwardsPoint = EnemyBody.Point(root.transform, "BackwardsPoint", new Vector3(0f, 0f, -RetreatPointBehind));
        ai.BulletInitializePoint = rig.muzzle;
        if (rig.weapon != null) ai.MuzzleFlash = WeaponEffects.MuzzleFlash(rig.weapon, new Vector3(0f, 0.04f, 0.62f), 0);
        ai.PlayerDetectDistance = DetectDistance;
        ai.shootRange = ShootRange;
        return root;
    }
}
