/*
 * Checks that KeyMap.Refresh translates the stored key bindings into raylib keys and buttons,
 * follows a rebinding, and allocates nothing while the bindings stay the same.
 */
using Raylib_cs;
using Shotline.Desktop.Input;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.Settings;

namespace Shotline.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void RefreshingUnchangedBindings_EveryFrame_AllocatesNothing()
    {
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());
        var map = new KeyMap();
        // The first call may fill the map and allocate, so it runs before the measurement starts.
        map.Refresh();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++) map.Refresh();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ARebinding_IsFollowedAtTheNextRefresh()
    {
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());
        var map = new KeyMap();
        map.Refresh();
        Assert.Equal(MouseButton.Left, map["Fire"].Mouse);

        // Null from TryBind means the binding was accepted, as the asserts after the refresh
        // confirm.
        Assert.Null(KeyBindings.TryBind("Fire", "MouseMiddle"));
        Assert.Null(KeyBindings.TryBind("Jump", "J"));
        map.Refresh();

        Assert.Equal(MouseButton.Middle, map["Fire"].Mouse);
        // A binding to a key leaves the mouse part null.
        Assert.Equal(new BoundInput(KeyboardKey.J, null), map["Jump"]);
    }
}
