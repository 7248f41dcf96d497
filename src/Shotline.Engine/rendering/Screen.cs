namespace Shotline.Engine.Rendering;

/// <summary>
/// Size of the window being drawn, in pixels. The desktop sets it every frame; without a window it stays at the
/// 1280 x 720 reference size so camera maths in tests matches a typical window.
/// </summary>
public static class Screen
{
    /// <summary>Drawable width of the window in pixels, at least 1.</summary>
    public static int width { get; private set; } = 1280;

    /// <summary>Drawable height of the window in pixels, at least 1.</summary>
    public static int height { get; private set; } = 720;

    /// <summary>A new loop starts at the reference size until a window reports its own.</summary>
    internal static void Reset() => SetSize(1280, 720);

    /// <summary>Records the window's drawable size; sizes below 1 pixel are raised to 1.</summary>
    public static void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }
}
