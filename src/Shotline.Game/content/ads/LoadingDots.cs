using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Content.Ads;

/// <summary>Turns a ring of dots (one bright, the rest fading behind it) and runs the caption's dots, in real time.</summary>
public sealed class LoadingDots : Behaviour
{
    private const float Turn = 1.2f;

    /// <summary>The caption's three states, made once rather than each frame.</summary>
    private static readonly string[] Captions = ["Loading advert.", "Loading advert..", "Loading advert..."];

    public Image[] Dots = [];
    public Text? Caption;

    protected override void Update()
    {
        var t = Time.realtimeSinceStartup;
        var head = (int)(t / Turn * Dots.Length);
        for (var i = 0; i < Dots.Length; i++)
        {
            var behind = ((head - i) % Dots.Length + Dots.Length) % Dots.Length;
            Dots[i].color = Dots[i].color with { a = 1f - behind / (float)Dots.Length };
        }
        if (Caption != null) Caption.text = Captions[(int)(t * 2.5f) % Captions.Length];
    }
}
