using System.Globalization;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;
using Shotline.Game.Audio;

namespace Shotline.Game.Ads.Local;

/// <summary>
/// One advert on screen: a full-screen canvas above everything that survives a scene switch while it plays.
/// It counts real time (it runs while the game's time scale is 0, and freezes the game while it is up); watched
/// to its end it reports the reward and closes a moment later; the close button (X or Esc) ends it at once,
/// earning nothing before the end.
/// </summary>
public sealed class AdvertOverlay : Behaviour
{
    /// <summary>Real seconds the overlay stays up after the reward is earned.</summary>
    public const float LingerSeconds = 1.5f;

    /// <summary>The advert on screen, if any (one at a time).</summary>
    public static AdvertOverlay? open;

    /// <summary>The frame on which the last advert closed.</summary>
    public static int closedOnFrame = -1;

    /// <summary>True while an advert covers the screen.</summary>
    public static bool IsOpen => open != null && !open.destroyed;

    /// <summary>
    /// True while an advert covers the screen and on the frame it closed, so the Esc that closes an advert
    /// is not also taken by the menu or the level as "back" or "pause".
    /// </summary>
    public static bool HoldsEscape => IsOpen || closedOnFrame == Time.frameCount;

    /// <summary>True on the frame Esc is pressed as "back" or "pause": pressed, and not held by an advert.</summary>
    public static bool BackPressed => TouchInput.GetKeyDown(Key.Escape) && !HoldsEscape;

    public Text? Countdown;
    public AudioSource? Jingle;

    /// <summary>Real seconds the advert plays before its reward is earned.</summary>
    public float length = AdvertSettings.DefaultAdvertSeconds;

    /// <summary>How far the advert has played, 0 to 1.</summary>
    public float Progress => length > 0f ? Math.Clamp(played / length, 0f, 1f) : 1f;

    private float startedAt;
    private float played;
    private bool earned;
    private bool closed;
    private float savedTimeScale = 1f;
    private readonly List<AudioSource> hushed = [];
    private Action? onEarned;
    private Action<bool>? onClosed;

    /// <summary>Starts the advert. <paramref name="earnedReward"/> runs at its end; <paramref name="closedAfter"/> when it leaves, with whether the reward was earned.</summary>
    public void Play(float seconds, Action earnedReward, Action<bool> closedAfter)
    {
        length = seconds;
        startedAt = Time.realtimeSinceStartup;
        onEarned = earnedReward;
        onClosed = closedAfter;
        open = this;
        savedTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        HushTheGame();
        if (Jingle != null && AudioSettings.SoundOn) Jingle.Play();
        ShowCountdown();
    }

    /// <summary>The close button: ends the advert now.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        if (open == this) open = null;
        closedOnFrame = Time.frameCount;
        Jingle?.Stop();
        foreach (var source in hushed)
            if (source is { destroyed: false }) source.UnPause();
        hushed.Clear();
        // Gives the game its time back unless something else set the time scale while the advert was up.
        if (Time.timeScale == 0f) Time.timeScale = savedTimeScale;
        GameObject.Destroy(gameObject);
        Log.Info(earned ? "Advert closed after its reward." : "Advert closed before its end: no reward.");
        onClosed?.Invoke(earned);
    }

    protected override void Update()
    {
        if (closed) return;
        played = Time.realtimeSinceStartup - startedAt;
        if (!earned && played >= length)
        {
            earned = true;
            onEarned?.Invoke();
        }
        ShowCountdown();
        if (earned && played >= length + LingerSeconds) Close();
    }

    protected override void OnDestroy()
    {
        if (open == this) open = null;
    }

    // The game's sounds (music, a looping step) wait under the advert, as they would behind a phone's.
    private void HushTheGame()
    {
        foreach (var source in GameObject.FindObjectsOfType<AudioSource>())
        {
            if (source == Jingle || !source.isPlaying) continue;
            source.Pause();
            hushed.Add(source);
        }
    }

    private void ShowCountdown()
    {
        if (Countdown == null) return;
        Countdown.text = earned
            ? "Reward earned"
            : "Reward in " + Math.Max(1, (int)MathF.Ceiling(length - played)).ToString(CultureInfo.InvariantCulture);
    }
}
