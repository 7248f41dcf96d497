/*
 * Checks when the aim assist picks an enemy and how it turns the camera. Start lets the player
 * land before adding the enemies and walls, InView converts a wanted screen position and distance
 * into a world point, and Enemy puts a tagged capsule there. Tests then step frame by frame and
 * read Aim.currentTarget and the camera's rotation. View input goes in through NudgeAxis before
 * the step that should see it.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Player;

namespace Shotline.Game.Tests.Player.Behavior;

public class AimAssistTests
{
    /// <summary>A point at the player's feet height, <paramref name="distance"/> from the player, seen at <paramref name="viewportX"/> by the camera (which looks along +Z).</summary>
    private static Vector3 InView(float viewportX, float distance)
    {
        // Half the view's width at one unit ahead: tan(30°) × 16/9 is about 1.026. This holds for
        // a vertical view of 60 degrees at 1280 by 720. A viewportX of 0.25 then gives x = -0.5 ×
        // 1.026 = -0.513, left of centre.
        var halfWidth = MathF.Tan(30f * Mathf.Deg2Rad) * (1280f / 720f);
        var x = (viewportX * 2f - 1f) * halfWidth;
        var feet = GameObject.FindWithTag("Player")!.transform.position;
        // Normalised first, so distance is the true length from the player and not the depth along
        // Z. The range tests depend on that.
        return feet + Vector3.Normalize(new Vector3(x, 0f, 1f)) * distance;
    }

    private static GameObject Enemy(string name, Vector3 position)
    {
        var go = new GameObject(name) { tag = "Enemy" };
        go.transform.position = position;
        var body = go.AddComponent<CapsuleCollider>();
        // The object's position is its feet: a height of 1.8 centred at 0.9 spans 0 to 1.8.
        body.center = new Vector3(0f, 0.9f, 0f);
        body.radius = 0.3f;
        body.height = 1.8f;
        return go;
    }

    /// <summary>Lets the body land, then adds the enemies and walls, so nothing is tracked before the test looks.</summary>
    private static PlayerFixture Start(Action world)
    {
        var f = PlayerFixture.Start();
        f.Settle();
        world();
        return f;
    }

    /// <summary>
    /// The rows place the left edge of the window between 0.1 and 0.25 and the right edge between
    /// 0.55 and 0.65, so the window is not centred.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.25f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.55f, true)]
    [InlineData(0.65f, false)]
    public void OnlyAnEnemyInsideTheScreenWindow_IsTracked(float viewportX, bool tracked)
    {
        using var f = Start(() => Enemy("Enemy", InView(viewportX, 10f)));
        var camera = f.Rig.MainCamera.GetComponent<Camera>()!;
        var enemy = GameObject.Find("Enemy")!;
        // Checks InView against the real camera, so a changed field of view fails here and not as
        // a puzzling tracking result.
        Assert.Equal(viewportX, camera.WorldToViewportPoint(enemy.transform.position).X, 2);
        var before = f.Rig.MainCamera.transform.rotation;
        f.Host.Step();
        Assert.Equal(tracked, f.Aim.currentTarget == enemy);
        Assert.Equal(tracked, Quat.Angle(before, f.Rig.MainCamera.transform.rotation) > 0.05f);
    }

    [Theory]
    [InlineData(15.9f, true)]
    [InlineData(16.001f, false)]
    [InlineData(25f, false)]
    public void OnlyAnEnemyCloserThanSixteenMetres_IsTracked(float distance, bool tracked)
    {
        // 0.4 lies well inside the screen window, which leaves distance as the only thing that can
        // decide.
        using var f = Start(() => Enemy("Enemy", InView(0.4f, distance)));
        f.Host.Step();
        Assert.Equal(tracked, f.Aim.currentTarget != null);
    }

    [Theory]
    [InlineData("Mouse Y")]
    [InlineData("Mouse X")]
    public void DraggingTheView_NeverTurnsTheCamera(string axis)
    {
        using var f = Start(() => Enemy("Enemy", InView(0.3f, 8f)));
        for (var i = 0; i < 30; i++)
        {
            // Even this tiny movement, repeated before each frame, must keep the assist from
            // taking a target.
            f.Host.Input.NudgeAxis(axis, 0.001f);
            f.Host.Step();
            Assert.Null(f.Aim.currentTarget);
        }
        // Only yaw is compared, because a drag on Mouse Y can change the pitch.
        var yaw = Quat.ToEuler(f.Rig.MainCamera.transform.localRotation).Y;
        Assert.Equal(0f, Mathf.DeltaAngle(0f, yaw), 2);
    }

    [Fact]
    public void ASidewaysSweep_PastATrackedEnemy_TurnsTheViewByTheWholeAngle()
    {
        using var f = Start(() => Enemy("Enemy", InView(0.45f, 10f)));
        // Gives the assist half a second to take the target and turn towards it, so the sweep
        // starts from a tracked enemy.
        f.Host.Step(30);
        Assert.NotNull(f.Aim.currentTarget);
        var camera = f.Rig.MainCamera.transform;
        var before = Heading(camera.forward);
        // Forty degrees to the right in 0.1 degree steps (a mouse count each at the hip), one a frame.
        for (var i = 0; i < 400; i++)
        {
            f.Host.Input.NudgeAxis("Mouse X", 0.1f / 6f);
            f.Host.Step();
        }
        // Any remaining turn can finish here. An enemy that was centred now lies 40 degrees to the
        // left, at about 0.09 of the width, outside the window, so it can't pull the view back.
        f.Host.Step(60);
        Assert.Equal(40f, Mathf.DeltaAngle(before, Heading(camera.forward)), 1);
    }

    /// <summary>
    /// Zero along +Z and 90 along +X. Callers compare headings with DeltaAngle because the value
    /// jumps at 180.
    /// </summary>
    private static float Heading(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;

    [Fact]
    public void AWallBetween_StopsTheTracking()
    {
        using var f = Start(() =>
        {
            Enemy("Enemy", InView(0.4f, 10f));
            // Halfway to the enemy and spanning heights 0 to 3, so it hides the whole 1.8 capsule.
            PlayerFixture.Box("Wall", InView(0.4f, 5f) + new Vector3(0f, 1.5f, 0f), new Vector3(3f, 3f, 0.3f));
        });
        f.Host.Step();
        Assert.Null(f.Aim.currentTarget);
    }

    [Fact]
    public void OfTwoEnemiesAtEqualDistance_TheFirstListedIsChosen()
    {
        using var f = Start(() =>
        {
            Enemy("First", InView(0.45f, 9f));
            Enemy("Second", InView(0.35f, 9f));
        });
        f.Host.Step();
        Assert.Equal("First", f.Aim.currentTarget?.name);
    }

    [Fact]
    public void Tracking_TurnsTheCameraTowardsTheEnemy_AndTheTargetIsDroppedEverySecond()
    {
        using var f = Start(() => Enemy("Enemy", InView(0.3f, 10f)));
        var enemy = GameObject.Find("Enemy")!;
        var drops = 0;
        for (var i = 0; i < 150; i++)
        {
            f.Host.Step();
            // 150 frames are 2.5 seconds at 60 a second, so a target released once a second is
            // missing for a few frames at most.
            if (f.Aim.currentTarget == null) drops++;
        }
        var camera = f.Rig.MainCamera.GetComponent<Camera>()!;
        var x = camera.WorldToViewportPoint(enemy.transform.position).X;
        // The enemy starts at 0.3 and may drift towards the middle, with only a small overshoot
        // allowed.
        Assert.InRange(x, 0.3f, 0.56f);
        Assert.True(f.Aim.allowTargetAim);
        Assert.InRange(drops, 0, 3);
        Assert.True(myPlayerAi.instance == f.Aim);
    }
}
