using Shotline.Engine.Store;
using Shotline.Game.Level;
using Shotline.Game.Menus;

namespace Shotline.Trials.Fuzz;

/// <summary>The saves an episode starts on: a first start, a returning player, or one who has everything.</summary>
internal static class StorePresets
{
    private const int Guns = 6, Characters = 5;

    /// <summary>A fresh in-memory store holding one of the three saves, chosen at random, as of <paramref name="now"/>.</summary>
    public static Prefs Pick(Random random, DateTime now)
    {
        var store = Prefs.InMemory();
        switch (random.Next(3))
        {
            case 1:
                Returning(store, random, now);
                break;
            case 2:
                Returning(store, random, now);
                Rich(store, random);
                break;
        }
        return store;
    }

    private static void Returning(Prefs store, Random random, DateTime now)
    {
        store.SetInt(SaveKeys.PrivacyChecked, 1);
        store.SetInt(SaveKeys.Open, 1);
        store.SetInt(SaveKeys.Menu, 1);
        store.SetInt(SaveKeys.TotalCash, random.Next(0, 5000));
        store.SetInt(SaveKeys.LevelNo, random.Next(0, LevelSelection.LevelCount));
        // The daily reward claimed just now, a day or more ago, or never.
        if (random.Next(3) > 0) store.SetString(SaveKeys.SysString, ClaimMoment.Format(now.AddHours(-random.Next(0, 2) * random.Next(20, 100))));
    }

    private static void Rich(Prefs store, Random random)
    {
        store.SetInt(SaveKeys.TotalCash, 10_000_000);
        var mode = random.Next(LevelSelection.ModeCount);
        store.SetInt(SaveKeys.ModeSelected, mode);
        store.SetInt(SaveKeys.SelectedMode, mode);
        for (var m = 0; m < LevelSelection.ModeCount; m++) store.SetInt(SaveKeys.LevelsUnlocked(m), LevelSelection.LastLevel + random.Next(2));
        for (var g = 0; g < Guns; g++) store.SetInt(SaveKeys.GunUnlocked(g), 1);
        for (var c = 0; c < Characters; c++) store.SetInt(SaveKeys.PlayerUnlocked(c), 1);
        store.SetInt(SaveKeys.SelectedGun, random.Next(Guns));
        store.SetInt(SaveKeys.SelectedPlayer, random.Next(Characters));
    }
}
