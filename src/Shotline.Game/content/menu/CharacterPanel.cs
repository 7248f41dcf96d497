/*
 * Builds the character selection for the main menu and wires its widgets to the components that
 * run it. Characters is called by MenuPanels.Build; it adds the corner display, the hidden page
 * and the pop-ups, in that order. CharacterPage supplies the open and close actions, while
 * PlayerSelectionController receives the widgets and the figures, names, prices and statistics as
 * parallel lists. Those lists follow the order of PlayableCharacters.All, so one index must mean
 * the same character in all of them.
 */
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.Characters;
using Shotline.Game.Content.UI;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The characters of <see cref="PlayableCharacters"/>: the chosen one standing in the bottom-right corner beside
/// the mode list and the gun shop (the <c>Character</c> display, with its CHARACTER button), and the character
/// panel that button opens: the character on the stage, its name, four bars, lock, price and BUY, the row of
/// character buttons and BACK; and its pop-ups (confirmation, not enough coins, bought).
/// </summary>
public static partial class MenuPanels
{
    /// <summary>
    /// Used both to place the stage roots and to scale the figures in Figure. A root at another
    /// depth would show its figures at the wrong pixel height.
    /// </summary>
    private const float CharacterDepth = 5f;
    /// <summary>
    /// Order is tied to the bars in BuildCharacterPage, which reads exactly four entries: fewer
    /// would throw, and a fifth would draw a bar the controller never receives.
    /// </summary>
    private static readonly string[] CharacterBarNames = ["HEALTH", "SPEED", "ARMOR", "AIM"];

    static partial void Characters(MenuBuild menu)
    {
        var pageObject = UiBuilder.Node(menu.Canvas, "PlayerSelectionPanel", Center, Vector2.Zero, new Vector2(1280, 720)).gameObject;
        var page = pageObject.AddComponent<CharacterPage>();
        page.page = pageObject;
        BuildCharacterDisplay(menu, page);
        var panel = pageObject.AddComponent<PlayerSelectionController>();
        // Switched off before its contents are added, so the page starts hidden. The stage figures
        // are not its children and are hidden one by one in Figure.
        pageObject.SetActive(false);
        BuildCharacterPage(menu, pageObject.transform, panel, page);
        BuildCharacterPopups(menu, panel);
    }

