namespace Shotline.Engine.UI;

/// <summary>Turns this frame's pointer and keys into widget events, right after input is polled. Placeholder until the UI lands.</summary>
internal static class UiEvents
{
    internal static void Process() { }
    internal static void Reset() { }
}
