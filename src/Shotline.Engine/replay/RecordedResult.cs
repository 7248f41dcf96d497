namespace Shotline.Engine.Replay;

/// <summary>How a recorded run ended: its frame count, the position hash over all its frames and the final save.</summary>
/// <param name="Frames">Frames the run had.</param>
/// <param name="Hash">Position hash chained over every frame (see <see cref="PositionHash"/>).</param>
/// <param name="Save">Every value of the save after the last frame, in ordinal key order.</param>
public sealed record RecordedResult(int Frames, ulong Hash, IReadOnlyList<SavedValue> Save);
