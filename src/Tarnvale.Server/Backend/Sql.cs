using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tarnvale.Server.Backend;

/// <summary>
/// One SQLite connection. Statements are interpolated strings whose holes always become bound parameters, so no
/// value can change what a statement does. Each is prepared once.
/// </summary>
internal sealed class Sql : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _prepared = [];

    public Sql(string path, string schema)
    {
        _connection = new(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        _connection.Open();
        using var setUp = new SqliteCommand(schema, _connection);
        setUp.ExecuteNonQuery();
    }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(FormattableString statement) => Bind(statement).ExecuteNonQuery();

    /// <summary>The first column of the first row (a long, string or byte array), or the default without one.</summary>
    public T? Value<T>(FormattableString query) => Bind(query).ExecuteScalar() is T value ? value : default;

    public List<T> Rows<T>(FormattableString query, Func<SqliteDataReader, T> read)
    {
        using var reader = Bind(query).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>Rolls back the open transaction, unless a full or failing disk has done so already.</summary>
    public void Abandon()
    {
        if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            Execute($"ROLLBACK");
    }

    public void Dispose()
    {
        foreach (var command in _prepared.Values)
            command.Dispose();
        _connection.Dispose();
    }

    private SqliteCommand Bind(FormattableString statement)
    {
        if (!_prepared.TryGetValue(statement.Format, out var command))
        {
            string[] names = [.. Enumerable.Range(0, statement.ArgumentCount).Select(i => $"$p{i}")];
            command = new(string.Format(CultureInfo.InvariantCulture, statement.Format, names), _connection);
            command.Parameters.AddRange(names.Select(name => new SqliteParameter { ParameterName = name }));
            _prepared[statement.Format] = command;
        }
        for (int i = 0; i < statement.ArgumentCount; i++)
            command.Parameters[i].Value = statement.GetArgument(i) ?? DBNull.Value;
        return command;
    }
}
