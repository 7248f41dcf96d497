/*
 * Runs a classic scene on a HeadlessHost and gives the tests short ways to press, wait and look.
 * Start fills the store, starts the host and steps one frame, and the helpers then drive that
 * host. Dispose must be called, since it ends the host and resets the static time scale.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.AltMenu;

/// <summary>A headless run of the classic menu (or its level) on an in-memory store, with analytics recorded.</summary>
public sealed class ClassicRun : IDisposable
{
    private ClassicRun(HeadlessHost host, Prefs store, RecordingAnalytics analytics)
    {
        Host = host;
        Store = store;
        Analytics = analytics;
    }

    public HeadlessHost Host { get; }
    public Prefs Store { get; }
    public RecordingAnalytics Analytics { get; }

    public static ClassicRun Start(params (string key, int value)[] values) => Start("ClassicMenu", Prefs.InMemory(), values);

    public static ClassicRun Start(string scene, Prefs store, params (string key, int value)[] values) => Start(scene, store, null, values);

    /// <summary>As <see cref="Start(string, Prefs, (string key, int value)[])"/>, over <paramref name="services"/> (analytics recorded).</summary>
    public static ClassicRun Start(string scene, Prefs store, EngineServices? services, params (string key, int value)[] values)
    {
        // Written before the host starts, because the scene reads its keys as it comes up.
        foreach (var (key, value) in values) store.SetInt(key, value);
        var analytics = new RecordingAnalytics();
        // The recorder replaces the analytics of the given services too, so Analytics holds the
        // events whichever overload was used.
        var host = HeadlessHost.Start(scene, store: store, services: (services ?? new EngineServices()) with { Analytics = analytics });
        host.Step();
        return new ClassicRun(host, store, analytics);
    }

    public static string Active => SceneManager.GetActiveScene().name;

    /// <summary>
    /// Counts on Find passing over inactive objects, as hidden panels must read as not shown.
    /// </summary>
    public static bool Shown(string name) => GameObject.Find(name) != null;

    public void Press(string name)
    {
        Host.Ui.Press(name);
        Host.Step(2);
    }

    public void Key(Key key)
    {
        Host.Input.PressKey(key);
        Host.Step(2);
    }

    /// <summary>PLAY, then the 5 s of the loading picture: the gun shop is open.</summary>
    public void OpenShop()
    {
        Press("ClassicPlayButton");
        Host.StepSeconds(5.1f);
        Assert.True(Shown("ClassicGunShopPanel"));
    }

    public void StepUntil(Func<bool> done, int maxFrames)
    {
        // The condition is tested before each frame and once more after the loop, so it may run
        // many times and should change nothing. One that already holds costs no frame.
        for (var i = 0; i < maxFrames && !done(); i++) Host.Step();
        Assert.True(done(), $"Condition not met within {maxFrames} frames.");
    }

    public void Dispose()
    {
        Host.Dispose();
        // The time scale is static, so a test that froze the game would otherwise freeze the next
        // one.
        Time.timeScale = 1f;
    }
}
