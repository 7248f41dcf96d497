using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>Each scene's physics world, kept on the scene and disposed by the loop when the scene unloads.</summary>
public static class ScenePhysics
{
    extension(Scene scene)
    {
        /// <summary>The scene's physics world, created on first use and disposed when the scene unloads.</summary>
        public PhysicsWorld physics => scene.Attached<PhysicsWorld>() ?? Create(scene);

        /// <summary>The scene's physics world if something has used it; null otherwise (nothing to step).</summary>
        internal PhysicsWorld? PhysicsIfCreated => scene.Attached<PhysicsWorld>();
    }

    /// <summary>Scene-switch step: disposes the unloaded scene's world, so its bodies and shapes are freed at once.</summary>
    internal static void Release(Scene scene)
    {
        if (scene.Attached<PhysicsWorld>() is not { } world) return;
        scene.Attach<PhysicsWorld>(null);
        world.Dispose();
    }

    private static PhysicsWorld Create(Scene scene)
    {
        var world = new PhysicsWorld(scene);
        scene.Attach(world);
        return world;
    }
}
