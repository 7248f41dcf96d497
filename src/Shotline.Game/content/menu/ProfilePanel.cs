/*
 * Builds the profile panel and fills the fields of the Avatar component that runs it. Build lays
 * out the preview, name field, progress display and CONTINUE, then calls one method for the
 * portrait buttons and one for the flag buttons. Buttons, preview pictures, greetings and sounds
 * are matched by position, so they are all created in the order of the MenuPictures tables.
 * Everything starts on entry 0, and the panel is left hidden.
 */
using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.Audio;
using Shotline.Game.Content.UI;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The profile panel in the menu's <c>avatarBigbaner</c>: the chosen portrait and flag large on the left with
/// the name field and the greeting, the portrait and flag buttons on the right, the progress bar and rank, CONTINUE.
/// </summary>
public static class ProfilePanel
{
    public static void Build(MenuBuild build)
    {
        var root = ModalPanel.Build(build.Canvas, "avatarBigbaner", new Vector2(1000, 620), "PROFILE", out var card);
        build.Menu.avatarBigbaner = root;
        // The container is the panel's own object: confirming hides it, and every showing reads the store again.
        var avatar = root.AddComponent<Avatar>();
        // CONTINUE first: a focus that lost its widget goes to the first one built, which must not be the name field.
        var go = UiBuilder.Button(card, "ProfileContinueButton", BottomCenter, new Vector2(0, 28), new Vector2(300, 68), "CONTINUE", Primary, avatar.ContinueAvatar);
        go.focusWhenShown = true;
        // If the trap has to fall back to a widget, it is given CONTINUE too, in line with the
        // build order above.
        root.AddComponent<FocusTrap>().fallback = go;
        avatar.ContinueBtn = go.gameObject;

        avatar.CharctImg = MenuPictures.PortraitSwitcher(card, "CharctImg", TopLeft, new Vector2(70, -100), 170);
        avatar.flagimage = MenuPictures.FlagSwitcher(card, "FlagImage", TopLeft, new Vector2(280, -110), new Vector2(120, 80));
        var greetings = UiBuilder.Node(card, "Greetings", TopLeft, new Vector2(250, -200), new Vector2(200, 60)).transform;
        for (var i = 0; i < MenuPictures.Flags.Length; i++)
        {
            // Greeting i belongs to flag i. Only the first starts visible, to agree with the flag
            // switcher, which opens on flag 0.
            var greeting = MenuPictures.Greeting(greetings, i, Vector2.Zero, new Vector2(200, 60));
            greeting.SetActive(i == 0);
            avatar.greetings.Add(greeting);
        }
        avatar.InputField = UiBuilder.InputField(card, "NameField", TopLeft, new Vector2(60, -300), new Vector2(400, 60), "Your name", Field, characterLimit: 20,
            onEndEdit: _ => avatar.CheckState());
        // The same check runs on each change as well as when editing ends, so the panel's state
        // follows the typing.
        avatar.InputField.onValueChanged.AddListener(_ => avatar.CheckState());

        UiBuilder.Text(card, "ProgressCaption", TopLeft, new Vector2(60, -384), new Vector2(400, 30), "PROGRESS", Bold(20, Palette.MutedText, TextAnchor.MiddleLeft));
        avatar.slider = UiBuilder.Slider(card, "ProgressSlider", TopLeft, new Vector2(60, -420), new Vector2(400, 18), Progress);
        // The bar only displays progress, so the player must not be able to drag it.
        avatar.slider.interactable = false;
        avatar.rank = UiBuilder.Text(card, "RankText", TopLeft, new Vector2(60, -446), new Vector2(400, 40), "RANK 01", Bold(28, Palette.Gold, TextAnchor.MiddleLeft));

        BuildPortraitButtons(card, avatar);
        BuildFlagButtons(card, avatar);
        var greet = root.AddComponent<AudioSource>();
        avatar.cntrygreetings = greet;
        // Adds one clip per flag so that a flag's index is valid in this list too; every entry is
        // the same sound.
        for (var i = 0; i < MenuPictures.Flags.Length; i++) avatar.countrygreetings.Add(SoundLibrary.Get("confirm"));

        root.SetActive(false);
    }

    private static void BuildPortraitButtons(Transform card, Avatar avatar)
    {
        UiBuilder.Text(card, "PortraitCaption", TopRight, new Vector2(-60, -96), new Vector2(420, 30), "PORTRAIT", Bold(20, Palette.MutedText, TextAnchor.MiddleLeft));
        avatar.tickcharct = UiBuilder.Image(card, "TickPortrait", Center, Vector2.Zero, new Vector2(84, 84), MenuLooks.TickFrame).gameObject;
        for (var i = 0; i < MenuPictures.Portraits.Length; i++)
        {
            // A for loop's variable is shared by the lambdas made in it. Without this copy every
            // button would pass the final value of i, which is past the last portrait.
            var index = i;
            // Three columns, 140 apart, counted back from the right edge, with rows 96 apart. For
            // i = 4 the column is 1 and the row 1, giving (-200, -232).
            var at = new Vector2(-60 - (2 - i % 3) * 140, -136 - i / 3 * 96);
            var button = UiBuilder.Button(card, "PortraitButton" + i, TopRight, at, new Vector2(84, 84), "", new ButtonLook(new BoxLook(Palette.Secondary, 12f), Bold(12)),
                () => avatar.GetCharct(index));
            MenuPictures.Portrait(button.transform, i, 72);
            avatar.CharacterImg.Add(button);
        }
        // Needs the filled list, so it comes after the loop; it marks the portrait that the
        // preview shows at first.
        PlaceTickOn(avatar.tickcharct, avatar.CharacterImg[0]);
    }

    private static void BuildFlagButtons(Transform card, Avatar avatar)
    {
        UiBuilder.Text(card, "FlagCaption", TopRight, new Vector2(-60, -336), new Vector2(420, 30), "COUNTRY", Bold(20, Palette.MutedText, TextAnchor.MiddleLeft));
        avatar.tickflag = UiBuilder.Image(card, "TickFlag", Center, Vector2.Zero, new Vector2(92, 62), MenuLooks.TickFrame).gameObject;
        for (var i = 0; i < MenuPictures.Flags.Length; i++)
        {
            var index = i;
            // Four columns, 106 apart, and rows 76 apart: i = 5 is column 1 of row 1, giving
            // (-272, -452). Integer division yields the row.
            var at = new Vector2(-60 - (3 - i % 4) * 106, -376 - i / 4 * 76);
            var button = UiBuilder.Button(card, "FlagButton" + i, TopRight, at, new Vector2(92, 62), "", new ButtonLook(new BoxLook(Palette.Secondary, 10f), Bold(12)),
                () => avatar.GetFlag(index));
            MenuPictures.Flag(button.transform, i, new Vector2(78, 50));
            avatar.flagimages.Add(button);
        }
        PlaceTickOn(avatar.tickflag, avatar.flagimages[0]);
    }

    /// <summary>
    /// Moves the one tick frame onto a button. It is put ahead of the button's other children, so
    /// the picture comes after it in sibling order, and its position is zeroed to sit centred on
    /// the button.
    /// </summary>
    private static void PlaceTickOn(GameObject tick, Button button)
    {
        tick.transform.SetParent(button.transform, false);
        var rt = RectTransform.Of(tick);
        rt.SetAsFirstSibling();
        rt.anchoredPosition = Vector2.Zero;
    }
}
