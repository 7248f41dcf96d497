using System.Collections;
using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// The gun shop: shows one gun at a time on the turntable with its name, five statistics bars and, while it is
/// not owned, its price. Owned guns are chosen for the next level ("SelectedGun"); others are bought with coins
/// or unlocked by a rewarded video. Gun 0 is always owned. The lists are indexed by gun number and agree in length.
/// </summary>
public sealed class GunSelectionController : Behaviour
{
    public List<GameObject> Guns = [];
    public List<GameObject> LocksImg = [];
    public List<string> GunsName = [];
    public List<int> GunsPrice = [];
    public Image? RangeSlider, DamageSlider, FireRateSlider, ScopeSlider, AmmoRateImage;
    public Text? DamageValue, Firerate, Mobility, Ammo, Rangetext;
    public List<float> Range = [], Damage = [], FireRate = [], Scope = [], AmmoRate = [];
    public GameObject? BuyBtn;
    public GameObject? rwdsbtn;
    public GameObject? SelectBtn;
    public Text? GunPriceText;
    public Text? GunNameText, GunNameText1;

    /// <summary>The open gun shop, published each time it is enabled.</summary>
    public static GunSelectionController? instance;

    public GameObject? PurchaseBtn;

    /// <summary>Number of the gun shown.</summary>
    public int pointer;

    /// <summary>Number of the gun shown, for the purchase record.</summary>
    public static int TobuyGunInt;

    /// <summary>Pop-up shown when a coin buy is refused because the balance is below the price.</summary>
    public GameObject? NotEnoughPanel;

    /// <summary>Pop-up shown after a gun is bought; its button calls <see cref="GunUnlockedCongratulations"/>.</summary>
    public GameObject? CongratulationsPanel;

    /// <summary>Pop-up shown when the video unlock is asked for and no advert is ready.</summary>
    public GameObject? NoVideoPanel;

    /// <summary>The gun display (turntable) shown while the shop is open.</summary>
    public GameObject? GunDisplay;

    private readonly Coroutine?[] fills = new Coroutine?[5];

    private int Count => Guns.Count;

    protected override void OnEnable()
    {
        instance = this;
        GunDisplay?.SetActive(true);
        Prefs.Current.SetInt(SaveKeys.GunUnlocked(0), 1);
        if (Owned(0)) PurchaseBtn?.SetActive(false);
        var s = StoredGun();
        FillBars(s);
        SelectBtn?.SetActive(true);
        rwdsbtn?.SetActive(false);
        BuyBtn?.SetActive(false);
        PriceBox?.SetActive(false);
        UpdateSelectedGunState();
        // The shown gun, its name and its bars agree: the gun that will be taken into the level.
        ShowModel(s);
        pointer = TobuyGunInt = s;
        WriteName(s);
        ModelRoot?.SetActive(true);
    }

    protected override void OnDisable()
    {
        GunDisplay?.SetActive(false);
        if (instance == this) instance = null;
    }

