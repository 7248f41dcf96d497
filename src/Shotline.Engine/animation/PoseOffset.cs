using System.Numerics;

namespace Shotline.Engine.Animation;

/// <summary>A shift (metres, local) and turn (Euler degrees, local) added on top of whatever else places an object.</summary>
public readonly record struct PoseOffset(Vector3 position, Vector3 eulerAngles)
{
    /// <summary>No shift and no turn.</summary>
    public static readonly PoseOffset None = default;
}
