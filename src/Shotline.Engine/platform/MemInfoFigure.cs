using System.Globalization;

namespace Shotline.Engine.Platform;

/// <summary>
/// The system's figure of memory available to applications on Linux: "MemAvailable" of <c>/proc/meminfo</c>
/// (the kernel's estimate of what can be given to programs without swapping), read afresh at every query.
/// </summary>
/// <param name="path">The file read; <c>/proc/meminfo</c> unless a test names another.</param>
public sealed class MemInfoFigure(string path = MemInfoFigure.SystemPath) : IMemoryFigure
{
    /// <summary>The kernel's memory report.</summary>
    public const string SystemPath = "/proc/meminfo";

    /// <summary>The system's figure where it can be read, else the figure this process sees.</summary>
    public static IMemoryFigure OrProcessFigure() =>
        File.Exists(SystemPath) ? new MemInfoFigure() : ProcessMemoryFigure.Instance;

    /// <inheritdoc />
    /// <exception cref="IOException">The file cannot be read or holds no readable "MemAvailable" line.</exception>
    public long AvailableBytes
    {
        get
        {
            try
            {
                foreach (var line in File.ReadLines(path))
                {
                    if (!line.StartsWith("MemAvailable:", StringComparison.Ordinal)) continue;
                    return Kilobytes(line["MemAvailable:".Length..]) * 1024L;
                }
            }
            catch (UnauthorizedAccessException e)
            {
                throw new IOException($"{path} cannot be read: {e.Message}", e);
            }
            throw new IOException($"{path} has no MemAvailable line.");
        }
    }

    // "   123456 kB"
    private long Kilobytes(string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 2 && parts[1] == "kB" &&
            long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb) && kb <= long.MaxValue / 1024)
            return kb;
        throw new IOException($"{path} has a MemAvailable line that is not a figure in kB.");
    }
}
