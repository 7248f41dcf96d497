using System.Buffers.Binary;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Shotline.Engine.Tests.Store;

/// <summary>Damages a store file on purpose, byte by byte, in ways SQLite's checks tell apart.</summary>
public static class StoreDamage
{
    /// <summary>
    /// Points the key index's entry for <paramref name="key"/> at a row that does not exist, leaving the table
    /// intact: the index is out of step with its table. A quick check passes such a file; the full integrity
    /// check does not, and every write through the index fails with SQLITE_CORRUPT.
    /// </summary>
    public static void BreakKeyIndex(string path, string key)
    {
        long root, pageSize;
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            root = (long)Scalar(connection, "SELECT rootpage FROM sqlite_schema WHERE name = 'sqlite_autoindex_prefs_1'")!;
            pageSize = (long)Scalar(connection, "PRAGMA page_size")!;
        }
        var bytes = File.ReadAllBytes(path);
        var page = bytes.AsSpan((int)((root - 1) * pageSize), (int)pageSize);
        // An index cell's record is (key, rowid): header [size, key type, rowid type], the key's text, the rowid.
        var text = Encoding.UTF8.GetBytes(key);
        var found = false;
        for (var i = 0; i + 2 + text.Length <= page.Length && !found; i++)
        {
            if (page[i] != text.Length * 2 + 13 || !page.Slice(i + 2, text.Length).SequenceEqual(text)) continue;
            switch (page[i + 1])
            {
                case 9: page[i + 1] = 8; found = true; break; // rowid 1, stored as its type alone, becomes 0
                case 1: page[i + 2 + text.Length] = 0x7F; found = true; break; // a one-byte rowid becomes 127
            }
        }
        if (!found) throw new InvalidOperationException($"no index entry for '{key}' in page {root} of {path}");
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Adds a page that no table or free list owns, a fault SQLite reports over two lines
    /// ("*** in database main ***" then "Page N is never used").
    /// </summary>
    public static void AddOrphanPage(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(16, 2));
        var pages = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(28, 4));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(28, 4), pages + 1);
        File.WriteAllBytes(path, [.. bytes, .. new byte[pageSize]]);
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
