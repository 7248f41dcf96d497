/*
 * Turns command lines into option objects through OptionParser.Parse and checks both what is
 * accepted and what is refused. The tests touch no window, scene or shared state, so each one
 * stands alone. An accepted line is judged by the properties of the result, a refused one by the
 * OptionException it raises. The refusal tests look for a fragment of the message and also require
 * that the message stays on one line.
 */
using Shotline.Desktop.Cli;

namespace Shotline.Desktop.Tests.Cli;

public class OptionParserTests
{
    [Fact]
    public void EveryOption_IsRead()
    {
        // Mixes the two spellings, "--name value" and "--name=value", and gives --set twice, so
        // one pass covers both forms and a repeated option.
        var o = OptionParser.Parse(new[]
        {
            "--scene", "Sandbox", "--data-dir=/tmp/x", "--set", "Coins=50", "--set", "ModeSelected=-2", "--fullscreen",
            "--width", "1600", "--height=900", "--mute", "--frames", "120", "--screenshot", "out.png", "--max-fps", "0", "--msaa",
            "--bench-objects", "500", "--bench-bare", "--seed", "42",
        });
        Assert.Equal("Sandbox", o.Scene);
        Assert.Equal("/tmp/x", o.DataDir);
        // Repeated --set entries are kept in command-line order, and a negative number is a legal
        // value.
        Assert.Equal(new[] { new KeyValuePair<string, int>("Coins", 50), new("ModeSelected", -2) }, o.Settings);
        Assert.True(o.Fullscreen);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.True(o.Mute && o.Msaa);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out.png", o.Screenshot);
        // Zero is accepted as a frame cap here, while "--frames 0" is refused below: the lower
        // bound belongs to the option, not to numbers in general.
        Assert.Equal(0, o.MaxFps);
        Assert.Equal(500, o.BenchObjects);
        Assert.True(o.BenchBare);
        Assert.Equal(42, o.Seed);
    }

    [Fact]
    public void NoOptions_LeaveEverythingToTheDefaults()
    {
        // Null means "not given", which differs from a given value. Fullscreen therefore has three
        // states: null here, true after --fullscreen and false after --windowed.
        var o = OptionParser.Parse(Array.Empty<string>());
        Assert.False(o.Headless || o.Help || o.Mute);
        Assert.Null(o.Scene);
        Assert.Null(o.Frames);
        Assert.Null(o.Fullscreen);
    }

    [Fact]
    public void Autoplay_EndsAHeadlessRunOnItsOwn_AndTakesItsButtonAndLevels()
    {
        var o = OptionParser.Parse(new[] { "--headless", "--autoplay", "--autoplay-button", "next", "--autoplay-levels=3" });
        Assert.True(o.Headless && o.Autoplay);
        // A headless run is otherwise refused without --frames. Autoplay lifts that demand, and
        // Frames stays null instead of being filled with a made-up count.
        Assert.Null(o.Frames);
        Assert.Equal("next", o.AutoplayButton);
        Assert.Equal(3, o.AutoplayLevels);
    }

    [Fact]
    public void LaterWindowChoice_Wins()
    {
        // Both options write the same nullable property from left to right, so the last one stays.
        // Assert.False also fails on null, so the answer must be an explicit false.
        Assert.False(OptionParser.Parse(new[] { "--fullscreen", "--windowed" }).Fullscreen);
    }

