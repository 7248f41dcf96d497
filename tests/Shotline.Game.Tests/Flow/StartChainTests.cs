/*
 * Walks the opening scenes in order: Launch for 6 s, AdsInitialization for 7 s plus a background
 * load, then Splash, which holds on the privacy notice and goes to the main menu 3 s after it is
 * settled. Start opens a scene and steps one frame; Press sends one kind of input and steps one
 * more. The timing tests check just before and just after a limit, so a changed wait needs both
 * numbers changed.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Store;
using Shotline.Game.Content;
using Shotline.Game.Flow;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Flow;

/// <summary>From the first scene through start-up and the splash to the menu, by the clock and by the player's input.</summary>
public class StartChainTests
{
    private static string Active => SceneManager.GetActiveScene().name;

    private static HeadlessHost Start(string scene, Prefs store)
    {
        var host = HeadlessHost.Start(scene, store);
        host.Step();
        return host;
    }

    [Fact]
    public void TheGameStartsAtTheFirstScene()
    {
        using var host = Start(GameScenes.StartScene, Prefs.InMemory());
        Assert.Equal(FlowScenes.Launch, Active);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void FirstStart_RunsTheChainByTheClock_AndWaitsOnTheNotice()
    {
        using var host = Start(GameScenes.StartScene, Prefs.InMemory());
        // 5.8 s and then 0.3 s more sit on either side of the 6 s wait.
        host.StepSeconds(5.8f);
        Assert.Equal(FlowScenes.Launch, Active);
        host.StepSeconds(0.3f);
        Assert.Equal(FlowScenes.AdsInitialization, Active);
        // About 0.1 s of this scene has already passed, so 6.8 s brings it to roughly 6.9 s, just
        // short of 7.
        host.StepSeconds(6.8f);
        Assert.Equal(FlowScenes.AdsInitialization, Active);
        host.StepSeconds(0.8f); // 7 s and the background load
        Assert.Equal(FlowScenes.Splash, Active);

        // A minute is far beyond the other waits, which shows that no timer closes the notice.
        host.StepSeconds(60f);
        Assert.Equal(FlowScenes.Splash, Active);
        Assert.NotNull(GameObject.Find("PrivacypolicyPanel"));
        Assert.False(host.Store.HasKey(SaveKeys.PrivacyChecked));
    }

    [Fact]
    public void AcceptingTheNotice_StoresIt_AndTheMenuComesThreeSecondsLater()
    {
        using var host = Start(FlowScenes.Splash, Prefs.InMemory());
        host.Ui.Press("PrivacyOkButton");
        host.Step();
        Assert.Null(GameObject.Find("PrivacypolicyPanel"));
        Assert.NotNull(GameObject.Find("LoadingScreen"));
        // All three keys must be stored by the frame after the press, well before the menu opens.
        Assert.Equal([1, 1, 1], new[] { SaveKeys.PrivacyChecked, SaveKeys.Menu, SaveKeys.AppOpen }.Select(k => host.Store.GetInt(k)));
        host.StepSeconds(2.9f);
        Assert.Equal(FlowScenes.Splash, Active);
        // Takes the total to 3.5 s: the 3 s wait and some room for the scene load.
        host.StepSeconds(0.6f);
        Assert.Equal(FlowScenes.MainMenu, Active);
    }

    /// <summary>
    /// Here the presence of the key decides, so a stored 0 skips the notice, while on the fill-bar
    /// screen a stored 0 still shows it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)] // any stored value counts as settled here
    [InlineData(7)]
    public void LaterStarts_ShowTheLoadingPicture_AndMoveOnAfterThreeSeconds(int stored)
    {
        var store = Prefs.InMemory();
        store.SetInt(SaveKeys.PrivacyChecked, stored);
        using var host = Start(FlowScenes.Splash, store);
        Assert.Null(GameObject.Find("PrivacypolicyPanel"));
        Assert.NotNull(GameObject.Find("LoadingScreen"));
        Assert.Equal(1, store.GetInt(SaveKeys.AppOpen));
        host.StepSeconds(2.9f);
        Assert.Equal(FlowScenes.Splash, Active);
        host.StepSeconds(0.6f);
        Assert.Equal(FlowScenes.MainMenu, Active);
        // Passing through the splash must leave the saved value as it was, not rewrite it to 1.
        Assert.Equal(stored, store.GetInt(SaveKeys.PrivacyChecked));
    }

    /// <summary>
    /// Each row holds the scene to start in, the kind of input as Press names it, and the scene
    /// that must follow.
    /// </summary>
    public static TheoryData<string, string, string> Skips => new()
    {
        { FlowScenes.Launch, "key", FlowScenes.AdsInitialization },
        { FlowScenes.Launch, "click", FlowScenes.AdsInitialization },
        { FlowScenes.AdsInitialization, "type", FlowScenes.Splash },
        { FlowScenes.AdsInitialization, "click", FlowScenes.Splash },
        { FlowScenes.Splash, "key", FlowScenes.MainMenu },
        { FlowScenes.Splash, "button", FlowScenes.MainMenu },
    };

    [Theory, MemberData(nameof(Skips))]
    public void APress_SkipsTheWait(string scene, string press, string next)
    {
        var store = Prefs.InMemory();
        // Settles the notice in advance; without this the splash rows would stay on the notice,
        // which ignores these presses.
        store.SetInt(SaveKeys.PrivacyChecked, 1);
        using var host = Start(scene, store);
        host.Step(3);
        Press(host, press);
        host.StepSeconds(0.5f); // the background load, where there is one
        Assert.Equal(next, Active);
    }

    [Fact]
    public void AFreshSave_ReachesTheMenu_ByKeysAndTheNoticesButtonAlone()
    {
        using var host = Start(GameScenes.StartScene, Prefs.InMemory());
        Press(host, "key");
        host.Step(2);
        Press(host, "key");
        host.StepSeconds(0.5f);
        Assert.Equal(FlowScenes.Splash, Active);
        host.Ui.Press("PrivacyOkButton");
        // Lets the notice close and the wait begin, so the next key falls in a later frame than
        // the acceptance.
        host.Step(2);
        Press(host, "key");
        host.StepSeconds(0.5f);
        Assert.Equal(FlowScenes.MainMenu, Active);
    }

    [Fact]
    public void NoPress_PassesTheNotice_OnlyItsButtonDoes()
    {
        using var host = Start(FlowScenes.Splash, Prefs.InMemory());
        // The last entry is the game's Jump button, not the button on the notice.
        foreach (var press in new[] { "escape", "click", "type", "button" })
        {
            Press(host, press);
            host.Step(2);
        }
        // Longer than the 3 s splash wait, so a wait started by one of the presses would have
        // ended by now.
        host.StepSeconds(4f);
        Assert.Equal(FlowScenes.Splash, Active);
        Assert.NotNull(GameObject.Find("PrivacypolicyPanel"));
    }

    [Fact]
    public void TheClickThatAcceptsTheNotice_DoesNotAlsoSkipTheWait()
    {
        using var host = Start(FlowScenes.Splash, Prefs.InMemory());
        // Goes through the pointer and not Ui.Press, so the same click reaches both the button and
        // whatever watches for a skip.
        host.Input.TapPointer(640, 506); // the ACCEPT button's centre on a 1280x720 screen
        host.Step();
        Assert.Null(GameObject.Find("PrivacypolicyPanel"));
        // Short of the 3 s wait: being on the splash here means the click did not cut it short.
        host.StepSeconds(2.5f);
        Assert.Equal(FlowScenes.Splash, Active);
        Assert.Equal(1, host.Store.GetInt(SaveKeys.PrivacyChecked));
    }

    [Fact]
    public void WhileTheConsentFormShows_NeitherAPressNorTheClockEndsTheStartUpWait()
    {
        using var host = Start(FlowScenes.AdsInitialization, Prefs.InMemory());
        var startUp = GameObject.FindObjectOfType<StartGameWithGDPR>()!;
        startUp.consentShowing = true;
        Press(host, "key");
        // Outlasts the 7 s wait, so both ways out, the press and the clock, have been tried while
        // the form shows.
        host.StepSeconds(9f);
        Assert.Equal(FlowScenes.AdsInitialization, Active);
        startUp.consentShowing = false;
        // Half a second is far less than 7 s, so closing the form must not start the wait again.
        host.StepSeconds(0.5f);
        Assert.Equal(FlowScenes.Splash, Active);
    }

    [Fact]
    public void TheWaitsCountGameTime_SoAFrozenClockHoldsThem()
    {
        using var host = Start(FlowScenes.Launch, Prefs.InMemory());
        Time.timeScale = 0f;
        host.StepSeconds(10f);
        Assert.Equal(FlowScenes.Launch, Active);
        Time.timeScale = 1f;
        // The whole 6 s wait is still to run after the thaw, as the ten frozen seconds counted for
        // nothing.
        host.StepSeconds(6.1f);
        Assert.Equal(FlowScenes.AdsInitialization, Active);
    }

    /// <summary>
    /// Steps one frame after the input so that the scene sees it. A name without a case sends
    /// nothing and still steps, so a misspelt one gives no error.
    /// </summary>
    private static void Press(HeadlessHost host, string press)
    {
        switch (press)
        {
            case "key": host.Input.PressKey(Key.Enter); break;
            case "escape": host.Input.PressKey(Key.Escape); break;
            case "click": host.Input.TapPointer(40, 40); break; // off every card
            case "type": host.Input.Type("x"); break;
            case "button": host.Input.Tap("Jump"); break;
        }
        host.Step();
    }
}
