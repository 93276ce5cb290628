using Microsoft.Data.Sqlite;

namespace Sandbox;

/// <summary>
/// The sandbox's one database: a file in the data folder (WAL journal, busy time-out, folder 0700
/// and file 0600), or a private in-memory one when there is no folder. Writes go through one
/// connection under a lock, in one transaction each or in the request unit open on this thread
/// (<see cref="BeginUnit"/>); reads of a file take connections of their own, so a read never waits
/// behind a write that waits for another process's lock. The journal is folded back into the file
/// after open, once writes have gone quiet, and at close, so the file alone holds what was stored.
/// Schema parts are migrated by <see cref="EnsureSchema"/>.
/// </summary>
public sealed class SandboxDatabase : IDisposable
{
    public const string FileName = "sandbox.db";
    private static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(10);
    /// <summary>How long writes must have stopped before the journal is folded back into the file.</summary>
    public static readonly TimeSpan IdleCheckpointDelay = TimeSpan.FromSeconds(1);
    [ThreadStatic] private static StoreUnit? t_unit;
    private static long s_changes;

    /// <summary>
    /// A count that moves with every statement run to change any database of this process (committed or not): a reader that
    /// keeps what it read of a record reads again only once the count moved from the one it read at.
    /// </summary>
    public static long Changes => Interlocked.Read(ref s_changes);

    internal static void Changed() => Interlocked.Increment(ref s_changes);

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private readonly string? _readerConnectionString;
    private readonly object _readersGate = new();
    private readonly List<SqliteConnection> _idleReaders = new();
    private readonly Timer? _idleCheckpoint;
    private bool _disposed;
    private volatile bool _failWrites;

    private SandboxDatabase(string? path, SqliteConnection connection, string? readerConnectionString)
    {
        Path = path;
        _connection = connection;
        _readerConnectionString = readerConnectionString;
        if (path != null) _idleCheckpoint = new Timer(_ => CheckpointWhenIdle());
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
        var db = new SandboxDatabase(null, connection, null);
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
            if (Directory.Exists(path))
                throw new SandboxStoreException($"sandbox database {path} cannot be opened: it is a directory, not a file; move it away to start a new store");
            if (!File.Exists(path)) CreateFile(path);
            else if (new FileInfo(path).Length == 0)
                throw new SandboxStoreException($"sandbox database {path} is damaged: the file is empty (0 bytes); move it away to start a new store");
            PrivateFiles.EnsureFile(path);
            connection = new SqliteConnection(ConnectionString(path));
            connection.Open();
            var db = new SandboxDatabase(path, connection, ConnectionString(path));
            db.Prepare();
            db.Checkpoint(full: true);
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

    private static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWrite,
        Pooling = false,
        DefaultTimeout = (int)BusyTimeout.TotalSeconds,
    }.ToString();

    /// <summary>
    /// Makes a new database beside <paramref name="path"/> and moves it into place whole, so a stop
    /// half-way leaves no empty file behind (an empty file is taken for a damaged store).
    /// </summary>
    private static void CreateFile(string path)
    {
        string fresh = path + "." + Guid.NewGuid().ToString("N") + ".new";
        try
        {
            PrivateFiles.EnsureFile(fresh);
            using (var c = new SqliteConnection(ConnectionString(fresh)))
            {
                c.Open();
                new StoreConnection(c, null).Scalar<string>("PRAGMA journal_mode = WAL");
            }
            try { File.Move(fresh, path); }
            catch (IOException) when (File.Exists(path)) { } // another process made it first
        }
        finally
        {
            foreach (string f in new[] { fresh, fresh + "-wal", fresh + "-shm" })
                if (File.Exists(f)) File.Delete(f);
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

    /// <summary>
    /// Runs a read on one snapshot; inside a request unit it sees the unit's own changes. A file's
    /// reads take a connection of their own and never wait for the write lock.
    /// </summary>
    public T Read<T>(Func<StoreConnection, T> work)
    {
        var unit = t_unit;
        if (unit != null && unit.Database == this) return work(unit.Enter());
        if (_readerConnectionString == null)
        {
            lock (_gate)
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                return work(new StoreConnection(_connection, null));
            }
        }
        var reader = TakeReader();
        try
        {
            using var tx = reader.BeginTransaction(deferred: true);
            return work(new StoreConnection(reader, tx));
        }
        finally
        {
            ReturnReader(reader);
        }
    }

    private SqliteConnection TakeReader()
    {
        lock (_readersGate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_idleReaders.Count > 0)
            {
                var idle = _idleReaders[^1];
                _idleReaders.RemoveAt(_idleReaders.Count - 1);
                return idle;
            }
        }
        var reader = new SqliteConnection(_readerConnectionString);
        try
        {
            reader.Open();
            var c = new StoreConnection(reader, null);
            c.Execute("PRAGMA busy_timeout = " + (int)BusyTimeout.TotalMilliseconds);
            c.Execute("PRAGMA query_only = ON");
            return reader;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    private void ReturnReader(SqliteConnection reader)
    {
        lock (_readersGate)
        {
            if (!_disposed)
            {
                _idleReaders.Add(reader);
                return;
            }
        }
        reader.Dispose();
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
            Committed();
            return result;
        }
    }

    /// <summary>After a commit: the journal is folded back once writes have gone quiet.</summary>
    internal void Committed() => _idleCheckpoint?.Change(IdleCheckpointDelay, Timeout.InfiniteTimeSpan);

    private void CheckpointWhenIdle()
    {
        if (!Monitor.TryEnter(_gate))
        {
            Committed(); // a write is under way; its own commit re-arms the timer too
            return;
        }
        try
        {
            if (_disposed) return;
            if (!Checkpoint(full: false)) Committed();
        }
        finally
        {
            Monitor.Exit(_gate);
        }
    }

    /// <summary>
    /// Copies the journal's pages into the file (all of them and empties the journal when
    /// <paramref name="full"/>, else those no reader still needs); true when none is left behind.
    /// </summary>
    private bool Checkpoint(bool full)
    {
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = full ? "PRAGMA wal_checkpoint(TRUNCATE)" : "PRAGMA wal_checkpoint(PASSIVE)";
            using var r = command.ExecuteReader();
            // busy, pages in the journal, pages copied
            return r.Read() && r.GetInt64(0) == 0 && r.GetInt64(1) == r.GetInt64(2);
        }
        catch (SqliteException)
        {
            return false; // another process holds the file; the next quiet moment or the close tries again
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

    /// <summary>Folds the journal back into the file and closes every connection.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            List<SqliteConnection> readers;
            lock (_readersGate)
            {
                if (_disposed) return;
                _disposed = true;
                readers = [.. _idleReaders];
                _idleReaders.Clear();
            }
            _idleCheckpoint?.Dispose();
            foreach (var reader in readers) reader.Dispose();
            if (Path != null) Checkpoint(full: true);
            _connection.Dispose();
        }
    }
}
