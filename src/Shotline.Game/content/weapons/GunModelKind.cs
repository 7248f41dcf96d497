namespace Shotline.Game.Content.Weapons;

/// <summary>Which primitive model a roster entry is built with.</summary>
public enum GunModelKind { Pistol, Smg, Rifle, Shotgun, BoltRifle, MachineGun }
