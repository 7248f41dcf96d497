using System.Collections;
using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;
using Shotline.Game.Weapons;

namespace Shotline.Game.AltMenu;

/// <summary>
/// The classic menu's gun shop: one gun at a time on its stand with its name, five statistics bars and, while
/// locked, its price. Next and previous wrap round; a locked gun is bought with "Coins" (a balance equal to the
/// price is enough) and stays bought across restarts ("AltGunUnlocked" + index); NEXT marks an owned current gun
/// selected (or clears every mark for a locked one) and opens the mode list.
/// </summary>
public sealed class GunsSelection : Behaviour
{
    public List<GunsData> gunData = [];
    public Text? GunName;
    public List<Transform> GunsSpawnPoint = [];
    public List<Button> GunButtons = [];
    public Text? PriceText, GunsPrice;
    public GameObject? BuyButton, SelectButton;
    public Image? DamageImage, FireRateImage, MobilityImage, AmmoImage, RangeImage;
    public Text? DamageValueText, FireRateText, MobilityText, AmmoText, RangeText;
    public GameObject? MainMenu;
    public GameObject? ModeSelection;

    /// <summary>Name of the child of each gun button shown while that gun is locked.</summary>
    public const string LockName = "Lock";

    /// <summary>Index of the current gun; kept across scene changes until the game ends.</summary>
    public static int currentGun;

    public GameObject? GunsSpawnModel;

    private readonly Coroutine?[] fills = new Coroutine?[5];

    protected override void OnEnable() => ShowGun();

    /// <summary>The current gun's record, or null when the shop has none.</summary>
    public GunsData? Current => gunData.Count > 0 ? gunData[Math.Clamp(currentGun, 0, gunData.Count - 1)] : null;

    public void onClickNext()
    {
        if (gunData.Count == 0) return;
        RemoveModel();
        MenuClick.Play();
        currentGun = currentGun >= gunData.Count - 1 ? 0 : currentGun + 1;
        ShowGun();
    }

    public void onClickPrev()
    {
        if (gunData.Count == 0) return;
        RemoveModel();
        MenuClick.Play();
        currentGun = currentGun <= 0 ? gunData.Count - 1 : currentGun - 1;
        ShowGun();
    }

    /// <summary>A gun button: shows gun <paramref name="num"/>. Nothing happens without gun buttons or for a gun the shop does not have.</summary>
    public void SelectGuns(int num)
    {
        if (GunButtons.Count == 0 || num < 0 || num >= gunData.Count) return;
        RemoveModel();
        currentGun = num;
        ShowGun();
    }

    /// <summary>Buys the current gun when "Coins" covers its price; otherwise only redraws the shop.</summary>
    public void BuyGuns()
    {
        if (Current is not { } gun) return;
        if (Prefs.Current.GetInt(SaveKeys.Coins) < gun.Price)
        {
            RemoveModel();
            ShowGun();
            return;
        }
        gun.IsUnlocked = true;
        gun.locked = false;
        Prefs.Current.SetInt(SaveKeys.AltGunUnlocked(CurrentIndex), 1);
        StoredNumbers.Add(SaveKeys.Coins, -gun.Price);
        GameObject.FindObjectOfType<CoinsManager>()?.UpdateUI();
        SelectButton?.SetActive(true);
        BuyButton?.SetActive(false);
        ShowPrice(false);
        // The keys' focus was on BUY, now hidden: it goes on to SELECT.
        SelectButton?.GetComponent<Selectable>()?.Select();
    }

    /// <summary>Confirms the current gun and opens the mode list.</summary>
    public void NextButton()
    {
        if (Current is { } gun)
        {
            if (gun.IsUnlocked) gun.Selected = true;
            else foreach (var record in gunData) record.Selected = false;
        }
        RemoveModel();
        ModeSelection?.SetActive(true);
        gameObject.SetActive(false);
    }

    /// <summary>Back to the main panel.</summary>
    public void Back()
    {
        RemoveModel();
        MainMenu?.SetActive(true);
        gameObject.SetActive(false);
    }

    public void BtnSound() => MenuClick.Play();

    private int CurrentIndex => Math.Clamp(currentGun, 0, Math.Max(0, gunData.Count - 1));

    private void ShowGun()
    {
        if (Current is not { } gun) return;
        currentGun = CurrentIndex;
        PlaceModel(gun);
        for (var i = 0; i < GunButtons.Count; i++)
            GunButtons[i]?.transform.Find(LockName)?.gameObject.SetActive(i < gunData.Count && gunData[i].locked);
        Fill(0, DamageImage, DamageValueText, gun.Damage);
        Fill(1, FireRateImage, FireRateText, gun.FireRate);
        Fill(2, MobilityImage, MobilityText, gun.Mobility);
        Fill(3, RangeImage, RangeText, gun.Range);
        Fill(4, AmmoImage, AmmoText, gun.Ammo);
        SelectButton?.SetActive(!gun.locked);
        BuyButton?.SetActive(gun.locked);
        ShowPrice(gun.locked);
        if (GunName != null) GunName.text = gun.Name;
        if (gun.locked && GunsPrice != null) GunsPrice.text = gun.Price.ToString(CultureInfo.InvariantCulture);
    }

    private void PlaceModel(GunsData gun)
    {
        var point = currentGun < GunsSpawnPoint.Count ? GunsSpawnPoint[currentGun] : null;
        if (gun.SelectionModel == null || point == null) return;
        GunsSpawnModel = GameObject.Instantiate(gun.SelectionModel, point.position, point.rotation, point);
    }

    private void RemoveModel()
    {
        if (GunsSpawnModel == null) return;
        // Hidden at once: the copy itself goes at the end of the frame, when the next one is already up.
        GunsSpawnModel.SetActive(false);
        GameObject.Destroy(GunsSpawnModel);
        GunsSpawnModel = null;
    }

    private void ShowPrice(bool shown)
    {
        PriceText?.gameObject.SetActive(shown);
        GunsPrice?.gameObject.SetActive(shown);
    }

    private void Fill(int bar, Image? image, Text? text, float statistic)
    {
        if (image == null) return;
        StopCoroutine(fills[bar]);
        fills[bar] = StartCoroutine(FillBar(image, text, statistic / 100f));
    }

    // Rises by the frame's game time from 0 and ends at the exact share, writing its own text every frame.
    private static IEnumerator FillBar(Image image, Text? text, float share)
    {
        for (var i = 0f; i < share; i += Time.deltaTime)
        {
            image.fillAmount = i;
            Percent(text, image);
            yield return null;
        }
        image.fillAmount = share;
        Percent(text, image);
    }

    private static void Percent(Text? text, Image bar)
    {
        if (text != null) text.text = ((int)(bar.fillAmount * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
