namespace Shotline.Engine.Replay;

/// <summary>What a recorded run started from: the format, the seed, the local date, the first scene and the save.</summary>
/// <param name="Format">The format number of the file (<see cref="RecordingFormat.Number"/> when written by this build).</param>
/// <param name="Seed">Seed of every random draw of the run.</param>
/// <param name="StartDate">The local date and time the run's real clock started from, to the second.</param>
/// <param name="Scene">The scene the run started in.</param>
/// <param name="Save">Every value of the save when the first frame ran, in ordinal key order.</param>
public sealed record RecordingHeader(int Format, int Seed, DateTime StartDate, string Scene, IReadOnlyList<SavedValue> Save);
