/*
 * Works out the motion from the seconds elapsed since the first Update, so nothing adds up from
 * frame to frame and a slow frame causes no drift. AdvertPictureBuilder fills the fields; empty
 * arrays and null checks let a partly filled component run.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Ads.Local;

namespace Shotline.Game.Content.Ads;

/// <summary>Moves an advert's picture in real time (it plays while the game is frozen): bands slide, bubbles rise, the star pulses, the title slides in.</summary>
public sealed class AdvertPicture : Behaviour
{
    public RectTransform[] Bands = [];
    public RectTransform[] Bubbles = [];
    public RectTransform? Star;
    public Text? Title, Tagline;
    public Image? Progress;

    /// <summary>
    /// NaN means not started: the first Update sets the zero point, so time spent before that frame
    /// is not counted.
    /// </summary>
    private float startedAt = float.NaN;

    protected override void Update()
    {
        if (float.IsNaN(startedAt)) startedAt = Time.realtimeSinceStartup;
        var t = Time.realtimeSinceStartup - startedAt;
        // x runs from -380, a band's own width, up to 1280 and then wraps; band 1 starts at 520 -
        // 380 = 140.
        for (var i = 0; i < Bands.Length; i++)
            Bands[i].anchoredPosition = new Vector2(Wrap(t * (90f + 40f * i) + i * 520f, 1660f) - 380f, 0f);
        for (var i = 0; i < Bubbles.Length; i++)
        {
            var rise = Wrap(t * (60f + 15f * i) + i * 137f, 860f) - 100f;
            Bubbles[i].anchoredPosition = new Vector2(90f + i * 170f + 30f * MathF.Sin(t * 1.3f + i), rise);
        }
        if (Star != null) Star.sizeDelta = new Vector2(160f, 160f) * (1f + 0.12f * MathF.Sin(t * 5f));
        // Cubic ease-out: x is -900 at 0 s, -112.5 at 0.3 s, and stays 0 from 0.6 s on.
        if (Title != null) Title.rectTransform.anchoredPosition = new Vector2(-900f * MathF.Pow(1f - Math.Min(1f, t / 0.6f), 3f), 10f);
        if (Tagline != null) Tagline.color = Tagline.color with { a = Math.Clamp((t - 0.5f) / 0.5f, 0f, 1f) };
        if (Progress != null && AdvertOverlay.open is { } overlay) Progress.fillAmount = overlay.Progress;
    }

    private static float Wrap(float value, float span) => value - span * MathF.Floor(value / span);
}
