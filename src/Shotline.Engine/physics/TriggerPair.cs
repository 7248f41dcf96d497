namespace Shotline.Engine.Physics;

/// <summary>Two colliders overlapping, at least one a trigger; the lower id first so each pair has one form.</summary>
internal readonly record struct TriggerPair
{
    public TriggerPair(Collider a, Collider b)
    {
        if (a.Id < b.Id) { A = a; B = b; }
        else { A = b; B = a; }
    }

    public Collider A { get; }
    public Collider B { get; }

    public bool Involves(Collider c) => A == c || B == c;
}
