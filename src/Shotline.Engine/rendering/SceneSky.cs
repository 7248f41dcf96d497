using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>Each scene's sky, kept on the scene; a scene that sets none has the default sky.</summary>
public static class SceneSky
{
    extension(Scene scene)
    {
        /// <summary>Sky, fog and ambient light the renderer uses for this scene. Never null.</summary>
        public Sky sky
        {
            get
            {
                if (scene.Attached<Sky>() is { } sky) return sky;
                sky = new Sky();
                scene.Attach(sky);
                return sky;
            }
            set => scene.Attach(value ?? throw new ArgumentNullException(nameof(value), "A scene always has a sky."));
        }
    }
}
