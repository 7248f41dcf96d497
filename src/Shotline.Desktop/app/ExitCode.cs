namespace Shotline.Desktop.App;

/// <summary>Exit statuses of the executable.</summary>
public static class ExitCode
{
    public const int Ok = 0;

    /// <summary>Something failed while running; the log file has the details.</summary>
    public const int Failure = 1;

    /// <summary>The command line or the environment cannot work (bad option, no display).</summary>
    public const int Usage = 2;
}
