using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Autoplay;
using Shotline.Game.Content;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Autoplay.Behavior;

public class AutoplayMenuRoadTests
{
    /// <summary>The first screens, the menu's road and a level with time to spare.</summary>
    private const int MaxFrames = 60 * 60 + AutoplayRun.MaxFrames;

    [Fact]
    public void FromTheFirstScene_OnAFreshSave_TheLevelIsWon_AndTheRunEndsInTheMenu()
    {
        var store = Prefs.InMemory();
        using var host = HeadlessHost.Start(GameScenes.StartScene, store: store,
            services: new EngineServices { RandomSeed = AutoplayRun.Seed, Analytics = new RecordingAnalytics() });
        try
        {
            var player = host.Autoplay(new AutoplayOptions { Button = "homenext" });
            var frames = host.PlayUntilFinished(player, MaxFrames);

            Assert.True(player.Finished, $"The run was not over after {frames} frames (phase {player.Phase}, in {SceneManager.GetActiveScene().name}).");
            Assert.Null(player.Problem);
            var result = Assert.Single(player.Results);
            Assert.True(result.Won, result.ToString());
            Assert.Equal((0, 0), (result.Mode, result.Level));
            Assert.Equal(result.Kills * 100 + result.HeadShots * 200, result.Coins);

            Assert.Equal("MainMenu", player.EndedIn);
            Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
            Assert.Equal(1, store.GetInt("PrivacyChecked"));
            Assert.Equal(0, store.GetInt(SaveKeys.SelectedGun));
            Assert.Equal(result.Coins, store.GetInt(SaveKeys.TotalCash));
            Assert.Equal(2, store.GetInt(SaveKeys.LevelsUnlocked(0)));
            host.Step(2);
            var shown = GameObject.Find("TotalCashText")!.GetComponent<Text>()!.text;
            Assert.Equal(result.Coins.ToString(CultureInfo.InvariantCulture), shown);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }
}
