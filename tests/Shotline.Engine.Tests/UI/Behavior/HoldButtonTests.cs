/*
 * Checks that a UI button with holdButton set works as a held game control. JumpControl puts one
 * such button at the screen centre, (640, 360); the tests press it with the pointer or by object
 * name, step some frames so the input is handled, and read the result from the static TouchInput.
 */
using System.Numerics;
using Shotline.Engine.Input;
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI.Behavior;

public class HoldButtonTests
{
    /// <summary>
    /// The object is named "JumpButton" but the control it holds is "Jump": host.Ui finds the
    /// button by the first name, and TouchInput answers to the second.
    /// </summary>
    private static Button JumpControl(Canvas c)
    {
        var button = UiBuilder.Button(c.transform, "JumpButton", UiAnchor.Center, Vector2.Zero, new Vector2(120, 120), "JUMP");
        button.holdButton = "Jump";
        return button;
    }

    [Fact]
    public void HoldButton_PressesItsName_WhileThePointerHoldsIt()
    {
        using var host = UiFixture.Start(c => JumpControl(c));

        host.Input.MovePointer(640, 360);
        host.Input.PointerDown();
        host.Step(2);
        Assert.True(TouchInput.GetButtonDown("Jump"));
        host.Step(10);
        Assert.True(TouchInput.GetButton("Jump"));

        host.Input.PointerUp();
        host.Step(2);
        Assert.False(TouchInput.GetButton("Jump"));
    }

    [Fact]
    public void HoldButton_LetsGo_WhenHiddenWhileHeld()
    {
        Button jump = null!;
        using var host = UiFixture.Start(c => jump = JumpControl(c));
        host.Input.MovePointer(640, 360);
        host.Input.PointerDown();
        host.Step(2);

        // The pointer is still down at this point, so hiding the button has to end the hold by
        // itself, without waiting for a release.
        jump.gameObject.SetActive(false);
        host.Step();

        Assert.False(TouchInput.GetButton("Jump"));
        host.Input.PointerUp();
        host.Step();
        jump.gameObject.SetActive(true);
        host.Step();
        Assert.False(TouchInput.GetButton("Jump")); // and no stray second release either
    }

    [Fact]
    public void HoldButton_AndAKeyboardBinding_OfTheSameName_CountSeparately()
    {
        using var host = UiFixture.Start(c => JumpControl(c));
        // Two separate holds now keep "Jump" on. Letting go of the button leaves the binding's
        // hold in place, so the control goes off only after both are released.
        host.Input.Hold("Jump");
        host.Ui.Hold("JumpButton");
        host.Step();

        host.Ui.Release("JumpButton");
        host.Step();
        Assert.True(TouchInput.GetButton("Jump"));

        host.Input.Release("Jump");
        host.Step();
        Assert.False(TouchInput.GetButton("Jump"));
    }

    [Fact]
    public void HoldButton_IsIgnored_WhileThePointerIsLockedForLooking()
    {
        using var host = UiFixture.Start(c => JumpControl(c));
        // The press below is the one that turns "Jump" on in the first test, so the lock is what
        // makes the difference.
        TouchInput.pointerLocked = true;

        host.Input.MovePointer(640, 360);
        host.Input.PointerDown();
        host.Step(2);

        Assert.False(TouchInput.GetButton("Jump"));
        Assert.False(UiSystem.isPointerOverUi);
    }
}
