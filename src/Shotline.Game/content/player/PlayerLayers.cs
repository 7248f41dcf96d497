using Shotline.Engine.Core;

namespace Shotline.Game.Content.Player;

/// <summary>
/// The named layers the player rig uses: "Player" for the body (seen by rays, left out of its own headroom
/// check) and "Weapon" for the arms and guns that only the gun camera draws.
/// </summary>
public static class PlayerLayers
{
    public const string PlayerName = "Player";
    public const string WeaponName = "Weapon";

    /// <summary>First layer number handed out to names that have none yet; lower ones are the engine's.</summary>
    private const int FirstSceneLayer = 8;

    /// <summary>The body's layer number, naming a free layer on first use in a scene.</summary>
    public static int Player => Ensure(PlayerName);

    /// <summary>The arms' and guns' layer number, naming a free layer on first use in a scene.</summary>
    public static int Weapon => Ensure(WeaponName);

    /// <summary>The layer of <paramref name="name"/>; a name not yet given gets the first unnamed layer from 8 up.</summary>
    public static int Ensure(string name)
    {
        var layer = LayerMask.NameToLayer(name);
        if (layer >= 0) return layer;
        for (var candidate = FirstSceneLayer; candidate < 32; candidate++)
        {
            if (LayerMask.LayerToName(candidate) != "") continue;
            LayerMask.Define(candidate, name);
            return candidate;
        }
        throw new InvalidOperationException($"No free layer left to name '{name}'.");
    }
}
