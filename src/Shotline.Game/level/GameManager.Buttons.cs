using Shotline.Engine.Core;
using Shotline.Game.Flow;
using Shotline.Game.Menus;

namespace Shotline.Game.Level;

/// <summary>The dispatcher behind the level's buttons, and the progress the level-end buttons unlock.</summary>
public sealed partial class GameManager
{
    /// <summary>Name of the menu scene.</summary>
    public const string MainMenuScene = "MainMenu";

    /// <summary>Name under which the level asks for the level scene again.</summary>
    public const string GameplaySceneAlias = "GamePlay";

    /// <summary>
    /// A level button by its fixed name (exact, case-sensitive): "restart", "clearlevelrestart", "pause",
    /// "resume", "home", "homeFail", "next", "homenext", "homeClearPanel", "rateus"; any other name only clicks.
    /// </summary>
    public void BtnAction(string name)
    {
        ClickEffect();
        if (rules != null && rules.Button(name, this)) return;
        switch (name)
        {
            case "restart":
                Time.timeScale = 1f;
                ReloadLevel();
                break;
            case "clearlevelrestart":
                ReloadLevel();
                break;
            case "pause":
                Time.timeScale = 0f;
                PausePanel?.SetActive(true);
                break;
            case "resume":
                Time.timeScale = ResumeTimeScale();
                PausePanel?.SetActive(false);
                break;
            case "home":
            case "homeFail":
                Time.timeScale = 1f;
                SceneManager.LoadSceneAsync(MainMenuScene);
                break;
            case "next":
                NextLevel();
                break;
            case "homenext":
                RaiseProgress(2);
                SceneManager.LoadSceneAsync(MainMenuScene);
                break;
            case "homeClearPanel":
                RaiseProgress(1);
                SceneManager.LoadSceneAsync(MainMenuScene);
                Store.SetInt(SaveKeys.FromGamePlayHome, 1);
                break;
            case "rateus":
                Store.SetInt(SaveKeys.Rated, 1);
                break;
        }
    }

    /// <summary>"next": on to the following level (unlocking two when it was the newest), or home after the last one.</summary>
    private void NextLevel()
    {
        if (levelNo >= LevelSelection.LastLevel)
        {
            LoadingPanel?.SetActive(true);
            LoadBehindProgressScreen(MainMenuScene);
            return;
        }
        Time.timeScale = 1f;
        if (levelNo == Store.GetInt(ProgressKey)) RaiseProgress(2);
        levelNo++;
        Store.SetInt(SaveKeys.LevelNo, levelNo);
        MainMenuController.fromGameplay = true;
        LoadingPanel?.SetActive(true);
        LoadBehindProgressScreen(GameplaySceneAlias);
    }

    /// <summary>"LevelsUnlocked" + the current mode.</summary>
    private static string ProgressKey => SaveKeys.LevelsUnlocked(LevelSelection.Mode());

    /// <summary>Raises the mode's progress by one, <paramref name="steps"/> times, each reading what the last wrote.</summary>
    private static void RaiseProgress(int steps)
    {
        for (var i = 0; i < steps; i++) StoredNumbers.Add(ProgressKey, 1);
    }

    private static void ReloadLevel() => SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().name);

    internal static void LoadBehindProgressScreen(string sceneName)
    {
        var loader = GameObject.FindObjectOfType<LoadingLevelController>();
        if (loader != null)
        {
            loader.LoadLevel(sceneName);
            return;
        }
        // Without a progress screen the player would wait on the loading panel forever.
        Log.Warning($"GameManager: no loading screen in the scene; loading '{sceneName}' directly.");
        SceneManager.LoadSceneAsync(sceneName);
    }
}
