using Microsoft.Data.Sqlite;

namespace Brevant.Backend;

/// <summary>Runs statements written as interpolated strings. Every hole is bound as a parameter and never becomes SQL.</summary>
internal sealed class Transaction(SqliteConnection connection)
{
    /// <summary>Runs a statement, and tells how many rows it changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row, if there is one.</summary>
    public long? FindNumber(FormattableString sql) => Query(sql, row => (long?)row.GetInt64(0)).FirstOrDefault();

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        object[] names =
            [.. sql.GetArguments().Select((value, index) => command.Parameters.AddWithValue($"$p{index}", value).ParameterName)];
        command.CommandText = string.Format(sql.Format, names);
        return command;
    }
}
