using System.Globalization;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Weapons;

/// <summary>
/// The player's weapon inventory: the gun objects under the camera (one active at a time), the reserve per
/// gun, the grenades, the ammunition and grenade counters and the cross-hair. It talks to the held gun only
/// through the messages "doRetract", "doNormal" and "pickAmmo"; the gun writes the magazine count, the grenade
/// clock and the reload lock back into the public fields.
/// </summary>
public partial class weaponselector : Behaviour
{
    /// <summary>Reserve that a pickup of the held gun adds.</summary>
    public const int PickupAmmo = 60;

    /// <summary>Scaled seconds between putting a gun away and readying the next.</summary>
    public const float SwitchSeconds = 0.5f;

    /// <summary>Scaled seconds to put the gun away for a ladder, or take it out again.</summary>
    public const float HideSeconds = 0.15f;

    /// <summary>The gun objects in shop order; index = gun number.</summary>
    public List<GameObject> GamePlayGuns = new();

    /// <summary>One flag per gun, all set at start-up.</summary>
    public List<bool> HaveWeapons = new();

    /// <summary>Reserve ammunition per gun; -1 shows no counter.</summary>
    public List<int> WeaponsAmmo = new();

    public int grenade;

    /// <summary>Level time of the last grenade throw (written by the gun).</summary>
    public float lastGrenade;

    /// <summary>False while the held gun reloads (written by the gun).</summary>
    public bool canswitch;

    /// <summary>Put the held gun away (true while the player climbs a ladder). Written every frame by the player.</summary>
    public bool hideweapons;

    /// <summary>The state of <see cref="hideweapons"/> that has been acted on.</summary>
    public bool oldhideweapons;

    public Text? ammotext;
    public Text? grenadetext;

    /// <summary>Magazine count of the held gun (written every frame by the gun).</summary>
    public int currentammo = 10;

    /// <summary>The cross-hair.</summary>
    public GameObject? AIM;

    public AudioClip? switchsound;
    public AudioSource? myaudioSource;

    /// <summary>Grenades a level starts with.</summary>
    public const int StartingGrenades = 10;

    /// <summary>Index of the held gun.</summary>
    public int currentweapon;

    /// <summary>Index of the gun put away at the next switch.</summary>
    public int previousWeapon;

    /// <summary>Position of the next/previous cycle; independent of <see cref="currentweapon"/>.</summary>
    public int temp;

    protected override void Awake()
    {
        currentweapon = 0;
        grenade = StartingGrenades;
        canswitch = true;
        EnsureAmmoTable();
        HaveWeapons = GamePlayGuns.Select(_ => true).ToList();
    }

    protected override void Start() => selectWeaponCustom(ClampGun(Prefs.Current.GetInt(SaveKeys.SelectedGun, 0), "stored \"SelectedGun\""));

    protected override void Update()
    {
        ShowCounters();
        if (hideweapons != oldhideweapons)
        {
            if (hideweapons) StartCoroutine(hidecurrentWeapon());
            else StartCoroutine(unhidecurrentWeapon());
        }
        UpdateDesktopSwitching();
    }

    /// <summary>A gun pickup: the held gun gains <see cref="PickupAmmo"/>; another gun is switched to.</summary>
    public void PickUpWeapon(int index)
    {
        if (GamePlayGuns.Count == 0) return;
        index = ClampGun(index, "picked-up gun");
        if (index == currentweapon) PickAmmo(index, PickupAmmo);
        else selectWeaponCustom(index);
    }

    /// <summary>Adds <paramref name="amountAmmo"/> to a gun's reserve, and tells the held gun its new reserve.</summary>
    public void PickAmmo(int weaponNumber, int amountAmmo)
    {
        EnsureAmmoTable();
        if (WeaponsAmmo.Count == 0) return;
        weaponNumber = ClampGun(weaponNumber, "ammunition pickup's gun");
        WeaponsAmmo[weaponNumber] += amountAmmo;
        if (weaponNumber == currentweapon && HeldGun() is { } gun)
            gun.BroadcastMessage("pickAmmo", WeaponsAmmo[weaponNumber]);
    }

    /// <summary>A gun readied for the first time reports its reserve.</summary>
    public void InitCurrentWeaponAmmo(int amountAmmo)
    {
        EnsureAmmoTable();
        if (IsGun(currentweapon)) WeaponsAmmo[currentweapon] += amountAmmo;
    }

    /// <summary>The held gun finished a reload with this reserve.</summary>
    public void UpdateCurrentWeaponAmmo(int amountAmmo)
    {
        EnsureAmmoTable();
        if (IsGun(currentweapon)) WeaponsAmmo[currentweapon] = amountAmmo;
    }

    /// <summary>
    /// Shows the chosen gun's full magazine and reserve and the starting grenades while the player still waits
    /// for START (this object is asleep until then, so its own counters have not run yet).
    /// </summary>
    public void ShowStartingCounters()
    {
        var index = ClampGun(Prefs.Current.GetInt(SaveKeys.SelectedGun, 0), "stored \"SelectedGun\"");
        if (ammotext != null && HeldGunAt(index) is { } gun) ammotext.text = AmmoText(gun.currentammo, gun.ammo);
        if (grenadetext != null) grenadetext.text = StartingGrenades.ToString(CultureInfo.InvariantCulture);
    }

    private GunBehaviour? HeldGunAt(int index) => IsGun(index) ? GamePlayGuns[index].GetComponent<GunBehaviour>() : null;

    public void showAIM(bool show) => AIM?.SetActive(show);

    /// <summary>Plays the switch sound once at full volume.</summary>
    public void playSwithSound()
    {
        if (myaudioSource != null && switchsound != null) myaudioSource.PlayOneShot(switchsound, 1f);
    }

    /// <summary>"magazine / reserve" for the held gun, or nothing for a gun without a counter; and the grenades.</summary>
    /// <summary>Writes the counters only when a figure changed, so steady play builds no text every frame.</summary>
    private void ShowCounters()
    {
        var reserve = IsGun(currentweapon) && currentweapon < WeaponsAmmo.Count ? WeaponsAmmo[currentweapon] : -1;
        var shown = (currentammo, reserve, grenade, ammotext, grenadetext);
        if (shown == lastCounters) return;
        lastCounters = shown;
        if (ammotext != null) ammotext.text = reserve != -1 ? AmmoText(currentammo, reserve) : "";
        if (grenadetext != null) grenadetext.text = grenade.ToString(CultureInfo.InvariantCulture);
    }

    private (int, int, int, Text?, Text?)? lastCounters;

    /// <summary>The counter text, for example "20 / 180".</summary>
    public static string AmmoText(int magazine, int reserve) =>
        string.Create(CultureInfo.InvariantCulture, $"{magazine} / {reserve}");

    private void EnsureAmmoTable()
    {
        if (WeaponsAmmo.Count == 0) WeaponsAmmo = GamePlayGuns.Select(_ => 0).ToList();
    }

    private GameObject? HeldGun() => IsGun(currentweapon) ? GamePlayGuns[currentweapon] : null;

    private bool IsGun(int index) => index >= 0 && index < GamePlayGuns.Count;

    /// <summary>A gun number from outside (the store, a pickup) brought into the list, with a log line when it was not.</summary>
    private int ClampGun(int index, string what)
    {
        if (IsGun(index) || GamePlayGuns.Count == 0) return GamePlayGuns.Count == 0 ? 0 : index;
        var clamped = Math.Clamp(index, 0, GamePlayGuns.Count - 1);
        Log.Warning($"weaponselector: {what} {index} is not one of the {GamePlayGuns.Count} guns; using gun {clamped}.");
        return clamped;
    }
}
