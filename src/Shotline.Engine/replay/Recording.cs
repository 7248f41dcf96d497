namespace Shotline.Engine.Replay;

/// <summary>
/// A recorded run read back: where it started (<see cref="Header"/>), the input of every frame, the position
/// hash at every checkpoint, and how it ended (<see cref="Result"/>; null when the run stopped before it could
/// say, as when the program was killed). The text form is described in <see cref="RecordingFormat"/>.
/// </summary>
public sealed class Recording
{
    /// <param name="header">Where the run started.</param>
    /// <param name="frames">The input of every frame, in order.</param>
    /// <param name="checks">Chained position hash after the frame of each key (1-based frame numbers).</param>
    /// <param name="result">How the run ended, or null.</param>
    public Recording(RecordingHeader header, IReadOnlyList<FrameInput> frames, IReadOnlyDictionary<int, ulong> checks, RecordedResult? result)
    {
        Header = header;
        Frames = frames;
        Checks = checks;
        Result = result;
    }

    /// <summary>Where the run started.</summary>
    public RecordingHeader Header { get; }

    /// <summary>The input of every frame, in order; read only (a run of unchanged frames shares one instance).</summary>
    public IReadOnlyList<FrameInput> Frames { get; }

    /// <summary>Chained position hash after the frame of each key (1-based frame numbers).</summary>
    public IReadOnlyDictionary<int, ulong> Checks { get; }

    /// <summary>How the run ended; null when the file stops before its end lines.</summary>
    public RecordedResult? Result { get; }

    /// <summary>Reads the recording in <paramref name="path"/>.</summary>
    /// <exception cref="RecordingException">The file cannot be read, is of another format number, or a line is broken (the message names it).</exception>
    public static Recording Load(string path)
    {
        try
        {
            using var reader = new StreamReader(path);
            return RecordingReader.Read(reader, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingException($"cannot read the recording {path}: {e.Message}");
        }
    }

    /// <summary>Reads a recording from <paramref name="text"/>; <paramref name="name"/> names it in messages.</summary>
    /// <exception cref="RecordingException">Another format number, or a broken line (the message names it).</exception>
    public static Recording Parse(TextReader text, string name) => RecordingReader.Read(text, name);
}
