using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;

namespace Sandbox;

/// <summary>
/// Brings the account and role files of earlier builds (accounts.json, roles.json in the data
/// folder) into the database, once: each file in one transaction, then renamed to
/// "&lt;name&gt;.imported" as a backup. Key names are read in any case; an entry that cannot be used
/// is named in a warning and stays in the backup; roles land in the default district. A file that
/// is not readable JSON stops the start with a message naming it.
/// </summary>
internal static class JsonStoreImport
{
    public const string AccountFile = "accounts.json";
    public const string RoleFile = "roles.json";
    public const string BackupSuffix = ".imported";
    public const string SchemaPart = "imports";

    private static readonly ImmutableArray<string> Schema =
    [
        "CREATE TABLE imported_file (name TEXT PRIMARY KEY, imported_ms INTEGER NOT NULL) STRICT;",
    ];

    public static void Run(SandboxDatabase db, string folder, int district, DateTimeOffset now, SandboxLogger log)
    {
        db.EnsureSchema(SchemaPart, Schema);
        Import(db, folder, AccountFile, log, now, text => ReadAccounts(text),
            (c, a) => SqliteAccountStore.Insert(c, a) ? null : $"account '{a.Name}' (uid {a.Uid}) is already in the database");
        Import(db, folder, RoleFile, log, now, text => ReadRoles(text, district, now),
            (c, r) => SqliteRoleStore.Insert(c, r, int.MaxValue) == Wq.Engine.Net.RoleException.None
                ? null
                : $"role '{r.Name}' of uid {r.Uid}: the name is already taken in district {r.District}");
    }

    private static void Import<T>(SandboxDatabase db, string folder, string file, SandboxLogger log, DateTimeOffset now,
        Func<string, (List<T> Items, List<string> Problems)> read, Func<StoreConnection, T, string?> insert)
    {
        string path = Path.Combine(folder, file);
        if (!File.Exists(path)) return;
        List<T> items;
        List<string> problems;
        try
        {
            (items, problems) = read(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new SandboxStoreException($"sandbox store file {path} cannot be imported ({e.Message}); mend it or move it out of {folder}", e);
        }

        int total = items.Count + problems.Count;
        int stored = -1;
        db.Write(c =>
        {
            if (c.Scalar<long?>("SELECT imported_ms FROM imported_file WHERE name = $n", ("$n", file)) != null) return 0;
            stored = 0;
            foreach (var item in items)
            {
                string? problem = insert(c, item);
                if (problem == null) stored++;
                else problems.Add(problem);
            }
            c.Execute("INSERT INTO imported_file (name, imported_ms) VALUES ($n, $t)", ("$n", file), ("$t", now.ToUnixTimeMilliseconds()));
            return 0;
        });
        if (stored < 0)
        {
            log.Warn($"sandbox store file {path} was imported before; it is left as it is and not read");
            return;
        }
        foreach (string problem in problems) log.Warn($"{path}: {problem}; not imported (it stays in the backup)");
        string backup = Backup(path, log);
        log.Info($"{path}: {stored} of {total} entries imported into the database; the file is kept as {backup}");
    }

    private static string Backup(string path, SandboxLogger log)
    {
        string backup = path + BackupSuffix;
        for (int n = 1; File.Exists(backup); n++) backup = path + BackupSuffix + "." + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, backup);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(backup, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return backup;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"sandbox store file {path} was imported but cannot be renamed ({e.Message}); it will not be read again");
            return path;
        }
    }

    /// <summary>{"name": {"Uid", "Salt", "Hash", "Iterations"}, ...}</summary>
    internal static (List<StoredAccount>, List<string>) ReadAccounts(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object of accounts");
        var items = new List<StoredAccount>();
        var problems = new List<string>();
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            string name = entry.Name;
            var e = entry.Value;
            string? uid = Text(e, "Uid"), salt = Text(e, "Salt"), hash = Text(e, "Hash");
            int? iterations = Number(e, "Iterations");
            if (string.IsNullOrEmpty(uid) || !IsBase64(salt) || !IsBase64(hash) || iterations is not > 0)
            {
                problems.Add($"account '{name}' lacks a uid, salt, hash or round count");
                continue;
            }
            items.Add(new StoredAccount(uid, name, salt!, hash!, iterations.Value));
        }
        return (items, problems);
    }

    /// <summary>{"Roles": [{"Uid", "Name", "Sex", "Job", "Created"}, ...]}</summary>
    internal static (List<RoleRecord>, List<string>) ReadRoles(string text, int district, DateTimeOffset now)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object || Property(doc.RootElement, "Roles") is not { ValueKind: JsonValueKind.Array } list)
            throw new InvalidDataException("the file has no list of roles");
        var items = new List<RoleRecord>();
        var problems = new List<string>();
        int index = 0;
        foreach (var e in list.EnumerateArray())
        {
            index++;
            string? uid = e.ValueKind == JsonValueKind.Object ? Text(e, "Uid") : null;
            string? name = e.ValueKind == JsonValueKind.Object ? Text(e, "Name") : null;
            if (string.IsNullOrEmpty(uid) || string.IsNullOrEmpty(name))
            {
                problems.Add($"role entry {index} lacks a uid or a name");
                continue;
            }
            int sex = Number(e, "Sex") ?? 2;
            int job = Number(e, "Job") ?? 1;
            var created = Text(e, "Created") is { } c && DateTimeOffset.TryParse(c, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t) ? t : now;
            items.Add(new RoleRecord(uid, district, name, sex, job, created));
        }
        return (items, problems);
    }

    private static JsonElement? Property(JsonElement obj, string name)
    {
        foreach (var p in obj.EnumerateObject())
            if (p.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) return p.Value;
        return null;
    }

    private static string? Text(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && Property(obj, name) is { ValueKind: JsonValueKind.String } v ? v.GetString() : null;

    private static int? Number(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && Property(obj, name) is { ValueKind: JsonValueKind.Number } v && v.TryGetInt32(out int n) ? n : null;

    private static bool IsBase64(string? text) =>
        !string.IsNullOrEmpty(text) && Convert.TryFromBase64String(text, new byte[text.Length], out _);
}
