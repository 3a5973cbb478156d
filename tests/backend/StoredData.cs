using Microsoft.Data.Sqlite;

namespace Brevant.Tests;

/// <summary>A temporary folder for a backend's database, and a look at what is in it.</summary>
internal sealed class StoredData : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("brevant-").FullName;

    public string File => Path.Join(Folder, "backend.db");

    /// <summary>The rows of a table, with a bar between the columns.</summary>
    public List<string> Rows(string table, string columns = "*")
    {
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand($"SELECT {columns} FROM {table}", connection);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        return rows;
    }

    public void Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    public string Everything() => string.Join('\n', Rows("sqlite_schema WHERE type = 'table'", "name").SelectMany(table => Rows(table)));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
