using Microsoft.Data.Sqlite;

namespace Shotline.Engine.Store;

/// <summary>
/// Says in a player's words why the store's folder or file cannot be used, as the message of an
/// <see cref="IOException"/> that keeps the system's own error as its inner exception for the log.
/// </summary>
internal static class StoreOpenFailure
{
    private const int SqliteReadOnly = 8;
    private const int SqliteCantOpen = 14;

    /// <summary>Creates <paramref name="directory"/> and its parents when missing.</summary>
    /// <exception cref="IOException">The folder cannot be made; the message says why.</exception>
    public static void CreateFolder(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException(FolderReason(directory, e), e);
        }
    }

    /// <summary>The failure to open or write the store file <paramref name="path"/>, explained.</summary>
    public static IOException ForFile(string path, Exception e) => new(FileReason(path, e), e);

    private static string FolderReason(string directory, Exception e)
    {
        if (File.Exists(directory)) return $"'{directory}' is a file, not a folder";
        for (var parent = Path.GetDirectoryName(directory); parent != null; parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent)) return $"'{parent}' is a file, so the folder '{directory}' cannot be made inside it";
        }
        return e is UnauthorizedAccessException
            ? $"no permission to create the folder '{directory}'"
            : $"the folder '{directory}' cannot be created there";
    }

    private static string FileReason(string path, Exception e)
    {
        var folder = Path.GetDirectoryName(path);
        if (Directory.Exists(path)) return $"'{path}' is a folder where the saved game file belongs";
        if (!File.Exists(path)) return $"no permission to create the saved game in '{folder}'";
        if (!CanWrite(path)) return $"the saved game '{path}' is read-only, so no progress could be kept";
        if (e is SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCantOpen })
            return $"the folder '{folder}' does not let the game write beside its saved game";
        return $"the saved game '{path}' cannot be opened: {CorruptStoreFile.OneLine(e.Message)}";
    }

    private static bool CanWrite(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
