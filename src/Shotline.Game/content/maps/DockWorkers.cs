using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using Shotline.Game.Content.Characters;
using Shotline.Game.Enemies;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// Dock workers of the shipyard: unarmed walkers on the far side of the yard, beyond the waves' spawn ring's
/// near edge, who walk to a post, stop, and later walk on to a second one.
/// </summary>
internal static class DockWorkers
{
    private static readonly HumanoidLook Worker = new()
    {
        skin = new Color(0.72f, 0.55f, 0.42f, 1f),
        torso = new Color(0.95f, 0.55f, 0.1f, 1f),
        arms = new Color(0.2f, 0.25f, 0.4f, 1f),
        legs = new Color(0.2f, 0.25f, 0.4f, 1f),
        helmet = new Color(0.95f, 0.85f, 0.15f, 1f),
    };

    /// <summary>Start, first post and second post of each worker, relative to the first player start.</summary>
    private static readonly (Vector3 from, Vector3 post, Vector3 then)[] Rounds =
    [
        (new(-24f, 0f, 30f), new(-12f, 0f, 32f), new(-24f, 0f, 36f)),
        (new(22f, 0f, 34f), new(14f, 0f, 30f), new(26f, 0f, 28f)),
    ];

    public static void Place(Transform root, Vector3 centre)
    {
        var i = 0;
        foreach (var (from, post, then) in Rounds)
        {
            var go = HumanoidBuilder.Build($"DockWorker{i++}", Worker, CharacterTables.Walker());
            go.transform.SetParent(root, false);
            go.transform.position = centre + from;
            go.AddComponent<NavAgent>().speed = 1.4f;
            var walker = go.AddComponent<NPCMovement>();
            walker.target = [Point(root, centre + post), Point(root, centre + then)];
            walker.AnimName = ["Walk", "Idle", "Walk"];
            walker.TargetTime = 6f;
            go.AddComponent<DockRound>();
        }
    }

    private static GameObject Point(Transform root, Vector3 at)
    {
        var go = new GameObject("DockPost");
        go.transform.SetParent(root, false);
        go.transform.position = at;
        return go;
    }
}
