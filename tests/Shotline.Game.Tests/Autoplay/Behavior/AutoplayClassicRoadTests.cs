/*
 * Lets the autoplay player go from the classic menu through one level and back, then checks the
 * result, the coins and the progress. The host is started by hand because AutoplayRun.Start begins
 * in the level scene, so this test also sets up its own store and restores the time scale.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Autoplay;
using Shotline.Game.AltMenu;
using Shotline.Game.Content.AltMenu;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Autoplay.Behavior;

public class AutoplayClassicRoadTests
{
    [Theory]
    [InlineData(0, 0)]   // the pistol is shown: it is taken
    [InlineData(7, 3)]   // a locked gun is shown: the player goes back to the pistol; level 7 is the newest open one
    public void FromTheClassicMenu_TheNewestOpenLevelIsWon_AndTheRunEndsBackThere(int levels, int shownGun)
    {
        var store = Prefs.InMemory();
        store.SetInt(SaveKeys.ModeSelected, 1);
        store.SetInt(SaveKeys.Levels, levels);
        using var host = HeadlessHost.Start("ClassicMenu", store: store,
            services: new EngineServices { RandomSeed = AutoplayRun.Seed, Analytics = new RecordingAnalytics() });
        try
        {
            // The shown gun is static state, set once the menu is up and before the player gets
            // its first frame.
            GunsSelection.currentGun = shownGun;
            var player = host.Autoplay(new AutoplayOptions { Button = "homenext" });
            var frames = host.PlayUntilFinished(player, AutoplayRun.MaxFrames);

            Assert.True(player.Finished, $"The run was not over after {frames} frames (phase {player.Phase}, in {SceneManager.GetActiveScene().name}).");
            var result = Assert.Single(player.Results);
            Assert.True(result.Won, result.ToString());
            Assert.Equal((1, levels), (result.Mode, result.Level));
            Assert.Equal("ClassicMenu", player.EndedIn);
            // The store began without coins, so the total must equal the reward of this single
            // level.
            Assert.Equal(ClassicLevels.Coins[levels], store.GetInt(SaveKeys.Coins));
            Assert.Equal(ClassicLevels.Coins[levels], result.Coins);
            // Winning the newest open level opens one more: 7 becomes 8.
            Assert.Equal(levels + 1, store.GetInt(SaveKeys.Levels));
            Assert.True(ClassicGuns.Records[0].Selected);
        }
        finally
        {
            // The time scale is static and outlives the host, so it is reset even when an
            // assertion fails.
            Time.timeScale = 1f;
        }
    }
}
