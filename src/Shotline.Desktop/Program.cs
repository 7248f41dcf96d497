using Shotline.Desktop.App;

namespace Shotline.Desktop;

/// <summary>Entry point of the Shotline executable: hands the command line to the launcher and returns its exit status.</summary>
public static class Program
{
    [STAThread]
    public static int Main(string[] args) => Launcher.Run(args);
}
