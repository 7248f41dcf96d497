using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Content.Player;
using Shotline.Game.Enemies;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Support;

/// <summary>
/// A bare enemy for the weapons' tests: the game's damage controller, an animator and a soldier brain on a root
/// tagged "Enemy", a body zone tagged "Body" and a head zone tagged "Head" on the layer "HeadShotNow", each with
/// the game's hit zone; no model, no ragdoll, no rewards.
/// </summary>
internal static class FixtureEnemy
{
    /// <summary>Builds one with its feet at <paramref name="feet"/>; the head's centre is 1.75 m up.</summary>
    public static GameObject Build(Vector3 feet, float health = 100f, float headRadius = 0.3f)
    {
        var root = new GameObject("FixtureEnemy") { tag = "Enemy" };
        root.transform.position = feet;
        root.AddComponent<EnemyDamageController>().Health = health;
        root.AddComponent<Animator>();
        root.AddComponent<EnemyAIController>();

        var body = Part(root, "Body", "Body", new Vector3(0f, 1.1f, 0f));
        body.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.9f, 0.3f);
        body.AddComponent<BodyPartsDamage>().DamageMultiplayer = 1f;

        var head = Part(root, "Head", "Head", new Vector3(0f, 1.75f, 0f));
        head.layer = PlayerLayers.Ensure(raycastfire.HeadShotNowLayer);
        head.AddComponent<SphereCollider>().radius = headRadius;
        head.AddComponent<BodyPartsDamage>().DamageMultiplayer = 1f;
        return root;
    }

    private static GameObject Part(GameObject root, string name, string tag, Vector3 local)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = local;
        return go;
    }
}