    private static void BuildCharacterDisplay(MenuBuild menu, CharacterPage page)
    {
        // GunShopShell.Build creates this object, so it must run before MenuPanels.Build, as
        // MainMenuScene does; otherwise the next line fails on null.
        var display = menu.Menu.Character!;
        var d = display.transform;
        var button = UiBuilder.Button(d, "CharactersOpenButton", BottomRight, new Vector2(-Margin, Margin), new Vector2(200, 48), "CHARACTER",
            Secondary.Sized(20), page.Open);
        var figure = display.AddComponent<CharacterDisplay>();
        figure.button = button.gameObject;
        // Puts the feet above the middle of the button, in pixels from the centre of the 1280 x
        // 720 canvas: 100 is half the button's width, 48 its height and 12 the gap. With a Margin
        // of 40 this would give (500, -260).
        var feet = new Vector2(640 - Margin - 100, -360 + Margin + 48 + 12);
        figure.root = MenuStageBuilder.Root(menu, "CharacterStage", feet, CharacterDepth);
        // 20 degrees past the 180 used on the page, so the corner figure stands slightly turned.
        figure.root.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 200f * Mathf.Deg2Rad);
        for (var i = 0; i < PlayableCharacters.Count; i++) figure.models.Add(Figure(figure.root.transform, "StandingPlayer", i, 130));
    }

    private static void BuildCharacterPage(MenuBuild menu, Transform p, PlayerSelectionController panel, CharacterPage page)
    {
        UiBuilder.Text(p, "Title", TopCenter, new Vector2(0, -120), new Vector2(700, 60), "CHARACTERS", Bold(48, Palette.Primary));
        // The point where the figure's feet stand; the lock is positioned from it too, so both
        // move together.
        var modelSpot = new Vector2(-300, -170);
        var root = MenuStageBuilder.Root(menu, "CharacterModelRoot", modelSpot, CharacterDepth);
        root.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 180f * Mathf.Deg2Rad);
        // The turntable is on the shared root, so one rotation carries all the figures; 30 degrees
        // per second is a full turn in 12 seconds.
        root.AddComponent<Turntable>().degreesPerSecond = 30f;
        // Every list gets one entry per pass, which keeps the indexes aligned; a skipped entry
        // would shift all later characters in that list.
        for (var i = 0; i < PlayableCharacters.Count; i++)
        {
            var character = PlayableCharacters.All[i];
            panel.Players.Add(Figure(root.transform, "Player", i, 320));
            panel.PlayersName.Add(character.Name);
            panel.PlayersPrice.Add(character.Price);
            // The controller's lists have gun-style names but hold character figures here: Range
            // is health, Damage is speed, FireRate is armour and Scope is aim.
            panel.Range.Add(character.Health);
            panel.Damage.Add(character.Speed);
            panel.FireRate.Add(character.Armor);
            panel.Scope.Add(character.Aim);
        }

        // Raised 170 pixels from the feet, which is about the middle of the 320-pixel figure.
        var locked = UiBuilder.Node(p, "CharacterLock", Center, modelSpot + new Vector2(0, 170), new Vector2(200, 120));
        MenuIcons.Padlock(locked.transform, new Vector2(0, 16), 72);
        UiBuilder.Text(locked.transform, "LockedText", BottomCenter, Vector2.Zero, new Vector2(200, 32), "LOCKED", Bold(22, MenuLooks.LockColor));
        panel.LockImage = locked.gameObject;

        panel.PlayerNameText = UiBuilder.Text(p, "CharacterName", Center, new Vector2(260, 150), new Vector2(520, 48), "", Bold(36, Palette.Primary));
        // Positions must match the lists filled above: bar 0, HEALTH, becomes RangeSlider, bar 1
        // DamageSlider, bar 2 FireRateSlider and bar 3 ScopeSlider.
        var bars = new Image[CharacterBarNames.Length];
        for (var i = 0; i < bars.Length; i++)
        {
            // Gives rows at 90, 38, -14 and -66.
            var y = 90 - i * 52;
            UiBuilder.Text(p, "CharacterStatLabel" + i, Center, new Vector2(100, y), new Vector2(160, 36), CharacterBarNames[i], Bold(20, Palette.MutedText, TextAnchor.MiddleLeft));
            bars[i] = UiBuilder.Bar(p, "CharacterStatBar" + i, Center, new Vector2(340, y), new Vector2(280, 18), BarTrack, BarFill(Palette.Primary));
        }
        (panel.RangeSlider, panel.DamageSlider, panel.FireRateSlider, panel.ScopeSlider) = (bars[0], bars[1], bars[2], bars[3]);

        var priceBox = UiBuilder.Image(p, "CharacterPriceBox", Center, new Vector2(150, -130), new Vector2(220, 56), Chip(14f));
        UiBuilder.Text(priceBox.transform, "PriceLabel", MiddleLeft, new Vector2(16, 0), new Vector2(90, 40), "PRICE", Bold(18, Palette.MutedText, TextAnchor.MiddleLeft));
        panel.PlayerPriceText = UiBuilder.Text(priceBox.transform, "CharacterPrice", MiddleRight, new Vector2(-16, 0), new Vector2(110, 40), "", Bold(24, Palette.Gold, TextAnchor.MiddleRight));
        panel.BuyBtn = UiBuilder.Button(p, "CharacterBuyButton", Center, new Vector2(400, -130), new Vector2(220, 64), "BUY", Primary, panel.Buy).gameObject;

        BuildCharacterButtons(p, panel);
        UiBuilder.Button(p, "CharacterBackButton", BottomCenter, new Vector2(0, Margin + 10), new Vector2(300, 64), "BACK", Secondary, page.Close);
        // Gives the back key the same action as the BACK button, bound to the page object.
        menu.Menu.AddBackStep(p.gameObject, page.Close);
    }

    private static void BuildCharacterButtons(Transform p, PlayerSelectionController panel)
    {
        const float width = 190, gap = 16;
        for (var i = 0; i < PlayableCharacters.Count; i++)
        {
            // A copy for the click handler. A for loop has a single i shared by all its lambdas,
            // so capturing i would make every button pass the final count.
            var character = i;
            // Centres the row for any count; dividing by 2f keeps the half step for even counts.
            // Four characters would stand at -309, -103, 103 and 309.
            var x = (i - (PlayableCharacters.Count - 1) / 2f) * (width + gap);
            var at = new Vector2(x, -212);
            // Added before its button so that it is drawn behind it; being 10 pixels larger each
            // way, it shows as a 5-pixel border.
            panel.HighLighters.Add(UiBuilder.Image(p, "CharacterHighlight" + i, Center, at, new Vector2(width + 10, 60), new BoxLook(Palette.Primary, 16f)).gameObject);
            panel.PlayersBtns.Add(UiBuilder.Button(p, "CharacterButton" + i, Center, at, new Vector2(width, 50), PlayableCharacters.All[i].Name,
                Secondary.Sized(20), () => panel.PlayersBtn(character)));
        }
    }

    private static void BuildCharacterPopups(MenuBuild menu, PlayerSelectionController panel)
    {
        // NO here and the OK of the not-enough pop-up share panel.OK, so a change to that method
        // affects both. Only YES leads to BuyNow.
        panel.AreYouSurePanel = ShopPopup.Question(menu, "AreYouSurePanel", "BUY CHARACTER?", "CharacterYesButton", panel.BuyNow,
            "CharacterNoButton", panel.OK, out var question);
        panel.AreYouSureText = question;
        panel.NotEnoughPanel = ShopPopup.Build(menu, "NotEnoughPanel", "NOT ENOUGH COINS", "Win levels to earn the coins this character costs.",
            "CharacterNotEnoughOkButton", "OK", panel.OK, out _);
        panel.CongratulationsPanel = ShopPopup.Build(menu, "CharacterCongratulationsPanel", "CONGRATULATIONS!", "Your new character is ready.",
            "CharacterCongratulationsOkButton", "GREAT", panel.NewPlayerUnlockedCongo, out _);
    }

    /// <summary>A character's figure standing on its holder's origin, <paramref name="heightPixels"/> reference pixels tall on the stage.</summary>
    private static GameObject Figure(Transform parent, string name, int index, float heightPixels)
    {
        var holder = new GameObject(name + index);
        holder.transform.SetParent(parent, false);
        var body = HumanoidBuilder.Build(PlayableCharacters.All[index].Name, PlayableCharacters.All[index].Look);
        body.transform.SetParent(holder.transform, false);
        // Dividing by 1.8 treats the body as 1.8 m tall. If a pixel measured 0.005 m at this
        // depth, 320 pixels would be 1.6 m and the scale about 0.89. Scaling the holder keeps the
        // feet on its origin.
        holder.transform.localScale = new Vector3(heightPixels * MenuStageBuilder.MetresPerPixel(CharacterDepth) / 1.8f);
        // Figures share one spot, so each starts hidden and whoever holds the list must show the
        // chosen one.
        holder.SetActive(false);
        return holder;
    }
}
