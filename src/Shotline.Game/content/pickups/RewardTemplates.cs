/*
 * Each public factory returns a Template made of a name and a delegate, and every run of that
 * delegate builds a separate object. Inside it, Pickup first makes the root with its trigger,
 * sound and handler, then the factory adds a spin component and calls Part for each coloured box.
 * Pickup has to come first, because the later steps attach to the root it returns.
 */
using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Audio;
using Shotline.Game.Pickups;

namespace Shotline.Game.Content.Pickups;

/// <summary>
/// The rewards enemies drop: a gun, a medical kit and a stack of cash, each a small glowing model spinning
/// above the ground inside a trigger the player walks into, with the pickup sound played on collection.
/// </summary>
public static class RewardTemplates
{
    /// <summary>Radius of the trigger the player walks into, metres.</summary>
    public const float TriggerRadius = 0.8f;

    private static readonly Color KitWhite = new(0.95f, 0.95f, 0.92f), KitRed = new(0.85f, 0.1f, 0.1f);
    private static readonly Color CashGreen = new(0.3f, 0.75f, 0.35f), GunDark = new(0.16f, 0.17f, 0.18f);
    private static readonly Color GunGlow = new(1f, 0.8f, 0.3f);

    /// <summary>The three rewards in drop order: gun <paramref name="gunIndex"/>, health, cash.</summary>
    public static Template[] Create(int gunIndex) => [Gun(gunIndex), Health(), Cash()];

    public static Template Gun(int gunIndex) => new("GunReward", () =>
    {
        var root = Pickup("GunReward", PickUpType.Guns);
        // The lambda captures gunIndex, so each gun built from this template carries the same
        // index. The lookup finds the handler that Pickup has just added.
        root.GetComponent<PickUpHandler>()!.Index = gunIndex;
        root.AddComponent<LocalRotate>();
        Part(root, new Vector3(0f, 0f, 0f), new Vector3(0.08f, 0.12f, 0.7f), GunDark, 0.15f);
        Part(root, new Vector3(0f, -0.1f, -0.12f), new Vector3(0.07f, 0.2f, 0.08f), GunDark, 0.15f);
        // A thin plate sharing the body's centre; it shows 0.11 m past each side and 0.1 m past
        // each end.
        Part(root, new Vector3(0f, 0f, 0f), new Vector3(0.3f, 0.02f, 0.9f), GunGlow, 0.9f);
        return root;
    });

    public static Template Health() => new("HealthReward", () =>
    {
        var root = Pickup("HealthReward", PickUpType.Health);
        root.AddComponent<MediKitRotation>();
        Part(root, Vector3.Zero, new Vector3(0.45f, 0.3f, 0.2f), KitWhite, 0.35f);
        // The kit's front face is at z = 0.1, so a bar spanning 0.095 to 0.115 is sunk in slightly
        // and stands proud.
        Part(root, new Vector3(0f, 0f, 0.105f), new Vector3(0.26f, 0.08f, 0.02f), KitRed, 0.6f);
        Part(root, new Vector3(0f, 0f, 0.105f), new Vector3(0.08f, 0.22f, 0.02f), KitRed, 0.6f);
        return root;
    });

    public static Template Cash() => new("CashReward", () =>
    {
        var root = Pickup("CashReward", PickUpType.CashReward);
        root.AddComponent<CashRotating>();
        // Centres at -0.08, 0 and 0.08 with 0.06 thick bundles leave gaps of 0.02.
        for (var i = 0; i < 3; i++)
            Part(root, new Vector3(0f, -0.08f + i * 0.08f, 0f), new Vector3(0.4f, 0.06f, 0.2f), CashGreen, 0.5f);
        return root;
    });

    private static GameObject Pickup(string name, PickUpType type)
    {
        var root = new GameObject(name);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.radius = TriggerRadius;
        trigger.isTrigger = true;
        var sound = root.AddComponent<AudioSource>();
        sound.clip = SoundLibrary.Get("pickup");
        sound.playOnAwake = true;
        // Disabled so the play-on-awake clip stays silent while the reward waits.
        sound.enabled = false;
        root.AddComponent<PickUpHandler>().Type = type;
        return root;
    }

    /// <summary>
    /// Boxes get no collider, leaving the root's sphere as the reward's only trigger.
    /// </summary>
    private static void Part(GameObject root, Vector3 position, Vector3 size, Color color, float glow)
    {
        var part = new GameObject("Shape");
        part.transform.SetParent(root.transform, false);
        part.transform.localPosition = position;
        part.transform.localScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        renderer.material = new Material(root.name, color) { emission = glow };
    }
}
