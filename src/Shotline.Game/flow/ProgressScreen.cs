using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Flow;

/// <summary>
/// A progress screen that loads a scene behind a bar: the bar follows the load, and once it first reaches
/// 95 % the tap-to-continue prompt appears and the new scene switches in after a fixed wait of game time,
/// never earlier, even when the load itself was instant. The prompt has no action of its own.
/// </summary>
public abstract class ProgressScreen : Behaviour
{
    /// <summary>Share of the bar from which the prompt shows and the final wait starts.</summary>
    public const float ContinueThreshold = 0.95f;

    /// <summary>Load progress the engine reports while the switch is held; the bar shows it as full.</summary>
    public const float HeldProgress = 0.9f;

    public GameObject? LoadingImage;
    public GameObject? TabToContinueBtn;
    public Slider? LoadingSlider;

    /// <summary>The pending scene load, held back until the wait ends.</summary>
    public AsyncOperation? operations;

    /// <summary>Seconds of game time between the bar reaching 95 % and the switch.</summary>
    public abstract float ContinueDelay { get; }

    protected override void Start()
    {
        Publish();
        TabToContinueBtn?.SetActive(false);
    }

    /// <summary>Sets the class-wide slot of the concrete screen.</summary>
    protected abstract void Publish();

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
            var x = Mathf.Clamp01(load.progress / HeldProgress);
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
