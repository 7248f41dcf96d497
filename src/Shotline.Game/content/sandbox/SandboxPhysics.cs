using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Sandbox;

/// <summary>
/// The sandbox's physics corner: a collider under the floor, a tower of crates that topples as it falls, and a
/// capsule character walking a circle round the pile with gravity, as the player's controller does.
/// </summary>
public static class SandboxPhysics
{
    private static readonly Vector3 PileCentre = new(0f, 0f, 6f);

    /// <summary>Builds the corner and returns the walking capsule, for others to follow.</summary>
    public static Transform Build(Scene scene)
    {
        var floor = new GameObject("Physics Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 60f);

        var crate = new Material("Crate", new Color(0.62f, 0.45f, 0.26f));
        for (var level = 0; level < 4; level++)
            for (var i = 0; i < 3; i++)
                AddCrate(crate, level, i);

        return AddWalker();
    }

    private static void AddCrate(Material material, int level, int index)
    {
        var go = new GameObject($"Crate {level}-{index}");
        // Each level is turned and shifted a little so the tower falls apart when it lands.
        go.transform.position = PileCentre + new Vector3((index - 1) * 1.05f + level * 0.15f, 2f + level * 1.3f, level * 0.2f);
        go.transform.rotation = Quat.Euler(0f, level * 17f, level * 4f);
        go.transform.localScale = new Vector3(0.9f, 0.9f, 0.9f);
        go.AddComponent<BoxCollider>();
        go.AddComponent<Rigidbody>().mass = 8f;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Cube;
        r.material = material;
    }

    private static Transform AddWalker()
    {
        var go = new GameObject("Walker");
        go.transform.position = PileCentre + new Vector3(5f, 0.05f, 0f);
        var cc = go.AddComponent<CharacterController>();
        cc.center = new Vector3(0f, 1f, 0f);
        var body = new GameObject("Walker Body");
        body.transform.SetParent(go.transform, false);
        body.transform.localPosition = new Vector3(0f, 1f, 0f);
        var r = body.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Capsule;
        r.material = new Material("Walker", new Color(0.25f, 0.7f, 0.35f));
        go.AddComponent<CircleWalker>();
        return go.transform;
    }

    /// <summary>Walks its controller round <see cref="PileCentre"/> at walking speed, falling under gravity.</summary>
    private sealed class CircleWalker : Behaviour
    {
        private const float Radius = 5f;
        private const float Speed = 2.5f;
        private float angle;
        private float fallSpeed;

        protected override void Update()
        {
            var cc = GetComponent<CharacterController>();
            if (cc == null) return;
            var dt = Time.deltaTime;
            angle += Speed / Radius * dt;
            var target = PileCentre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Radius;
            var step = (target - transform.position) with { Y = 0f };
            fallSpeed = cc.isGrounded ? -1f : fallSpeed + Physics.gravity.Y * dt;
            cc.Move(step + new Vector3(0f, fallSpeed * dt, 0f));
            if (step.LengthSquared() > 1e-8f) transform.rotation = Quat.LookRotation(step, Vector3.UnitY);
        }
    }
}
