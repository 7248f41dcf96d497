using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;

namespace Shotline.Game.Tests.Menu;

/// <summary>A headless run of the menu scene on a store with the given values; "open" = 1 unless given, so the profile stays closed.</summary>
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
        foreach (var (key, value) in values) store.SetInt(key, value);
        var host = HeadlessHost.Start("MainMenu", store: store, services: services);
        host.Step();
        return new MenuRun(host, store);
    }

    /// <summary>Whether the object of this name is shown (it and all its parents active).</summary>
    public static bool Shown(string name) => GameObject.Find(name) != null;

    public void Press(string name)
    {
        Host.Ui.Press(name);
        Host.Step();
    }

    public void Key(Key key)
    {
        Host.Input.PressKey(key);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
