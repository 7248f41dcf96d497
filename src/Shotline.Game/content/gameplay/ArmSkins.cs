/*
 * Generates four named two-colour noise textures for the arms; each call to Create runs the
 * generator again for the whole set.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Gameplay;

/// <summary>Generated sleeve patterns for the player's arms; the level picks one at random.</summary>
public static class ArmSkins
{
    public static Texture2D[] Create() =>
    [
        Skin("Woodland", new Color(0.26f, 0.31f, 0.2f), new Color(0.4f, 0.38f, 0.26f), 1),
        Skin("Desert", new Color(0.62f, 0.53f, 0.38f), new Color(0.75f, 0.67f, 0.5f), 2),
        Skin("Urban", new Color(0.32f, 0.34f, 0.36f), new Color(0.55f, 0.57f, 0.6f), 3),
        Skin("Night", new Color(0.08f, 0.09f, 0.11f), new Color(0.18f, 0.2f, 0.25f), 4),
    ];

    private static Texture2D Skin(string name, Color dark, Color light, int seed)
    {
        // Size and noise scale are shared, so skins differ only in their two colours and the seed,
        // which is fixed per skin.
        var texture = Texture2D.Noise(64, 6f, dark, light, seed);
        texture.name = "Arms" + name;
        return texture;
    }
}
