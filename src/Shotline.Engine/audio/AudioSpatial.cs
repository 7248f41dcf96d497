using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Audio;

/// <summary>
/// How a source in the world is heard by a listener: a gain that falls with distance and a left-right pan
/// from the direction it comes from. Pure arithmetic, so the mix can be checked without a sound card.
/// </summary>
public static class AudioSpatial
{
    /// <summary>
    /// Gain (0 to 1) and pan (-1 left to +1 right) of a source at <paramref name="source"/> heard by a listener
    /// at <paramref name="listener"/> whose right-hand side is <paramref name="listenerRight"/> (unit length).
    /// Within <paramref name="minDistance"/> metres the gain is 1, beyond it falls as minDistance / distance,
    /// and stops falling at <paramref name="maxDistance"/>. A source that near is inside the listener's head, so
    /// its pan narrows towards the centre as it comes closer. <paramref name="blend"/> mixes between 2D (0:
    /// gain 1, centred) and fully positional (1).
    /// </summary>
    public static (float gain, float pan) Hear(Vector3 listener, Vector3 listenerRight, Vector3 source,
        float minDistance, float maxDistance, float blend = 1f)
    {
        blend = float.IsNaN(blend) ? 0f : Mathf.Clamp01(blend);
        if (blend <= 0f) return (1f, 0f);
        var offset = source - listener;
        var distance = offset.Length();
        var near = float.IsNaN(minDistance) ? 1f : Math.Max(minDistance, 1e-3f);
        var far = float.IsNaN(maxDistance) ? near : Math.Max(near, maxDistance);
        var gain = near / Math.Clamp(distance, near, far);
        var pan = distance < 1e-4f ? 0f : Mathf.Clamp(Vector3.Dot(offset / distance, listenerRight), -1f, 1f) * Math.Min(1f, distance / near);
        return (Mathf.LerpUnclamped(1f, gain, blend), pan * blend);
    }
}
