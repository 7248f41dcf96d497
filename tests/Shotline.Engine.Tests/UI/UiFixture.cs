using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI;

/// <summary>Starts a headless engine with one canvas built by the test, optionally at another window size.</summary>
internal static class UiFixture
{
    internal static HeadlessHost Start(Action<Canvas> build, Vector2? windowSize = null)
    {
        var host = HeadlessHost.Start(_ => build(UiBuilder.Canvas()));
        if (windowSize is { } size) TouchInput.AddDevice(new WindowSizeDevice(size));
        host.Step();
        return host;
    }

    /// <summary>Clicks at a window point and runs the two frames a click takes (down, then up).</summary>
    internal static void ClickAt(this HeadlessHost host, Vector2 windowPoint)
    {
        host.Input.Click(windowPoint.X, windowPoint.Y);
        host.Step(2);
    }

    /// <summary>Clicks the centre of an object's rectangle as the current window shows it.</summary>
    internal static void ClickOn(this HeadlessHost host, Component widget) =>
        host.ClickAt(RectTransform.Of(widget.gameObject).GetWindowRect(TouchInput.screenSize).center);

    /// <summary>Presses a key for one frame, then runs a frame with it up, so the next tap is a new press.</summary>
    internal static void TapKey(this HeadlessHost host, Key key)
    {
        host.Input.PressKey(key);
        host.Step(2);
    }

    private sealed class WindowSizeDevice(Vector2 size) : IInputDevice
    {
        public void Poll(InputFrame frame) => frame.ScreenSize = size;
    }
}
