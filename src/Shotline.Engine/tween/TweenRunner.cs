namespace Shotline.Engine.Tween;

/// <summary>Advances running tweens once per frame, after LateUpdate. Placeholder until tweens land.</summary>
internal static class TweenRunner
{
    internal static void Update() { }
    internal static void Reset() { }
}
