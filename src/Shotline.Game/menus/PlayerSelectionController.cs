using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// The character panel: shows one character at a time with its name, four statistics bars and, while it is not
/// owned, a lock and its price. Owned characters are chosen by pressing them ("SelectedPlayer"); others are
/// bought with coins after a confirmation. Character 0 is always owned. The lists agree in length.
/// </summary>
public sealed class PlayerSelectionController : Behaviour
{
    public List<GameObject> Players = [];
    public List<Button> PlayersBtns = [];
    public List<string> PlayersName = [];
    public List<int> PlayersPrice = [];
    public Image? RangeSlider, DamageSlider, FireRateSlider, ScopeSlider;
    public List<float> Range = [], Damage = [], FireRate = [], Scope = [];
    public GameObject? AreYouSurePanel;
    public GameObject? NotEnoughPanel;
    public GameObject? LockImage;
    public GameObject? BuyBtn;
    public Text? PlayerPriceText;
    public Text? PlayerNameText;
    public List<GameObject> HighLighters = [];

    /// <summary>The enabled panel.</summary>
    public static PlayerSelectionController? instance;

    /// <summary>Number of the character shown.</summary>
    public int pointer;

    /// <summary>Pop-up shown after a buy; its button calls <see cref="NewPlayerUnlockedCongo"/>.</summary>
    public GameObject? CongratulationsPanel;

    /// <summary>The confirmation's question, naming the character and its price.</summary>
    public Text? AreYouSureText;

    private int Count => Players.Count;

    protected override void OnEnable()
    {
        instance = this;
        ModelRoot?.SetActive(false);
        ShowOnly(-1);
        Prefs.Current.SetInt(SaveKeys.PlayerUnlocked(0), 1);
        var s = LevelSelection.Clamp(SaveKeys.SelectedPlayer, Prefs.Current.GetInt(SaveKeys.SelectedPlayer), Count - 1);
        SetBars(s);
        BuyBtn?.SetActive(false);
        LockImage?.SetActive(false);
        ModelRoot?.SetActive(true);
        if (s < PlayersBtns.Count) PlayersBtns[s]?.Select();
        PriceBox?.SetActive(false);
        pointer = s;
        ShowOnly(s);
        WriteName(s);
    }

    protected override void OnDisable()
    {
        if (Players.Count > 0 && Players[0] != null) ModelRoot?.SetActive(false);
        if (instance == this) instance = null;
    }

    /// <summary>A character button: shows the character; an owned one becomes the chosen one, another shows its lock and price.</summary>
    public void PlayersBtn(int index)
    {
        if (index < 0 || index >= Count) return;
        pointer = index;
        ShowOnly(index);
        WriteName(index);
        SetBars(index);
        var owned = Owned(index);
        LockImage?.SetActive(!owned);
        BuyBtn?.SetActive(!owned);
        PriceBox?.SetActive(!owned);
        if (owned) Prefs.Current.SetInt(SaveKeys.SelectedPlayer, index);
        else if (PlayerPriceText != null) PlayerPriceText.text = PriceOf(index).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The buy button: the confirmation when the balance covers the price (equal is enough), else the "not enough" pop-up.</summary>
    public void Buy()
    {
        if (pointer < 0 || pointer >= Count || Owned(pointer)) return;
        ModelRoot?.SetActive(false);
        if (!ShopCoins.CanAfford(PriceOf(pointer)))
        {
            NotEnoughPanel?.SetActive(true);
            return;
        }
        if (AreYouSureText != null && pointer < PlayersName.Count)
            AreYouSureText.text = $"Buy {PlayersName[pointer]} for {PriceOf(pointer).ToString(CultureInfo.InvariantCulture)} coins?";
        AreYouSurePanel?.SetActive(true);
    }

    /// <summary>The confirmation's YES: buys the shown character and makes it the chosen one.</summary>
    public void BuyNow()
    {
        ModelRoot?.SetActive(true);
        AreYouSurePanel?.SetActive(false);
        // Reached only through the confirmation, but the balance may have changed since; never buy on credit.
        if (pointer < 0 || pointer >= Count || Owned(pointer) || !ShopCoins.CanAfford(PriceOf(pointer))) return;
        Prefs.Current.SetInt(SaveKeys.PlayerUnlocked(pointer), 1);
        ShopCoins.Pay(PriceOf(pointer));
        BuyBtn?.SetActive(false);
        LockImage?.SetActive(false);
        PriceBox?.SetActive(false);
        Prefs.Current.SetInt(SaveKeys.SelectedPlayer, pointer);
        if (CongratulationsPanel != null)
        {
            ModelRoot?.SetActive(false);
            CongratulationsPanel.SetActive(true);
        }
    }

    /// <summary>Closes both pop-ups.</summary>
    public void OK()
    {
        ModelRoot?.SetActive(true);
        AreYouSurePanel?.SetActive(false);
        NotEnoughPanel?.SetActive(false);
    }

    /// <summary>Closes the pop-ups after a buy and makes the shown character the chosen one, if it is owned.</summary>
    public void NewPlayerUnlockedCongo()
    {
        NotEnoughPanel?.SetActive(false);
        CongratulationsPanel?.SetActive(false);
        ModelRoot?.SetActive(true);
        if (pointer < 0 || pointer >= Count || !Owned(pointer)) return;
        BuyBtn?.SetActive(false);
        LockImage?.SetActive(false);
        PriceBox?.SetActive(false);
        Prefs.Current.SetInt(SaveKeys.SelectedPlayer, pointer);
    }

    private GameObject? PriceBox => PlayerPriceText?.transform.parent?.gameObject;

    private GameObject? ModelRoot => Players.Count > 0 ? Players[0]?.transform.parent?.gameObject : null;

    private static bool Owned(int character) => Prefs.Current.GetInt(SaveKeys.PlayerUnlocked(character)) == 1;

    private int PriceOf(int character) => character < PlayersPrice.Count ? PlayersPrice[character] : 0;

    /// <summary>Shows model and highlight <paramref name="index"/> only (none for -1).</summary>
    private void ShowOnly(int index)
    {
        for (var i = 0; i < Players.Count; i++) Players[i]?.SetActive(i == index);
        for (var i = 0; i < HighLighters.Count; i++) HighLighters[i]?.SetActive(i == index);
    }

    private void WriteName(int index)
    {
        if (PlayerNameText != null && index >= 0 && index < PlayersName.Count) PlayerNameText.text = PlayersName[index];
    }

    private void SetBars(int index)
    {
        Set(RangeSlider, Range, index);
        Set(DamageSlider, Damage, index);
        Set(FireRateSlider, FireRate, index);
        Set(ScopeSlider, Scope, index);
    }

    private static void Set(Image? bar, List<float> statistic, int index)
    {
        if (bar != null && index >= 0 && index < statistic.Count) bar.fillAmount = statistic[index] / 100f;
    }
}
