namespace Shotline.Engine.Platform;

/// <summary>The desktop's clipboard.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is no clipboard to put it on.</summary>
    bool SetText(string text);
}

/// <summary>No clipboard (headless runs and tests): nothing is ever copied.</summary>
public sealed class NullClipboard : IClipboard
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly NullClipboard Instance = new();

    /// <inheritdoc />
    public bool SetText(string text) => false;
}
