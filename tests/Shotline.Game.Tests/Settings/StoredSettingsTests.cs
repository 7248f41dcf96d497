/*
 * Checks how settings come out of the store: bad values are read as usable ones with a single
 * warning, good ones survive closing and reopening the save file, and the setting keys stay apart
 * from the game's own. The first two tests put a raw value under a key and read it through
 * GameSettings, with ReadFloat and ReadInt matching key to property.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.Settings;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Settings;

public class StoredSettingsTests
{
    /// <summary>
    /// Finite values go to the nearer end of the range: 5 reads as 0.5 and -1 as 0.01. Values that
    /// are not finite go elsewhere: NaN reads as 0.1, inside the range, and negative infinity as
    /// full volume, not silence.
    /// </summary>
    [Theory]
    [InlineData("desktop.mouseSensitivity", 5f, 0.5f)]
    [InlineData("desktop.mouseSensitivity", -1f, 0.01f)]
    [InlineData("desktop.mouseSensitivity", float.NaN, 0.1f)]
    [InlineData("desktop.masterVolume", 3f, 1f)]
    [InlineData("desktop.effectsVolume", float.NegativeInfinity, 1f)]
    public void BadStoredFloat_ReadsClamped_WithOneLogLine(string key, float stored, float expected)
    {
        using var log = new LogCapture();
        var store = Prefs.InMemory();
        store.SetFloat(key, stored);
        using var host = HeadlessHost.Start(_ => { }, store: store);
        Assert.Equal(expected, ReadFloat(key), 3);
        // The second read must give the same value without adding a second warning.
        Assert.Equal(expected, ReadFloat(key), 3);
        Assert.Equal(1, log.Count(LogLevel.Warning, key));
    }

    /// <summary>
    /// The frame rate cap is not a plain range: 75 lies between 60 and 144, which the save test
    /// keeps, and still reads as 60. Look smoothing is a switch stored as a number, so 7 counts as
    /// on.
    /// </summary>
    [Theory]
    [InlineData("desktop.fieldOfView", 200, 110)]
    [InlineData("desktop.fieldOfView", 10, 70)]
    [InlineData("desktop.frameRateCap", 75, 60)]
    [InlineData("desktop.crosshairColor", 99, 4)]
    [InlineData("desktop.crosshairColor", -3, 0)]
    [InlineData("desktop.lookSmoothing", 7, 1)]
    public void BadStoredWholeNumber_ReadsClamped_WithOneLogLine(string key, int stored, int expected)
    {
        using var log = new LogCapture();
        var store = Prefs.InMemory();
        store.SetInt(key, stored);
        using var host = HeadlessHost.Start(_ => { }, store: store);
        Assert.Equal(expected, ReadInt(key));
        Assert.Equal(expected, ReadInt(key));
        Assert.Equal(1, log.Count(LogLevel.Warning, key));
    }

    [Fact]
    public void Settings_AreKeptInTheSaveFile_AcrossRuns()
    {
        // A real folder is needed, because in-memory prefs could not show that the values reach
        // the file.
        var dir = Directory.CreateTempSubdirectory("shotline-settings-").FullName;
        try
        {
            // The host is disposed first and then the prefs, both before the folder is opened
            // again below.
            using (var first = Prefs.Open(dir))
            using (HeadlessHost.Start(_ => { }, store: first))
            {
                GameSettings.MouseSensitivity = 0.23f;
                GameSettings.InvertPadY = true;
                GameSettings.LookSmoothing = false;
                GameSettings.FieldOfView = 104;
                GameSettings.MusicVolume = 0.4f;
                GameSettings.Borderless = true;
                GameSettings.FrameRateCap = 144;
                GameSettings.CrosshairColorIndex = 2;
                Assert.Null(KeyBindings.TryBind("Jump", "J"));
            }
            using var second = Prefs.Open(dir);
            using var host = HeadlessHost.Start(_ => { }, store: second);
            Assert.Equal(0.23f, GameSettings.MouseSensitivity, 4);
            Assert.True(GameSettings.InvertPadY);
            // Never set above, so a true here would mean that the mouse and pad switches share a
            // key.
            Assert.False(GameSettings.InvertMouseY);
            Assert.False(GameSettings.LookSmoothing);
            Assert.Equal(104, GameSettings.FieldOfView);
            Assert.Equal(0.4f, GameSettings.MusicVolume, 4);
            Assert.True(GameSettings.Borderless);
            Assert.Equal(144, GameSettings.FrameRateCap);
            Assert.Equal(2, GameSettings.CrosshairColorIndex);
            Assert.Equal("J", KeyBindings.Get("Jump"));
        }
        finally
        {
            // The second host and prefs belong to the try block and are disposed before this runs,
            // so the save is closed when its folder goes.
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void EverySettingKey_IsOutsideTheGamesOwnKeys()
    {
        // Reflection collects the constants, so a key added later is checked without touching this
        // test. Prefix is left out because it is the common beginning of the keys, not a key, and
        // the binding keys are added because they are built from action names.
        var keys = typeof(SettingKeys).GetFields().Where(f => f.IsLiteral && f.Name != nameof(SettingKeys.Prefix))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(KeyBindings.Actions.Select(a => SettingKeys.Binding(a.action)));
        var gameKeys = typeof(global::Shotline.Game.Level.SaveKeys).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        // With an empty list the next check would pass without testing anything.
        Assert.NotEmpty(gameKeys);
        // Case is ignored here, so a game key such as "Desktop.x" would fail too, while the
        // setting keys must match exactly.
        Assert.DoesNotContain(gameKeys, g => g.StartsWith("desktop.", StringComparison.OrdinalIgnoreCase));
        Assert.All(keys, k => Assert.StartsWith("desktop.", k, StringComparison.Ordinal));
    }

    /// <summary>
    /// Goes through the GameSettings property, where the stored value is corrected. An unlisted key
    /// throws, so a new row in the float test needs an arm here.
    /// </summary>
    private static float ReadFloat(string key) => key switch
    {
        SettingKeys.MouseSensitivity => GameSettings.MouseSensitivity,
        SettingKeys.MasterVolume => GameSettings.MasterVolume,
        SettingKeys.EffectsVolume => GameSettings.EffectsVolume,
        _ => throw new ArgumentException(key),
    };

    /// <summary>
    /// The look smoothing switch becomes 1 or 0 so that it fits the whole-number rows.
    /// </summary>
    private static int ReadInt(string key) => key switch
    {
        SettingKeys.FieldOfView => GameSettings.FieldOfView,
        SettingKeys.FrameRateCap => GameSettings.FrameRateCap,
        SettingKeys.CrosshairColor => GameSettings.CrosshairColorIndex,
        SettingKeys.LookSmoothing => GameSettings.LookSmoothing ? 1 : 0,
        _ => throw new ArgumentException(key),
    };
}
