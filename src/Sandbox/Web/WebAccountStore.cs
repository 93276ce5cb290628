using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Own accounts of the web account service. Only a salted PBKDF2-SHA256 hash of each password is
/// kept. With a file path every change is written to the file (whole, through a temporary file);
/// a file that cannot be read is left untouched and not written over.
/// </summary>
public sealed class WebAccountStore
{
    public const int MaxNameLength = 32;
    public const int MaxPasswordLength = 64;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly int _iterations;
    private readonly SandboxLogger _log;
    private readonly byte[] _dummySalt = RandomNumberGenerator.GetBytes(SaltBytes);
    private bool _persist;

    public WebAccountStore(string? path, int iterations, SandboxLogger log)
    {
        if (iterations < 1) throw new ArgumentOutOfRangeException(nameof(iterations));
        _path = path;
        _iterations = iterations;
        _log = log;
        _persist = path != null;
        if (path != null && File.Exists(path)) Load(path);
    }

    public int Count
    {
        get { lock (_gate) return _byName.Count; }
    }

    /// <summary>The uid of an account name, or null.</summary>
    public string? UidOf(string name)
    {
        lock (_gate) return _byName.TryGetValue(name, out var e) ? e.Uid : null;
    }

    /// <summary>
    /// A name the service accepts: 1 to 32 characters, not blank, no control characters, no
    /// surrounding spaces and no "," or "/" (the client's stored account list uses them).
    /// </summary>
    public static bool IsValidName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= MaxNameLength && name.Trim() == name &&
        !name.Any(char.IsControl) && name.IndexOfAny([',', '/']) < 0;

    /// <summary>A password the service accepts: 1 to 64 characters, no control characters, no "," or "/".</summary>
    public static bool IsValidPassword(string? password) =>
        !string.IsNullOrEmpty(password) && password.Length <= MaxPasswordLength &&
        !password.Any(char.IsControl) && password.IndexOfAny([',', '/']) < 0;

    public AccountException Register(string? name, string? password, out string uid)
    {
        uid = "";
        if (!IsValidName(name)) return AccountException.RegisterUserNameInvalid;
        if (!IsValidPassword(password)) return AccountException.RegisterPasswordInvalid;
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] hash = Hash(password!, salt, _iterations);
        lock (_gate)
        {
            if (_byName.ContainsKey(name!)) return AccountException.RegisterUserExist;
            var entry = new Entry(Guid.NewGuid().ToString("N"), Convert.ToBase64String(salt), Convert.ToBase64String(hash), _iterations);
            _byName[name!] = entry;
            if (!Save())
            {
                _byName.Remove(name!);
                return AccountException.SystemError;
            }
            uid = entry.Uid;
        }
        return AccountException.None;
    }

    /// <summary>Checks a name and password; the same hashing work is done for an unknown name.</summary>
    public AccountException Check(string? name, string? password, out string uid)
    {
        uid = "";
        Entry? entry;
        lock (_gate) entry = name != null && _byName.TryGetValue(name, out var e) ? e : null;
        if (entry == null)
        {
            Hash(password ?? "", _dummySalt, _iterations);
            return AccountException.UserNameInvalid;
        }
        byte[] salt = Convert.FromBase64String(entry.Salt);
        byte[] expected = Convert.FromBase64String(entry.Hash);
        byte[] actual = Hash(password ?? "", salt, entry.Iterations);
        if (!CryptographicOperations.FixedTimeEquals(expected, actual)) return AccountException.PasswordInvalid;
        uid = entry.Uid;
        return AccountException.None;
    }

    private static byte[] Hash(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);

    private void Load(string path)
    {
        try
        {
            var file = JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(path));
            if (file == null) throw new JsonException("empty account file");
            foreach (var (name, entry) in file)
            {
                if (IsValidName(name) && entry is { Uid.Length: > 0, Salt.Length: > 0, Hash.Length: > 0, Iterations: > 0 })
                    _byName[name] = entry;
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            _persist = false;
            _log.Error($"account file {path} cannot be read ({e.Message}); accounts are kept in memory only and the file is not written");
        }
    }

    private bool Save()
    {
        if (!_persist || _path == null) return true;
        try
        {
            string dir = Path.GetDirectoryName(Path.GetFullPath(_path))!;
            Directory.CreateDirectory(dir);
            string temp = _path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(_byName));
            File.Move(temp, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"account file {_path} cannot be written: {e.Message}");
            return false;
        }
    }

    public sealed record Entry(string Uid, string Salt, string Hash, int Iterations);
}
