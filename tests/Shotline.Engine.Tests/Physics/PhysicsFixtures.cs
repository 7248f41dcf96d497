/*
 * Builds the named objects that the physics tests place in their scenes, with Crate and Floor both
 * made from Box. Tests look objects up and match log entries by these names, so renaming one here
 * breaks them.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures.</summary>
internal static class PhysicsFixtures
{
    public static GameObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public static Rigidbody Crate(string name, Vector3 position, float mass = 1f)
    {
        var go = Box(name, position, Vector3.One);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    /// <summary>
    /// y is the height of the top surface: for y = 0 the 1 m thick slab is centred at -0.5.
    /// </summary>
    public static GameObject Floor(float y = 0f, float size = 40f) => Box("Floor", new Vector3(0f, y - 0.5f, 0f), new Vector3(size, 1f, size));

    public static CharacterController Player(Vector3 feet)
    {
        var go = new GameObject("Player");
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        // Raises the centre by 1 m, so a capsule 2 m high has its bottom at the transform's
        // position.
        cc.center = new Vector3(0f, 1f, 0f);
        return cc;
    }
}
