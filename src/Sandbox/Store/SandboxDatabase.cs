using Microsoft.Data.Sqlite;

namespace Sandbox;

/// <summary>
/// The sandbox's one database: a file in the data folder (WAL journal, busy time-out, folder 0700
/// and file 0600), or a private in-memory one when there is no folder. One connection per instance,
/// used under a lock; other processes on the same file are kept in step by the database's own
/// locking. Schema parts are migrated by <see cref="EnsureSchema"/>. Writes run in one transaction
/// each, or in the request unit that is open on this thread (<see cref="BeginUnit"/>).
/// </summary>
public sealed class SandboxDatabase : IDisposable
{
    public const string FileName = "sandbox.db";
    private static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(10);
    [ThreadStatic] private static StoreUnit? t_unit;

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private bool _disposed;
    private volatile bool _failWrites;

    private SandboxDatabase(string? path, SqliteConnection connection)
    {
        Path = path;
        _connection = connection;
    }

    /// <summary>The database file; null for an in-memory database.</summary>
    public string? Path { get; }

    /// <summary>What a message about this database calls it.</summary>
    public string Name => Path ?? "(in-memory sandbox database)";

    /// <summary>A private database that lives as long as this object.</summary>
    public static SandboxDatabase InMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        var db = new SandboxDatabase(null, connection);
        db.Prepare();
        return db;
    }

    /// <summary>
    /// Opens (or makes) <see cref="FileName"/> in <paramref name="folder"/>. Throws
    /// <see cref="SandboxStoreException"/> naming the file when it cannot be opened or read.
    /// </summary>
    public static SandboxDatabase Open(string folder)
    {
        string path = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, FileName));
        SqliteConnection? connection = null;
        try
        {
            PrivateFiles.EnsureFolder(System.IO.Path.GetDirectoryName(path)!);
            PrivateFiles.EnsureFile(path);
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWrite,
                Pooling = false,
                DefaultTimeout = (int)BusyTimeout.TotalSeconds,
            }.ToString());
            connection.Open();
            var db = new SandboxDatabase(path, connection);
            db.Prepare();
            return db;
        }
        catch (SandboxStoreException)
        {
            connection?.Dispose();
            throw;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            connection?.Dispose();
            throw new SandboxStoreException($"sandbox database {path} cannot be opened: {e.Message}", e);
        }
    }

    /// <summary>Makes every write fail as on a read-only disk (tests).</summary>
    public bool FailWrites
    {
        get => _failWrites;
        set => _failWrites = value;
    }

    private void Prepare()
    {
        var c = new StoreConnection(_connection, null);
        c.Execute("PRAGMA busy_timeout = " + (int)BusyTimeout.TotalMilliseconds);
        if (Path != null)
        {
            string mode = c.Scalar<string>("PRAGMA journal_mode = WAL") ?? "";
            if (!mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
                throw new SandboxStoreException($"sandbox database {Path}: the journal cannot be switched to WAL (it is '{mode}')");
            c.Execute("PRAGMA synchronous = FULL");
            string check = c.Scalar<string>("PRAGMA quick_check") ?? "";
            if (check != "ok") throw new SandboxStoreException($"sandbox database {Path} is damaged: {check}");
        }
        c.Execute("PRAGMA foreign_keys = ON");
        Write(w => w.Execute("CREATE TABLE IF NOT EXISTS schema_part (name TEXT PRIMARY KEY, version INTEGER NOT NULL) STRICT"));
    }

    /// <summary>
    /// Brings one schema part up to date: <paramref name="steps"/>[i] takes it from version i to i+1.
    /// Steps are only ever appended. A file whose part is newer than this build knows is refused.
    /// </summary>
    public void EnsureSchema(string part, IReadOnlyList<string> steps)
    {
        Write(c =>
        {
            long version = c.Scalar<long?>("SELECT version FROM schema_part WHERE name = $n", ("$n", part)) ?? 0;
            if (version > steps.Count)
                throw new SandboxStoreException($"sandbox database {Name}: schema part '{part}' is at version {version}, newer than this build ({steps.Count})");
            for (long v = version; v < steps.Count; v++) c.Execute(steps[(int)v]);
            if (version < steps.Count)
                c.Execute("INSERT INTO schema_part (name, version) VALUES ($n, $v) ON CONFLICT(name) DO UPDATE SET version = $v",
                    ("$n", part), ("$v", steps.Count));
            return 0;
        });
    }

    /// <summary>The version a schema part is at (0 when it has none).</summary>
    public long SchemaVersion(string part) =>
        Read(c => c.Scalar<long?>("SELECT version FROM schema_part WHERE name = $n", ("$n", part)) ?? 0);

    /// <summary>Runs a read; inside a request unit it sees the unit's own changes.</summary>
    public T Read<T>(Func<StoreConnection, T> work)
    {
        var unit = t_unit;
        if (unit != null && unit.Database == this) return work(unit.Enter());
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return work(new StoreConnection(_connection, null));
        }
    }

    /// <summary>
    /// Runs a change in one transaction (or as part of the open request unit): either all of it is
    /// stored or none, and an exception leaves nothing behind.
    /// </summary>
    public T Write<T>(Func<StoreConnection, T> work)
    {
        var unit = t_unit;
        if (unit != null && unit.Database == this) return work(unit.Enter());
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            using var tx = BeginWrite();
            var result = work(new StoreConnection(_connection, tx));
            tx.Commit();
            return result;
        }
    }

    /// <summary>
    /// Opens a request unit on this thread: the store calls made until it ends share one
    /// transaction, taken at the first call; <see cref="StoreUnit.Commit"/> keeps them.
    /// </summary>
    public StoreUnit BeginUnit()
    {
        if (t_unit != null) throw new InvalidOperationException("a request unit is already open on this thread");
        var unit = new StoreUnit(this);
        t_unit = unit;
        return unit;
    }

    internal static StoreUnit? Unit => t_unit;

    internal void EndUnit(StoreUnit unit)
    {
        if (t_unit == unit) t_unit = null;
    }

    internal void EnterLock() => Monitor.Enter(_gate);

    internal void ExitLock() => Monitor.Exit(_gate);

    internal SqliteConnection Connection
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _connection;
        }
    }

    internal SqliteTransaction BeginWrite()
    {
        if (_failWrites) throw new SqliteException("attempt to write a readonly database (on purpose)", 8);
        return _connection.BeginTransaction(deferred: false);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _connection.Dispose();
        }
    }
}
