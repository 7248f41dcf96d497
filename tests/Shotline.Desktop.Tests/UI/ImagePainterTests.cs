/*
 * Checks which images ImagePainter.PaintsNothing reports as drawing nothing, changing one property
 * of a fresh image, or its rectangle, per named case.
 */
using Shotline.Desktop.UI;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.UI;
using Image = Shotline.Engine.UI.Image;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.Tests.UI;

public class ImagePainterTests
{
    private static readonly Rect Window = new(0f, 0f, 1280f, 720f);

    [Theory]
    [InlineData("see-through", true)]
    [InlineData("faint", false)]
    [InlineData("no width", true)]
    [InlineData("filled to nothing", true)]
    [InlineData("filled a little", false)]
    [InlineData("plain", false)]
    public void PaintsNothing_OnlyForImagesThatLeaveEveryPixelAlone(string image, bool nothing)
    {
        using var host = HeadlessHost.Start(_ => { });
        var painted = new GameObject("Flash").AddComponent<Image>();
        var rect = Window;
        // "plain" matches no case, so the image keeps its defaults and the full window; a misspelt
        // name would silently test that same plain image.
        switch (image)
        {
            case "see-through": painted.color = new Color(0.8f, 0f, 0f, 0f); break;
            // An alpha of 0.01, like the fill of 0.01 below, sits just above zero, so treating
            // nearly nothing as nothing fails the test.
            case "faint": painted.color = new Color(0.8f, 0f, 0f, 0.01f); break;
            case "no width": rect = Window with { width = 0f }; break;
            case "filled to nothing": (painted.type, painted.fillAmount) = (ImageType.Filled, 0f); break;
            case "filled a little": (painted.type, painted.fillAmount) = (ImageType.Filled, 0.01f); break;
        }
        Assert.Equal(nothing, ImagePainter.PaintsNothing(painted, rect));
    }
}
