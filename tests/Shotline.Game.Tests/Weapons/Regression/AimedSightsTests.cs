/*
 * Aims each gun in the roster and checks that none of its rendered parts lies over the centre of
 * the gun camera's view. Crosses tests every part's bounding box against the line of sight, and
 * the names of those it hits go into the failure message.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Weapons.Support;

namespace Shotline.Game.Tests.Weapons.Regression;

public sealed class AimedSightsTests
{
    public static TheoryData<int> Guns => new(Enumerable.Range(0, GunRoster.Count));

    [Theory, MemberData(nameof(Guns))]
    public void Aimed_NoPartOfTheGunHidesTheCentreOfTheView(int gun)
    {
        using var f = WeaponFixture.Start(gun);
        // Holding suits both kinds of gun: a blaster toggles once on the press, the others aim
        // while the button is down.
        f.Host.Input.Hold("Aim");
        f.Host.StepSeconds(2f);

        var eye = f.Player.Rig.GunCamera.transform;
        var inTheWay = f.Held.GetComponentsInChildren<MeshRenderer>()
            .Where(r => Crosses(r.bounds, eye.position, eye.forward))
            .Select(r => r.name)
            .ToList();
        Assert.True(inTheWay.Count == 0, $"{GunRoster.Guns[gun].Name}: {string.Join(", ", inTheWay)} over the centre");
    }

    /// <summary>Whether the line of sight from <paramref name="origin"/> passes through the box within 3 m.</summary>
    private static bool Crosses(Bounds box, Vector3 origin, Vector3 direction)
    {
        // near and far bound the stretch of the line still inside the box on the axes checked so
        // far.
        var near = 0f;
        var far = 3f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var (lo, hi) = (box.min[axis], box.max[axis]);
            // A line parallel to this pair of faces never crosses them, so it must already lie
            // between them; this also avoids dividing by almost zero.
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            // Min and Max sort the two crossings, which swap when the direction is negative. If
            // one axis allows 1 to 2 m and the next 2.5 to 4 m, near becomes 2.5, far stays 2, and
            // the line misses.
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far) return false;
        }
        return true;
    }
}
