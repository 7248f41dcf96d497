using Shotline.Engine.Core;
using Shotline.Game.Settings;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// Keeps the settings rows showing the stored values every frame (F11 and F3 change settings outside the
/// menu, a rebinding ends in the desktop input), so what the page shows is what is in effect.
/// </summary>
public sealed class SettingsView : Behaviour
{
    private readonly List<Action> refreshers = [];

    /// <summary>Adds a row's refresh, run now and then every frame.</summary>
    public void Add(Action refresh)
    {
        refreshers.Add(refresh);
        refresh();
    }

    protected override void Update()
    {
        foreach (var refresh in refreshers) refresh();
    }

    // A key awaited when the panel goes (a scene switch) would hold every key back from the game.
    protected override void OnDisable() => KeyCapture.Cancel();
}
