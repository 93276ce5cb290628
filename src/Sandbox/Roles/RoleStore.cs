/*
 * Keeps roles in a list behind one lock and mirrors them to a JSON file when a path is given. An
 * existing file is read once, in the constructor; from then on the queries answer from the list
 * without touching the disk. Create checks, adds and saves under the same lock. A failed read
 * turns saving off for good, while a failed write takes the new role out again and is reported to
 * the caller.
 */
using System.Text.Json;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Roles by account, in memory; with a file path every change is written to the file (whole, through a
/// temporary file). A file that cannot be read is left untouched and not written over.
/// </summary>
public sealed class RoleStore
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly object _gate = new();
    private readonly List<RoleRecord> _roles = new();
    private readonly string? _path;
    private readonly SandboxLogger _log;
    /// <summary>
    /// Cleared by a failed load, so that no later save replaces the unread file with the roles in
    /// memory.
    /// </summary>
    private bool _persist;

    public RoleStore(string? path, SandboxLogger log)
    {
        _path = path;
        _log = log;
        _persist = path != null;
        // Comes last because Load logs and may clear _persist. A missing file is a plain empty
        // start.
        if (path != null && File.Exists(path)) Load(path);
    }

    public IReadOnlyList<string> NamesOf(string uid)
    {
        lock (_gate) return _roles.Where(r => r.Uid == uid).Select(r => r.Name).ToList();
    }

    public int CountOf(string uid)
    {
        lock (_gate) return _roles.Count(r => r.Uid == uid);
    }

    public bool Owns(string uid, string name)
    {
        lock (_gate) return _roles.Any(r => r.Uid == uid && r.Name == name);
    }

    public RoleRecord? Find(string name)
    {
        lock (_gate) return _roles.FirstOrDefault(r => r.Name == name);
    }

    /// <summary>Adds a role when the name is free and the account has room.</summary>
    public RoleException Create(RoleRecord role, int maxPerAccount)
    {
        lock (_gate)
        {
            // The name must be free across all accounts and districts, and the limit counts the
            // account's roles over all districts: with a limit of 1, one role anywhere refuses the
            // second.
            if (_roles.Any(r => r.Name == role.Name)) return RoleException.RoleAlreadyExist;
            if (_roles.Count(r => r.Uid == role.Uid) >= maxPerAccount) return RoleException.RolesNumberReachLimited;
            _roles.Add(role);
            if (!Save())
            {
                _roles.Remove(role);
                return RoleException.DatabaseError;
            }
            return RoleException.None;
        }
    }

    private void Load(string path)
    {
        try
        {
            var file = JsonSerializer.Deserialize<StoreFile>(File.ReadAllText(path), Json);
            foreach (var role in file?.Roles ?? [])
            {
                if (role == null || string.IsNullOrEmpty(role.Uid) || string.IsNullOrEmpty(role.Name)) continue;
                // The first entry of a name wins; skipped entries are gone from the file after the
                // next save.
                if (_roles.Any(r => r.Name == role.Name)) continue;
                _roles.Add(role);
            }
            _log.Info($"role store: {_roles.Count} roles read from {path}");
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            _persist = false;
            _log.Error($"role store {path} cannot be read ({e.Message}); it is left as it is and roles stay in memory");
        }
    }

    private bool Save()
    {
        // Memory-only counts as saved, so Create keeps the role.
        if (!_persist || _path == null) return true;
        string temp = _path + ".tmp";
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(_path));
            if (dir != null) Directory.CreateDirectory(dir);
            // The caller holds _gate. Writing beside the file first means a write that breaks off
            // leaves the old one whole.
            File.WriteAllText(temp, JsonSerializer.Serialize(new StoreFile { Roles = _roles.ToList<RoleRecord?>() }, Json));
            File.Move(temp, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"role store {_path} cannot be written: {e.Message}");
            return false;
        }
    }

    private sealed class StoreFile
    {
        public List<RoleRecord?>? Roles { get; set; }
    }
}
