namespace Shotline.Engine.Replay;

/// <summary>A recording that cannot be read or played: the message is one line that names the file and, when it applies, the line.</summary>
public sealed class RecordingException(string message) : Exception(message);
