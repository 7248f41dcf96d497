using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using Shotline.Engine.Platform;
using Shotline.Engine.UI;
using Shotline.Game.Content.Player;
using Shotline.Game.Level;
using Shotline.Game.Player;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Player;

/// <summary>
/// A small level for the player's body: a 40 x 40 floor at height 0, the rig from <see cref="PlayerBuilder"/>
/// standing at the origin and already enabled, a bare level controller, and whatever else the test adds.
/// The level's failures are counted from its analytics events.
/// </summary>
internal sealed class PlayerFixture : IDisposable
{
    private readonly RecordingAnalytics analytics;

    private PlayerFixture(HeadlessHost host, PlayerRig rig, RecordingAnalytics analytics)
    {
        Host = host;
        Rig = rig;
        this.analytics = analytics;
    }

    /// <summary>The body is placed this far above its start and settles onto the ground.</summary>
    public const float DropHeight = 0.05f;

    public HeadlessHost Host { get; }
    public PlayerRig Rig { get; }
    /// <summary>How often the level controller failed the level.</summary>
    public int LevelFails => analytics.Count("Level_fail");

    public playercontroller Body => Rig.Player.GetComponent<playercontroller>()!;
    public playerrotate Yaw => Rig.Player.GetComponent<playerrotate>()!;
    public camerarotate Pitch => Rig.MainCamera.GetComponent<camerarotate>()!;
    public myPlayerAi Aim => Rig.Player.GetComponent<myPlayerAi>()!;
    public CharacterController Capsule => Rig.Player.GetComponent<CharacterController>()!;
    public Vector3 Position => Rig.Player.transform.position;

    /// <param name="world">Extra objects of the level (walls, ceilings, ladders, enemies).</param>
    /// <param name="start">Where the player's feet stand.</param>
    /// <param name="configure">Changes to the body's scene values before it is enabled.</param>
    /// <param name="frameTime">Real seconds per stepped frame.</param>
    public static PlayerFixture Start(Action? world = null, Vector3? start = null, Action<playercontroller>? configure = null,
        float frameTime = 1f / 60f)
    {
        PlayerRig? rig = null;
        var analytics = new RecordingAnalytics();
        var host = HeadlessHost.Start(services: new EngineServices { Analytics = analytics }, build: _ =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            // Thick, so a long fall cannot pass through it in one frame.
            Box("Floor", new Vector3(0f, -2f, 0f), new Vector3(40f, 4f, 40f));
            world?.Invoke();
            rig = PlayerBuilder.Build(Hud());
            rig.Player.transform.position = (start ?? Vector3.Zero) + new Vector3(0f, DropHeight, 0f);
            configure?.Invoke(rig.Player.GetComponent<playercontroller>()!);
            rig.Player.SetActive(true);
        }, frameTime: frameTime);
        return new PlayerFixture(host, rig!, analytics);
    }

    /// <summary>A static solid box.</summary>
    public static GameObject Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>Steps until the capsule stands on the ground (at most two seconds).</summary>
    public void Settle()
    {
        for (var i = 0; i < 120 && !Capsule.isGrounded; i++) Host.Step();
        Host.Step(2);
    }

    private static PlayerHudBindings Hud()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var text = Widget<Text>(canvas, "healthtext");
        var bar = Widget<Image>(canvas, "HealthBar");
        var overlay = Widget<Image>(canvas, "DamageColor");
        overlay.color = Color.clear;
        return new PlayerHudBindings(text, bar, overlay);
    }

    private static T Widget<T>(GameObject canvas, string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        return go.AddComponent<T>();
    }

    public void Dispose()
    {
        Host.Input.ReleaseAll();
        Host.Dispose();
    }
}
