using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using Shotline.Game.Enemies;

namespace Shotline.Game.Content.Enemies;

/// <summary>The parts every enemy template shares: the root tag, hit zones, health with its drops, and the agent.</summary>
internal static class EnemyBody
{
    public const string Tag = "Enemy";

    /// <summary>Radius other agents keep clear of, metres: about a body's width.</summary>
    public const float AgentRadius = 0.45f;

    public static (HumanoidRig rig, Animator animator, NavAgent agent) Dress(GameObject root, float health, EnemyDrops drops)
    {
        root.tag = Tag;
        var rig = root.GetComponent<HumanoidRig>()!;
        HitZones.Add(rig);
        root.AddComponent<HitZoneBody>();
        var damage = root.AddComponent<EnemyDamageController>();
        damage.Health = health;
        damage.DeadbodyReplacement = drops.Ragdoll;
        damage.Kill = drops.KillMarker;
        damage.RewardSpawnOnDeath = drops.Rewards;
        var agent = root.AddComponent<NavAgent>();
        agent.radius = AgentRadius;
        return (rig, root.GetComponent<Animator>()!, agent);
    }

    /// <summary>An empty child point at <paramref name="localPosition"/>.</summary>
    public static Transform Point(Transform parent, string name, Vector3 localPosition)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = localPosition;
        return t;
    }
}
