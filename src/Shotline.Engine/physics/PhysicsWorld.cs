using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>The physics of one scene. Placeholder until the physics layer lands.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    internal Scene Scene { get; }

    /// <summary>One fixed step of <paramref name="dt"/> scaled seconds.</summary>
    internal void Step(float dt) { }

    /// <summary>Delivers the trigger and collision notices gathered by the last step.</summary>
    internal void DispatchNotices() { }

    public void Dispose() { }
}
