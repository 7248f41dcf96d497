using System.Numerics;

namespace Shotline.Engine.Physics;

/// <summary>The first contact of a swept shape: how far it got (metres), the surface normal facing it, and the point.</summary>
internal readonly record struct SweepHit(Collider Collider, float Distance, Vector3 Normal, Vector3 Point);
