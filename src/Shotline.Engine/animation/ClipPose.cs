using System.Numerics;

namespace Shotline.Engine.Animation;

/// <summary>
/// The motion of one clip as an offset over its normalised time (0 at the start, 1 at the end), added to its
/// object's own placement. The presets are the gun motions: kick, pump, reload, ready and hide.
/// </summary>
public sealed class ClipPose(Func<float, PoseOffset> sample, bool holdAtEnd = false)
{
    /// <summary>Whether the end pose stays once the clip is over (a gun put away stays down).</summary>
    public bool holdAtEnd { get; } = holdAtEnd;

    /// <summary>The offset at a point of the clip, 0 (start) to 1 (end); values outside are clamped.</summary>
    public PoseOffset Sample(float normalizedTime) => sample(Math.Clamp(normalizedTime, 0f, 1f));

    /// <summary>A shot: snaps back by <paramref name="distance"/> metres and up by <paramref name="pitch"/> degrees, then settles.</summary>
    public static ClipPose Kick(float distance = 0.06f, float pitch = 8f) => new(t =>
    {
        var k = t < 0.12f ? t / 0.12f : Ease(1f - (t - 0.12f) / 0.88f);
        return new PoseOffset(new Vector3(0f, 0.01f * k, -distance * k), new Vector3(-pitch * k, 0f, 0f));
    });

    /// <summary>A pump or bolt action: the gun rocks back and rolls while the slide is worked.</summary>
    public static ClipPose Pump(float travel = 0.05f, float roll = 12f) => new(t =>
    {
        var k = MathF.Sin(t * MathF.PI);
        return new PoseOffset(new Vector3(0f, -0.02f * k, -travel * k), new Vector3(4f * k, 0f, roll * k));
    });

    /// <summary>A reload: the gun dips and tilts for most of the clip, then comes back up.</summary>
    public static ClipPose Reload(float dip = 0.12f, float tilt = 30f) => new(t =>
    {
        var k = Ease(Math.Clamp(t / 0.2f, 0f, 1f)) * Ease(Math.Clamp((1f - t) / 0.2f, 0f, 1f));
        return new PoseOffset(new Vector3(0f, -dip * k, 0f), new Vector3(15f * k, 0f, tilt * k));
    });

    /// <summary>Readying: the gun rises from below into place.</summary>
    public static ClipPose Ready(float drop = 0.3f) => new(t =>
    {
        var k = 1f - Ease(t);
        return new PoseOffset(new Vector3(0f, -drop * k, 0f), new Vector3(40f * k, 0f, 0f));
    });

    /// <summary>Putting away: the gun drops out of view and stays there.</summary>
    public static ClipPose Hide(float drop = 0.3f) => new(t =>
    {
        var k = Ease(t);
        return new PoseOffset(new Vector3(0f, -drop * k, 0f), new Vector3(40f * k, 0f, 0f));
    }, holdAtEnd: true);

    /// <summary>Smooth step 0..1.</summary>
    private static float Ease(float t) => t * t * (3f - 2f * t);
}
