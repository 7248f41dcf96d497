using System.Globalization;
using System.Text;
using Shotline.Engine.Core;

namespace Shotline.Engine.Store;

/// <summary>Moves an unusable store file, with its SQLite side files, out of the way so nothing is lost.</summary>
internal static class CorruptStoreFile
{
    private static readonly string[] SideFileSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames <paramref name="path"/> to <c>path.corrupt-yyyyMMddTHHmmssZ</c> (UTC; a counter is added if that
    /// name is taken) and its <c>-wal</c>, <c>-shm</c> and <c>-journal</c> files alike, then logs one warning
    /// line saying what was wrong (<paramref name="damage"/>) and what the store does next (<paramref name="next"/>).
    /// </summary>
    /// <returns>The new path of the database file.</returns>
    public static string MoveAside(string path, string damage, string next)
    {
        var aside = FreeName(path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));
        File.Move(path, aside);
        foreach (var suffix in SideFileSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        }
        Log.Warning(OneLine($"Store file {path} is not a usable database ({damage}); moved it to {aside} and {next}"));
        return aside;
    }

    /// <summary>
    /// <paramref name="text"/> with every line break and other control character replaced by a space, so a
    /// message SQLite spreads over several lines stays one line of the console and the log.
    /// </summary>
    public static string OneLine(string text)
    {
        var line = new StringBuilder(text.Length);
        foreach (var c in text)
            line.Append(char.IsControl(c) ? ' ' : c);
        return line.ToString();
    }

    /// <summary>Where a sound replacement of <paramref name="path"/> is written before it takes the damaged file's place.</summary>
    public static string RebuildPath(string path) => path + ".rebuild";

    /// <summary>
    /// Ends a replacement a crash interrupted: a finished replacement whose damaged file was already moved
    /// aside takes its place; one that was still being written (the damaged file still in place) is dropped,
    /// and the damaged file is judged again.
    /// </summary>
    public static void FinishRebuild(string path)
    {
        var rebuilt = RebuildPath(path);
        if (!File.Exists(rebuilt)) return;
        if (File.Exists(path)) Delete(rebuilt);
        else File.Move(rebuilt, path);
    }

    /// <summary>Removes <paramref name="path"/> and its SQLite side files, where present.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        foreach (var suffix in SideFileSuffixes) File.Delete(path + suffix);
    }

    private static string FreeName(string candidate)
    {
        var name = candidate;
        for (var n = 2; File.Exists(name) || SideFileSuffixes.Any(s => File.Exists(name + s)); n++)
            name = $"{candidate}-{n}";
        return name;
    }
}
