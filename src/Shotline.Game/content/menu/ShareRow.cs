using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Services;
using Shotline.Game.Settings;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The PRIVACY page's SHARE button, at the right end of the first free row (the rows below belong to the
/// adverts), and the menu's share panel that the desktop share sheet shows in.
/// </summary>
internal static class ShareRow
{
    /// <summary>The button's place on the PRIVACY page.</summary>
    public static readonly Vector2 Position = new(330f, PrivacyPage.FreeTop);

    public static void Build(MenuBuild build, Transform page)
    {
        var share = new GameObject("ShareLink").AddComponent<ShareLink>();
        share.Url = GameSettings.StoreLink;
        UiBuilder.Button(page, "ShareButton", TopCenter, Position, new Vector2(180, SettingsRowKit.RowHeight), "SHARE",
            Secondary.Sized(20), share.GameLinkShare);
        BuildPanel(build);
    }

    private static void BuildPanel(MenuBuild build)
    {
        var holder = new GameObject("SharePanel");
        holder.SetActive(false);
        var view = holder.AddComponent<SharePanel>();
        var panel = ModalPanel.Build(build.Canvas, "ShareCard", new Vector2(640, 340), "SHARE", out var card);
        view.message = UiBuilder.Text(card, "ShareText", TopCenter, new Vector2(0, -96), new Vector2(580, 140), "", Plain(20, Palette.MutedText));
        var ok = UiBuilder.Button(card, "ShareOkButton", BottomCenter, new Vector2(0, 30), new Vector2(260, 68), "OK", Primary, view.Close);
        ok.focusWhenShown = true;
        build.Menu.AddBackStep(panel, view.Close);
        view.panel = panel;
        holder.SetActive(true);
    }
}
