using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>The profile's stored choices shown again, and its rank.</summary>
public sealed partial class Avatar
{
    /// <summary>
    /// The rank text: "RANK 05" for modes 2 and 3; for modes 0 and 1 a band of the selected mode's progress
    /// ("LevelsUnlocked" + mode): 0-5 "RANK 01", 6-10 "RANK 02", 11-15 "RANK 03", 16-20 "RANK 04", above "RANK 05";
    /// null (leave the text) for a negative progress.
    /// </summary>
    public static string? RankText()
    {
        var mode = LevelSelection.Mode();
        if (mode is not (0 or 1)) return "RANK 05";
        var u = Prefs.Current.GetInt(SaveKeys.LevelsUnlocked(mode));
        return u switch
        {
            < 0 => null,
            <= 5 => "RANK 01",
            <= 10 => "RANK 02",
            <= 15 => "RANK 03",
            <= 20 => "RANK 04",
            _ => "RANK 05",
        };
    }

    private void ShowStoredChoices()
    {
        CharctIndex = StoredIndex(SaveKeys.Avatar, CharacterImg.Count);
        if (CharctIndex < CharacterImg.Count) PlaceTick(tickcharct, CharacterImg[CharctIndex]);
        falgindex = StoredIndex(SaveKeys.Flag, flagimages.Count);
        if (falgindex < flagimages.Count) PlaceTick(tickflag, flagimages[falgindex]);
        greetindex = StoredIndex(SaveKeys.Greetings, greetings.Count);
        ShowGreeting(greetindex);
    }

    private void ShowGreeting(int index)
    {
        for (var i = 0; i < greetings.Count; i++) greetings[i].SetActive(i == index);
    }

    private static int StoredIndex(string key, int count) => LevelSelection.Clamp(key, Prefs.Current.GetInt(key), count - 1);

    private static bool InRange(int index, int count) => index >= 0 && index < count;

    private static void PlaceTick(GameObject? tick, Button button)
    {
        if (tick == null) return;
        tick.transform.SetParent(button.transform, false);
        var rt = RectTransform.Of(tick);
        rt.SetAsFirstSibling();
        rt.anchoredPosition = Vector2.Zero;
    }
}
