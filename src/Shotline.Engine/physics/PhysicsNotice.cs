namespace Shotline.Engine.Physics;

internal enum NoticeKind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter }

/// <summary>
/// One notice waiting for delivery after the step. Trigger notices go to both colliders' objects (each told of
/// the other), unless <see cref="OnlyB"/> (the other side has left the world). Collision notices carry what
/// each side sees.
/// </summary>
internal readonly record struct PhysicsNotice(NoticeKind Kind, Collider A, Collider B, Collision? ForA = null, Collision? ForB = null, bool OnlyB = false);
