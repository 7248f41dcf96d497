using System.Collections;
using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Flow;

/// <summary>
/// A first screen with a fill bar, the alternative to the splash: the privacy notice while nothing has been
/// accepted, then 1 s of game time, a fill run of 100 frames and 0.3 s more before "MainMenu" loads. Any stored
/// "PrivacyChecked" other than 0 counts as accepted, so no stored value can leave the screen waiting for ever.
/// </summary>
public sealed class LoadingNew : Behaviour
{
    /// <summary>Seconds of game time between the notice being settled and the fill run.</summary>
    public const float DelaySeconds = 1f;

    /// <summary>Frames in one fill run; each adds <see cref="StepFill"/>.</summary>
    public const int Steps = 100;

    /// <summary>Fill added per frame.</summary>
    public const float StepFill = 0.01f;

    /// <summary>Above this fill the text already reads "100%".</summary>
    public const float FullFrom = 0.97f;

    /// <summary>Seconds of game time between the last step and the switch.</summary>
    public const float AfterRunSeconds = 0.3f;

    /// <summary>The screen of the running scene, published when it wakes.</summary>
    public static LoadingNew? instance;

    public Image? imgLoading;
    public float fillMount;
    public Text? txtLoading;
    public GameObject? privacyPanel;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (Prefs.Current.GetInt(SaveKeys.PrivacyChecked, 0) == 0)
        {
            privacyPanel?.SetActive(true);
            return;
        }
        privacyPanel?.SetActive(false);
        StartCoroutine(DelayThenFill());
    }

    /// <summary>The notice's accept button.</summary>
    public void privacyOk()
    {
        Prefs.Current.SetInt(SaveKeys.PrivacyChecked, 1);
        privacyPanel?.SetActive(false);
        StartCoroutine(DelayThenFill());
    }

    /// <summary>Starts the fill run at once.</summary>
    public void myCo() => StartCoroutine(FillRun());

    /// <summary>The text shown for a fill value.</summary>
    public static string Percent(float fill) =>
        fill > FullFrom ? "100%" : ((int)(fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private IEnumerator DelayThenFill()
    {
        yield return new WaitForSeconds(DelaySeconds);
        fillMount = 0f;
        yield return FillRun();
    }

    private IEnumerator FillRun()
    {
        for (var i = 0; i < Steps; i++)
        {
            fillMount += StepFill;
            if (imgLoading != null) imgLoading.fillAmount = fillMount;
            if (txtLoading != null) txtLoading.text = Percent(fillMount);
            yield return null;
        }
        yield return new WaitForSeconds(AfterRunSeconds);
        SceneManager.LoadScene(FlowScenes.MainMenu);
    }
}
