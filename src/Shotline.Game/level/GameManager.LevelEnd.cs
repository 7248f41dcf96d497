using System.Collections;
using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.UI;
using Shotline.Game.Audio;

namespace Shotline.Game.Level;

/// <summary>Level end: statistics, coins, the star panel with its counting bonuses, the failed panel and the doubled reward.</summary>
public sealed partial class GameManager
{
    /// <summary>Coins per kill, and the extra coins per head-shot kill.</summary>
    public const int CoinsPerKill = 100, CoinsPerHeadShot = 200;

    /// <summary>Bonus figure of each star: level cleared, head-shot target met, finished within the level time.</summary>
    public static readonly int[] StarBonus = [500, 100, 100];

    /// <summary>Scaled seconds from the last kill to the complete panel, and from the panel to the bonus count-up.</summary>
    public const float CompletePanelDelay = 2.5f, BonusCountDelay = 3f;

    public GameObject? rewardIntersitialPanal;
    public Text? LevelNoShow;
    public Text? EarnedCoins;
    public Text[] RewardTexts = [];
    public Text? TotalReward;
    public Text? HeadShotShow, Kills, Total;
    public int totalKills;
    public int getTotal;
    public GameObject? LoadingPanel;
    public Button? btn2x;

    /// <summary>The three star pictures of the complete panel, shown when earned.</summary>
    public GameObject[] Stars = [];

    /// <summary>Set when the level was failed; a failed level cannot complete, and fails only once.</summary>
    public bool levelFailed { get; private set; }

    /// <summary>The kill total was reached: freeze the player, show the statistics, credit the coins and play the star panel.</summary>
    public void LevelComplete()
    {
        // A second completion (or one after failing) would credit the coins again.
        if (levelDone || levelFailed) return;
        SetText(HeadShotShow, headShotsCount);
        SetText(Kills, bodyShotsCount);
        totalKills = headShotsCount + bodyShotsCount;
        SetText(Total, totalKills);
        getTotal = bodyShotsCount * CoinsPerKill + headShotsCount * CoinsPerHeadShot;
        SetText(EarnedCoins, getTotal);
        levelDone = true;
        StopPlayerInput();
        StartCoroutine(CompleteRoutine());
        SendCompletionEvents();
    }

    /// <summary>The player died, the countdown ran out or the offer was declined: show the failed panel.</summary>
    public void LevelFail()
    {
        // Several callers can fail one level (the clock, then the player's death); it fails once,
        // and never after it was completed.
        if (levelDone || levelFailed) return;
        levelFailed = true;
        StartCoroutine(FailRoutine());
        Analytics.Current.LogEvent("Level_fail", "Level_N0", levelNo);
    }

    /// <summary>The offer panel's decline button.</summary>
    public void NoThanks()
    {
        rewardIntersitialPanal?.SetActive(false);
        LevelFail();
    }

    /// <summary>The rewarded advert for doubled coins paid out: credit the level's coins once more.</summary>
    public void _2xCoinsFunctions()
    {
        if (rules != null) SetText(EarnedCoins, 2 * rules.PayAgain());
        else
        {
            SetText(EarnedCoins, getTotal * 2);
            StoredNumbers.Add(SaveKeys.TotalCash, getTotal);
        }
        if (btn2x != null) btn2x.interactable = false;
    }

    /// <summary>Credits twice the level's coins (scene binding).</summary>
    public void DoubleReward() => StoredNumbers.Add(SaveKeys.TotalCash, getTotal * 2);

    /// <summary>Plays the click sound on the second audio source while sound is on.</summary>
    public void ClickEffect()
    {
        if (Click != null && thisSources.Length > 1 && AudioSettings.SoundOn)
            thisSources[1].PlayOneShot(Click);
    }

    /// <summary>Sets the time scale back to 1 (scene binding).</summary>
    public void SetTimeScale() => Time.timeScale = 1f;

    /// <summary>Whether star <paramref name="star"/> (0 cleared, 1 head shots, 2 time) is earned now.</summary>
    public bool StarEarned(int star) => star switch
    {
        0 => true,
        1 => headShotsCount >= LevelHeadShotTarget,
        2 => gameplayTime <= LevelSeconds,
        _ => false,
    };

    private IEnumerator CompleteRoutine()
    {
        // Shown 1-based, like every other level number the player sees.
        SetText(LevelNoShow, levelNo + 1);
        SetText(Total, totalKills);
        yield return new WaitForSeconds(CompletePanelDelay);

        MissionCompPanel?.SetActive(true);
        var earned = new bool[StarBonus.Length];
        for (var i = 0; i < earned.Length; i++)
        {
            earned[i] = StarEarned(i);
            if (i < Stars.Length) Stars[i]?.SetActive(earned[i]);
        }
        PayWin();
        yield return new WaitForSeconds(BonusCountDelay);

        var bonusTotal = 0;
        for (var i = 0; i < StarBonus.Length; i++)
        {
            var text = i < RewardTexts.Length ? RewardTexts[i] : null;
            if (earned[i])
            {
                bonusTotal += StarBonus[i];
                yield return CountUp(text, StarBonus[i]);
            }
            else if (text != null)
            {
                text.color = Color.red;
                text.text = "X";
            }
        }
        yield return CountUp(TotalReward, bonusTotal);
    }

    /// <summary>Counts a figure up from 0 to <paramref name="amount"/> over one second of scaled frame time.</summary>
    private static IEnumerator CountUp(Text? text, int amount)
    {
        for (var j = 0f; j <= 1f; j += Time.deltaTime)
        {
            SetText(text, (int)(amount * Mathf.Clamp01(j)));
            yield return null;
        }
        SetText(text, amount);
    }

    private IEnumerator FailRoutine()
    {
        MissionFailPanel?.SetActive(true);
        if (AudioSettings.MusicOn && thisSources.Length > 0)
        {
            thisSources[0].Stop();
            thisSources[0].Play();
        }
        yield return new WaitForSeconds(0.5f);
    }

    private void SendCompletionEvents()
    {
        if (levelNo is >= 1 and <= 6)
            Analytics.Current.LogEvent(string.Create(CultureInfo.InvariantCulture, $"level_{levelNo}_completed"));
        Analytics.Current.LogEvent("Level_complete", "Level_NO", levelNo);
        Analytics.Current.LogLevelUp(Store.GetInt(SaveKeys.LevelNo), "");
    }

    private void PayWin()
    {
        if (rules == null)
        {
            StoredNumbers.Add(SaveKeys.TotalCash, getTotal);
            return;
        }
        // The set pays in its own way; what it paid is what the level shows as earned.
        getTotal = rules.PayWin();
        SetText(EarnedCoins, getTotal);
    }

    private static void SetText(Text? text, int value)
    {
        if (text != null) text.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
