using Shotline.Engine.Core;

namespace Shotline.Game.Flow;

/// <summary>Loads the second menu's level scene (build position 1) in the background.</summary>
public sealed class MainScene : Behaviour
{
    /// <summary>Requests build position 1.</summary>
    public void LoadScene() => SceneManager.LoadSceneAsync(FlowScenes.AlternativeLevelPosition);
}
