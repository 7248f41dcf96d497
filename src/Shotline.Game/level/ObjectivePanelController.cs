using System.Collections;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Audio;

namespace Shotline.Game.Level;

/// <summary>
/// Types a message into the objective panel one character per frame, then freezes the game and offers the
/// confirm button; confirming unfreezes it with a confirmation sound. Starting play itself is the level
/// controller's <see cref="GameManager.objectiveok"/>, bound to the same button.
/// </summary>
public sealed class ObjectivePanelController : Behaviour
{
    public GameObject? ObjectivePanel;
    public GameObject? OkBtn;
    public Text? ObjText;
    public AudioClip? inPositionClip;
    public AudioSource? thisSource;

    /// <summary>The panel controller of the running scene, published when its object is enabled.</summary>
    public static ObjectivePanelController? instance;

    /// <summary>The message is typed and the game is frozen until the player presses the confirm button.</summary>
    public bool waitingForConfirm => OkBtn != null && OkBtn.activeInHierarchy;

    protected override void OnEnable() => instance = this;

    /// <summary>Shows the panel and types <paramref name="Message"/>; an empty message offers the button at once.</summary>
    public void ShowObjectivePanel(string Message)
    {
        ObjectivePanel?.SetActive(true);
        StartCoroutine(TypeMessage(Message));
    }

    /// <summary>The confirm button: unfreeze, play the confirmation (while sound is on) and hide the panel.</summary>
    public void OK()
    {
        Time.timeScale = 1f;
        if (AudioSettings.SoundOn && inPositionClip != null) thisSource?.PlayOneShot(inPositionClip);
        OkBtn?.SetActive(false);
        ObjectivePanel?.SetActive(false);
    }

    private IEnumerator TypeMessage(string message)
    {
        if (ObjText != null) ObjText.text = "";
        foreach (var letter in message)
        {
            if (ObjText != null) ObjText.text += letter;
            yield return null;
        }
        OkBtn?.SetActive(true);
        Time.timeScale = 0f;
    }
}
