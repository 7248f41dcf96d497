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
        Assert.Equal(1, lighting.Pick(new Vector3(6f, 0f, 0f), 1.5f));
        Assert.Equal(Vector3.Zero, lighting.PickedPositions[0]);
        Assert.Equal(0, lighting.Pick(new Vector3(10f, 0f, 0f), 1f));
        Assert.Equal(2, lighting.Pick(new Vector3(10f, 0f, 0f), 12f));
    }

    [Fact]
    public void DirectionalLight_TakesThePlaceOfTheSkysSun()
    {
        using var host = HeadlessHost.Start(_ => { });
        var moon = new GameObject("Moon").AddComponent<Light>();
        moon.type = LightType.Directional;
        moon.color = new Color(0.2f, 0.3f, 0.6f);
        moon.intensity = 0.5f;
        moon.transform.rotation = Quat.Euler(90f, 0f, 0f);
        var lighting = new FrameLighting();
        lighting.Gather(new Sky(), RenderWorld.Lights.Live(), Vector3.Zero);
        Assert.True(Vector3.Distance(new Vector3(0.1f, 0.15f, 0.3f), lighting.SunColor) < 1e-5f);
        Assert.True(lighting.SunDirection.Y < -0.99f, "the light shines straight down");
        Assert.Equal(0, lighting.Pick(Vector3.Zero, 100f));
    }
}
