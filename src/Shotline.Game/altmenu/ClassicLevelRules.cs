using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Flow;
using Shotline.Game.Level;

namespace Shotline.Game.AltMenu;

/// <summary>
/// The classic set's level: its number is "Level_No", a win pays through <see cref="CoinsWin"/> into "Coins",
/// and the end buttons lead back to the classic menu, or on to the next level of its list, never into the main set.
/// </summary>
public sealed class ClassicLevelRules(int levelCount) : ILevelRules
{
    /// <summary>Levels in the classic list.</summary>
    public int LevelCount { get; } = levelCount;

    /// <inheritdoc />
    public int Level(int tableLength) =>
        Shotline.Game.Level.LevelSelection.ClassicLevel(Math.Min(tableLength, LevelCount));

    private int paid;

    /// <inheritdoc />
    public int PayWin() => paid = CoinsWin.instance?.RewardWin() ?? 0;

    /// <inheritdoc />
    public int PayAgain()
    {
        StoredNumbers.Add(SaveKeys.Coins, paid);
        return paid;
    }

    /// <inheritdoc />
    public bool Button(string name, GameManager level)
    {
        switch (name)
        {
            case "home":
            case "homeFail":
                Time.timeScale = 1f;
                SceneManager.LoadSceneAsync(FlowScenes.ClassicMenu);
                return true;
            case "homenext":
            case "homeClearPanel":
                SceneManager.LoadSceneAsync(FlowScenes.ClassicMenu);
                return true;
            case "next":
                Next(level);
                return true;
            default:
                return false;
        }
    }

    private void Next(GameManager level)
    {
        Time.timeScale = 1f;
        level.LoadingPanel?.SetActive(true);
        if (level.levelNo >= LevelCount - 1)
        {
            GameManager.LoadBehindProgressScreen(FlowScenes.ClassicMenu);
            return;
        }
        Prefs.Current.SetInt(SaveKeys.LevelNoAlt, level.levelNo + 1);
        GameManager.LoadBehindProgressScreen(FlowScenes.ClassicLevel);
    }
}
