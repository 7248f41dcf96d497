/*
 * Checks the values that toggles, sliders, input fields and images hold after input, and which
 * changes their listeners hear about. Each interactive test builds a widget in the UiFixture.Start
 * callback, collects the reported values in a list and then drives the widget by pointer, keys,
 * object name or direct assignment. Comparing the whole list catches missing calls as well as
 * extra ones. The timed tests step the host, because tints and key repeat need frames to pass.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI.Behavior;

public class WidgetEventTests
{
    [Fact]
    public void Toggle_ReportsEachChange_ButNotSilentOrRepeatedSets()
    {
        var seen = new List<bool>();
        Toggle toggle = null!;
        using var host = UiFixture.Start(c =>
        {
            toggle = UiBuilder.Toggle(c.transform, "Music", UiAnchor.Center, Vector2.Zero, new Vector2(300, 48), "Music");
            toggle.onValueChanged.AddListener(seen.Add);
        });

        host.ClickOn(toggle);              // off -> on
        toggle.isOn = true;                // no change, no call
        // Turns the toggle off without a call, which makes the SetToggle below a real change
        // again. The two reports are therefore the click and that last set.
        toggle.SetIsOnWithoutNotify(false);
        host.Ui.SetToggle("Music", true);

        Assert.Equal([true, true], seen);
        Assert.True(toggle.graphic!.enabled);
        toggle.isOn = false;
        Assert.False(toggle.graphic.enabled);
    }

    /// <summary>
    /// Values outside the range go to the nearer end, NaN goes to the minimum, and a whole-number
    /// slider rounds 2.6 to 3.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 0.25f)]
    [InlineData(7f, false, 1f)]
    [InlineData(-3f, false, 0f)]
    [InlineData(float.NaN, false, 0f)]
    [InlineData(2.6f, true, 3f)]
    public void Slider_KeepsItsValueInRange(float input, bool whole, float expected)
    {
        Slider slider = null!;
        using var host = UiFixture.Start(c =>
        {
            slider = UiBuilder.Slider(c.transform, "Volume", UiAnchor.Center, Vector2.Zero, new Vector2(400, 40));
            slider.wholeNumbers = whole;
            // The default range ends at 1, so the rounded 3 would be clamped without a higher
            // maximum.
            if (whole) slider.maxValue = 10;
        });

        slider.value = input;

        Assert.Equal(expected, slider.value);
    }

    [Fact]
    public void Slider_FollowsThePointer_WhileDragged_AndMovesItsFill()
    {
        var seen = new List<float>();
        Slider slider = null!;
        using var host = UiFixture.Start(c =>
        {
            slider = UiBuilder.Slider(c.transform, "Volume", UiAnchor.Center, Vector2.Zero, new Vector2(400, 40), null, 0, 100, 50); // x 440..840
            slider.onValueChanged.AddListener(seen.Add);
        });

        // 540 is 100 units into the 400 wide track, a quarter of the way, which gives 25 on the 0
        // to 100 range.
        host.Input.MovePointer(540, 360);
        host.Input.PointerDown();
        host.Step();
        // The pointer also leaves the slider's height, 340 to 380, yet the drag goes on because
        // the press began on it. The value stops at 100.
        host.Input.MovePointer(2000, 300); // dragged far past the right end
        host.Step();
        host.Input.PointerUp();
        host.Step();

        Assert.Equal([25f, 100f], seen);
        // Fill and handle are moved through their anchors, as fractions of the track, so a full
        // slider puts both at 1.
        Assert.Equal(new Vector2(1, 1), slider.fillRect!.anchorMax);
        Assert.Equal(1f, slider.handleRect!.anchorMin.X);
    }

    [Fact]
    public void SetSlider_ReportsTheClampedValue_AndSilentSetsStaySilent()
    {
        var seen = new List<float>();
        Slider slider = null!;
        using var host = UiFixture.Start(c =>
        {
            slider = UiBuilder.Slider(c.transform, "Volume", UiAnchor.Center, Vector2.Zero, new Vector2(400, 40));
            slider.onValueChanged.AddListener(seen.Add);
        });

        // The listener gets the clamped 1, not the 1.5 asked for.
        host.Ui.SetSlider("Volume", 1.5f);
        slider.SetValueWithoutNotify(0.3f);
        // The silent set already left 0.3 in place, so this is no change and adds no call.
        host.Ui.SetSlider("Volume", 0.3f);

        Assert.Equal([1f], seen);
    }

    [Fact]
    public void InputField_StopsAtItsCharacterLimit()
    {
        var changes = new List<string>();
        var ends = new List<string>();
        InputField field = null!;
        using var host = UiFixture.Start(c =>
        {
            field = UiBuilder.InputField(c.transform, "NameField", UiAnchor.Center, Vector2.Zero, new Vector2(400, 56), "Your name", characterLimit: 5);
            field.onValueChanged.AddListener(changes.Add);
            field.onEndEdit.AddListener(ends.Add);
        });

        // Eight letters are cut to five, and the whole text counts as one change and one finished
        // edit.
        host.Ui.Type("NameField", "Sergeant");

        Assert.Equal("Serge", field.text);
        Assert.Equal("Serge", field.textComponent!.text);
        Assert.Equal(["Serge"], changes);
        Assert.Equal(["Serge"], ends);
        // Assigning the text from code is held to the same limit, so only the first five
        // characters stay.
        field.text = "Captain\nPrice";
        Assert.Equal("Capta", field.text);
    }

    [Fact]
    public void InputField_TakesTypedKeys_AfterAClick_UntilEnter()
    {
        var ends = new List<string>();
        InputField field = null!;
        using var host = UiFixture.Start(c =>
        {
            field = UiBuilder.InputField(c.transform, "NameField", UiAnchor.Center, Vector2.Zero, new Vector2(400, 56), "Your name", characterLimit: 8);
            field.onEndEdit.AddListener(ends.Add);
        });

        host.ClickOn(field);
        host.Input.Type("Ghostt");
        host.Step();
        // Removes the doubled "t", so the "!" that follows completes "Ghost!".
        host.TapKey(Key.Backspace);
        host.Input.Type("!");
        host.Step();
        Assert.False(field.placeholder!.enabled);
        host.TapKey(Key.Enter);
        // Enter has ended the edit, so these letters must not reach the field.
        host.Input.Type("zz");
        host.Step();

        Assert.Equal("Ghost!", field.text);
        Assert.Equal(["Ghost!"], ends);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void NonInteractableButton_ShowsTheDisabledLook_OnItsImageAndLabel()
    {
        Button button = null!;
        using var host = UiFixture.Start(c => button = UiBuilder.Button(c.transform, "Buy", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "BUY"));
        var image = (Image)button.targetGraphic!;
        var label = button.GetComponentInChildren<Text>()!;

        button.interactable = false;
        host.Step(12); // the look eases over a few frames of real time

        Assert.Equal(SelectionState.Disabled, button.currentState);
        // The disabled tint is multiplied with the image's own colour to give the drawn one, and
        // the label is drawn at half its own alpha.
        Assert.Equal(image.color * button.colors.disabledColor, image.drawColor);
        Assert.Equal(label.color.a * 0.5f, label.drawColor.a, 4);
    }

    [Fact]
    public void HeldBackspace_RepeatsAfterHalfASecond()
    {
        InputField field = null!;
        using var host = UiFixture.Start(c => field = UiBuilder.InputField(c.transform, "NameField", UiAnchor.Center, Vector2.Zero, new Vector2(400, 56), "Your name"));
        host.ClickOn(field);
        host.Input.Type("abcdefghijklmnopqrstuvwxyz");
        host.Step();

        // The press deletes one letter at once, so 25 of 26 remain after 0.4 seconds, with no
        // repeat yet.
        host.Input.HoldKey(Key.Backspace);
        host.StepSeconds(0.4f);
        Assert.Equal(25, field.text.Length);
        // The key is now held for 0.9 seconds, past the delay. The accepted 14 to 18 letters stand
        // for 7 to 11 repeats, which leaves room for frame timing.
        host.StepSeconds(0.5f);
        host.Input.ReleaseKey(Key.Backspace);
        host.Step();

        Assert.InRange(field.text.Length, 14, 18); // about ten repeats in the last half second
    }

    /// <summary>
    /// NaN needs its own care: comparisons with it are false, so a plain clamp would let it
    /// through, while here it has to become 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmount_IsClamped(float input, float expected)
    {
        var image = new GameObject("Bar").AddComponent<Image>();

        image.fillAmount = input;

        Assert.Equal(expected, image.fillAmount);
    }
}
