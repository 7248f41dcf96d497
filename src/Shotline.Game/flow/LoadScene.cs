using System.Collections;
using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Flow;

/// <summary>Loads build position 1 behind a progress slider and a percentage, switching as soon as the load is done.</summary>
public sealed class LoadScene : Behaviour
{
    public GameObject? LoadingScreen;
    public Slider? ProgressbarSlider;
    public Text? progressText;

    /// <summary>Shows the loading screen and starts the load.</summary>
    public void StartLoading()
    {
        LoadingScreen?.SetActive(true);
        var load = SceneManager.LoadSceneAsync(FlowScenes.AlternativeLevelPosition);
        if (load != null) StartCoroutine(Follow(load));
    }

    private IEnumerator Follow(AsyncOperation load)
    {
        while (!load.isDone)
        {
            if (ProgressbarSlider != null) ProgressbarSlider.value = load.progress;
            if (progressText != null) progressText.text = ((int)(load.progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            yield return null;
        }
    }
}
