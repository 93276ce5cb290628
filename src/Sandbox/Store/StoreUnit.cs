using Microsoft.Data.Sqlite;

namespace Sandbox;

/// <summary>
/// One request's changes: the store calls made on this thread while the unit is open share one
/// transaction, taken at the first of them. Messages sent meanwhile are held and go out only once
/// the unit is committed, so no answer tells of a change that was not stored, and ahead of what any
/// later change sends, so no answer tells of a state older than one told before it. Ending the unit
/// without <see cref="Commit"/> drops both the changes and the held messages.
/// </summary>
public sealed class StoreUnit : IDisposable
{
    private readonly List<(SandboxSession Session, byte[] Frame)> _held = new();
    private SqliteTransaction? _transaction;
    private bool _locked;
    private bool _done;

    internal StoreUnit(SandboxDatabase database) => Database = database;

    internal SandboxDatabase Database { get; }

    /// <summary>True once the unit touched the store.</summary>
    public bool Entered => _locked;

    internal StoreConnection Enter()
    {
        if (_done) throw new InvalidOperationException("the request unit has ended");
        if (!_locked)
        {
            Database.EnterLock();
            _locked = true;
            _transaction = Database.BeginWrite();
        }
        return new StoreConnection(Database.Connection, _transaction);
    }

    /// <summary>Keeps a message until the unit ends; false when the unit is already over.</summary>
    internal bool Hold(SandboxSession session, byte[] frame)
    {
        if (_done) return false;
        _held.Add((session, frame));
        return true;
    }

    /// <summary>
    /// Stores the changes, then sends the held messages before the store is let go: a change made after the
    /// unit cannot tell of itself ahead of them.
    /// </summary>
    public void Commit()
    {
        if (_done) throw new InvalidOperationException("the request unit has ended");
        if (_transaction != null)
        {
            _transaction.Commit();
            Database.Committed();
        }
        _done = true;
        try
        {
            foreach (var (session, frame) in _held) session.QueueFrame(frame);
        }
        finally
        {
            _held.Clear();
            End();
        }
    }

    public void Dispose()
    {
        if (_done) return;
        try
        {
            _transaction?.Rollback();
        }
        catch (SqliteException)
        {
            // a failed transaction may have been rolled back by the database already
        }
        _held.Clear();
        End();
    }

    private void End()
    {
        _done = true;
        _transaction?.Dispose();
        _transaction = null;
        if (_locked)
        {
            _locked = false;
            Database.ExitLock();
        }
        Database.EndUnit(this);
    }
}
