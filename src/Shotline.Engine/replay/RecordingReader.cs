/*
 * Turns the text of a recorded run into a Recording in one forward pass. ReadAll takes the header
 * first, then frame and checkpoint lines until an end line or the end of the text. Frame lines
 * hold only changes, so each frame starts as a copy of the one before and its tokens are applied
 * on top. The line counter and the axis names build up as lines are consumed, so the order of
 * reads matters and a reader serves one text. Helpers report bad input through Broken, which adds
 * the name and line number; the text's own I/O errors pass through to the caller.
 */
using System.Globalization;
using Shotline.Engine.Input;

namespace Shotline.Engine.Replay;

/// <summary>
/// Reads the text form of <see cref="RecordingFormat"/>. The first problem stops the reading with one line
/// naming the file and the line: another format number, a missing or unknown field, a broken frame token.
/// </summary>
internal sealed class RecordingReader
{
    private readonly TextReader text;
    private readonly string name;
    private readonly Dictionary<int, string> axisNames = new();
    /// <summary>
    /// Number of the line last read, comment lines included, so messages match what an editor
    /// shows; 0 before the first read.
    /// </summary>
    private int lineNumber;

    private RecordingReader(TextReader text, string name)
    {
        this.text = text;
        this.name = name;
    }

    public static Recording Read(TextReader text, string name) => new RecordingReader(text, name).ReadAll();

    private Recording ReadAll()
    {
        var header = ReadHeader();
        var frames = new List<FrameInput>();
        var checks = new Dictionary<int, ulong>();
        // The defaults of FrameInput are the state the first frame line builds on. This instance
        // itself is not added to the list.
        var current = new FrameInput();
        while (NextLine() is { } line)
        {
            // The bare word is matched too, so that FrameAndHash can report the proper form
            // instead of ApplyToken rejecting it as a frame field.
            if (line.StartsWith("end ", StringComparison.Ordinal) || line == "end")
                return new Recording(header, frames, checks, ReadEnd(line, frames.Count));
            if (line.StartsWith("check ", StringComparison.Ordinal) || line == "check")
            {
                var (frame, hash) = FrameAndHash(line, "check");
                // A checkpoint must directly follow its frame: 'check 600' is accepted only when
                // exactly 600 frames have been read.
                if (frame != frames.Count) throw Broken($"the checkpoint is for frame {frame}, but {frames.Count} frames came before it");
                checks[frame] = hash;
                continue;
            }
            // Next drops presses, wheel and typed text, so '*120' after a frame with a click adds
            // 120 frames that keep the held state but do not click again.
            if (line.StartsWith('*'))
            {
                var count = Number(line[1..], "a count of unchanged frames", 1);
                // The frames of a run are alike, so the list holds one instance that many times.
                current = current.Next();
                for (var i = 0; i < count; i++) frames.Add(current);
                continue;
            }
            // A fresh copy for each line, because the tokens change it in place and the previous
            // instance is already in the list.
            current = current.Next();
            foreach (var token in line.Split(' ')) ApplyToken(current, token);
            frames.Add(current);
        }
        // A run that was stopped before its end lines still replays as far as it went.
        return new Recording(header, frames, checks, null);
    }

