/*
 * Checks key binding at three levels: KeyBindings itself, KeyCapture, which waits for a key on
 * behalf of one action, and the controls page that shows both. The bindings live in the prefs of
 * the running host, so even tests without a scene start one, with fresh in-memory prefs that leave
 * every action on its default key.
 */
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Settings;
using Shotline.Game.Tests.Menu;

namespace Shotline.Game.Tests.Settings;

public class KeyBindingTests
{
    /// <summary>
    /// The first three rows offer a key that another action holds, the last two a key that no
    /// action may take. The refusal spells names out in capitals, so "MouseLeft" appears as "MOUSE
    /// LEFT".
    /// </summary>
    [Theory]
    [InlineData("Jump", "W", "W IS ALREADY BOUND TO FORWARD")]
    [InlineData("Forward", "MouseLeft", "MOUSE LEFT IS ALREADY BOUND TO FIRE")]
    [InlineData("Reload", "LeftShift", "LEFT SHIFT IS ALREADY BOUND TO RUN")]
    [InlineData("Jump", "Escape", "ESCAPE CANNOT BE BOUND")]
    [InlineData("Melee", "One", "ONE CANNOT BE BOUND")]
    public void AKeyTaken_IsRefusedWithItsReason_AndNothingChanges(string action, string binding, string refusal)
    {
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());
        // ToArray takes the snapshot now; a lazy query would run only at the comparison and check
        // the new state against itself.
        var before = KeyBindings.Actions.Select(a => KeyBindings.Get(a.action)).ToArray();
        KeyCapture.Begin(action);
        Assert.False(KeyCapture.Offer(binding));
        Assert.Equal(refusal, KeyCapture.Status);
        // A refusal also ends the wait, so another try needs a new Begin.
        Assert.Null(KeyCapture.Waiting);
        Assert.Equal(before, KeyBindings.Actions.Select(a => KeyBindings.Get(a.action)));
    }

    [Fact]
    public void ReadingEveryBinding_AsTheDesktopDoesEachFrame_AllocatesNothing()
    {
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());
        // Puts a changed binding among those read, so that the measurement does not cover defaults
        // alone.
        KeyBindings.TryBind("Jump", "MouseMiddle");
        void ReadAll()
        {
            foreach (var (action, _, _) in KeyBindings.Actions) KeyBindings.Get(action);
        }
        // One pass outside the measurement takes the one-time costs, such as compiling the
        // methods.
        ReadAll();

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++) ReadAll();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AFreeKey_IsBound_AndTheActionsOldKeyIsFreeAgain()
    {
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());
        // TryBind returns null on success and the reason for a refusal otherwise.
        Assert.Null(KeyBindings.TryBind("Jump", "MouseMiddle"));
        Assert.Equal("MouseMiddle", KeyBindings.Get("Jump"));
        // Space is Jump's default key and can be taken only because Jump has just moved to the
        // middle mouse button.
        Assert.Null(KeyBindings.TryBind("Crouch", "Space"));
        Assert.Equal("Space", KeyBindings.Get("Crouch"));
        // Its own key again is no clash.
        Assert.Null(KeyBindings.TryBind("Crouch", "Space"));
    }

    [Fact]
    public void ResetToDefaults_PutsEveryActionBack()
    {
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());
        Assert.Null(KeyBindings.TryBind("Forward", "I"));
        // Fire has to leave the left mouse button before Aim can take it on the next line.
        Assert.Null(KeyBindings.TryBind("Fire", "F"));
        Assert.Null(KeyBindings.TryBind("Aim", "MouseLeft"));
        // Aim now sits on Fire's default key, so the reset must restore both without tripping over
        // the clash check.
        KeyBindings.ResetToDefaults();
        Assert.All(KeyBindings.Actions, a => Assert.Equal(a.binding, KeyBindings.Get(a.action)));
    }

    [Fact]
    public void ControlsPage_WaitsForAKey_EscCancelsWithoutClosingThePanel_AndTheNewKeyShows()
    {
        using var run = MenuRun.Start();
        run.Press("SettingsButton");
        run.Press("SettingsTab1");
        run.Press("BindingJump");
        Assert.Equal("Jump", KeyCapture.Waiting);
        Assert.Equal("...", Label("BindingJump"));

        run.Key(Key.Escape);
        Assert.Null(KeyCapture.Waiting);
        Assert.True(MenuRun.Shown("SettingsPanel"));
        Assert.Equal("SPACE", Label("BindingJump"));

        run.Press("BindingJump");
        // The key is offered to the capture directly, not through the input; the step afterwards
        // lets the label catch up.
        KeyCapture.Offer("J");
        run.Host.Step();
        Assert.Equal("J", Label("BindingJump"));
        // The store key is "desktop.key." followed by the action's name.
        Assert.Equal("J", run.Store.GetString("desktop.key.Jump"));

        run.Press("ResetKeysButton");
        Assert.Equal("SPACE", Label("BindingJump"));
        Assert.True(MenuRun.Shown("SettingsPanel"));
    }

    private static string Label(string button) =>
        Engine.Core.GameObject.Find(button)!.transform.Find("Label")!.GetComponent<Text>()!.text;
}
