/*
 * Places each coin from the time since the component was last enabled, so every showing starts the
 * same shower again.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Content.Ads;

/// <summary>Coins falling across the screen in real time while the coin panel shows.</summary>
public sealed class CoinShower : Behaviour
{
    public RectTransform[] Coins = [];

    private float shownAt;

    protected override void OnEnable() => shownAt = Time.realtimeSinceStartup;

    protected override void Update()
    {
        var t = Time.realtimeSinceStartup - shownAt;
        for (var i = 0; i < Coins.Length; i++)
        {
            // Speeds run from 380 to 528 in five steps and starts are 90 apart. The 820 span takes
            // y from 50 down to -770, past a 720-high screen, before the coin reappears on top.
            var fall = (t * (380f + 37f * (i % 5)) + i * 90f) % 820f;
            Coins[i].anchoredPosition = new Vector2(70f + i * 100f + 20f * MathF.Sin(t * 3f + i), 50f - fall);
        }
    }
}
