/*
 * Turns the argument list into a LaunchOptions in three stages: all arguments are checked for
 * undecodable text, then each option is split and applied in order, then the finished set is
 * checked for combinations that cannot work together. The loop index is shared with a local
 * function that fetches values, so an option that takes the next argument also moves the loop past
 * it. Every refusal is an OptionException thrown at the first problem, so a caller never receives
 * half-filled options. A repeated option overwrites its earlier value, except --set, which
 * accumulates.
 */
using System.Globalization;
using Shotline.Game.Autoplay;

namespace Shotline.Desktop.Cli;

/// <summary>A command line that could not be understood; the message is one line naming the culprit.</summary>
public sealed class OptionException(string message) : Exception(message);

/// <summary>
/// Reads the executable's command line. Options take their value as the next argument or after '='
/// (<c>--frames 60</c>, <c>--frames=60</c>). Anything unknown or out of range is refused with one clear line.
/// </summary>
public static class OptionParser
{
    /// <summary>
    /// Nothing ties this text to the code: a new option, range or button has to be changed here and
    /// in Apply by hand. The defaults it quotes are not filled in by the parser either, which
    /// leaves unset sizes and counts null.
    /// </summary>
    public const string Usage = """
        Usage: Shotline [options]
          --help                 show this help and exit
          --scene NAME           start in scene NAME (default: Gameplay; also MainMenu, Sandbox)
          --data-dir DIR         keep the saved game in DIR (default: the user's data folder)
          --set KEY=INT          store a whole number before the first scene (repeatable)
          --windowed             run in a window (default)
          --fullscreen           run borderless full screen
          --width N, --height N  window size in pixels (default 1280 x 720)
          --mute                 no sound
          --frames N             run N frames, then exit
          --screenshot FILE      save the last frame as a PNG, then exit (after --frames, default 60)
          --headless             run without a window (needs --frames, --autoplay or --replay)
          --max-fps N            cap the frame rate (0: no cap)
          --msaa                 smooth edges with 4x multisampling
          --bench-objects N      add N lit objects and print frame-time figures at exit
          --bench-bare           with --bench-objects: draw every other frame plainly and compare
          --seed N               fix every random draw (start point included), for repeatable runs
          --autoplay             let the autoplay player play the level, then exit (status 1 if it is not won)
          --autoplay-button B    with --autoplay: the complete panel's button, next, homenext or homeClearPanel
                                 (default: homenext from the first scene, else next)
          --autoplay-levels N    with --autoplay: play N levels before exiting (default 1)
          --record FILE          write the run's input to FILE, to replay it later
          --replay FILE          play a recording back (in a window, or with --headless) and check its result
          --timedemo FILE        play a recording back in a window as fast as possible and print frame times
        Keys: WASD walk, Shift run, mouse look, left/right button fire/aim, R reload, G grenade,
              V melee, Space jump, C crouch, T auto fire, Esc pause, F11 full screen, F3 frame counter,
              Print Screen screenshot.
        """;

