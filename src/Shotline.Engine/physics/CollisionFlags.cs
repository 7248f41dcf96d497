namespace Shotline.Engine.Physics;

/// <summary>Which sides of a <see cref="CharacterController"/> touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>The move touched nothing.</summary>
    None = 0,

    /// <summary>The capsule's side touched a wall.</summary>
    Sides = 1,

    /// <summary>The top of the capsule touched a ceiling.</summary>
    Above = 2,

    /// <summary>The bottom of the capsule touched the ground.</summary>
    Below = 4,
}
