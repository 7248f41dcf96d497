/*
 * Checks how MemInfoFigure reads the available memory from a meminfo report, using small files
 * written to a temporary folder, and finally the system's own report.
 */
using Shotline.Engine.Platform;
using Shotline.Engine.Tests.Store;

namespace Shotline.Engine.Tests.Platform;

public sealed class MemInfoFigureTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    private MemInfoFigure Figure(string contents)
    {
        var path = folder.File("meminfo");
        File.WriteAllText(path, contents);
        return new MemInfoFigure(path);
    }

    [Fact]
    public void MemAvailable_IsReadInKilobytes_AndGivenInBytes()
    {
        var figure = Figure("MemTotal:       16314216 kB\nMemFree:         1223340 kB\nMemAvailable:    9876543 kB\nBuffers:          412345 kB\n");
        // The long literal matters: 9876543 * 1024 is 10113580032, which does not fit in an int.
        Assert.Equal(9876543L * 1024, figure.AvailableBytes);
    }

    [Theory]
    [InlineData("MemTotal:       16314216 kB\n")]          // an old kernel without the line
    [InlineData("MemAvailable:    lots kB\n")]
    [InlineData("MemAvailable:    -5 kB\n")]
    [InlineData("MemAvailable:    12345 MB\n")]
    public void AReportWithoutAReadableFigure_FailsTheQuery(string contents)
    {
        var figure = Figure(contents);
        // The figure is built outside the assertion, so it is reading the property that must fail,
        // not the constructor.
        Assert.Throws<IOException>(() => figure.AvailableBytes);
    }

    [Fact]
    public void AMissingFile_FailsTheQuery()
    {
        var figure = new MemInfoFigure(folder.File("absent"));
        // ThrowsAny also accepts subclasses such as FileNotFoundException, where Throws needs the
        // exact type.
        Assert.ThrowsAny<IOException>(() => figure.AvailableBytes);
    }

    [Fact]
    public void TheSystemsOwnReport_GivesAFigure_WhereThereIsOne()
    {
        // On a system without this report the test passes without checking anything.
        if (!File.Exists(MemInfoFigure.SystemPath)) return;
        Assert.True(new MemInfoFigure().AvailableBytes > 0);
    }
}
