using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.AltMenu;
using Shotline.Game.Content.Menu;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using Shotline.Game.Weapons;

namespace Shotline.Game.Content.AltMenu;

/// <summary>
/// The classic gun shop's records, one per gun of <see cref="GunRoster"/> in its order, made once per run and
/// shared by the shop and the level. The pistol is owned from the start; a gun bought in an earlier run is
/// owned again ("AltGunUnlocked" + index). Statistics are the main shop's figures, mobility by the gun's weight.
/// </summary>
public static class ClassicGuns
{
    /// <summary>Width of a model on the shop's stand, in reference pixels.</summary>
    public const float ShownWidth = 250f;

    /// <summary>Metres from the stand camera to the stand.</summary>
    public const float StandDepth = 3f;

    // How freely the player moves with each gun, from the pistol to the machine gun.
    private static readonly float[] MobilityByGun = [95f, 85f, 70f, 60f, 50f, 35f];

    private static List<GunsData>? records;

    /// <summary>The records of this run (made on first use).</summary>
    public static List<GunsData> Records => records ??= Create();

    /// <summary>Forgets the records, so the next run starts from the assets' values and the store.</summary>
    public static void Reset() => records = null;

    private static List<GunsData> Create()
    {
        var list = new List<GunsData>();
        for (var i = 0; i < GunRoster.Count; i++)
        {
            var entry = GunRoster.Guns[i];
            var owned = entry.Price == 0 || Prefs.Current.GetInt(SaveKeys.AltGunUnlocked(i)) == 1;
            list.Add(new GunsData
            {
                Name = entry.Name,
                Price = entry.Price,
                IsUnlocked = owned,
                locked = !owned,
                Damage = GunShopFigures.Damage(entry),
                FireRate = GunShopFigures.FireRate(entry),
                Mobility = i < MobilityByGun.Length ? MobilityByGun[i] : 50f,
                Ammo = GunShopFigures.AmmoRate(entry),
                Range = GunShopFigures.Range(entry),
                SelectionModel = SelectionModel(entry),
                GamePlayModel = GamePlayModel(i),
            });
        }
        return list;
    }

    private static Template SelectionModel(GunSpec entry) => new("ShopGun " + entry.Name, () =>
    {
        var root = new GameObject("ShopGunModel");
        var turntable = new GameObject("Turntable");
        turntable.transform.SetParent(root.transform, false);
        turntable.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 60f * Mathf.Deg2Rad);
        turntable.AddComponent<Turntable>();
        var holder = new GameObject("Holder");
        holder.transform.SetParent(turntable.transform, false);
        var parts = GunModels.Build(entry.Model, holder.transform, 0);
        MenuStageBuilder.Fit(holder, parts.Model, ShownWidth * MenuStageBuilder.MetresPerPixel(StandDepth));
        return root;
    });

    private static Template GamePlayModel(int gun) => new("HeldGun" + gun, () =>
    {
        var root = new GameObject("HeldGun" + gun);
        root.AddComponent<ShopGunHandOver>().gun = gun;
        return root;
    });
}