    /// <summary>A gun button: shows the gun; an owned gun becomes the chosen one, another shows its price.</summary>
    public void GunsBtn(int index)
    {
        if (index < 0 || index >= Count) return;
        Click();
        pointer = TobuyGunInt = index;
        ShowModel(index);
        WriteName(index);
        FillBars(index);
        var owned = Owned(index);
        BuyBtn?.SetActive(!owned);
        rwdsbtn?.SetActive(!owned);
        PurchaseBtn?.SetActive(!owned);
        SelectBtn?.SetActive(owned);
        PriceBox?.SetActive(!owned);
        if (owned) Choose(index);
        else if (GunPriceText != null) GunPriceText.text = PriceOf(index).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Buys the shown gun with coins when the balance covers its price (a balance equal to the price is enough);
    /// otherwise shows the "not enough coins" pop-up and changes nothing.
    /// </summary>
    public void BuyNow()
    {
        ModelRoot?.SetActive(true);
        Click();
        if (pointer < 0 || pointer >= Count || Owned(pointer)) return;
        if (!ShopCoins.CanAfford(PriceOf(pointer)))
        {
            ShowPopup(NotEnoughPanel);
            return;
        }
        Grant(PriceOf(pointer));
        ShowPopup(CongratulationsPanel);
    }

    /// <summary>Unlocks the shown gun without coins (the reward of a watched video).</summary>
    public void BuyNowVideo()
    {
        ModelRoot?.SetActive(true);
        Click();
        if (pointer < 0 || pointer >= Count) return;
        Grant(0);
    }

    /// <summary>Closes the congratulation after a buy and settles the buttons for the now owned gun.</summary>
    public void GunUnlockedCongratulations()
    {
        Click();
        CongratulationsPanel?.SetActive(false);
        ModelRoot?.SetActive(true);
        BuyBtn?.SetActive(false);
        rwdsbtn?.SetActive(false);
        PurchaseBtn?.SetActive(false);
        SelectBtn?.SetActive(true);
        PriceBox?.SetActive(false);
        Prefs.Current.SetInt(SaveKeys.SelectedGun, pointer);
    }

    /// <summary>Closes the shop's pop-ups and shows the model again.</summary>
    public void OK()
    {
        NotEnoughPanel?.SetActive(false);
        NoVideoPanel?.SetActive(false);
        ModelRoot?.SetActive(true);
        Click();
    }

    /// <summary>Shows the lock picture of every gun not owned.</summary>
    public void UpdateSelectedGunState()
    {
        for (var i = 0; i < LocksImg.Count; i++) LocksImg[i]?.SetActive(!Owned(i));
    }

    /// <summary>Fills <paramref name="image"/> towards <paramref name="value"/> at one full bar per second of game time, rewriting the percentages.</summary>
    public IEnumerator SmoothSpecificationValueChange(Image image, float value)
    {
        for (var i = 0f; i < value; i += Time.deltaTime)
        {
            image.fillAmount = i;
            WritePercentages();
            yield return null;
        }
        image.fillAmount = value;
    }

    private GameObject? PriceBox => GunPriceText?.transform.parent?.gameObject;

    private GameObject? ModelRoot => Guns.Count > 0 ? Guns[0]?.transform.parent?.gameObject : null;

    private static bool Owned(int gun) => Prefs.Current.GetInt(SaveKeys.GunUnlocked(gun)) == 1;

    private int PriceOf(int gun) => gun < GunsPrice.Count ? GunsPrice[gun] : 0;

    private static void Click() => MainMenuController.instance?.ClickEffect();

    /// <summary>The stored "SelectedGun", clamped to the roster with a log line.</summary>
    private int StoredGun() => LevelSelection.Clamp(SaveKeys.SelectedGun, Prefs.Current.GetInt(SaveKeys.SelectedGun), Count - 1);

    private static void Choose(int gun)
    {
        Prefs.Current.SetInt(SaveKeys.SelectedGun, gun);
        Prefs.Current.SetInt(SaveKeys.ShowGun, Prefs.Current.GetInt(SaveKeys.SelectedGun));
    }

    private void Grant(int price)
    {
        Prefs.Current.SetInt(SaveKeys.GunUnlocked(pointer), 1);
        Prefs.Current.SetInt(SaveKeys.GunPurchased(TobuyGunInt), 1);
        ShopCoins.Pay(price);
        BuyBtn?.SetActive(false);
        rwdsbtn?.SetActive(false);
        SelectBtn?.SetActive(true);
        Prefs.Current.SetInt(SaveKeys.SelectedGun, pointer);
        UpdateSelectedGunState();
    }

    private void ShowPopup(GameObject? popup)
    {
        if (popup == null) return;
        ModelRoot?.SetActive(false);
        popup.SetActive(true);
    }

    private void ShowModel(int gun)
    {
        for (var i = 0; i < Guns.Count; i++) Guns[i]?.SetActive(i == gun);
    }

    private void WriteName(int gun)
    {
        if (gun >= GunsName.Count) return;
        if (GunNameText != null) GunNameText.text = GunsName[gun];
        if (GunNameText1 != null) GunNameText1.text = GunsName[gun];
    }

    private void FillBars(int gun)
    {
        Fill(0, RangeSlider, Range, gun);
        Fill(1, DamageSlider, Damage, gun);
        Fill(2, FireRateSlider, FireRate, gun);
        Fill(3, ScopeSlider, Scope, gun);
        Fill(4, AmmoRateImage, AmmoRate, gun);
    }

    /// <summary>Starts one bar's fill, ending the one already running on that bar so two never fight over it.</summary>
    private void Fill(int bar, Image? image, List<float> statistic, int gun)
    {
        if (image == null || gun < 0 || gun >= statistic.Count) return;
        StopCoroutine(fills[bar]);
        fills[bar] = StartCoroutine(SmoothSpecificationValueChange(image, statistic[gun] / 100f));
    }

    private void WritePercentages()
    {
        Percent(DamageValue, DamageSlider);
        Percent(Firerate, FireRateSlider);
        Percent(Rangetext, RangeSlider);
        Percent(Mobility, ScopeSlider);
        Percent(Ammo, AmmoRateImage);
    }

    private static void Percent(Text? text, Image? bar)
    {
        if (text != null && bar != null) text.text = ((int)(bar.fillAmount * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
