using System.Collections;
using Shotline.Engine.Core;

namespace Shotline.Game.Flow;

/// <summary>The first scene's only step: 6 s of game time after the scene starts, load the start-up scene (at once, not in the background).</summary>
public sealed class LoadLevel : Behaviour
{
    /// <summary>Seconds of game time before the start-up scene loads.</summary>
    public const float WaitSeconds = 6f;

    /// <summary>The scene that comes next.</summary>
    public const string NextScene = FlowScenes.AdsInitialization;

    protected override void Start() => StartCoroutine(WaitThenLoad());

    private IEnumerator WaitThenLoad()
    {
        yield return SkippableWait.Seconds(WaitSeconds);
        SceneManager.LoadScene(NextScene);
    }
}