    /// <summary>Parses <paramref name="args"/>; throws <see cref="OptionException"/> on the first problem.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Runs over the whole list before anything is parsed, so a damaged argument is reported
        // even ahead of an unknown option that precedes it.
        EnsureUtf8(args);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // Captures the loop index, so it may be called at most once per option; a second call
            // would swallow another argument. For "--frames 60 --mute" it moves i from 0 to 1, and
            // the loop goes on at --mute.
            string Value()
            {
                // An empty inline value is not null, so "--seed=" goes on to fail as a number
                // instead of taking the next argument.
                if (inlineValue != null) return inlineValue;
                if (i + 1 >= args.Count) throw new OptionException($"option {name} needs a value");
                // "--data-dir --mute" forgot the folder; taking "--mute" as its name would hide that.
                if (args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionException($"option {name} needs a value before the next option '{args[i + 1]}' (write {name}=VALUE for a value that starts with --)");
                // A single leading dash gets through, so "--seed -5" is refused by the range
                // check, whose message names the limits.
                return args[++i];
            }
            Apply(options, name, Value, inlineValue != null);
        }
        // Has to wait until the loop is done, since an option may come before the one it needs or
        // conflicts with.
        Check(options);
        return options;
    }

    // The runtime decodes the command line as UTF-8 and turns bytes that are not into U+FFFD; a path or key
    // so changed would silently name something else, so it is refused.
    private static void EnsureUtf8(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].Contains('\uFFFD', StringComparison.Ordinal))
                throw new OptionException($"argument {i + 1} ('{Printable(args[i])}') is not valid UTF-8 text");
        }
    }

    /// <summary>
    /// Cuts at the first '=' only, so "--set=ammo=5" gives "--set" and "ammo=5". The name keeps its
    /// dashes, as the cases in Apply and the error messages expect, and a null value means there
    /// was no '='.
    /// </summary>
    private static (string name, string? value) Split(string arg)
    {
        if (!arg.StartsWith("--", StringComparison.Ordinal)) throw new OptionException($"unexpected argument '{arg}' (options start with --; see --help)");
        var eq = arg.IndexOf('=');
        return eq < 0 ? (arg, null) : (arg[..eq], arg[(eq + 1)..]);
    }

    /// <summary>
    /// The value comes as a function so that only options that take one consume an argument; flags
    /// never call it and instead refuse an inline value before setting anything.
    /// </summary>
    private static void Apply(LaunchOptions o, string name, Func<string> value, bool hasInlineValue)
    {
        switch (name)
        {
            case "--help": Flag(name, hasInlineValue); o.Help = true; break;
            case "--headless": Flag(name, hasInlineValue); o.Headless = true; break;
            // Shares one property with --fullscreen, so whichever comes last wins.
            case "--windowed": Flag(name, hasInlineValue); o.Fullscreen = false; break;
            case "--fullscreen": Flag(name, hasInlineValue); o.Fullscreen = true; break;
            case "--mute": Flag(name, hasInlineValue); o.Mute = true; break;
            case "--msaa": Flag(name, hasInlineValue); o.Msaa = true; break;
            case "--frames": o.Frames = Int(name, value(), 1, 100_000_000); break;
            case "--width": o.Width = Int(name, value(), 160, 16384); break;
            case "--height": o.Height = Int(name, value(), 120, 16384); break;
            case "--max-fps": o.MaxFps = Int(name, value(), 0, 10_000); break;
            case "--bench-objects": o.BenchObjects = Int(name, value(), 0, 100_000); break;
            case "--bench-bare": Flag(name, hasInlineValue); o.BenchBare = true; break;
            case "--seed": o.Seed = Int(name, value(), 0, int.MaxValue); break;
            case "--autoplay": Flag(name, hasInlineValue); o.Autoplay = true; break;
            case "--autoplay-button": o.AutoplayButton = Choice(name, value(), AutoplayOptions.Buttons); break;
            case "--autoplay-levels": o.AutoplayLevels = Int(name, value(), 1, 1000); break;
            case "--scene": o.Scene = Text(name, value()); break;
            case "--data-dir": o.DataDir = Text(name, value()); break;
            case "--screenshot": o.Screenshot = Text(name, value()); break;
            case "--record": o.Record = Text(name, value()); break;
            case "--replay": o.Replay = Text(name, value()); break;
            case "--timedemo": o.Timedemo = Text(name, value()); break;
            // Appends without looking for duplicates, so a key given twice stays in the list
            // twice, in command-line order.
            case "--set": o.Settings.Add(Setting(value())); break;
            default: throw new OptionException($"unknown option '{name}' (see --help)");
        }
    }

    /// <summary>
    /// With --help these rules are skipped, so "--help --headless" is accepted. Errors found while
    /// applying options, such as "--help --frames x", have already thrown by then.
    /// </summary>
    private static void Check(LaunchOptions o)
    {
        if (o.Help) return;
        // Goes first so that "--timedemo FILE --headless" gets the message about needing a window,
        // not the one below about a run without an end.
        CheckRecording(o);
        if (o.Headless && o.Frames == null && !o.Autoplay && o.Replay == null)
            throw new OptionException("option --headless needs --frames N, --autoplay or --replay FILE (a run without a window has no other end)");
        if ((o.AutoplayButton != null || o.AutoplayLevels != null) && !o.Autoplay)
            throw new OptionException($"option {(o.AutoplayButton != null ? "--autoplay-button" : "--autoplay-levels")} needs --autoplay");
        // Comparing a null count with 1 gives false, so an unset level count passes, as does an
        // unset button.
        if (o.AutoplayLevels > 1 && o.AutoplayButton is { } button && button != "next")
            throw new OptionException($"option --autoplay-levels {o.AutoplayLevels} needs the next button (--autoplay-button {button} goes to the menu)");
        // Tests for null and not for zero, so "--bench-objects 0 --bench-bare" is accepted.
        if (o.BenchBare && o.BenchObjects == null) throw new OptionException("option --bench-bare needs --bench-objects N");
        if (o.Headless && o.Screenshot != null) throw new OptionException("option --screenshot needs a window; drop --headless");
        if (o.Screenshot != null && !o.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new OptionException($"option --screenshot: '{o.Screenshot}' must be a .png file");
    }

    private static void CheckRecording(LaunchOptions o)
    {
        if (o.Replay != null && o.Timedemo != null) throw new OptionException("options --replay and --timedemo both play a recording; give one");
        // At most one of the two is set by now, so this is the option the user typed, for use in
        // the messages below.
        var played = o.Replay != null ? "--replay" : o.Timedemo != null ? "--timedemo" : null;
        if (o.Record != null && played != null) throw new OptionException($"option --record cannot record a run of {played}");
        if (o.Record != null && o.BenchObjects != null)
            throw new OptionException("option --record cannot record a bench (--bench-objects adds objects a replay would not have)");
        if (played == null) return;
        if (o.Timedemo != null && o.Headless) throw new OptionException("option --timedemo needs a window; use --replay FILE --headless to check a recording without one");
        // Lists what the recording itself decides; an option that would change the course of a
        // replay belongs here. Window size, --mute, --msaa and --max-fps are absent and stay
        // allowed. --bench-bare and the --autoplay-* options need no row: without their main
        // option, which is refused here, Check refuses them afterwards.
        var fixedByRecording = new (bool given, string name)[]
        {
            (o.Scene != null, "--scene"), (o.Settings.Count > 0, "--set"), (o.Seed != null, "--seed"), (o.Autoplay, "--autoplay"),
            (o.Frames != null, "--frames"), (o.BenchObjects != null, "--bench-objects"), (o.DataDir != null, "--data-dir"),
            (o.Screenshot != null, "--screenshot"),
        };
        foreach (var (given, name) in fixedByRecording)
            if (given) throw new OptionException($"option {played} takes the scene, seed, save and frame count from the recording; drop {name}");
    }

    /// <summary>
    /// Refuses "--mute=false", which would otherwise switch mute on. In "--mute false" the second
    /// word reaches Split as an argument of its own and is refused there.
    /// </summary>
    private static void Flag(string name, bool hasInlineValue)
    {
        if (hasInlineValue) throw new OptionException($"option {name} takes no value");
    }

    /// <summary>
    /// Both bounds are inclusive. Only a leading sign is allowed, so spaces and digit separators
    /// are refused whatever the machine's culture, and a number too large for an int is reported as
    /// not a whole number, not as out of range.
    /// </summary>
    private static int Int(string name, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
            throw new OptionException($"option {name}: '{text}' is not a whole number");
        if (v < min || v > max) throw new OptionException($"option {name}: {v} is outside {min}..{max}");
        return v;
    }

    /// <summary>
    /// Matches case exactly, so "Next" is refused where "next" is accepted.
    /// </summary>
    private static string Choice(string name, string text, IReadOnlyList<string> choices) =>
        choices.Contains(text, StringComparer.Ordinal)
            ? text
            : throw new OptionException($"option {name}: '{Printable(text)}' is none of {string.Join(", ", choices)}");

    /// <summary>
    /// Refuses blank text only and returns the rest untrimmed; whether a file, folder or scene
    /// exists is not looked at here.
    /// </summary>
    private static string Text(string name, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new OptionException($"option {name} needs a non-empty value") : text;

    /// <summary>
    /// Unlike Int it sets no range, so "ammo=-5" gives the key "ammo" with -5.
    /// </summary>
    private static KeyValuePair<string, int> Setting(string text)
    {
        var eq = text.IndexOf('=');
        // Covers both a missing '=' (-1) and an empty key (0). As the first '=' is the cut, a key
        // can never contain one: "a=1=2" fails on the number "1=2".
        if (eq <= 0) throw new OptionException($"option --set: '{text}' is not KEY=INT");
        var key = text[..eq];
        if (string.IsNullOrWhiteSpace(key)) throw new OptionException($"option --set: the key in '{Printable(text)}' is blank");
        // The range includes the space, so "best score=3" is a valid key, while tabs and accented
        // letters are refused.
        if (!key.All(c => c is >= ' ' and <= '~'))
            throw new OptionException($"option --set: key '{Printable(key)}' may hold only printable ASCII characters");
        var number = text[(eq + 1)..];
        if (!int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
            throw new OptionException($"option --set: '{number}' in '{text}' is not a whole number");
        return new KeyValuePair<string, int>(key, v);
    }

    // Control characters shown as \uXXXX, so a message naming the culprit stays one line.
    private static string Printable(string text) =>
        string.Concat(text.Select(c => char.IsControl(c) ? $"\\u{(int)c:X4}" : c.ToString()));
}
