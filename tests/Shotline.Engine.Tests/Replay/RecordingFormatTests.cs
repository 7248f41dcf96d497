/*
 * Tests the recording text format in both directions. The writing tests feed a RecordingSession
 * frame by frame, calling BeginFrame, Poll and EndFrame for each and Finish once at the end, then
 * give the text to Recording.Parse and compare. The reading tests hand Parse short texts, mostly
 * built on Header, and check the frames or the single error that results. A replay must see
 * exactly what the live game saw, so the session adjusts the live frame to what the text can hold.
 */
using System.Numerics;
using Shotline.Engine.Input;
using Shotline.Engine.Replay;
using Shotline.Engine.Store;

namespace Shotline.Engine.Tests.Replay;

public sealed class RecordingFormatTests
{
    /// <summary>
    /// Whole seconds only, as the header's date has no finer part.
    /// </summary>
    private static readonly DateTime Date = new(2026, 3, 1, 9, 30, 5);

    private const string Header = "shotline-recording 2\nseed 5\ndate 2026-03-01T09:30:05\nscene Gameplay\nsave int Coins 300\nframes\n";

    [Fact]
    public void WrittenFrames_ReadBack_AsTheGameSawThem()
    {
        var store = Prefs.InMemory();
        store.SetInt("Coins", 300);
        store.SetFloat("desktop.mouseSensitivity", 0.1f);
        // The space, the equals sign, the percent sign and the non-ASCII letter test that saved
        // text is escaped and comes back whole.
        store.SetString("Player Name", "Zoë = 1%");
        var text = new StringWriter();
        // The added 700 ms must be dropped on writing, since the parsed date is compared with Date
        // itself.
        var session = new RecordingSession(text, RecordingSession.HeaderFor(5, Date.AddMilliseconds(700), "Gameplay", store));
        var seen = new List<InputFrame>();
        // The second frame repeats the first and so tests an unchanged frame; the third replaces
        // held input with one-off events and a new screen size; the last is empty, so everything
        // held must be let go.
        var frames = new Action<InputFrame>[]
        {
            f => { f.Buttons.Add("Fire1"); f.AddAxis("Mouse X", 0.123456f); f.Pointer = new Vector2(640.04f, 360f); },
            f => { f.Buttons.Add("Fire1"); f.AddAxis("Mouse X", 0.123456f); f.Pointer = new Vector2(640.04f, 360f); },
            f => { f.Keys.Add(Key.Escape); f.Typed.AddRange("a b\U0001F600"); f.Scroll = -1f; f.PointerPressed = f.PointerReleased = true; f.ScreenSize = new Vector2(800, 600); },
            _ => { },
        };
        foreach (var fill in frames)
        {
            // seen.Count is the index of the current frame here, so frames 0 to 2 have focus and
            // frame 3 does not.
            session.BeginFrame(1.0 / 30.0, focused: seen.Count < 3);
            var frame = new InputFrame();
            // The frame is filled before Poll because Poll rewrites it in place; seen therefore
            // holds the adjusted values that the game would get.
            fill(frame);
            ((IInputDevice)session).Poll(frame);
            seen.Add(frame);
            session.EndFrame();
        }
        session.Finish(store);

        var recording = Recording.Parse(new StringReader(text.ToString()), "a.rec");

        Assert.Equal(Date, recording.Header.StartDate);
        Assert.Equal(SavedValue.AllOf(store), recording.Header.Save);
        Assert.Equal(frames.Length, recording.Frames.Count);
        for (var i = 0; i < frames.Length; i++)
        {
            // A new frame each time shows that ApplyTo sets the full state and does not lean on
            // what the frame before left behind.
            var replayed = new InputFrame();
            recording.Frames[i].ApplyTo(replayed);
            // Both sides are sorted, so the order in which buttons were added or parsed does not
            // matter.
            Assert.Equal(seen[i].Buttons.Order(), replayed.Buttons.Order());
            Assert.Equal(seen[i].Axes, replayed.Axes);
            Assert.Equal(seen[i].Keys, replayed.Keys);
            Assert.Equal(seen[i].Typed, replayed.Typed);
            Assert.Equal((seen[i].Pointer, seen[i].Scroll, seen[i].ScreenSize), (replayed.Pointer, replayed.Scroll, replayed.ScreenSize));
            Assert.Equal((seen[i].PointerPressed, seen[i].PointerReleased), (replayed.PointerPressed, replayed.PointerReleased));
            Assert.Equal(i < 3, recording.Frames[i].Focused);
        }
        // 0.123456 is rounded to four decimals in the live frame itself, not just in the text;
        // otherwise the run and its replay would drift apart.
        Assert.Equal(0.1235f, seen[0].Axes["Mouse X"]);
        Assert.Equal("a b\U0001F600", new string(seen[2].Typed.ToArray()));
        Assert.NotNull(recording.Result);
        Assert.Equal(frames.Length, recording.Result.Frames);
    }

    [Fact]
    public void HalfASurrogatePair_IsTypedAsTheReplacementCharacter_InTheRunAndItsReplay()
    {
        var text = new StringWriter();
        var session = new RecordingSession(text, RecordingSession.HeaderFor(1, Date, "Gameplay", Prefs.InMemory()));
        session.BeginFrame(1.0 / 60.0, focused: true);
        var frame = new InputFrame();
        // U+D800 is the first half of a pair without its second half, which UTF-8 cannot encode.
        // Poll puts U+FFFD in its place in the live frame, so the game and the replay read the
        // same text.
        frame.Typed.AddRange("x\uD800y");
        ((IInputDevice)session).Poll(frame);
        session.EndFrame();
        session.Finish(Prefs.InMemory());

        var replayed = Recording.Parse(new StringReader(text.ToString()), "a.rec").Frames[0].Typed;

        Assert.Equal("x\uFFFDy", new string(frame.Typed.ToArray()));
        Assert.Equal("x\uFFFDy", replayed);
    }

