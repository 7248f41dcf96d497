using System.Numerics;

namespace Shotline.Engine.Physics;

/// <summary>One contact of a collision: a world point and the surface normal there, pointing towards the receiver.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal);
