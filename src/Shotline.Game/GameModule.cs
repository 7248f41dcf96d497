using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Ads;
using Shotline.Game.Ads.Local;
using Shotline.Game.Content;
using Shotline.Game.Content.Maps;
using Shotline.Game.Content.Services;
using Shotline.Game.Enemies;
using Shotline.Game.Flow;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using Shotline.Game.Player;
using Shotline.Game.Services;
using Shotline.Game.Settings;
using Shotline.Game.Weapons;

[assembly: GameModule(typeof(Shotline.Game.GameModule))]

namespace Shotline.Game;

/// <summary>
/// The game as the engine sees it: its scenes, and the one list of the game's process-wide state that a new
/// loop clears. Every class-wide slot or other static field added to the game is cleared here; a test starts
/// a host over stale values of all of them and fails on any that survives.
/// </summary>
public sealed class GameModule : IGameModule
{
    /// <inheritdoc />
    public SceneCatalog CreateScenes() => GameScenes.Create();

    /// <inheritdoc />
    public object? LoadResource(string name) => name == ShareLink.ImageResource ? ShareImage.Create() : null;

    /// <inheritdoc />
    public void ResetWorld()
    {
        KeyCapture.Reset();
        GameManager.instance = null;
        GameManager.gunsIndex = 0;
        GameManager.HeadShotVisual = false;
        TimerController.instance = null;
        ObjectivePanelController.instance = null;
        CoinsWin.instance = null;
        AltMenu.MainMenu.instance = null;
        AltMenu.GunsSelection.currentGun = 0;
        Content.AltMenu.ClassicGuns.Reset();
        LoadingLevelController.instance = null;
        LoadingLevelToGameplay.instance = null;
        Splash.instance = null;
        LoadingNew.instance = null;
        MainMenuController.instance = null;
        MainMenuController.fromGameplay = false;
        EpisodeSelectionController.Instance = null;
        GunSelectionController.instance = null;
        GunSelectionController.TobuyGunInt = 0;
        PlayerSelectionController.instance = null;
        playercontroller.instance = null;
        playercontroller.isTakingDamage = false;
        playercontroller.temp = 0f;
        playerrotate.instance = null;
        myPlayerAi.instance = null;
        LampFlicker.ResetSeeds();
        raycastfire.ResetClassState();
        explosionForce.CurrentBlast = null;
        SpawnPointsGetter.instance = null;
        EnemyDamageController.isHeadSot = false;
        EnemyAIController.isPlayerDetected = false;
        AdsManager.Instance = null;
        RewardManager.Instance = null;
        AdvertOverlay.open = null;
        AdvertOverlay.closedOnFrame = -1;
        ServicesInitializer.instance = null;
        DisableLogs.Instance = null;
    }
}
