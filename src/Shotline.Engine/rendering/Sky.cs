using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>A scene's sky, fog and ambient light. Placeholder until the renderer lands.</summary>
public sealed class Sky
{
    public Color top { get; set; } = new(0.35f, 0.55f, 0.85f);
    public Color horizon { get; set; } = new(0.75f, 0.82f, 0.9f);
}
