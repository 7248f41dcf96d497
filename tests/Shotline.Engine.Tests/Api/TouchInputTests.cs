/*
 * Checks the input state that TouchInput reports frame by frame. A test sets up held buttons,
 * axes, keys or devices through host.Input or TouchInput itself, then calls host.Step() so that
 * the frame's poll picks them up, and only then reads the result. Edges such as GetButtonDown
 * depend on what the previous frame held, so the number of steps between a change and an assertion
 * is part of each test.
 */
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;

namespace Shotline.Engine.Tests.Api;

public class TouchInputTests
{
    [Fact]
    public void ButtonEdges_LastOneFrameEach()
    {
        using var host = HeadlessHost.Start(_ => { });
        host.Input.Hold("Jump");
        host.Step();
        Assert.True(TouchInput.GetButtonDown("Jump"));
        Assert.True(TouchInput.GetButton("Jump"));
        host.Step();
        // Nothing was released, so the button is held in this frame and the last one: the down
        // edge is gone while GetButton stays true.
        Assert.False(TouchInput.GetButtonDown("Jump"));
        Assert.True(TouchInput.GetButton("Jump"));
        host.Input.Release("Jump");
        host.Step();
        Assert.True(TouchInput.GetButtonUp("Jump"));
        host.Step();
        Assert.False(TouchInput.GetButtonUp("Jump"));
    }

    [Fact]
    public void Axes_HoldUntilChanged_AndNudgesLastOneFrame()
    {
        using var host = HeadlessHost.Start(_ => { });
        host.Input.SetAxis("Vertical", 0.7f);
        host.Input.NudgeAxis("Mouse X", 12f);
        host.Step();
        Assert.Equal(0.7f, TouchInput.GetAxisRaw("Vertical"));
        Assert.Equal(12f, TouchInput.GetAxis("Mouse X"));
        host.Step();
        Assert.Equal(0.7f, TouchInput.GetAxis("Vertical"));
        // A nudge is spent by the frame that reads it, so the 12 falls back to 0, whereas the 0.7
        // given to SetAxis stays without being set again.
        Assert.Equal(0f, TouchInput.GetAxis("Mouse X"));
    }

    [Fact]
    public void HeldButton_ReadsAsAxisOne_AndUnknownNamesReadZero()
    {
        using var host = HeadlessHost.Start(_ => { });
        host.Input.Hold("Fire1");
        host.Step();
        Assert.Equal(1f, TouchInput.GetAxis("Fire1"));
        Assert.Equal(0f, TouchInput.GetAxis("NoSuchAxis"));
        Assert.False(TouchInput.GetButton("NoSuchButton"));
    }

    [Fact]
    public void Polling_WhileButtonsKeysAndOnScreenControlsAreHeld_AllocatesNothing()
    {
        using var host = HeadlessHost.Start(_ => { });
        host.Input.Hold("Fire1");
        host.Input.HoldKey(Key.Up);
        TouchInput.SetVirtualButton("Jump", true);
        // The first two polls fill this frame's and last frame's sets, which size their storage once.
        TouchInput.Poll();
        TouchInput.Poll();

        // The counter covers the current thread only, so tests running in parallel on other
        // threads cannot disturb the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) TouchInput.Poll();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(TouchInput.GetButton("Fire1") && TouchInput.GetButton("Jump") && TouchInput.GetKey(Key.Up));
        Assert.False(TouchInput.GetButtonDown("Fire1") || TouchInput.GetKeyDown(Key.Up));
    }

    [Fact]
    public void VirtualButtons_CountEachHolder()
    {
        using var host = HeadlessHost.Start(_ => { });
        TouchInput.SetVirtualButton("Fire1", true);
        TouchInput.SetVirtualButton("Fire1", true);
        TouchInput.SetVirtualButton("Fire1", false);
        // Two presses less one release leave one holder, so the button still reads as held; the
        // second release takes the count to zero.
        host.Step();
        Assert.True(TouchInput.GetButton("Fire1"));
        TouchInput.SetVirtualButton("Fire1", false);
        host.Step();
        Assert.False(TouchInput.GetButton("Fire1"));
    }

    [Fact]
    public void KeyPress_IsSeenForOneFrame()
    {
        using var host = HeadlessHost.Start(_ => { });
        host.Input.PressKey(Key.Escape);
        host.Step();
        Assert.True(TouchInput.GetKeyDown(Key.Escape));
        host.Step();
        Assert.False(TouchInput.GetKey(Key.Escape));
        // PressKey needs no matching release: the key is down in the first frame and gone in the
        // second, which is therefore the frame of its up edge.
        Assert.True(TouchInput.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void ADeviceRemovedDuringThePoll_IsAskedNoMoreFromTheNextFrame_AndTheOthersKeepTheirTurn()
    {
        using var host = HeadlessHost.Start(_ => { });
        var polls = new List<string>();
        // The device that removes itself is added first, so the removal happens while another
        // device is still waiting for its turn in the same poll.
        var leaving = new NamedDevice("leaving", polls, removeItselfOnPoll: true);
        TouchInput.AddDevice(leaving);
        TouchInput.AddDevice(new NamedDevice("staying", polls));

        host.Step();
        Assert.Equal(["leaving", "staying"], polls);
        // What the device added to the frame before it left still counts for that frame.
        Assert.True(TouchInput.GetButton("leaving"));
        polls.Clear();
        host.Step();
        Assert.Equal(["staying"], polls);
        Assert.False(TouchInput.GetButton("leaving"));
    }

    private sealed class NamedDevice(string name, List<string> polls, bool removeItselfOnPoll = false) : IInputDevice
    {
        public void Poll(InputFrame frame)
        {
            polls.Add(name);
            // The name serves both as the log entry and as the button, so one device's turn and
            // its effect can be checked together.
            frame.Buttons.Add(name);
            if (removeItselfOnPoll) TouchInput.RemoveDevice(this);
        }
    }
}
