using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Menus;

namespace Shotline.Game.Tests.Menu;

/// <summary>
/// A headless run of the menu scene on a store with the given values; "open" = 1 unless given, so the profile stays
/// closed, and a daily reward claimed just now, so its panel stays closed.
/// </summary>
public sealed class MenuRun : IDisposable
{
    private MenuRun(HeadlessHost host, Prefs store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }
    public Prefs Store { get; }

    public static MenuRun Start(params (string key, int value)[] values) => Start(null, values);

    public static MenuRun Start(EngineServices? services, params (string key, int value)[] values)
    {
        var store = Prefs.InMemory();
        store.SetInt("open", 1);
        // Today's daily reward is already claimed, so its panel does not cover the main panel.
        store.SetString("sysString", ClaimMoment.Format(DateTime.Now));
        foreach (var (key, value) in values) store.SetInt(key, value);
        return Start(store, services);
    }

    public static MenuRun Start(Prefs store, EngineServices? services = null)
    {
        var host = HeadlessHost.Start("MainMenu", store: store, services: services);
        host.Step();
        return new MenuRun(host, store);
    }

    /// <summary>Starts in an empty scene, runs <paramref name="before"/> (the level's last word), then switches to the menu.</summary>
    public static MenuRun EnterFromElsewhere(Prefs store, Action before)
    {
        var host = HeadlessHost.Start(_ => { }, store: store);
        host.Step();
        before();
        SceneManager.LoadScene("MainMenu");
        host.Step(2);
        return new MenuRun(host, store);
    }

    /// <summary>Whether the object of this name is shown (it and all its parents active); "Parent/Child" names a child of a shown object.</summary>
    public static bool Shown(string name)
    {
        var parts = name.Split('/', 2);
        var found = GameObject.Find(parts[0]);
        if (found == null || parts.Length == 1) return found != null;
        return found.transform.Find(parts[1]) is { } child && child.gameObject.activeInHierarchy;
    }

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

    public void Dispose() => Host.Dispose();
}
