namespace Shotline.Engine.Platform;

/// <summary>
/// The memory figure as this process sees it: the runtime's budget (the machine's memory, or a container's
/// limit) less the memory the process holds now.
/// </summary>
public sealed class ProcessMemoryFigure : IMemoryFigure
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly ProcessMemoryFigure Instance = new();

    /// <inheritdoc />
    public long AvailableBytes =>
        Math.Max(0L, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes - Environment.WorkingSet);
}
