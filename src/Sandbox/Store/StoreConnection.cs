using Microsoft.Data.Sqlite;

namespace Sandbox;

/// <summary>
/// The connection a store call runs on, inside its transaction. Values go in only as parameters
/// (<c>("$name", value)</c>); no text from outside is ever put into the statement itself.
/// </summary>
public readonly struct StoreConnection
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction? _transaction;

    internal StoreConnection(SqliteConnection connection, SqliteTransaction? transaction)
    {
        _connection = connection;
        _transaction = transaction;
    }

    /// <summary>Runs a statement; the number of rows it changed.</summary>
    public int Execute(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or default when there is none (or it is null).</summary>
    public T? Scalar<T>(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        object? value = command.ExecuteScalar();
        if (value == null || value is DBNull) return default;
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        return (T)Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Every row, each read by <paramref name="row"/>.</summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> row, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(row(reader));
        return rows;
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] args)
    {
        // a statement that may change the store (all but a plain read) moves the process's change count
        if (!sql.StartsWith("SELECT", StringComparison.OrdinalIgnoreCase)) SandboxDatabase.Changed();
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = _transaction;
        foreach (var (name, value) in args) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
