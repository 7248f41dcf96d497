using System.Collections;
using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Content.Sandbox;

/// <summary>Driven by a routine: rises, waits, drops, waits, and counts its hops.</summary>
public sealed class SandboxHopper : Behaviour
{
    /// <summary>Metres of each hop.</summary>
    public float height { get; set; } = 1.2f;

    /// <summary>Seconds a rise or a drop takes.</summary>
    public float moveSeconds { get; set; } = 0.4f;

    /// <summary>Seconds of rest at the top and at the bottom.</summary>
    public float restSeconds { get; set; } = 0.3f;

    public int hops { get; private set; }

    protected override void Start() => StartCoroutine(Hop());

    private IEnumerator Hop()
    {
        var ground = transform.position;
        while (true)
        {
            yield return Move(ground, ground + new Vector3(0f, height, 0f));
            yield return new WaitForSeconds(restSeconds);
            yield return Move(ground + new Vector3(0f, height, 0f), ground);
            hops++;
            yield return new WaitForSeconds(restSeconds);
        }
    }

    private IEnumerator Move(Vector3 from, Vector3 to)
    {
        for (var t = 0f; t < moveSeconds; t += Time.deltaTime)
        {
            var k = t / moveSeconds;
            transform.position = Vector3.Lerp(from, to, k * k * (3f - 2f * k));
            yield return null;
        }
        transform.position = to;
    }
}
