/*
 * Tests the two progress screens with one set of checks, since both are handled as a
 * ProgressScreen. Fixture picks the component by its type name, wires up the image, button and
 * slider, and registers an empty scene called Next as the target. A test then calls LoadLevel and
 * steps the host, watching the slider and the active scene. The simulated load time is a static of
 * SceneManager, so a test that changes it must put it back.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Flow;

namespace Shotline.Game.Tests.Flow;

/// <summary>The progress screens switch a fixed wait of game time after the bar first reaches 95 %, never earlier, however fast the load.</summary>
public class ProgressScreenTests
{
    /// <summary>
    /// Each row holds the component, the simulated load time and the expected wait. The load time
    /// varies while the wait stays at 3 s or 6 s, which shows that the wait does not depend on it.
    /// </summary>
    public static TheoryData<string, float, float> Screens => new()
    {
        { nameof(LoadingLevelController), 0.4f, 3f },
        { nameof(LoadingLevelController), 0f, 3f },    // an instant load still waits
        { nameof(LoadingLevelToGameplay), 0.4f, 6f },
        { nameof(LoadingLevelToGameplay), 2f, 6f },
    };

    [Theory, MemberData(nameof(Screens))]
    public void TheSceneSwitches_TheWaitAfterTheBarFirstReaches95Percent(string kind, float loadSeconds, float wait)
    {
        var before = SceneManager.asyncLoadSeconds;
        SceneManager.asyncLoadSeconds = loadSeconds;
        try
        {
            using var host = Fixture(kind, out var screen);
            // Fixture does not switch this button off, so the screen itself has to hide it by the
            // first step.
            Assert.False(screen.TabToContinueBtn!.activeSelf);
            screen.LoadLevel("Next");

            float? reached = null;
            var frames = 0;
            // The frame limit makes a screen that never switches fail the check below instead of
            // hanging the run.
            while (SceneManager.GetActiveScene().name != "Next" && frames++ < 1200)
            {
                host.Step();
                // The null check keeps the first crossing; later frames at or above the threshold
                // must not move the start of the wait.
                if (reached == null && screen.LoadingSlider!.value >= ProgressScreen.ContinueThreshold)
                {
                    reached = Time.time;
                    Assert.True(screen.TabToContinueBtn.activeSelf);
                }
            }
            Assert.Equal("Next", SceneManager.GetActiveScene().name);
            var waited = Time.time - reached!.Value;
            // The lower bound forgives only float error, as an early switch is a failure; the
            // upper one allows three frames for the switch itself.
            Assert.InRange(waited, wait - 1e-3f, wait + 3 * host.FrameTime);
        }
        finally
        {
            SceneManager.asyncLoadSeconds = before;
        }
    }

    [Fact]
    public void TheBarFollowsTheLoad_AndStaysFullWhileTheSwitchIsHeld()
    {
        using var host = Fixture(nameof(LoadingLevelController), out var screen);
        screen.LoadLevel("Next");
        host.StepSeconds(0.2f);
        Assert.InRange(screen.LoadingSlider!.value, 0.3f, 0.7f);
        Assert.False(screen.TabToContinueBtn!.activeSelf);
        // 1.2 s after the call the load has finished but the 3 s wait has not, so the bar is full
        // and the picture still shows.
        host.StepSeconds(1f);
        Assert.Equal(1f, screen.LoadingSlider.value);
        Assert.True(screen.LoadingImage!.activeSelf);
    }

    [Fact]
    public void AFrozenClock_HoldsTheSwitch()
    {
        using var host = Fixture(nameof(LoadingLevelController), out var screen);
        Time.timeScale = 0f;
        screen.LoadLevel("Next");
        // Ten stepped seconds would cover the 3 s wait several times over if it ran on anything
        // but game time.
        host.StepSeconds(10f);
        Assert.NotEqual("Next", SceneManager.GetActiveScene().name);
        Time.timeScale = 1f;
        host.StepSeconds(3.2f);
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void TheScreenPublishesItself()
    {
        using var host = Fixture(nameof(LoadingLevelToGameplay), out var screen);
        Assert.Same(screen, LoadingLevelToGameplay.instance);
    }

    private static HeadlessHost Fixture(string kind, out ProgressScreen screen)
    {
        var catalog = new SceneCatalog();
        catalog.Add("Next", _ => { });
        // A local stands in for the out parameter, which C# does not let a lambda capture.
        ProgressScreen? built = null;
        var host = HeadlessHost.Start(_ =>
        {
            var canvas = UiBuilder.Canvas().transform;
            var loader = new GameObject("Loader");
            built = kind == nameof(LoadingLevelController) ? loader.AddComponent<LoadingLevelController>() : loader.AddComponent<LoadingLevelToGameplay>();
            built.LoadingImage = UiBuilder.Node(canvas, "LoadingImage", UiAnchor.Center, default, new(100, 100)).gameObject;
            built.LoadingImage.SetActive(false);
            built.TabToContinueBtn = UiBuilder.Button(canvas, "TabToContinueBtn", UiAnchor.Center, default, new(100, 40), "GO").gameObject;
            built.LoadingSlider = UiBuilder.Slider(canvas, "LoadingSlider", UiAnchor.Center, default, new(200, 10));
        }, Prefs.InMemory(), catalog: catalog);
        // Runs one frame so that the screen has started before the test uses it.
        host.Step();
        screen = built!;
        return host;
    }
}
