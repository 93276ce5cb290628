/*
 * Keeps web accounts in the account table, one row per uid and per name. The constructor passes
 * the table's schema to the database before the store is used. Lookups run through Read; TryAdd
 * runs Insert through Write, where the table's constraints, not an earlier query, decide whether
 * uid and name are free.
 */
using System.Collections.Immutable;
using Microsoft.Data.Sqlite;

namespace Sandbox;

/// <summary>The web accounts in the sandbox database.</summary>
public sealed class SqliteAccountStore : IAccountStore
{
    public const string SchemaPart = "accounts";

    private static readonly ImmutableArray<string> Schema =
    [
        """
        CREATE TABLE account (
            uid TEXT PRIMARY KEY,
            name TEXT NOT NULL UNIQUE,
            salt TEXT NOT NULL,
            hash TEXT NOT NULL,
            iterations INTEGER NOT NULL CHECK (iterations > 0)
        ) STRICT;
        """,
    ];

    private readonly SandboxDatabase _db;

    public SqliteAccountStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema(SchemaPart, Schema);
    }

    public int Count => _db.Read(c => c.Scalar<int>("SELECT count(*) FROM account"));

    /// <summary>
    /// Names compare byte for byte, SQLite's default, so "Anna" and "anna" are two accounts.
    /// </summary>
    public StoredAccount? FindByName(string name) =>
        _db.Read(c => c.Query("SELECT uid, name, salt, hash, iterations FROM account WHERE name = $n",
            r => new StoredAccount(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt32(4)), ("$n", name)).FirstOrDefault());

    public bool TryAdd(StoredAccount account) => _db.Write(c => Insert(c, account));

    internal static bool Insert(StoreConnection c, StoredAccount a)
    {
        try
        {
            c.Execute("INSERT INTO account (uid, name, salt, hash, iterations) VALUES ($u, $n, $s, $h, $i)",
                ("$u", a.Uid), ("$n", a.Name), ("$s", a.Salt), ("$h", a.Hash), ("$i", a.Iterations));
            return true;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19) // constraint: name or uid taken
        {
            // Code 19 covers all constraint failures, so iterations of 0, refused by the CHECK,
            // also ends here.
            return false;
        }
    }
}
