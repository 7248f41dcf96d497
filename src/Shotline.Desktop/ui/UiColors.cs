using EngineColor = Shotline.Engine.Core.Color;

namespace Shotline.Desktop.UI;

/// <summary>Engine colours (floats, tints may exceed 1) to raylib's bytes.</summary>
internal static class UiColors
{
    internal static Raylib_cs.Color ToRaylib(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
