using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Level;
using Shotline.Game.Tests.Player;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Support;

/// <summary>
/// The armed player on a floor, facing +Z, with whatever the test adds to the world, and a bare level controller;
/// automatic fire is off and the aim assist switched off.
/// <see cref="Start"/> stores the selected gun before the inventory's first frame and steps until that gun is
/// readied and its ready clip is over.
/// </summary>
internal sealed class WeaponFixture : IDisposable
{
    /// <summary>Frames from the start until the chosen gun can fire: the 0.5 s switch and the ready clip.</summary>
    public const int ReadyFrames = 70;

    private WeaponFixture(PlayerFixture player) => Player = player;

    public PlayerFixture Player { get; }
    public HeadlessHost Host => Player.Host;
    public weaponselector Inventory => Player.Rig.Player.GetComponent<weaponselector>()!;
    public raycastfire Fire => Player.Rig.MainCamera.GetComponent<raycastfire>()!;
    public GameManager Level => GameManager.instance!;

    /// <summary>The behaviour of gun <paramref name="index"/>.</summary>
    public GunBehaviour Gun(int index) => Inventory.GamePlayGuns[index].GetComponent<GunBehaviour>()!;

    /// <summary>The behaviour of the gun in hand.</summary>
    public GunBehaviour Held => Gun(Inventory.currentweapon);

    public static WeaponFixture Start(int selectedGun = 0, Action? world = null, bool ready = true, Action<WeaponFixture>? beforeFirstFrame = null)
    {
        var fixture = new WeaponFixture(PlayerFixture.Start(world));
        WeaponHud.Build(fixture.Player.Rig.Player, fixture.Player.Rig.MainCamera);
        fixture.Host.Store.SetInt(SaveKeys.SelectedGun, selectedGun);
        fixture.Player.Aim.enabled = false;
        beforeFirstFrame?.Invoke(fixture);
        fixture.Host.Step();
        // The level switches automatic fire on in its first frame; the tests want it off unless they ask,
        // so shots go only where a test points them.
        fixture.Host.Store.SetInt("AutoShoot", 0);
        if (ready) fixture.Host.Step(ReadyFrames - 1);
        return fixture;
    }

    /// <summary>Index in the roster of the first gun of <paramref name="family"/>.</summary>
    public static int First(GunFamily family) => GunRoster.Guns.ToList().FindIndex(g => g.Family == family);

    /// <summary>A wall across the view <paramref name="distance"/> metres ahead, tagged <paramref name="tag"/>, counting its "Damage".</summary>
    public static DamageCounter Wall(float distance, string tag = "Untagged")
    {
        var wall = PlayerFixture.Box("Wall", new Vector3(0f, 1.75f, distance), new Vector3(12f, 6f, 0.4f));
        wall.tag = tag;
        return wall.AddComponent<DamageCounter>();
    }

    /// <summary>Holds "Fire1" for <paramref name="frames"/> frames, then lets go.</summary>
    public void HoldFire(int frames)
    {
        Host.Input.Hold("Fire1");
        Host.Step(frames);
        Host.Input.Release("Fire1");
    }

    /// <summary>Switches with a number key and waits until the gun is ready.</summary>
    public void SwitchTo(int index)
    {
        Host.Input.Tap(weaponselector.GunButtonPrefix + (index + 1));
        Host.Step(ReadyFrames);
    }

    public void Dispose()
    {
        Player.Dispose();
        Time.timeScale = 1f;
    }
}
