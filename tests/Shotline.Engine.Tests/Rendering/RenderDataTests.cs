/*
 * Checks the data that rendering reads, without drawing anything: sky settings, the list of live
 * renderers, the static geometry version, line points and generated textures. Tests that need
 * objects or a scene start a HeadlessHost first, because RenderSettings and RenderWorld are static
 * and answer for the running scene. The texture tests work on pixels alone and need no host.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Rendering;

namespace Shotline.Engine.Tests.Rendering;

public class RenderDataTests
{
    [Fact]
    public void RenderSettings_ReadAndWriteTheActiveScenesSky()
    {
        using var host = HeadlessHost.Start(scene => scene.sky = new Sky { fogDensity = 0.05f });
        Assert.Equal(0.05f, RenderSettings.fogDensity);
        var night = new Sky { ambient = new Color(0.1f, 0.1f, 0.2f) };
        RenderSettings.skybox = night;
        // The setter must store the very object it is given, so later edits to that Sky reach the
        // scene.
        Assert.Same(night, SceneManager.GetActiveScene().sky);
        Assert.Equal(night.ambient, RenderSettings.ambientLight);
    }

    [Fact]
    public void Renderers_TakePartOnlyWhileEnabledAndActive()
    {
        using var host = HeadlessHost.Start(_ => { });
        var go = new GameObject("Box");
        var r = go.AddComponent<MeshRenderer>();
        Assert.Contains(r, RenderWorld.Renderers.Live());
        r.enabled = false;
        Assert.DoesNotContain(r, RenderWorld.Renderers.Live());
        // Enabled again first, so that only the inactive object can explain the renderer's absence
        // below.
        r.enabled = true;
        go.SetActive(false);
        Assert.DoesNotContain(r, RenderWorld.Renderers.Live());
    }

    [Fact]
    public void StaticVersion_ChangesOnlyWhenStaticGeometryDoes()
    {
        using var host = HeadlessHost.Start(_ => { });
        var before = RenderWorld.StaticVersion;
        // This renderer is not static, so neither adding it nor stepping may change the version.
        new GameObject("Prop").AddComponent<MeshRenderer>();
        host.Step(3);
        Assert.Equal(before, RenderWorld.StaticVersion);
        new GameObject("Wall").AddComponent<MeshRenderer>().isStatic = true;
        // Read without a step in between: marking the renderer static has to show in the version
        // at once.
        Assert.NotEqual(before, RenderWorld.StaticVersion);
        var after = RenderWorld.StaticVersion;
        host.Step(3);
        Assert.Equal(after, RenderWorld.StaticVersion);
    }

    [Fact]
    public void LineRenderer_KeepsItsPoints_AndRefusesOnesPastTheEnd()
    {
        using var host = HeadlessHost.Start(_ => { });
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector3.Zero, Vector3.UnitX });
        // Raising the count keeps the two points already set and makes index 2 valid; index 3 then
        // equals the count and is refused.
        line.positionCount = 3;
        line.SetPosition(2, Vector3.UnitY);
        Assert.Equal(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, line.GetWorldPositions());
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
    }

    [Fact]
    public void LocalLine_FollowsItsObject()
    {
        using var host = HeadlessHost.Start(_ => { });
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.transform.position = new Vector3(0f, 5f, 0f);
        line.SetPositions(new[] { Vector3.Zero, Vector3.UnitX });
        // The local point (1, 0, 0) plus the object's position (0, 5, 0) gives (1, 5, 0).
        Assert.Equal(new Vector3(1f, 5f, 0f), line.GetWorldPositions()[1]);
    }

    [Fact]
    public void Checker_AlternatesCells()
    {
        // Eight pixels split into 2 cells a side makes cells 4 pixels wide, so (4, 0) lies in the
        // next cell and (4, 4) in the diagonal one, which has the first colour again.
        var t = Texture2D.Checker(8, 2, Color.white, Color.black);
        Assert.Equal(Color.white, t.GetPixel(0, 0));
        Assert.Equal(Color.black, t.GetPixel(4, 0));
        Assert.Equal(Color.white, t.GetPixel(4, 4));
    }

    [Fact]
    public void Noise_IsRepeatableForASeed_AndStaysBetweenItsColours()
    {
        var a = Texture2D.Noise(32, 4f, Color.black, Color.white, seed: 5).GetPixels();
        var b = Texture2D.Noise(32, 4f, Color.black, Color.white, seed: 5).GetPixels();
        Assert.Equal(a, b);
        Assert.All(a, c => Assert.InRange(c.r, 0f, 1f));
        // A texture of one flat colour would pass both checks above, so this one demands real
        // variation among the 1024 pixels.
        Assert.True(a.Select(c => c.r).Distinct().Count() > 50, "noise has many shades");
    }

    [Fact]
    public void Texture_RefusesPixelsOfTheWrongCount()
    {
        // A 4 by 4 texture needs 16 pixels; this array is one short.
        Assert.Throws<ArgumentException>(() => new Texture2D(4, 4, new Color[15]));
    }
}
