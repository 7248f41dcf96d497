using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// The daily reward panel: a cycle of seven day rewards of which exactly one, the next unclaimed day, can be
/// claimed. Its button adds that day's coins and records the claim; closing the congratulation returns to the
/// main panel. The lists have one entry per day.
/// </summary>
public sealed class DailyRewardController : Behaviour
{
    public GameObject? CongratulationsPanel;
    public List<Button> DailyRewardBtns = [];
    public List<GameObject> Claim = [];
    public List<GameObject> Claimed = [];

    private bool claimedThisVisit;
    private bool drawn;

    /// <summary>
    /// Draws the days' states the first time the panel shows in this visit of the menu (at once, so its first
    /// frame already shows them): claimed days, the day to claim, days to come.
    /// </summary>
    protected override void OnEnable()
    {
        if (drawn) return;
        drawn = true;
        for (var i = 0; i < DailyRewardBtns.Count; i++)
        {
            var c = DailyClaim.ClaimedDays();
            if (i < Claimed.Count) Claimed[i]?.SetActive(i < c);
            if (i < Claim.Count) Claim[i]?.SetActive(i == c);
            if (DailyRewardBtns[i] != null) DailyRewardBtns[i].interactable = i == c;
        }
        var today = DailyClaim.ClaimedDays();
        if (today < DailyRewardBtns.Count) DailyRewardBtns[today]?.Select();
    }

    /// <summary>
    /// A day's button: adds <paramref name="reward"/> coins, records the claim at once (so leaving the game before
    /// the congratulation is closed can neither lose it nor allow a second one) and shows the congratulation.
    /// </summary>
    public void RewardAddBtnAction(int reward)
    {
        MainMenuController.instance?.ClickEffect();
        if (claimedThisVisit) return;
        claimedThisVisit = true;
        foreach (var button in DailyRewardBtns)
            if (button != null) button.interactable = false;
        StoredNumbers.Add(SaveKeys.TotalCash, reward);
        DailyClaim.Record(MenuClock.Now());
        CongratulationsPanel?.SetActive(true);
    }

    /// <summary>Closes the congratulation and the panel, and shows the main panel with the new balance.</summary>
    public void OK()
    {
        MainMenuController.instance?.ClickEffect();
        CongratulationsPanel?.SetActive(false);
        gameObject.SetActive(false);
        var menu = MainMenuController.instance;
        menu?.MainMenuPanel?.SetActive(true);
        menu?.UpdateCashTexts();
    }

    /// <summary>Closes the panel without claiming; it is offered again on the next visit of the menu.</summary>
    public void Close()
    {
        gameObject.SetActive(false);
        MainMenuController.instance?.MainMenuPanel?.SetActive(true);
    }
}