    private RecordingHeader ReadHeader()
    {
        var first = NextLine() ?? throw Broken("the file is empty; a recording starts with 'shotline-recording N'");
        var magic = first.Split(' ');
        if (magic.Length != 2 || magic[0] != RecordingFormat.Magic)
            throw Broken($"'{Shorten(first)}' is not a recording's first line ('{RecordingFormat.Magic} N')");
        // Checked before any other field, so a recording of another format is reported as that and
        // not as a broken line.
        var format = Number(magic[1], "a format number", 0);
        if (format != RecordingFormat.Number)
            throw new RecordingException($"{name}: a recording of format {format}; this build plays format {RecordingFormat.Number} only (record it again)");
        // Each Field call consumes one line, which fixes the order: seed, date, scene.
        var seed = Number(Field("seed"), "a seed", 0);
        var dateText = Field("date");
        if (!DateTime.TryParseExact(dateText, RecordingFormat.DateLayout, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            throw Broken($"'{Shorten(dateText)}' is not a date of the form {RecordingFormat.DateLayout}");
        var scene = Unescape(Field("scene"));
        var save = new List<SavedValue>();
        string line;
        // Running out of text is an error here, while after 'frames' it only leaves the result
        // null.
        while ((line = NextLine() ?? throw Broken("the file ends before the 'frames' line")) != "frames")
        {
            if (!line.StartsWith("save ", StringComparison.Ordinal)) throw Broken($"expected a 'save' line or 'frames', found '{Shorten(line)}'");
            save.Add(Saved(line, "save"));
        }
        return new RecordingHeader(format, seed, date, scene, save);
    }

    private RecordedResult ReadEnd(string line, int framesRead)
    {
        var (frames, hash) = FrameAndHash(line, "end");
        // Catches frame lines lost or added, since a run of '*N' counts as N frames.
        if (frames != framesRead) throw Broken($"the end line says {frames} frames, but the file holds {framesRead}");
        var save = new List<SavedValue>();
        while (NextLine() is { } next)
        {
            if (!next.StartsWith("final ", StringComparison.Ordinal)) throw Broken($"expected a 'final' line after the end line, found '{Shorten(next)}'");
            save.Add(Saved(next, "final"));
        }
        return new RecordedResult(frames, hash, save);
    }

    private void ApplyToken(FrameInput f, string token)
    {
        if (token.Length == 0) throw Broken("a frame line holds an empty field (two spaces, or a space at an end)");
        var rest = token[1..];
        switch (token[0])
        {
            case 'd': f.StepMicros = Number(rest, "a step in microseconds", 1, FrameInput.MaxStepMicros); break;
            case 'f': f.Focused = Flag(token, rest); break;
            case 's': (f.ScreenWidth, f.ScreenHeight) = Pair(token, rest, 'x', 1); break;
            case 'b': HeldChange(token, rest, n => f.Buttons.Add(n), n => f.Buttons.Remove(n), Unescape); break;
            case 'k': HeldChange(token, rest, k => f.Keys.Add(k), k => f.Keys.Remove(k), KeyOf); break;
            case '@': DefineAxis(token, rest); break;
            case 'a': AxisChange(f, token, rest); break;
            // The lower bound matches the one FrameInput.Units clamps to when recording; wheel and
            // axis values use it as well.
            case 'p': f.Pointer = Pair(token, rest, ',', int.MinValue / 2); break;
            case 'h': f.PointerHeld = Flag(token, rest); break;
            // The guard lets only the bare letter through; 'P1' falls to the default case and is
            // rejected.
            case 'P' when rest.Length == 0: f.PointerPressed = true; break;
            case 'R' when rest.Length == 0: f.PointerReleased = true; break;
            case 'w': f.Scroll = Number(rest, "a wheel movement", int.MinValue / 2); break;
            case 't': f.Typed = Unescape(rest); break;
            default: throw Broken($"'{Shorten(token)}' is no frame field");
        }
    }

    private void HeldChange<T>(string token, string rest, Action<T> hold, Action<T> release, Func<string, T> parse)
    {
        if (rest.Length < 2 || rest[0] is not ('+' or '-')) throw Broken($"'{Shorten(token)}' needs + or - and a name");
        // Parsed before either action runs, so a bad name leaves the set unchanged.
        var value = parse(rest[1..]);
        if (rest[0] == '+') hold(value);
        else release(value);
    }

    private void DefineAxis(string token, string rest)
    {
        // Splits at the first '=', so '0=Vertical' gives number 0 and name 'Vertical', and a later
        // '=' belongs to the name.
        var eq = rest.IndexOf('=');
        if (eq <= 0 || eq == rest.Length - 1) throw Broken($"'{Shorten(token)}' is not an axis name (@N=NAME)");
        axisNames[Number(rest[..eq], "an axis number", 0)] = Unescape(rest[(eq + 1)..]);
    }

    private void AxisChange(FrameInput f, string token, string rest)
    {
        // Only a trailing minus means removal: '0-' removes axis 0, while '0=-7000' sets it to
        // -7000.
        var removed = rest.EndsWith('-');
        var eq = rest.IndexOf('=');
        var idText = removed ? rest[..^1] : eq > 0 ? rest[..eq] : throw Broken($"'{Shorten(token)}' is not an axis value (aN=V or aN-)");
        var id = Number(idText, "an axis number", 0);
        if (!axisNames.TryGetValue(id, out var axis)) throw Broken($"axis {id} is used before an @{id}=NAME field names it");
        if (removed) f.Axes.Remove(axis);
        else f.Axes[axis] = Number(rest[(eq + 1)..], "an axis value", int.MinValue / 2);
    }

    private bool Flag(string token, string rest) => rest switch
    {
        "1" => true,
        "0" => false,
        _ => throw Broken($"'{Shorten(token)}' needs 1 or 0"),
    };

    private (int, int) Pair(string token, string rest, char separator, int min)
    {
        var parts = rest.Split(separator);
        if (parts.Length != 2) throw Broken($"'{Shorten(token)}' needs two numbers split by '{separator}'");
        return (Number(parts[0], "a number", min), Number(parts[1], "a number", min));
    }

    /// <summary>
    /// Names match case exactly. Enum.TryParse also takes numbers, so the digit test stops '13'
    /// from passing as the key with that value.
    /// </summary>
    private Key KeyOf(string text) =>
        Enum.TryParse<Key>(text, ignoreCase: false, out var key) && Enum.IsDefined(key) && !char.IsDigit(text[0])
            ? key
            : throw Broken($"'{Shorten(text)}' is no key the game knows");

    /// <summary>
    /// Splitting on spaces must give exactly four parts, so a space within a key or value has to be
    /// escaped. The file puts the kind before the key, while SavedValue.Parse takes the key first.
    /// </summary>
    private SavedValue Saved(string line, string word)
    {
        var parts = line.Split(' ');
        if (parts.Length != 4) throw Broken($"a '{word}' line is '{word} KIND KEY VALUE'");
        try
        {
            return SavedValue.Parse(Unescape(parts[2]), parts[1], Unescape(parts[3]));
        }
        catch (FormatException e)
        {
            throw Broken(e.Message);
        }
    }

    private (int frame, ulong hash) FrameAndHash(string line, string word)
    {
        var parts = line.Split(' ');
        if (parts.Length != 3) throw Broken($"a '{word}' line is '{word} FRAME HASH'");
        var frame = Number(parts[1], "a frame count", 0);
        // The full 16 digits are required, leading zeros included, so a hash cut short is not read
        // as a smaller number.
        if (parts[2].Length != 16 || !ulong.TryParse(parts[2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hash))
            throw Broken($"'{Shorten(parts[2])}' is not a hash of 16 hex digits");
        return (frame, hash);
    }

    private string Field(string word)
    {
        var line = NextLine() ?? throw Broken($"the file ends before the '{word}' line");
        // The length test rejects a word followed by a space and nothing else.
        if (!line.StartsWith(word + " ", StringComparison.Ordinal) || line.Length == word.Length + 1)
            throw Broken($"expected '{word} ...', found '{Shorten(line)}'");
        return line[(word.Length + 1)..];
    }

    /// <summary>
    /// Both bounds are inclusive. Only a leading sign is allowed besides digits, so spaces and
    /// group separators are refused.
    /// </summary>
    private int Number(string text, string what, int min, int max = int.MaxValue)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) || v < min || v > max)
            throw Broken($"'{Shorten(text)}' is not {what} ({min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)})");
        return v;
    }

    private string Unescape(string text)
    {
        try
        {
            return TokenText.Unescape(text);
        }
        catch (FormatException e)
        {
            throw Broken(e.Message);
        }
    }

    /// <summary>The next line that is not a comment, or null at the end.</summary>
    private string? NextLine()
    {
        while (text.ReadLine() is { } line)
        {
            lineNumber++;
            if (!line.StartsWith('#')) return line;
        }
        return null;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write 'throw Broken(...)'
    /// inside ?? and switch expressions.
    /// </summary>
    private RecordingException Broken(string what) =>
        new($"{name}: line {lineNumber.ToString(CultureInfo.InvariantCulture)}: {what}");

    // A quoted culprit stays short and on one line.
    private static string Shorten(string text)
    {
        // Control characters become '?', and text over 40 characters is cut to 40 plus three dots.
        var printable = string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));
        return printable.Length <= 40 ? printable : printable[..40] + "...";
    }
}
