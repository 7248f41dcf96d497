namespace Shotline.Engine.Core;

/// <summary>A linear RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    /// <summary>Opaque white (1, 1, 1).</summary>
    public static readonly Color white = new(1, 1, 1);

    /// <summary>Opaque black (0, 0, 0).</summary>
    public static readonly Color black = new(0, 0, 0);

    /// <summary>Opaque red (1, 0, 0).</summary>
    public static readonly Color red = new(1, 0, 0);

    /// <summary>Opaque green (0, 1, 0).</summary>
    public static readonly Color green = new(0, 1, 0);

    /// <summary>Opaque blue (0, 0, 1).</summary>
    public static readonly Color blue = new(0, 0, 1);

    /// <summary>Opaque warm yellow (1, 0.92, 0.016).</summary>
    public static readonly Color yellow = new(1, 0.92f, 0.016f);

    /// <summary>Opaque middle grey (0.5, 0.5, 0.5).</summary>
    public static readonly Color grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Fully transparent black: draws nothing.</summary>
    public static readonly Color clear = new(0, 0, 0, 0);

    /// <summary>From 0-255 components, as colour pickers give them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex text such as "#E0A030" or "E0A030FF".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        var v = Convert.ToUInt32(s, 16);
        return s.Length == 8
            ? FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Blends every component, alpha included, from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1); t clamped.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>Scales red, green and blue by <paramref name="k"/>; alpha is kept.</summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>Multiplies component by component, alpha included (a tint).</summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
}
