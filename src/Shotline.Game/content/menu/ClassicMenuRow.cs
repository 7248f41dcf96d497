using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Flow;
using static Shotline.Engine.UI.UiAnchor;

namespace Shotline.Game.Content.Menu;

/// <summary>The settings row that opens the classic menu, a second, simpler menu set with its own levels, guns and coins.</summary>
internal static class ClassicMenuRow
{
    public static void Build(Transform page, float y)
    {
        SettingsRowKit.Caption(page, "ClassicMenuButton", new Vector2(-290, y), 240, "CLASSIC MENU");
        UiBuilder.Button(page, "ClassicMenuButton", TopCenter, new Vector2(40, y), new Vector2(360, SettingsRowKit.RowHeight), "OPEN",
            HouseStyle.Secondary.Sized(20), () => SceneManager.LoadSceneAsync(FlowScenes.ClassicMenu));
    }
}
