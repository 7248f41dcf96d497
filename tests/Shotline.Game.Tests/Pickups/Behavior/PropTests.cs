/*
 * Checks that crates, barrels and lamps break once, at the right damage and in the right frame,
 * and that a flickering light stays in range. Each test starts a bare headless host, and small
 * helpers assemble a prop from an object, a collider and the component under test. Counted
 * supplies a template that stands in for debris or a blast, so its count tells how often a prop
 * broke. A hit lowers hit points at once but the break shows only after a later frame, so tests
 * step the host before asserting.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Engine.Store;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Pickups;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Pickups.Behavior;

public sealed class PropTests
{
    /// <summary>
    /// The rows rest on a starting value of 100: one hit of 50 leaves 50, 60 + 39.9 leaves 0.1 and
    /// the crate stands, while a total of exactly 100 breaks it. The last column is compared only
    /// for a crate that survives.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 50f }, false, 50f)]
    [InlineData(new float[] { 50f, 50f }, true, 0f)]
    [InlineData(new float[] { 100f }, true, 0f)]
    [InlineData(new float[] { 60f, 39.9f }, false, 0.1f)]
    public void ACrate_BreaksInTheFrameAfterItsHitPointsReachZero(float[] hits, bool breaks, float left)
    {
        using var host = Host();
        var debris = new Counted();
        var box = Crate(Vector3.Zero, debris.Template);
        host.Step();
        // SendMessage finds the method by its name at run time, so renaming Damage would not be
        // caught by the compiler here.
        foreach (var hit in hits) box.SendMessage("Damage", hit);
        Assert.False(box.gameObject.destroyed);
        host.Step();

        Assert.Equal(breaks, box.gameObject.destroyed);
        Assert.Equal(breaks ? 1 : 0, debris.Made);
        if (!breaks) Assert.Equal(left, box.hitpoints, 3);
    }

    [Fact]
    public void AShotAndABlastInOneFrame_BreakAPropOnce()
    {
        using var host = Host();
        var debris = new Counted();
        var blasts = new Counted();
        var barrel = Barrel(Vector3.Zero, debris.Template, blasts.Template);
        host.Step();
        barrel.SendMessage("Damage", 50f);
        barrel.SendMessage("Damage", 150f);
        host.Step(3);
        // The barrel has already broken, so this calls straight into a destroyed component. It
        // must not yield a second set of debris or a second blast.
        barrel.Damage(150f);
        host.Step(3);

        Assert.Equal(1, debris.Made);
        Assert.Equal(1, blasts.Made);
    }

    [Fact]
    public void APropStartingAtZero_BreaksInItsFirstFrame()
    {
        using var host = Host();
        var light = Lamp(Vector3.Zero, null);
        light.hitpoints = 0f;
        host.Step();

        Assert.True(light.gameObject.destroyed);
    }

    [Fact]
    public void BarrelsInARow_GoOffOneAfterAnother()
    {
        using var host = Host();
        // Only the first barrel is damaged by hand, so the others can go only through a
        // neighbour's blast, and the spacing of 4 units must stay within its reach. Debris is null
        // because only the timing matters.
        var barrels = Enumerable.Range(0, 8).Select(i => Barrel(new Vector3(i * 4f, 0.45f, 0f), null, ExplosiveEffects.Explosion)).ToList();
        host.Step();
        barrels[0].Damage(100f);
        // Holds the frame in which each barrel went. Zero means it still stands, which is why
        // frames are counted from 1.
        var goneAt = new int[barrels.Count];
        // The limit of 120 frames makes a chain that stops fail in the checks below and not loop
        // for ever.
        for (var frame = 1; frame <= 120 && barrels.Any(b => !b.gameObject.destroyed); frame++)
        {
            host.Step();
            for (var i = 0; i < barrels.Count; i++)
                if (goneAt[i] == 0 && barrels[i].gameObject.destroyed) goneAt[i] = frame;
        }

        Assert.All(goneAt, f => Assert.True(f > 0));
        // Strictly greater, so two neighbours going in the same frame also fail. The message lists
        // all the frames.
        for (var i = 1; i < goneAt.Length; i++) Assert.True(goneAt[i] > goneAt[i - 1], string.Join(",", goneAt));
    }

    [Fact]
    public void ABarrelPushesOnlyItsLayers_ACratePushesEverything()
    {
        using var host = Host();
        var pushedLayer = 9;
        var barrel = Barrel(Vector3.Zero, null, null);
        // A bit mask and not a layer number: layer 9 becomes 1 << 9 = 512, while Loose takes the
        // plain 9.
        barrel.layer = 1 << pushedLayer;
        barrel.power = 3000f;
        var onLayer = Loose(new Vector3(1.5f, 0f, 0f), pushedLayer);
        var offLayer = Loose(new Vector3(-1.5f, 0f, 0f), 0);
        // Twenty units from the barrel, so that neither blast disturbs the bodies placed around
        // the other.
        var crateBox = Crate(new Vector3(0f, 0f, 20f), null);
        crateBox.power = 3000f;
        var nearCrate = Loose(new Vector3(1.5f, 0f, 20f), 0);
        // Four units from the crate against 1.5 for nearCrate, which puts it beyond the push. Both
        // are on layer 0, the layer the barrel leaves alone.
        var outsideCrate = Loose(new Vector3(0f, 0f, 24f), 0);
        host.Step();
        barrel.Damage(100f);
        crateBox.Damage(100f);
        host.Step(2);

        Assert.True(Speed(onLayer) > 0f);
        Assert.Equal(0f, Speed(offLayer));
        Assert.True(Speed(nearCrate) > 0f);
        Assert.Equal(0f, Speed(outsideCrate));
    }

    [Fact]
    public void ALamp_TakesFiftyToBreak_AndItsLightGoesWithIt()
    {
        using var host = Host();
        var broken = new Counted();
        var lamp = Lamp(Vector3.Zero, broken.Template);
        host.Step();
        lamp.Damage(49f);
        host.Step();
        Assert.Single(Lights());

        // 49 + 1 = 50 is the exact breaking point, so the lamp must stand after the first hit and
        // go after this one.
        lamp.Damage(1f);
        host.Step(2);
        Assert.Empty(Lights());
        Assert.Equal(1, broken.Made);
    }

    [Fact]
    public void AFlickeringLight_StaysWithinItsRange()
    {
        using var host = Host();
        var go = new GameObject("Lamp");
        var light = go.AddComponent<Light>();
        go.AddComponent<Lightflicker>();
        var seen = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            host.Step();
            seen.Add(light.intensity);
        }

        Assert.All(seen, v => Assert.InRange(v, 0.5f, 2.5f));
        // Without this, a light stuck at one value inside the range would pass.
        Assert.True(seen.Max() - seen.Min() > 0.1f);
    }

    private static HeadlessHost Host() => HeadlessHost.Start(_ => { }, store: Prefs.InMemory());

    /// <summary>
    /// Skips objects already marked destroyed, in case the search still returns them. The query is
    /// lazy, so it runs when the assertion enumerates it.
    /// </summary>
    private static IEnumerable<Light> Lights() => GameObject.FindObjectsOfType<Light>().Where(l => !l.gameObject.destroyed);

    private static float Speed(GameObject go) => go.GetComponent<Rigidbody>()!.velocity.Length();

    private static GameObject Loose(Vector3 at, int layer)
    {
        var go = new GameObject("Loose") { layer = layer };
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.3f;
        // With gravity off only a blast can move the body, which lets tests expect a speed of
        // exactly zero.
        go.AddComponent<Rigidbody>().useGravity = false;
        return go;
    }

    private static crate Crate(Vector3 at, Template? debris)
    {
        var go = new GameObject("Crate");
        go.transform.position = at;
        go.AddComponent<BoxCollider>();
        var c = go.AddComponent<crate>();
        c.spawnobject = debris;
        return c;
    }

    private static explosive Barrel(Vector3 at, Template? debris, Template? blast)
    {
        var go = new GameObject("Barrel");
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.9f, 0.6f);
        var e = go.AddComponent<explosive>();
        e.spawnobject = debris;
        e.explosion = blast;
        return e;
    }

    private static breakablelight Lamp(Vector3 at, Template? broken)
    {
        var go = new GameObject("Lamp post");
        go.transform.position = at;
        go.AddComponent<BoxCollider>();
        // The light sits on a child, so it disappears only because destroying the post takes its
        // children along.
        new GameObject("Lamp light").transform.SetParent(go.transform, false);
        go.transform.GetChild(0).gameObject.AddComponent<Light>();
        var b = go.AddComponent<breakablelight>();
        b.brokenobject = broken;
        return b;
    }

    /// <summary>A template that counts the copies made of it.</summary>
    private sealed class Counted
    {
        public int Made;

        /// <summary>
        /// Each read makes a new Template, but all of them raise the same Made counter. It rises
        /// when the factory runs, not when the template is handed to a prop.
        /// </summary>
        public Template Template => new("Counted", () =>
        {
            Made++;
            return new GameObject("Made");
        });
    }
}
