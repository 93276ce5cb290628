namespace Sandbox;

/// <summary>When the district's timed activities opened: kept from the first start, so a restart keeps their windows.</summary>
public interface IActivityOpeningStore
{
    /// <summary>The stored opening; <paramref name="now"/>, stored, when none is kept yet.</summary>
    DateTimeOffset OpenedAt(DateTimeOffset now);
}

/// <summary>The timed activities' opening in the sandbox database (Unix seconds, one row).</summary>
public sealed class SqliteActivityOpeningStore : IActivityOpeningStore
{
    private readonly SandboxDatabase _db;

    public SqliteActivityOpeningStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema("activity_opening", ["CREATE TABLE activity_opening (id INTEGER PRIMARY KEY CHECK (id = 1), opened INTEGER NOT NULL) STRICT;"]);
    }

    public DateTimeOffset OpenedAt(DateTimeOffset now) => _db.Write(c =>
    {
        if (c.Scalar<long?>("SELECT opened FROM activity_opening WHERE id = 1") is { } kept) return DateTimeOffset.FromUnixTimeSeconds(kept);
        long opened = now.ToUnixTimeSeconds();
        c.Execute("INSERT INTO activity_opening (id, opened) VALUES (1, $o)", ("$o", opened));
        return DateTimeOffset.FromUnixTimeSeconds(opened);
    });
}
