/*
 * Turns trigger and collision callbacks into text lines in order of arrival, so that a test can
 * compare counts and sequences after stepping the host.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Engine.Tests.Physics;

/// <summary>Writes down the physics notices its object receives, as "Enter Other", "Stay Other", ...</summary>
internal sealed class NoticeRecorder : Behaviour
{
    public List<string> Log { get; } = new();
    public Action<Collider>? OnEnter { get; set; }

    public int Count(string entry) => Log.Count(e => e == entry);

    protected override void OnTriggerEnter(Collider other)
    {
        // Logged before the handler runs, so the entry is kept even if the handler destroys this
        // object or the other one.
        Log.Add($"Enter {other.name}");
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Log.Add($"Stay {other.name}");
    protected override void OnTriggerExit(Collider other) => Log.Add($"Exit {other.name}");
    protected override void OnCollisionEnter(Collision collision) => Log.Add($"Collision {collision.gameObject.name}");
}
