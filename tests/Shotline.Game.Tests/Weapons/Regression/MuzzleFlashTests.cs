using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Weapons.Support;

namespace Shotline.Game.Tests.Weapons.Regression;

/// <summary>The flash at the muzzle is a small star in the gun camera that never covers the cross-hair, gone after its time.</summary>
public class MuzzleFlashTests
{
    /// <summary>Largest share of the screen height the flash may cover, hip or aimed.</summary>
    private const float MaxScreenShare = 0.08f;

    public static TheoryData<int, bool> GunsHipAndAimed()
    {
        var data = new TheoryData<int, bool>();
        for (var i = 0; i < GunRoster.Count; i++)
        {
            data.Add(i, false);
            data.Add(i, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(GunsHipAndAimed))]
    public void TheFlash_IsASmallStar_OffTheCrossHair_AndGoneAfterItsTime(int gun, bool aimed)
    {
        using var f = WeaponFixture.Start(gun, () => WeaponFixture.Wall(6f));
        if (aimed)
        {
            // Pump and bolt guns toggle aiming with a press; the others aim while it is held.
            if (GunRoster.Guns[gun].Family == GunFamily.Blaster) f.Host.Input.Tap("Aim");
            else f.Host.Input.Hold("Aim");
            f.Host.Step(40);
        }
        var flash = f.Held.muzzle!;
        f.Host.Input.Tap("Fire1");
        f.Host.Step();
        Assert.True(flash.activeInHierarchy);

        var camera = f.Player.Rig.GunCamera.GetComponent<Camera>()!;
        var (min, max) = ScreenBox(flash, camera);
        Assert.InRange(max.Y - min.Y, 0f, MaxScreenShare);
        Assert.InRange((max.X - min.X) * camera.aspect, 0f, MaxScreenShare);
        // The cross-hair sits at the centre of the view; the flash must not lie over it.
        var coversCentre = min.X < 0.5f && max.X > 0.5f && min.Y < 0.5f && max.Y > 0.5f;
        Assert.False(coversCentre, $"flash spans {min} .. {max} in the viewport");

        f.Host.Step((int)MathF.Ceiling(0.05f * 60f) + 1);
        Assert.False(flash.activeInHierarchy);
    }

    /// <summary>Viewport box (0..1 each way) of every drawn part of the flash, from the corners of its unit cubes.</summary>
    private static (Vector2 Min, Vector2 Max) ScreenBox(GameObject flash, Camera camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in flash.GetComponentsInChildren<MeshRenderer>())
        {
            var matrix = renderer.transform.localToWorldMatrix;
            for (var c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
                var p = camera.WorldToViewportPoint(Vector3.Transform(corner, matrix));
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return (min, max);
    }
}
