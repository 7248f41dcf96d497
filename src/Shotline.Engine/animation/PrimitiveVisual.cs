using Shotline.Engine.Core;

namespace Shotline.Engine.Animation;

/// <summary>What a visual child of a built character looks like: its primitive (sized by the object's scale) and colour.</summary>
public sealed class PrimitiveVisual : Component
{
    public PrimitiveShape shape { get; set; }
    public Color color { get; set; } = Color.white;
}
