using System.Security.Cryptography;
using System.Text;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Own accounts of the web account service: the name and password rules and the hashing, over the
/// account records of the sandbox database. Only a salted PBKDF2-SHA256 hash of each password is kept.
/// </summary>
public sealed class WebAccountStore
{
    public const int MaxNameLength = 32;
    public const int MaxPasswordLength = 64;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    private readonly IAccountStore _records;
    private readonly int _iterations;
    private readonly byte[] _dummySalt = RandomNumberGenerator.GetBytes(SaltBytes);

    public WebAccountStore(IAccountStore records, int iterations)
    {
        if (iterations < 1) throw new ArgumentOutOfRangeException(nameof(iterations));
        _records = records;
        _iterations = iterations;
    }

    public int Count => _records.Count;

    /// <summary>The uid of an account name, or null.</summary>
    public string? UidOf(string name) => _records.FindByName(name)?.Uid;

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
        if (_records.FindByName(name!) != null) return AccountException.RegisterUserExist;
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] hash = Hash(password!, salt, _iterations);
        var record = new AccountRecord(Guid.NewGuid().ToString("N"), name!, Convert.ToBase64String(salt), Convert.ToBase64String(hash), _iterations);
        if (!_records.TryAdd(record)) return AccountException.RegisterUserExist;
        uid = record.Uid;
        return AccountException.None;
    }

    /// <summary>Checks a name and password; the same hashing work is done for an unknown name.</summary>
    public AccountException Check(string? name, string? password, out string uid)
    {
        uid = "";
        var entry = name == null ? null : _records.FindByName(name);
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
}
