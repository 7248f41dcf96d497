using Shotline.Engine.Core;
using Shotline.Game.Content.Services;
using Shotline.Game.Flow;

namespace Shotline.Game.Content.Flow;

/// <summary>The first scene: the title card, shown from the first frame, the run-long services and the loader that moves on to the start-up scene.</summary>
public static class LaunchScene
{
    public const string Name = FlowScenes.Launch;

    public static void Build(Scene scene)
    {
        var canvas = FlowScreens.Canvas("LaunchCanvas");
        FlowScreens.Title(canvas);
        FlowScreens.Hint(canvas, "SkipHint", "Press any key to continue");
        new GameObject("LoadLevel").AddComponent<LoadLevel>();
        StartUpServices.Build();
    }
}
