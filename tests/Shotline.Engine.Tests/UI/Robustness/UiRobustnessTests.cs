/*
 * Checks that the UI copes with awkward states: a disabled or inactive canvas, a widget destroyed
 * while pressed, extreme window sizes, objects with no canvas and a hidden input field. Each test
 * starts a headless host through UiFixture.Start, which builds a canvas, passes it to the callback
 * and runs one frame, so the widgets captured in locals exist once it returns. The tests then
 * queue input, step frames and compare counters or state.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI.Robustness;

public class UiRobustnessTests
{
    [Fact]
    public void DisabledCanvas_NeitherCatchesClicks_NorAnswersTheDriverWhenHidden()
    {
        var clicks = 0;
        Canvas canvas = null!;
        using var host = UiFixture.Start(c =>
        {
            canvas = c;
            UiBuilder.Button(c.transform, "Play", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "PLAY", onClick: () => clicks++);
        });

        canvas.enabled = false;
        // The point has to lie inside the centred button, or zero clicks would prove nothing about
        // the disabled canvas.
        host.ClickAt(new Vector2(640, 360));
        Assert.Equal(0, clicks);
        Assert.False(UiSystem.isPointerOverUi);

        // Disabling the component only stops pointer input here; deactivating the whole object is
        // what makes the driver's Press throw instead of reaching the button.
        canvas.gameObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => host.Ui.Press("Play"));
    }

    [Fact]
    public void WidgetRemovedWhilePressed_ReleasesItsHold_AndDoesNotClickLater()
    {
        var clicks = 0;
        Button button = null!;
        using var host = UiFixture.Start(c =>
        {
            button = UiBuilder.Button(c.transform, "Fire", UiAnchor.Center, Vector2.Zero, new Vector2(200, 200), "FIRE", onClick: () => clicks++);
            button.holdButton = "Fire1";
        });
        host.Input.MovePointer(640, 360);
        host.Input.PointerDown();
        // No PointerUp has been queued, so the press is still held when the button is destroyed
        // below.
        host.Step(2);
        Assert.True(TouchInput.GetButton("Fire1"));

        GameObject.Destroy(button.gameObject);
        // Runs a frame with the button gone and the pointer still down, so the release that
        // follows has no widget left to click.
        host.Step();
        host.Input.PointerUp();
        host.Step(2);

        Assert.False(TouchInput.GetButton("Fire1"));
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(10000f, 50f)]
    public void OddWindowSizes_GiveFiniteLayouts(float w, float h)
    {
        RectTransform box = null!;
        using var host = UiFixture.Start(c =>
        {
            box = UiBuilder.Node(c.transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(100, 100));
            box.Stretch(24f);
        }, new Vector2(w, h));

        var r = box.GetWindowRect(new Vector2(w, h));

        // IsFinite rejects NaN and both infinities, which a division by a zero width or height
        // could produce. A negative size would still pass.
        Assert.True(float.IsFinite(r.x) && float.IsFinite(r.y) && float.IsFinite(r.width) && float.IsFinite(r.height));
    }

    [Fact]
    public void ObjectsOutsideAnyCanvas_AreNotDrawnOrClicked()
    {
        var clicks = 0;
        using var host = UiFixture.Start(_ =>
        {
            var loose = new GameObject("Loose");
            loose.AddComponent<Image>();
            loose.AddComponent<Button>().onClick.AddListener(() => clicks++);
        });
        var nodes = new List<UiNode>();

        UiTree.Collect(nodes);
        host.ClickAt(new Vector2(640, 360));

        // The loose object has an Image and a Button but no canvas above it, so it must be missing
        // from the collected nodes as well as from clicking.
        Assert.DoesNotContain(nodes, n => n.rectTransform.name == "Loose");
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TypingIntoAHiddenField_IsRefused()
    {
        InputField field = null!;
        using var host = UiFixture.Start(c => field = UiBuilder.InputField(c.transform, "Name", UiAnchor.Center, Vector2.Zero, new Vector2(300, 50), "Name"));
        field.gameObject.SetActive(false);

        var error = Assert.Throws<InvalidOperationException>(() => host.Ui.Type("Name", "abc"));

        Assert.Contains("hidden", error.Message);
        // The refusal has to come before any text is written, so the field is still empty after
        // the exception.
        Assert.Equal("", field.text);
    }
}
