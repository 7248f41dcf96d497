using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Game.Enemies;

namespace Shotline.Game.Content.Maps;

/// <summary>Sends a dock worker on the second leg of its script once it has reached its first post.</summary>
public sealed class DockRound : Behaviour
{
    /// <summary>How near its first post, metres, the worker must come.</summary>
    public const float Arrived = 1f;

    private bool sent;

    protected override void Update()
    {
        if (sent || GetComponent<NPCMovement>() is not { } walker || walker.target.Count == 0 || walker.target[0] is not { } post) return;
        var offset = post.transform.position - transform.position;
        if (new Vector2(offset.X, offset.Z).Length() > Arrived) return;
        sent = true;
        walker.SetTargets(1);
    }
}
