using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Level;

/// <summary>
/// The level's countdown: started with the level's time when the objective is confirmed, it counts down in
/// scaled time, shows "mm:ss" and a shrinking fill, fails the level once when it runs out and stops for good
/// when the level is complete.
/// </summary>
public sealed class TimerController : Behaviour
{
    public GameObject? TimerObject;
    public Text? TimerText;

    /// <summary>The running timer, published when its object is enabled.</summary>
    public static TimerController? instance;

    /// <summary>Remaining seconds. The scene's value is the fill's reference time.</summary>
    public float GameTime;
    public float minutes, seconds;
    public bool isStart;
    public bool timeOver;
    public GameObject? TimeImage;
    public float consumeTime;
    public float RecordTime;
    public bool checkRI;

    /// <summary>Remaining time as "mm:ss" (each part truncated, at least two digits): 125.7 s shows 02:05.</summary>
    public static string Format(float remainingSeconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)(remainingSeconds / 60f), (int)(remainingSeconds % 60f));

    private (int minutes, int seconds) lastShown = (int.MinValue, 0);

    protected override void OnEnable() => instance = this;

    protected override void Start()
    {
        checkRI = true;
        RecordTime = GameTime;
    }

    /// <summary>Starts (or restarts) the countdown with <paramref name="gameTime"/> seconds and shows the display.</summary>
    public void StartTimer(float gameTime)
    {
        GameTime = gameTime;
        isStart = true;
        TimerObject?.SetActive(true);
    }

    /// <summary>Adds <paramref name="time"/> seconds to the remaining time.</summary>
    public void AddTime(int time) => GameTime += time;

    /// <summary>Stops the countdown; the time-out is still reported at most once per scene.</summary>
    public void StopTimer()
    {
        isStart = false;
        timeOver = false;
    }

    /// <summary>Writes the display only when the minutes or seconds shown change, so a running clock allocates no text every frame.</summary>
    private void ShowTime()
    {
        if (TimerText == null) return;
        var shown = ((int)(GameTime / 60f), (int)(GameTime % 60f));
        if (shown == lastShown && TimerText.text.Length > 0) return;
        lastShown = shown;
        TimerText.text = Format(GameTime);
    }

    protected override void Update()
    {
        var level = GameManager.instance;
        if ((level != null && level.levelDone) || !isStart || timeOver) return;
        GameTime -= Time.deltaTime;
        seconds = GameTime % 60f;
        minutes = GameTime / 60f;
        consumeTime = RecordTime > 0f ? GameTime / RecordTime : 0f;
        ShowTime();
        var fill = TimeImage?.GetComponent<Image>();
        if (fill != null) fill.fillAmount = consumeTime;
        if (GameTime <= 0f && checkRI)
        {
            level?.LevelFail();
            checkRI = false;
            timeOver = true;
        }
    }
}