    /// <summary>
    /// The rows cover malformed options, values out of range, and options that are valid alone but
    /// clash or lack a partner. For example, "--autoplay-levels 2" and "--autoplay-button homenext"
    /// are each accepted values, yet together they are refused. 'Next' failing where 'next' passes
    /// shows that button names are case-sensitive, and "--seed -1" reaching the range check shows
    /// that a single dash does not mark an option.
    /// </summary>
    [Theory]
    [InlineData("--nope", "unknown option '--nope'")]
    [InlineData("frames", "unexpected argument 'frames'")]
    [InlineData("--frames", "option --frames needs a value")]
    [InlineData("--frames x", "option --frames: 'x' is not a whole number")]
    [InlineData("--frames 0", "option --frames: 0 is outside")]
    [InlineData("--width 99999", "option --width: 99999 is outside")]
    [InlineData("--set Coins", "option --set: 'Coins' is not KEY=INT")]
    [InlineData("--set =4", "option --set: '=4' is not KEY=INT")]
    [InlineData("--set Coins=lots", "option --set: 'lots' in 'Coins=lots' is not a whole number")]
    [InlineData("--mute=yes", "option --mute takes no value")]
    [InlineData("--headless", "option --headless needs --frames")]
    [InlineData("--headless --frames 5 --screenshot a.png", "option --screenshot needs a window")]
    [InlineData("--screenshot a.bmp", "must be a .png file")]
    [InlineData("--scene", "option --scene needs a value")]
    [InlineData("--bench-bare", "option --bench-bare needs --bench-objects N")]
    [InlineData("--seed -1", "option --seed: -1 is outside")]
    [InlineData("--autoplay --autoplay-button Next", "option --autoplay-button: 'Next' is none of next, homenext, homeClearPanel")]
    [InlineData("--autoplay --autoplay-levels 0", "option --autoplay-levels: 0 is outside")]
    [InlineData("--autoplay-levels 2", "option --autoplay-levels needs --autoplay")]
    [InlineData("--autoplay-button next", "option --autoplay-button needs --autoplay")]
    [InlineData("--autoplay=yes", "option --autoplay takes no value")]
    [InlineData("--autoplay --autoplay-levels 2 --autoplay-button homenext", "option --autoplay-levels 2 needs the next button")]
    [InlineData("--replay a.rec --timedemo a.rec", "options --replay and --timedemo both play a recording; give one")]
    [InlineData("--replay a.rec --record b.rec", "option --record cannot record a run of --replay")]
    [InlineData("--record b.rec --bench-objects 10", "option --record cannot record a bench")]
    [InlineData("--timedemo a.rec --headless", "option --timedemo needs a window")]
    [InlineData("--replay a.rec --scene MainMenu", "option --replay takes the scene, seed, save and frame count from the recording; drop --scene")]
    [InlineData("--timedemo a.rec --seed 4", "option --timedemo takes the scene, seed, save and frame count from the recording; drop --seed")]
    [InlineData("--replay a.rec --headless --frames 10", "drop --frames")]
    [InlineData("--replay a.rec --set Coins=5", "drop --set")]
    [InlineData("--replay a.rec --autoplay", "drop --autoplay")]
    [InlineData("--replay a.rec --data-dir /tmp/x", "drop --data-dir")]
    [InlineData("--record", "option --record needs a value")]
    public void BadCommandLine_IsRefusedWithOneLineNamingTheProblem(string line, string expected)
    {
        // Splitting at each space turns "--frames x" into two arguments, so a row here cannot hold
        // a value with a space in it; such cases belong in BadValues.
        var e = Assert.Throws<OptionException>(() => OptionParser.Parse(line.Split(' ')));
        // Only a fragment is compared, so the rows with "is outside" do not tie the test to the
        // limits that the rest of the message may name.
        Assert.Contains(expected, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    public static TheoryData<string[], string> BadValues => new()
    {
        { ["--data-dir", "--mute"], "option --data-dir needs a value before the next option '--mute'" },
        { ["--scene", "--headless", "--frames", "1"], "option --scene needs a value before the next option '--headless'" },
        { ["--set", " =4"], "option --set: the key in ' =4' is blank" },
        { ["--set", "Coins\t=4"], "option --set: key 'Coins\\u0009' may hold only printable ASCII" },
        { ["--set", "Münzen=4"], "option --set: key 'Münzen' may hold only printable ASCII" },
        { ["--set", "Line\nBreak=4"], "key 'Line\\u000ABreak'" },
        { ["--data-dir", "save\uFFFDgame"], "argument 2 ('save\uFFFDgame') is not valid UTF-8" },
        { ["--set=Total\uFFFD=1"], "argument 1 ('--set=Total\uFFFD=1') is not valid UTF-8" },
    };

    [Theory, MemberData(nameof(BadValues))]
    public void BadValue_IsRefused_InsteadOfBeingTakenForAnotherName(string[] args, string expected)
    {
        var e = Assert.Throws<OptionException>(() => OptionParser.Parse(args));
        Assert.Contains(expected, e.Message);
        // Matters most for the key with a line break in it: echoed unescaped, it would split the
        // message in two.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void ValueStartingWithDashes_IsTakenWhenWrittenAfterAnEqualsSign()
    {
        // After an equals sign the value cannot be mistaken for the next option, so this is the
        // way to pass a name that the separate form refuses.
        Assert.Equal("--odd", OptionParser.Parse(["--data-dir=--odd"]).DataDir);
    }

    [Fact]
    public void Recordings_AreNamed_AndAReplayEndsAHeadlessRunOnItsOwn()
    {
        // No --frames is needed, because a replay takes its frame count from the recording.
        Assert.Equal("a.rec", OptionParser.Parse(["--headless", "--replay", "a.rec"]).Played);
        Assert.Equal("t.rec", OptionParser.Parse(["--timedemo=t.rec", "--mute"]).Timedemo);
        Assert.Equal("r.rec", OptionParser.Parse(["--headless", "--autoplay", "--record", "r.rec"]).Record);
    }

    [Fact]
    public void Help_IsAcceptedWithAnythingElse()
    {
        // "--headless" alone is refused for lack of --frames, so this passes only if a request for
        // help takes precedence over the checks between options.
        Assert.True(OptionParser.Parse(new[] { "--headless", "--help" }).Help);
    }
}
