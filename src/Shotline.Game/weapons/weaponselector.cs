using Shotline.Engine.Core;

namespace Shotline.Game.Weapons;

/// <summary>
/// The player's weapon inventory. For now it carries only what the player's body writes each frame; the gun
/// list, ammunition, grenades, switching and the hide/show sequences belong to the weapons work and are added there.
/// </summary>
public class weaponselector : Behaviour
{
    /// <summary>Put the held gun away (true while the player climbs a ladder). Written every frame by the player.</summary>
    public bool hideweapons;
}
