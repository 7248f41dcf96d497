/*
 * Plays the classic level from its confirm button to a win or a failure, and checks what is stored
 * and which scene follows. Most tests start straight in "ClassicLevel" with a prepared store, and
 * one walks there through the menus. Confirm has to come before Win, because it closes the
 * objective that the level opens with. The store keys are checked in pairs, since the classic set
 * and the main set keep separate coins and level numbers.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.AltMenu;
using Shotline.Game.Content.AltMenu;
using Shotline.Game.Level;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.AltMenu;

public class ClassicLevelTests
{
    /// <summary>
    /// Looked up again at each use, because loading a scene replaces the manager and a kept
    /// reference would point to the old level.
    /// </summary>
    private static GameManager Gm => GameManager.instance!;

    private static void Confirm(ClassicRun run)
    {
        run.StepUntil(() => GameObject.Find("OkBtn") != null, 600);
        run.Press("OkBtn");
    }

    /// <summary>
    /// Reports the kills straight to the manager instead of shooting, then waits, as the panel may
    /// open some frames after the last kill.
    /// </summary>
    private static void Win(ClassicRun run)
    {
        for (var i = 0; i < Gm.LevelKillTotal; i++) Gm.CountDead(false);
        run.StepUntil(() => Gm.MissionCompPanel is { activeInHierarchy: true }, 600);
    }

    [Fact]
    public void TheRoad_FromTheMainPanel_ThroughTheShopModeAndLevel_IntoTheLevel_AndBackToTheClassicMenu()
    {
        // LevelNo holds 4 while the road picks level 0, so a level that read the wrong key would
        // show up at once.
        using var run = ClassicRun.Start((SaveKeys.Coins, 50), (SaveKeys.TotalCash, 70), (SaveKeys.LevelNo, 4));
        run.OpenShop();
        run.Press("ClassicShopNextButton");
        run.Press("ClassicModeButton1");
        run.Press("ClassicLevelButton0");
        run.StepUntil(() => ClassicRun.Active == "ClassicLevel", 600);
        run.Host.Step();

        Assert.Equal(0, Gm.levelNo);
        Assert.Equal(ClassicLevels.Objective(0), run.Host.Ui.ReadText("ClassicObjectiveText"));
        Assert.NotNull(GameObject.Find("SupplyCache0"));
        Confirm(run);
        Assert.True(ClassicRun.Shown("Flare0"));
        var flares = GameObject.Find("Flares")!.transform;
        Assert.Equal(1, flares.childCount);                   // every other level's flare is gone
        Assert.Contains("GamePlay level Start=0", run.Analytics.Events);

        Win(run);
        // The win pays into Coins and raises Levels to 1, while TotalCash keeps its 70 and the
        // other set's unlock count stays at 0.
        Assert.Equal(50 + ClassicLevels.Coins[0], run.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(1, run.Store.GetInt(SaveKeys.Levels));
        Assert.Equal(70, run.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal(0, run.Store.GetInt(SaveKeys.LevelsUnlocked(1)));
        Assert.Equal(ClassicLevels.Coins[0].ToString(), run.Host.Ui.ReadText("EarnedCoins"));

        run.Press("HomeNextButton");
        run.StepUntil(() => ClassicRun.Active == "ClassicMenu", 300);
        Assert.True(ClassicRun.Shown("ClassicMainPanel"));
        Assert.Equal(4, run.Store.GetInt(SaveKeys.LevelNo));
    }

    /// <summary>
    /// The rows follow the larger of the old value and level + 1: winning level 5 with 5 stored
    /// gives 6, but replaying level 2 with 7 stored gives max(7, 3) = 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(5, 5, 6)]
    [InlineData(2, 7, 7)]
    public void Winning_OpensTheNextLevel_WithoutEverLoweringLevels(int level, int levelsBefore, int levelsAfter)
    {
        using var run = ClassicRun.Start("ClassicLevel", Prefs.InMemory(), (SaveKeys.LevelNoAlt, level), (SaveKeys.Levels, levelsBefore));
        Confirm(run);
        Win(run);
        Assert.Equal(levelsAfter, run.Store.GetInt(SaveKeys.Levels));
    }

    [Fact]
    public void TheLevel_ReadsLevel_No_NotLevelNo()
    {
        // The two keys hold different numbers, so the level number, the time and the objective
        // each show which one was read.
        using var run = ClassicRun.Start("ClassicLevel", Prefs.InMemory(), (SaveKeys.LevelNoAlt, 3), (SaveKeys.LevelNo, 8));
        Assert.Equal(3, Gm.levelNo);
        Assert.Equal(Gm.LevelTime[3], TimerController.instance!.GameTime);
        Assert.Equal(ClassicLevels.Objective(3), run.Host.Ui.ReadText("ClassicObjectiveText"));
    }

    /// <summary>
    /// Level 2 leads to level 3 in the same scene and stores 3. Level 9 is the last, so its number
    /// stays stored and the menu opens.
    /// </summary>
    [Theory]
    [InlineData(2, "ClassicLevel", 3)]
    [InlineData(9, "ClassicMenu", 9)]
    public void Next_PlaysTheFollowingLevel_OrAfterTheLastOne_GoesBackToTheClassicMenu(int level, string scene, int storedAfter)
    {
        using var run = ClassicRun.Start("ClassicLevel", Prefs.InMemory(), (SaveKeys.LevelNoAlt, level));
        Confirm(run);
        Win(run);
        run.Press("NextButton");
        // The following level has the same scene name, so only levelNo tells that it has begun.
        // The null test comes first because Gm has nothing to read while the scenes change.
        run.StepUntil(() => GameManager.instance == null || ClassicRun.Active != "ClassicLevel" || Gm.levelNo != level, 900);
        Assert.Equal(scene, ClassicRun.Active);
        Assert.Equal(storedAfter, run.Store.GetInt(SaveKeys.LevelNoAlt));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void TheSpawner_HandsTheSelectedShopGun_AndPlacesNothingForAnUnselectedOne(bool selected, int held)
    {
        var store = Prefs.InMemory();
        using var run = ClassicRun.Start("ClassicLevel", store);
        // The choice and the gun records are static, so they are set for this run before Confirm
        // lets the level begin.
        GunsSelection.currentGun = 3;
        ClassicGuns.Records[3].Selected = selected;
        ClassicGuns.Records[3].IsUnlocked = true;
        Confirm(run);
        run.Host.StepSeconds(1f);
        var spawner = GameObject.FindObjectOfType<GunsSpawner>()!;
        Assert.Equal(selected, spawner.placed != null);
        var inventory = GameObject.FindObjectOfType<weaponselector>()!;
        // With no selected gun the player is left holding gun 0, and in both cases exactly one gun
        // is active.
        Assert.Equal(held, inventory.currentweapon);
        Assert.True(inventory.GamePlayGuns[held].activeSelf);
        Assert.Single(inventory.GamePlayGuns, g => g.activeSelf);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0f, false)]
    public void Failing_PlaysTheFailedMusicUnlessItsLevelIs0_AndHomeLeadsToTheClassicMenu(float music, bool failedMusic)
    {
        var store = Prefs.InMemory();
        store.SetFloat(SaveKeys.MusicSlider, music);
        using var run = ClassicRun.Start("ClassicLevel", store);
        Confirm(run);
        Gm.LevelFail();
        run.Host.Step(2);
        var failed = GameObject.Find("GamePlaySound")!.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.Equal(failedMusic, failed.isPlaying);
        // The level's own music stops in both rows, even when the failed music stays silent.
        Assert.False(Gm.thisSources[0].isPlaying);
        run.Press("HomeFailButton");
        run.StepUntil(() => ClassicRun.Active == "ClassicMenu", 300);
        // The time scale is static and outlives the scene, so leaving a failed level has to set it
        // back to 1.
        Assert.Equal(1f, Time.timeScale);
    }
}
