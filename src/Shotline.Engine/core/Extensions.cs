namespace Shotline.Engine.Core;

/// <summary>Null-and-removal checks: a removed object stays referenced but is no longer part of the world.</summary>
public static class AliveExtensions
{
    /// <summary>True when the object exists and has not been removed.</summary>
    public static bool IsAlive(this GameObject? go) => go is { destroyed: false };

    /// <summary>True when the component exists and neither it nor its object has been removed.</summary>
    public static bool IsAlive(this Component? c) => c is { destroyed: false };
}
