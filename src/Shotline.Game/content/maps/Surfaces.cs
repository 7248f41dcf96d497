namespace Shotline.Game.Content.Maps;

/// <summary>Tags on solid map pieces that pick the impact effect and footstep of a surface.</summary>
public static class Surfaces
{
    public const string Concrete = "concrete";
    public const string Wood = "wood";
    public const string Water = "water";
    public const string Metal = "metal";
    public const string Glass = "glass";
}
