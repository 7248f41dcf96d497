/*
 * Checks where widgets made by UiBuilder land on a 1280 by 720 screen, and what area and parts
 * they have. Each placement row names an anchor, an offset and the expected rectangle; the test
 * turns the name into a UiAnchor, builds a button in the UiFixture.Start callback and compares its
 * screen rectangle. Offsets count y upwards, while screen rectangles count it downwards from the
 * top.
 */
using System.Numerics;
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI.Api;

public class UiBuilderTests
{
    /// <summary>
    /// For "bottom right", the offset (-24, 24) puts the right edge at 1256 and the left at 1156,
    /// with the top at 720 - 24 - 50 = 646.
    /// </summary>
    public static TheoryData<string, Vector2, Rect> Placements => new()
    {
        { "top left", new Vector2(24, -24), new Rect(24, 24, 100, 50) },
        { "top right", new Vector2(-24, -24), new Rect(1280 - 124, 24, 100, 50) },
        { "bottom left", new Vector2(24, 24), new Rect(24, 720 - 74, 100, 50) },
        { "bottom right", new Vector2(-24, 24), new Rect(1280 - 124, 720 - 74, 100, 50) },
        { "centre", new Vector2(10, 20), new Rect(640 - 50 + 10, 360 - 25 - 20, 100, 50) },
        { "top centre", new Vector2(0, -16), new Rect(640 - 50, 16, 100, 50) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Widgets_SitAtTheirAnchor_MovedByPositionWithYUp(string anchor, Vector2 position, Rect expected)
    {
        // "centre" relies on the fallback arm, and so would a misspelt name in a new row.
        var point = anchor switch
        {
            "top left" => UiAnchor.TopLeft,
            "top right" => UiAnchor.TopRight,
            "bottom left" => UiAnchor.BottomLeft,
            "bottom right" => UiAnchor.BottomRight,
            "top centre" => UiAnchor.TopCenter,
            _ => UiAnchor.Center,
        };
        Button button = null!;
        using var host = UiFixture.Start(c => button = UiBuilder.Button(c.transform, "B", point, position, new Vector2(100, 50), "B"));

        Assert.Equal(expected, button.rectTransform.GetScreenRect());
    }

    [Fact]
    public void ToggleLabel_IsPartOfItsClickArea_AndSliderWithoutHandle_IsAProgressBar()
    {
        Toggle toggle = null!;
        Slider bar = null!;
        using var host = UiFixture.Start(c =>
        {
            toggle = UiBuilder.Toggle(c.transform, "Music", UiAnchor.Center, new Vector2(0, 100), new Vector2(300, 48), "Music");
            bar = UiBuilder.Slider(c.transform, "Loading", UiAnchor.Center, new Vector2(0, -100), new Vector2(400, 18),
                new SliderLook(BoxLook.Plain, BoxLook.Plain, null, 1f), value: 0.25f);
        });

        // This is (760, 260), right of the toggle's middle but inside its width of 490 to 790.
        host.ClickAt(new Vector2(640 + 120, 360 - 100));

        Assert.True(toggle.isOn);
        Assert.Null(bar.transform.Find("Handle"));
        // A value of 0.25 fills a quarter of the 400 wide bar.
        Assert.Equal(100f, bar.fillRect!.GetScreenRect().width, 3);
    }
}
