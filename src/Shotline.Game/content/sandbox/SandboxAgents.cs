using System.Collections;
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Characters;

namespace Shotline.Game.Content.Sandbox;

/// <summary>
/// Navigation and animation in the sandbox: a wall, and a soldier behind it who walks around the wall to
/// follow a target, running while it moves and standing with a raised rifle once close.
/// </summary>
public static class SandboxAgents
{
    private static readonly Vector3 WallCenter = new(1f, 1.5f, 15f);
    private static readonly Vector3 WallSize = new(7f, 3f, 0.4f);
    private static readonly Vector3 AgentStart = new(1f, 0f, 18f);

    /// <summary>Seconds between destination updates; the agent plans a new path itself when the target moves on.</summary>
    private const float FollowInterval = 0.2f;

    public static void Build(Scene scene, Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        BuildWall();
        var soldier = CharacterBodies.Soldier("Sandbox Soldier");
        soldier.transform.SetPositionAndRotation(AgentStart, Quat.Euler(0f, 180f, 0f));
        var agent = soldier.AddComponent<NavAgent>();
        agent.stoppingDistance = 2f;
        agent.speed = 3f;
        agent.StartCoroutine(Follow(scene, agent, soldier.GetComponent<Animator>()!, target));
    }

    private static void BuildWall()
    {
        var wall = new GameObject("Sandbox Wall");
        wall.transform.position = WallCenter;
        wall.transform.localScale = WallSize;
        wall.AddComponent<BoxCollider>();
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        renderer.material = new Material("Sandbox Wall", new Color(0.62f, 0.6f, 0.55f));
        renderer.isStatic = true;
    }

    private static IEnumerator Follow(Scene scene, NavAgent agent, Animator animator, Transform target)
    {
        // Bake once the whole scene is built, so every static collider of the sandbox is in the grid.
        yield return null;
        NavGrid.Bake(scene, new NavBakeSettings { worldMin = new Vector2(-30f), worldMax = new Vector2(30f) });
        var wait = new WaitForSeconds(FollowInterval);
        while (true)
        {
            if (target != null && !target.gameObject.destroyed) agent.SetDestination(target.position);
            var moving = agent.velocity.Length() > 0.5f;
            animator.SetBool("isRun", moving);
            animator.SetFloat("Shoot", moving ? 0f : 1f, 0.3f, FollowInterval);
            yield return wait;
        }
    }
}
