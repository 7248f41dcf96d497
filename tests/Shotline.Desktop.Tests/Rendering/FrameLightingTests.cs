/*
 * Checks which lights FrameLighting selects for a draw and what it uses as the sun. Gather takes
 * in the live lights once for the frame; Pick then takes the bounds of one draw, returns the
 * number of point lights chosen and leaves their positions in PickedPositions, nearest first. The
 * positions belong to the latest Pick, so they are read before the next call.
 */
using System.Numerics;
using Shotline.Desktop.Rendering;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Rendering;

namespace Shotline.Desktop.Tests.Rendering;

public class FrameLightingTests
{
    private static Light PointLight(Vector3 at, float range)
    {
        var light = new GameObject("Lamp").AddComponent<Light>();
        light.transform.position = at;
        light.range = range;
        return light;
    }

    [Fact]
    public void Pick_TakesOnlyTheLightsThatReachTheDraw()
    {
        using var host = HeadlessHost.Start(_ => { });
        PointLight(new Vector3(0f, 0f, 0f), 5f);
        PointLight(new Vector3(20f, 0f, 0f), 5f);
        var lighting = new FrameLighting();
        lighting.Gather(new Sky(), RenderWorld.Lights.Live(), Vector3.Zero);
        // Along x the lamps light -5 to 5 and 15 to 25. This box spans 4.5 to 7.5 and meets the
        // first, the next spans 9 to 11 and falls in the gap, and the last spans -2 to 22 and
        // meets both.
        Assert.Equal(1, lighting.Pick(Box(new Vector3(6f, 0f, 0f), 3f)));
        Assert.Equal(Vector3.Zero, lighting.PickedPositions[0]);
        Assert.Equal(0, lighting.Pick(Box(new Vector3(10f, 0f, 0f), 2f)));
        Assert.Equal(2, lighting.Pick(Box(new Vector3(10f, 0f, 0f), 24f)));
    }

    [Fact]
    public void Pick_KeepsTheLightsNearestTheDraw_NotThoseNearestTheEye()
    {
        using var host = HeadlessHost.Start(_ => { });
        // All four lamps reach the box at 29, so distance decides: the lamp at 30 is 1 away and
        // the one at 20 is 9 away, while the lamp at the eye is 29 away.
        for (var x = 0; x <= 30; x += 10) PointLight(new Vector3(x, 0f, 0f), 40f);
        var lighting = new FrameLighting();
        lighting.Gather(new Sky(), RenderWorld.Lights.Live(), Vector3.Zero);
        Assert.Equal(ShaderSource.MaxPointLights, lighting.Pick(Box(new Vector3(29f, 0f, 0f), 1f)));
        Assert.Equal(new Vector3(30f, 0f, 0f), lighting.PickedPositions[0]);
        Assert.Equal(new Vector3(20f, 0f, 0f), lighting.PickedPositions[1]);
    }

    private static Bounds Box(Vector3 center, float size) => new(center, new Vector3(size));

    [Fact]
    public void DirectionalLight_TakesThePlaceOfTheSkysSun()
    {
        using var host = HeadlessHost.Start(_ => { });
        var moon = new GameObject("Moon").AddComponent<Light>();
        moon.type = LightType.Directional;
        moon.color = new Color(0.2f, 0.3f, 0.6f);
        moon.intensity = 0.5f;
        // A quarter turn about X swings the forward axis from +Z to straight down.
        moon.transform.rotation = Quat.Euler(90f, 0f, 0f);
        var lighting = new FrameLighting();
        lighting.Gather(new Sky(), RenderWorld.Lights.Live(), Vector3.Zero);
        // The sun's colour is the light's colour times its intensity, such as 0.6 × 0.5 = 0.3 for
        // blue.
        Assert.True(Vector3.Distance(new Vector3(0.1f, 0.15f, 0.3f), lighting.SunColor) < 1e-5f);
        Assert.True(lighting.SunDirection.Y < -0.99f, "the light shines straight down");
        // A directional light is not counted among the point lights, however large the box.
        Assert.Equal(0, lighting.Pick(Box(Vector3.Zero, 200f)));
    }
}
