/*
 * Holds the fixed table of guns with their prices, firing figures, sounds, model kinds and view
 * positions. Other code picks a gun by its index, so the order of entries is part of the data.
 * Append new guns at the end: one inserted at index 2 would turn a stored 2 from the rifle into
 * the newcomer.
 */
using System.Numerics;

namespace Shotline.Game.Content.Weapons;

/// <summary>
/// The guns, in shop order: the index is the gun number stored as "SelectedGun" and the position in the
/// level's inventory. Gun 0, the pistol, is the one every player owns.
/// </summary>
public static class GunRoster
{
    /// <summary>
    /// Must stay above Guns: static fields initialise in written order, and below it Hip would
    /// still be zero when the entries read it.
    /// </summary>
    private static readonly Vector3 Hip = new(0.2f, -0.22f, 0.54f);

    /// <summary>
    /// Unnamed arguments follow the named ones, so each named argument must keep its position. The
    /// closing vector has X 0 and a Y just past the model's height: the rifle's front post tops out
    /// at 0.115 and its entry has -0.117, so check this value when a model's sights change. Only
    /// the Blaster entries have an ActionClip above zero.
    /// </summary>
    public static readonly IReadOnlyList<GunSpec> Guns =
    [
        new("P9 PISTOL", 0, GunFamily.Generic, ClipSize: 12, Reserve: 120, Damage: 40f, Force: 300f, Range: 80f, Pellets: 1,
            SpreadNormal: 0.03f, SpreadAim: 0.008f, Recoil: 4f, FireClip: 0.3f, ActionClip: 0f, ReloadClip: 1.2f,
            "shot_pistol", "", GunModelKind.Pistol, Hip + new Vector3(0f, 0.02f, -0.04f), new Vector3(0f, -0.062f, 0.36f)),
        new("VX SMG", 1500, GunFamily.Generic, ClipSize: 30, Reserve: 240, Damage: 30f, Force: 250f, Range: 70f, Pellets: 1,
            SpreadNormal: 0.05f, SpreadAim: 0.015f, Recoil: 2.5f, FireClip: 0.09f, ActionClip: 0f, ReloadClip: 1.6f,
            "shot_smg", "", GunModelKind.Smg, Hip, new Vector3(0f, -0.095f, 0.3f)),
        new("AR-7 RIFLE", 3500, GunFamily.Generic, ClipSize: 30, Reserve: 210, Damage: 50f, Force: 500f, Range: 120f, Pellets: 1,
            SpreadNormal: 0.04f, SpreadAim: 0.006f, Recoil: 4f, FireClip: 0.13f, ActionClip: 0f, ReloadClip: 1.9f,
            "shot_rifle", "", GunModelKind.Rifle, Hip, new Vector3(0f, -0.117f, 0.3f)),
        new("M8 PUMP SHOTGUN", 5000, GunFamily.Blaster, ClipSize: 8, Reserve: 48, Damage: 25f, Force: 300f, Range: 45f, Pellets: 8,
            SpreadNormal: 0.09f, SpreadAim: 0.06f, Recoil: 9f, FireClip: 0.2f, ActionClip: 0.55f, ReloadClip: 2.2f,
            "shot_shotgun", "pump", GunModelKind.Shotgun, Hip, new Vector3(0f, -0.1f, 0.32f)),
        new("LR BOLT RIFLE", 7500, GunFamily.Blaster, ClipSize: 5, Reserve: 40, Damage: 120f, Force: 900f, Range: 250f, Pellets: 1,
            SpreadNormal: 0.05f, SpreadAim: 0f, Recoil: 12f, FireClip: 0.25f, ActionClip: 0.85f, ReloadClip: 2.4f,
            "shot_sniper", "bolt", GunModelKind.BoltRifle, Hip, new Vector3(0f, -0.126f, 0.28f)),
        new("MG-4 MACHINE GUN", 10000, GunFamily.MachineGun, ClipSize: 100, Reserve: 300, Damage: 45f, Force: 600f, Range: 120f, Pellets: 1,
            SpreadNormal: 0.06f, SpreadAim: 0.025f, Recoil: 3f, FireClip: 0.1f, ActionClip: 0f, ReloadClip: 3.2f,
            "shot_mg", "", GunModelKind.MachineGun, Hip + new Vector3(0.01f, -0.02f, 0f), new Vector3(0f, -0.142f, 0.32f)),
    ];

    /// <summary>Number of guns.</summary>
    public static int Count => Guns.Count;
}
