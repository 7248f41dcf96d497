/*
 * Tests crash durability with a real process instead of a simulated failure. RunWriterAndKill
 * starts the writer on the test's folder, gathers the indexes it prints and returns once the
 * process is gone. The tests then open the same folder through Prefs and look up each index under
 * its Write key.
 */
using System.Diagnostics;
using System.Globalization;
using Shotline.Engine.Store;

namespace Shotline.Engine.Tests.Store;

/// <summary>
/// A game killed in the middle of its writes loses none that returned: a child process writes keys and
/// reports each one once SetInt returned; the test kills it part-way and reads the file back.
/// </summary>
public sealed class PrefsDurabilityTests : IDisposable
{
    /// <summary>
    /// Far more than the writer should manage before it is killed; the upper bound on the reported
    /// count checks that it did not get through them all.
    /// </summary>
    private const int WritesOffered = 10_000_000;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    [InlineData(3000)]
    public async Task KilledWriter_LosesNoReportedWrite(int killAfterReports)
    {
        var reported = await RunWriterAndKill(killAfterReports);

        Assert.InRange(reported.Count, killAfterReports, WritesOffered - 1);
        using var prefs = Prefs.Open(folder.Path);
        // The fallback of -1 matches no reported index, so a lost key counts as missing.
        var missing = reported.Where(i => prefs.GetInt("Write" + i.ToString(CultureInfo.InvariantCulture), -1) != i).ToList();
        Assert.Empty(missing);
        // The kill can fall between a write and its report. If the last report was 199, LastWrite
        // may be 199 or already 200.
        Assert.InRange(prefs.GetInt("LastWrite", -1), reported[^1], reported[^1] + 1);
    }

    [Fact]
    public async Task WriterKilledTwice_KeepsBothRunsReportedWrites()
    {
        var first = await RunWriterAndKill(500);
        // The second writer opens files that the first had no chance to close, and must keep what
        // they hold.
        var second = await RunWriterAndKill(50);

        using var prefs = Prefs.Open(folder.Path);
        Assert.All(first.Concat(second), i => Assert.Equal(i, prefs.GetInt("Write" + i.ToString(CultureInfo.InvariantCulture), -1)));
    }

    /// <summary>Starts the writer, kills it once it reported enough writes, and returns every reported index.</summary>
    private async Task<List<int>> RunWriterAndKill(int killAfterReports)
    {
        using var writer = Process.Start(new ProcessStartInfo(WriterPath())
        {
            ArgumentList = { folder.Path, WritesOffered.ToString(CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        // Read alongside standard output, because a full error pipe would block the writer.
        var errors = writer.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(Patience);
        var reported = new List<int>();
        try
        {
            // Reading goes on after the kill until the stream ends, since lines already in the
            // pipe report finished writes too; the list can therefore be longer than
            // killAfterReports.
            while (await writer.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
            {
                reported.Add(int.Parse(line, CultureInfo.InvariantCulture));
                if (reported.Count == killAfterReports)
                {
                    Assert.False(writer.HasExited, "the writer finished before it could be killed");
                    writer.Kill();
                }
            }
        }
        finally
        {
            // Also reached after a timeout or a failed assertion, so no writer outlives the test
            // and holds the folder. The wait takes no timeout token, as that one may already be
            // cancelled.
            if (!writer.HasExited) writer.Kill();
            await writer.WaitForExitAsync(CancellationToken.None);
        }
        Assert.True(reported.Count >= killAfterReports, $"the writer stopped early: {await errors}");
        return reported;
    }

    private static string WriterPath()
    {
        var name = OperatingSystem.IsWindows() ? "Shotline.StoreWriter.exe" : "Shotline.StoreWriter";
        var path = Path.Combine(AppContext.BaseDirectory, name);
        Assert.True(File.Exists(path), $"{path} is missing; it is built with the test project");
        return path;
    }
}
