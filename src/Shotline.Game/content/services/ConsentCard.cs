/*
 * Builds the consent dialog and joins its two buttons to a ConsentPanel on a separate holder
 * object, which it returns.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Services;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Services;

/// <summary>The consent panel of the start-up scene: what the game keeps, ACCEPT and DECLINE (hidden until the form shows).</summary>
public static class ConsentCard
{
    public static ConsentPanel Build(Transform canvas)
    {
        var holder = new GameObject("ConsentPanel");
        // Kept inactive until the panel reference is set below, so the component does not start up
        // without it. It is still created before the card, because the buttons need its Accept and
        // Decline methods as handlers.
        holder.SetActive(false);
        var consent = holder.AddComponent<ConsentPanel>();
        var panel = ModalPanel.Build(canvas, "ConsentCard", new Vector2(820, 460), "YOUR DATA", out var card);
        UiBuilder.Text(card, "ConsentText", TopCenter, new Vector2(0, -96), new Vector2(740, 220), ConsentTexts.WhatIsCollected, Plain(22));
        UiBuilder.Button(card, "ConsentDeclineButton", BottomCenter, new Vector2(-170, 30), new Vector2(300, 68), "DECLINE", Secondary, consent.Decline);
        UiBuilder.Button(card, "ConsentAcceptButton", BottomCenter, new Vector2(170, 30), new Vector2(300, 68), "ACCEPT", Primary, consent.Accept);
        consent.panel = panel;
        holder.SetActive(true);
        return consent;
    }
}
