using Shotline.Engine.Audio;
using Shotline.Engine.UI;
using Shotline.Game.Ads;
using Shotline.Game.Content.Ads;
using Shotline.Game.Content.Audio;
using Shotline.Engine.Core;
using Shotline.Game.Content.Enemies;
using Shotline.Game.Content.Maps;
using Shotline.Game.Content.Player;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Content.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Content.Gameplay;

/// <summary>
/// Builds the gameplay level scene: the level controller with its tables and sounds, the countdown, the HUD,
/// the panels, the player and the four maps, wired together. The controller switches on the stored mode's
/// map, places the player and shows the objective when the scene starts.
/// </summary>
public static class GameplayScene
{
    /// <summary>The scene's name in the catalogue; "GamePlay" is an alias of it.</summary>
    public const string Name = "Gameplay";

    public static void Build(Scene scene) => BuildLevel(null);

    /// <summary>
    /// Builds the level with the rules of its set (null: the main set's) and returns its parts; the objective
    /// panel types the level's targets when the scene starts.
    /// </summary>
    public static GameplayRefs BuildLevel(ILevelRules? rules)
    {
        var gm = BuildController();
        gm.rules = rules;
        var timer = BuildTimer(gm);
        var hud = GameplayHud.Build(gm);
        BindHud(gm, timer, hud);

        var panels = HouseStyle.Canvas("PanelCanvas", 10).transform;
        var objective = ObjectivePanelBuilder.Build(panels, gm);
        gm.ObjectivesPanel = objective.Panel;
        gm.LevelNumber = [objective.LevelNumber];
        objective.Controller.inPositionClip = SoundLibrary.Get("confirm");
        PauseAndLoadingPanels.Build(panels, gm);
        LevelEndPanels.Build(panels, gm);

        var rig = BuildPlayer(gm, hud);
        var maps = GameplayMaps.Build();
        BindMaps(gm, maps);
        EnemyContent.Bind(gm, maps.EnemySpawnParents);
        BindRewards(gm);

        var starter = new GameObject("ObjectiveStarter").AddComponent<SceneStartBinding>();
        starter.onStart = () => objective.Controller.ShowObjectivePanel(ObjectivePanelBuilder.TargetsLine(gm));
        return new GameplayRefs(gm, objective, panels, rig, maps);
    }

    // The HUD's grenade button gives the grenade back, the complete panel's 2X doubles the level's coins.
    private static void BindRewards(GameManager gm)
    {
        var rewards = RewardWiring.AddToScene();
        if (gm.gernadeBtn?.GetComponent<Button>() is { } grenade)
        {
            // The pointer is captured for mouse look during play, so the button answers a key of its own.
            grenade.hotkey = Engine.Input.Key.H;
            RewardWiring.Bind(grenade, RewardIds.Grenade, rewards);
        }
        if (gm.btn2x != null) RewardWiring.Bind(gm.btn2x, RewardIds.DoubleCoins, rewards);
    }

    private static GameManager BuildController()
    {
        var go = new GameObject("GameManager");
        // The controller collects these in order: the level music first, then the clicks.
        var music = go.AddComponent<AudioSource>();
        music.clip = SoundLibrary.Get("music_level");
        music.loop = true;
        music.group = AudioGroup.Music;
        music.volume = 0.5f;
        go.AddComponent<AudioSource>();
        var gm = go.AddComponent<GameManager>();
        gm.LevelEnemies = (int[])LevelTables.Kills.Clone();
        gm.LevelHeadShotsCount = (int[])LevelTables.HeadShots.Clone();
        gm.LevelTime = (float[])LevelTables.Seconds.Clone();
        gm.Click = SoundLibrary.Get("click");
        gm.CanHeadShot = true;
        return gm;
    }

    private static TimerController BuildTimer(GameManager gm)
    {
        var timer = new GameObject("TimerController").AddComponent<TimerController>();
        // The fill's reference is the level's own time, so the bar starts full.
        timer.GameTime = gm.LevelTime[gm.StoredLevel()];
        return timer;
    }

    private static PlayerRig BuildPlayer(GameManager gm, HudRefs hud)
    {
        var rig = PlayerBuilder.Build(new PlayerHudBindings(hud.HealthText, hud.HealthBar, hud.DamageColor));
        gm.Player = rig.Player;
        gm.ArmMaterial = rig.ArmMaterial;
        gm.ArmsTextures = ArmSkins.Create();
        IntroCamera.Create(rig.Player);
        WeaponHud.Build(rig.Player, rig.MainCamera);
        return rig;
    }

    private static void BindMaps(GameManager gm, MapSet maps)
    {
        gm.Maps = maps.Maps;
        gm.ModesPlayerPositions = maps.PlayerStartParents;
        gm.curntPlayerSpwanPoint = maps.Mode3Start;
        gm.ModesEnemySpawnObjects = maps.EnemySpawnParents;
        gm.SkyBoxes = maps.Skies;
    }

    private static void BindHud(GameManager gm, TimerController timer, HudRefs hud)
    {
        gm.BodyCountsText = hud.BodyCounts;
        gm.HeadShotsCountText = hud.HeadShotCounts;
        gm.modeTxt = hud.ModeText;
        gm.lvlTxt = hud.LevelText;
        gm.HeadShotObj = hud.HeadShotBanner;
        gm.gernadeBtn = hud.GrenadeButton;
        gm.AutoShootToggle = hud.AutoShoot;
        timer.TimerObject = hud.TimerObject;
        timer.TimerText = hud.TimerText;
        timer.TimeImage = hud.TimeImage;
    }
}
