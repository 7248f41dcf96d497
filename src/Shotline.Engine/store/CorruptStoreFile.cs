using System.Globalization;

namespace Shotline.Engine.Store;

/// <summary>Moves an unusable store file, with its SQLite side files, out of the way so nothing is lost.</summary>
internal static class CorruptStoreFile
{
    private static readonly string[] SideFileSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames <paramref name="path"/> to <c>path.corrupt-yyyyMMddTHHmmssZ</c> (UTC; a counter is added if that
    /// name is taken) and its <c>-wal</c>, <c>-shm</c> and <c>-journal</c> files alike.
    /// </summary>
    /// <returns>The new path of the database file.</returns>
    public static string MoveAside(string path)
    {
        var aside = FreeName(path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));
        File.Move(path, aside);
        foreach (var suffix in SideFileSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }

    private static string FreeName(string candidate)
    {
        var name = candidate;
        for (var n = 2; File.Exists(name) || SideFileSuffixes.Any(s => File.Exists(name + s)); n++)
            name = $"{candidate}-{n}";
        return name;
    }
}
