using System.Diagnostics;

namespace Shotline.Engine.Tests.Store;

/// <summary>
/// Makes a file the game may not write: read-only for an ordinary user, immutable (<c>chattr +i</c>) for
/// root, whom file modes do not stop. Disposing makes it writable again so the folder can be removed.
/// </summary>
public sealed class Unwritable : IDisposable
{
    private readonly string path;
    private readonly bool immutable;

    public Unwritable(string path)
    {
        this.path = path;
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("file modes and chattr are Unix tools");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        immutable = Environment.UserName == "root";
        if (immutable) Chattr("+i");
        Assert.Throws<UnauthorizedAccessException>(() => new FileStream(path, FileMode.Open, FileAccess.ReadWrite).Dispose());
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private void Chattr(string change)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr") { ArgumentList = { change, path }, RedirectStandardError = true })!;
        var errors = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, $"chattr {change} {path} failed: {errors}");
    }
}
