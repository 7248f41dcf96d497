namespace Shotline.Game.Content.Weapons;

/// <summary>The gun behaviour a roster entry carries.</summary>
public enum GunFamily
{
    /// <summary><see cref="Game.Weapons.genericShooter"/>: held aim, automatic fire, head shots.</summary>
    Generic,

    /// <summary><see cref="Game.Weapons.blaster"/>: pump or bolt after every shot, aim toggle.</summary>
    Blaster,

    /// <summary><see cref="Game.Weapons.machinegun"/>: belt-fed, automatic fire, no head shots.</summary>
    MachineGun,
}
