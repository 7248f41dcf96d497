/*
 * Plays the game from its start scene through the menus and one level back to the menu, then
 * checks what the run left in the save. The in-memory store is filled before the host starts, the
 * autoplayer drives the host until it finishes or the frame budget runs out, and the store and the
 * menu's text are read afterwards. The same road serves an empty save and a returning player's, so
 * the expected cash is the starting balance plus the level's coins.
 */
using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Autoplay;
using Shotline.Game.Content;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Autoplay.Behavior;

public class AutoplayMenuRoadTests
{
    /// <summary>The first screens, the menu's road and a level with time to spare.</summary>
    private const int MaxFrames = 60 * 60 + AutoplayRun.MaxFrames;

    [Theory]
    [InlineData(false)] // a fresh save: the consent panel, the notice, the profile and the daily reward all show
    [InlineData(true)]  // a returning player with coins: no consent panel, no notice, no profile, today's reward already claimed
    public void FromTheFirstScene_TheLevelIsWon_AndTheRunEndsInTheMenu(bool returning)
    {
        var store = Prefs.InMemory();
        var coinsBefore = returning ? 1000 : 0;
        if (returning)
        {
            // The keys go in before the host starts, because the first scenes already run against
            // this store.
            store.SetInt("PrivacyChecked", 1);
            store.SetInt(LocalConsent.StatusKey, 2);
            store.SetInt("open", 1);
            store.SetInt(SaveKeys.TotalCash, coinsBefore);
            store.SetString("sysString", ClaimMoment.Format(DateTime.Now));
        }
        using var host = HeadlessHost.Start(GameScenes.StartScene, store: store,
            services: new EngineServices { RandomSeed = AutoplayRun.Seed, Analytics = new RecordingAnalytics(), Consent = new LocalConsent(askWhenUnanswered: true) });
        try
        {
            var player = host.Autoplay(new AutoplayOptions { Button = "homenext" });
            var frames = host.PlayUntilFinished(player, MaxFrames);

            Assert.True(player.Finished, $"The run was not over after {frames} frames (phase {player.Phase}, in {SceneManager.GetActiveScene().name}).");
            Assert.Null(player.Problem);
            var result = Assert.Single(player.Results);
            Assert.True(result.Won, result.ToString());
            Assert.Equal((0, 0), (result.Mode, result.Level));
            // With 5 kills and 2 head shots the coins must be 5 * 100 + 2 * 200 = 900.
            Assert.Equal(result.Kills * 100 + result.HeadShots * 200, result.Coins);

            Assert.Equal("MainMenu", player.EndedIn);
            Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
            Assert.Equal(1, store.GetInt("PrivacyChecked"));
            Assert.Equal(returning ? 2 : 1, store.GetInt(LocalConsent.StatusKey)); // a fresh save accepted the consent panel
            Assert.Equal(0, store.GetInt(SaveKeys.SelectedGun));
            Assert.Equal(coinsBefore + result.Coins, store.GetInt(SaveKeys.TotalCash));
            Assert.Equal(2, store.GetInt(SaveKeys.LevelsUnlocked(0)));
            // Two more frames give the menu updates in which to show the new total before its text
            // is read.
            host.Step(2);
            var shown = GameObject.Find("TotalCashText")!.GetComponent<Text>()!.text;
            Assert.Equal((coinsBefore + result.Coins).ToString(CultureInfo.InvariantCulture), shown);
        }
        finally
        {
            // The time scale is static and not part of the host, so it is set back even when an
            // assert throws midway.
            Time.timeScale = 1f;
        }
    }
}
