using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Flow;

/// <summary>
/// The progress screen that loads a scene behind a bar: the bar follows the load, and once it first reaches
/// 95 % the tap-to-continue prompt appears and the new scene switches in after a fixed wait of game time.
/// </summary>
public sealed class LoadingLevelController : Behaviour
{
    /// <summary>Share of the bar from which the prompt shows and the final wait starts.</summary>
    public const float ContinueThreshold = 0.95f;

    public GameObject? LoadingImage;
    public GameObject? TabToContinueBtn;
    public Slider? LoadingSlider;

    /// <summary>The progress screen of the running scene, published in its start step.</summary>
    public static LoadingLevelController? instance;

    /// <summary>The pending scene load, held back until the wait ends.</summary>
    public AsyncOperation? operations;

    /// <summary>Scaled seconds between the bar reaching 95 % and the switch.</summary>
    public const float ContinueDelay = 3f;

    protected override void Start()
    {
        instance = this;
        TabToContinueBtn?.SetActive(false);
    }

    /// <summary>Loads the scene <paramref name="name"/> behind the progress screen.</summary>
    public void LoadLevel(string name)
    {
        LoadingImage?.SetActive(true);
        operations = SceneManager.LoadSceneAsync(name);
        if (operations == null) return;
        operations.allowSceneActivation = false;
        StartCoroutine(FollowLoad(operations));
    }

    private IEnumerator FollowLoad(AsyncOperation load)
    {
        var waiting = false;
        while (!load.isDone)
        {
            var x = Mathf.Clamp01(load.progress / 0.9f);
            if (LoadingSlider != null) LoadingSlider.value = x;
            if (x >= ContinueThreshold && !waiting)
            {
                waiting = true;
                TabToContinueBtn?.SetActive(true);
                StartCoroutine(ActivateAfterWait(load));
            }
            yield return null;
        }
    }

    private IEnumerator ActivateAfterWait(AsyncOperation load)
    {
        yield return new WaitForSeconds(ContinueDelay);
        load.allowSceneActivation = true;
    }
}