    [Fact]
    public void UnchangedFrames_TakeOneLineForTheirWholeRun()
    {
        var text = new StringWriter();
        var session = new RecordingSession(text, RecordingSession.HeaderFor(1, Date, "Gameplay", Prefs.InMemory()));
        for (var i = 0; i < 3000; i++)
        {
            session.BeginFrame(1.0 / 60.0, focused: true);
            var frame = new InputFrame();
            frame.AddAxis("Vertical", 0.7f);
            ((IInputDevice)session).Poll(frame);
            session.EndFrame();
        }
        session.Finish(Prefs.InMemory());

        // Dropping empty entries keeps the newline at the end of the text from counting as a line.
        var lines = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // Header (5), one changed frame, the unchanged runs between five checkpoints, the end line.
        Assert.True(lines.Length <= 20, string.Join(" | ", lines));
        // Parse unfolds the runs again, so the list has one entry for each frame however few lines
        // were written.
        Assert.Equal(3000, Recording.Parse(new StringReader(text.ToString()), "a.rec").Frames.Count);
    }

    /// <summary>
    /// The second text stops after its first line and still gives the format error, so the number
    /// is judged before the rest of the header is read.
    /// </summary>
    [Theory]
    [InlineData("shotline-recording 3\nseed 5\n", "a.rec: a recording of format 3; this build plays format 2 only (record it again)")]
    [InlineData("shotline-recording 0\n", "a.rec: a recording of format 0; this build plays format 2 only (record it again)")]
    public void AnotherFormatNumber_IsRefused_WithOneLine(string text, string message)
    {
        var e = Assert.Throws<RecordingException>(() => Recording.Parse(new StringReader(text), "a.rec"));

        Assert.Equal(message, e.Message);
    }

    [Theory]
    [InlineData("", "line 0: the file is empty")]
    [InlineData("hello\n", "line 1: 'hello' is not a recording's first line")]
    [InlineData("shotline-recording 2\nseed x\n", "line 2: 'x' is not a seed")]
    [InlineData("shotline-recording 2\nseed 5\ndate yesterday\n", "line 3: 'yesterday' is not a date")]
    [InlineData("shotline-recording 2\nseed 5\ndate 2026-03-01T09:30:05\nscene Gameplay\nsave long Coins 3\nframes\n", "line 5: 'long' is no kind of value")]
    [InlineData("shotline-recording 2\nseed 5\ndate 2026-03-01T09:30:05\nscene Gameplay\nsave int Coins many\nframes\n", "line 5: 'many' is not a whole number")]
    [InlineData(Header + "d16667 b+Fire1\nd0\n", "line 8: '0' is not a step in microseconds")]
    [InlineData(Header + "a0=5\n", "line 7: axis 0 is used before an @0=NAME field names it")]
    [InlineData(Header + "k+Escape\nk+Delete\n", "line 8: 'Delete' is no key the game knows")]
    [InlineData(Header + "b+Fire1  h1\n", "line 7: a frame line holds an empty field")]
    [InlineData(Header + "q7\n", "line 7: 'q7' is no frame field")]
    [InlineData(Header + "*2\nend 3 0000000000000000\n", "line 8: the end line says 3 frames, but the file holds 2")]
    [InlineData(Header + "*2\nend 2 xyz\n", "line 8: 'xyz' is not a hash of 16 hex digits")]
    [InlineData(Header + "*2\nend 2 0000000000000000\n*1\n", "line 9: expected a 'final' line after the end line")]
    [InlineData(Header + "t%FF\n", "line 7: '%FF' is not escaped UTF-8 text")]
    public void BrokenLine_GivesOneErrorNamingIt(string text, string expected)
    {
        var e = Assert.Throws<RecordingException>(() => Recording.Parse(new StringReader(text), "a.rec"));

        // Only the start is compared, which leaves a message free to add detail after it.
        Assert.StartsWith("a.rec: " + expected, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void FileStoppedBeforeItsEnd_StillReplaysItsFrames_WithNoResult()
    {
        // One written frame and a run of nine unchanged ones make 10. The run also keeps the step
        // of 20000 microseconds, which is 0.02 s. With no end line there is no Result, yet the
        // frames remain usable.
        var recording = Recording.Parse(new StringReader(Header + "d20000 b+Jump\n*9\n"), "a.rec");

        Assert.Equal(10, recording.Frames.Count);
        Assert.Null(recording.Result);
        Assert.All(recording.Frames, f => Assert.Contains("Jump", f.Buttons));
        Assert.All(recording.Frames, f => Assert.Equal(0.02f, f.StepSeconds));
    }

    [Fact]
    public void RunOfUnchangedFrames_KeepsHeldInput_WithoutTheEventsAroundIt()
    {
        // The lines give 1 + 2 + 1 = 4 frames: Jump and a pointer press, two unchanged frames,
        // then Jump released and 'a' typed.
        var recording = Recording.Parse(new StringReader(Header + "d20000 b+Jump P\n*2\nb-Jump ta\n"), "a.rec");

        var f = recording.Frames;
        Assert.Equal(4, f.Count);
        Assert.True(f[0].PointerPressed);
        // Held buttons carry through the run, but a press or typed text belongs to its own frame;
        // repeating it would make the replay click or type again.
        Assert.All(f.Skip(1).Take(2), run => Assert.Equal((true, false, ""), (run.Buttons.Contains("Jump"), run.PointerPressed, run.Typed)));
        Assert.Equal((false, "a"), (f[3].Buttons.Contains("Jump"), f[3].Typed));
    }
}
