/*
 * Builds places where a save cannot live and checks that Prefs.Open throws an IOException whose
 * message names the cause. Each test also checks that the refusal did no harm: no
 * "prefs.db.corrupt-*" entry appears, or the save keeps its bytes and still opens later.
 */
using Shotline.Engine.Store;

namespace Shotline.Engine.Tests.Store;

/// <summary>A folder or save the game cannot use is refused at open, saying why in a player's words, and left as it was.</summary>
public sealed class PrefsUnusablePlaceTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("a file", "is a file, not a folder")]
    [InlineData("inside a file", "is a file, so the folder")]
    [InlineData("save is a folder", "is a folder where the saved game file belongs")]
    public void UnusableFolder_IsRefused_InPlainWords(string layout, string reason)
    {
        var directory = layout switch
        {
            "a file" => folder.File("save"),
            "inside a file" => Path.Combine(folder.File("save"), "deeper"),
            _ => folder.Path,
        };
        // The first two layouts need a plain file called "save", which is either opened as the
        // folder itself or used as the parent of "deeper". The third puts a folder where the
        // database file would go.
        if (layout == "save is a folder") Directory.CreateDirectory(folder.File("prefs.db"));
        else File.WriteAllText(folder.File("save"), "notes");

        var e = Assert.Throws<IOException>(() => Prefs.Open(directory));

        Assert.Contains(reason, e.Message);
        Assert.DoesNotContain("Could not find", e.Message);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "prefs.db.corrupt-*"));
    }

    [Fact]
    public void SaveTheGameCannotWrite_IsRefusedAtOpen_AndLeftUnchanged()
    {
        using (var prefs = Prefs.Open(folder.Path)) prefs.SetInt("TotalCash", 500);
        var path = folder.File("prefs.db");
        var before = File.ReadAllBytes(path);

        IOException e;
        // The file is locked only around the failing open. Leaving the block makes it writable
        // again, which the reopen below depends on.
        using (new Unwritable(path)) e = Assert.Throws<IOException>(() => Prefs.Open(folder.Path));

        Assert.Contains("is read-only, so no progress could be kept", e.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
        using var reopened = Prefs.Open(folder.Path);
        Assert.Equal(500, reopened.GetInt("TotalCash"));
    }
}
