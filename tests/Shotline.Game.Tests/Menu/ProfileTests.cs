/*
 * Covers the profile panel: what it offers at first, what confirming or picking stores, and how
 * rank, progress bar, ticks and greeting follow from the store. Fresh starts on an empty store,
 * where the panel opens by itself; the tests for returning players start with "open" = 1 and press
 * ProfileButton. Stored values are read as the menu and the panel open, so the tests set them
 * before the run starts.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Audio;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Menu;

public class ProfileTests
{
    [Fact]
    public void FreshInstall_OffersTheDefaultName_AnEmptyBar_AndTheFirstRank()
    {
        using var run = Fresh();
        Assert.Equal(Avatar.DefaultName, Field().text);
        Assert.Equal(0f, GameObject.Find("ProgressSlider")!.GetComponent<Slider>()!.value);
        Assert.Equal("RANK 01", run.Host.Ui.ReadText("RankText"));
    }

    [Fact]
    public void Confirming_StoresTheProfile_ClosesThePanel_AndShowsItInTheHeader()
    {
        using var run = Fresh();
        // The field starts with the default name. It is emptied so that the stored name is just
        // what gets typed.
        Field().text = "";
        run.Host.Ui.Type("NameField", "Kim Vale");
        run.Press("PortraitButton4");
        run.Press("FlagButton2");
        run.Press("ProfileContinueButton");
        Assert.Equal((1, "Kim Vale", 4, 2), (run.Store.GetInt("open"), run.Store.GetString("name"), run.Store.GetInt("avatar"), run.Store.GetInt("flag")));
        Assert.False(MenuRun.Shown("avatarBigbaner"));
        Assert.Equal("Kim Vale", run.Host.Ui.ReadText("NameText"));
        // The path limits the search to the header's button, so a portrait of the same name
        // elsewhere cannot satisfy the check.
        Assert.True(MenuRun.Shown("ProfileButton/CharctImg/Portrait4"));
        Assert.True(MenuRun.Shown("ProfileButton/FlagImage/Flag2"));
    }

    [Fact]
    public void PickingAFlag_StoresItAndItsGreeting_ShowsThatGreetingOnly_AndPlaysIt()
    {
        var device = new RecordingAudioDevice();
        using var run = Fresh(new EngineServices { Audio = device });
        run.Press("FlagButton3");
        // A flag and its greeting share an index, and picking the flag stores both at once, before
        // the profile is confirmed.
        Assert.Equal((3, 3), (run.Store.GetInt("flag"), run.Store.GetInt("greetings")));
        Assert.Equal([3], Enumerable.Range(0, 8).Where(i => MenuRun.Shown("Greeting" + i)));
        Assert.True(GameObject.Find("avatarBigbaner")!.GetComponent<Shotline.Engine.Audio.AudioSource>()!.isPlaying);
        Assert.True(MenuRun.Shown("FlagButton3/TickFlag"));
    }

    [Fact]
    public void AnEmptiedName_IsStoredEmpty_AndStaysEmptyWhenThePanelOpensAgain()
    {
        using var run = Fresh();
        Field().text = "";
        run.Press("ProfileContinueButton");
        // The fallback "unset" tells a stored name from a missing key. Reopening must then show
        // that name and not bring the default back.
        Assert.Equal("", run.Store.GetString("name", "unset"));
        run.Press("ProfileButton");
        Assert.Equal("", Field().text);
    }

    /// <summary>
    /// The source itself is disabled while the profile is up, and confirming must both enable it
    /// and set it playing.
    /// </summary>
    [Fact]
    public void TheMenuMusic_IsOffWhileTheProfileShows()
    {
        var device = new RecordingAudioDevice();
        using var run = Fresh(new EngineServices { Audio = device });
        var music = MainMenuController.instance!.thisSources[0];
        Assert.False(music.enabled);
        run.Press("ProfileContinueButton");
        Assert.True(music.enabled);
        Assert.True(music.isPlaying);
    }

    /// <summary>
    /// In mode 0 the rank changes between 5 and 6 unlocked levels and reaches 05 at 21. Mode 1
    /// gives 03 at 15 and 04 at 20, while modes 2 and 3 give 05 even with no progress.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "RANK 01")]
    [InlineData(0, 5, "RANK 01")]
    [InlineData(0, 6, "RANK 02")]
    [InlineData(1, 15, "RANK 03")]
    [InlineData(1, 20, "RANK 04")]
    [InlineData(0, 21, "RANK 05")]
    [InlineData(2, 0, "RANK 05")]
    [InlineData(3, 0, "RANK 05")]
    public void TheRank_FollowsTheSelectedModesProgress(int mode, int unlocked, string rank)
    {
        // The third value puts 25 on another mode: mode 1 when mode 0 is selected, otherwise mode
        // 0. If the rank were read from there, the row (0, 0) would not stay at RANK 01.
        using var run = MenuRun.Start(("ModeSelected", mode), ("LevelsUnlocked" + mode, unlocked), ("LevelsUnlocked" + (1 - Math.Min(mode, 1)), 25));
        run.Press("ProfileButton");
        Assert.Equal(rank, run.Host.Ui.ReadText("RankText"));
    }

    [Fact]
    public void AReturningPlayer_SeesTheirTicksAndGreeting_AndAGreetingOutsideTheListIsClamped()
    {
        using var log = new LogCapture();
        // Flag 6 and greeting 42 differ on purpose: the panel must show greeting 7, the clamped
        // value of its own key, and not the one that goes with the flag.
        using var run = MenuRun.Start(("avatar", 2), ("flag", 6), ("greetings", 42));
        run.Press("ProfileButton");
        Assert.True(MenuRun.Shown("PortraitButton2/TickPortrait"));
        Assert.True(MenuRun.Shown("FlagButton6/TickFlag"));
        Assert.Equal([7], Enumerable.Range(0, 8).Where(i => MenuRun.Shown("Greeting" + i)));
        Assert.True(log.Has(LogLevel.Warning, "Stored greetings = 42"));
    }

    /// <summary>
    /// The bar shows the level divided by 30: 15 gives 0.5. Levels end at 29, so 77 is clamped to
    /// 29/30 and -3 to 0, and only a clamped value is logged.
    /// </summary>
    [Theory]
    [InlineData(15, 0.5f, false)]
    [InlineData(77, 29f / 30f, true)]
    [InlineData(-3, 0f, true)]
    public void TheProgressBar_ShowsTheStoredLevel_ClampedToTheLevelsThereAre(int stored, float shown, bool logged)
    {
        using var log = new LogCapture();
        using var run = MenuRun.Start(("LevelNo", stored));
        run.Press("ProfileButton");
        Assert.Equal(shown, GameObject.Find("ProgressSlider")!.GetComponent<Slider>()!.value, 4);
        Assert.Equal(logged, log.Has(LogLevel.Warning, $"Stored LevelNo = {stored}"));
    }

    private static MenuRun Fresh(EngineServices? services = null) => MenuRun.Start(Prefs.InMemory(), services);

    /// <summary>
    /// Looks the field up anew on each call. It works only while the panel shows, since
    /// GameObject.Find does not return hidden objects.
    /// </summary>
    private static InputField Field() => GameObject.Find("NameField")!.GetComponent<InputField>()!;
}
