using System.Globalization;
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
    public string? UidOf(string name) => _records.FindByName(Normalize(name)!)?.Uid;

    /// <summary>
    /// A name the service accepts (in its NFC form): 1 to 32 characters, not blank, no surrounding
    /// spaces, no "," or "/" (the client's stored account list uses them), and nothing invisible:
    /// no control, format (bidirectional marks, zero-width characters), separator other than the
    /// space, private-use, unassigned or filler characters.
    /// </summary>
    public static bool IsValidName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= MaxNameLength && name.Trim() == name &&
        name.IsNormalized(NormalizationForm.FormC) && !HasInvisible(name) && name.IndexOfAny([',', '/']) < 0;

    /// <summary>The form a name is kept and looked up in (NFC); text that cannot be normalised is left as it is.</summary>
    public static string? Normalize(string? name)
    {
        if (name == null) return null;
        try
        {
            return name.Normalize(NormalizationForm.FormC);
        }
        catch (ArgumentException)
        {
            return name; // an unpaired surrogate: refused by the name rule
        }
    }

    /// <summary>Whether the text holds a character that shows nothing or changes how the rest shows.</summary>
    public static bool HasInvisible(string text)
    {
        foreach (char c in text)
        {
            if (c == ' ') continue;
            if (c is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u034F') return true; // fillers, combining grapheme joiner
            switch (char.GetUnicodeCategory(c))
            {
                case UnicodeCategory.Control:
                case UnicodeCategory.Format:
                case UnicodeCategory.SpaceSeparator:
                case UnicodeCategory.LineSeparator:
                case UnicodeCategory.ParagraphSeparator:
                case UnicodeCategory.PrivateUse:
                case UnicodeCategory.OtherNotAssigned:
                    return true;
            }
        }
        // surrogates must pair up
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return true;
        }
        return false;
    }

    /// <summary>A password the service accepts: 1 to 64 characters, no control characters, no "," or "/".</summary>
    public static bool IsValidPassword(string? password) =>
        !string.IsNullOrEmpty(password) && password.Length <= MaxPasswordLength &&
        !password.Any(char.IsControl) && password.IndexOfAny([',', '/']) < 0;

    public AccountException Register(string? name, string? password, out string uid)
    {
        uid = "";
        name = Normalize(name);
        if (!IsValidName(name)) return AccountException.RegisterUserNameInvalid;
        if (!IsValidPassword(password)) return AccountException.RegisterPasswordInvalid;
        if (_records.FindByName(name!) != null) return AccountException.RegisterUserExist;
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] hash = Hash(password!, salt, _iterations);
        string salted = Convert.ToBase64String(salt), hashed = Convert.ToBase64String(hash);
        // a uid taken by chance gets another draw; a taken name is the answer
        for (int attempt = 0; attempt < UidAttempts; attempt++)
        {
            var record = new StoredAccount(NewUid(), name!, salted, hashed, _iterations);
            if (_records.TryAdd(record))
            {
                uid = record.Uid;
                return AccountException.None;
            }
            if (_records.FindByName(name!) != null) return AccountException.RegisterUserExist;
        }
        throw new InvalidOperationException("no free account uid after " + UidAttempts + " draws");
    }

    private const int UidAttempts = 8;

    /// <summary>Lowest and highest uid a new account gets: 18 decimal digits, below the sample players' 9000...</summary>
    public const ulong FirstUid = 100_000_000_000_000_000, LastUid = 899_999_999_999_999_999;

    /// <summary>
    /// A new account's uid: a random 64-bit number in decimal text, which the wire's numeric player ids carry.
    /// Accounts stored earlier under other uids keep theirs.
    /// </summary>
    public static string NewUid()
    {
        ulong span = LastUid - FirstUid + 1;
        ulong n = BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(8)) % span;
        return (FirstUid + n).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Checks a name and password; the same hashing work is done for an unknown name.</summary>
    public AccountException Check(string? name, string? password, out string uid)
    {
        uid = "";
        // the NFC form first; a name kept by an earlier build as it was typed is still found
        string? normal = Normalize(name);
        var entry = normal == null ? null : _records.FindByName(normal) ?? (normal != name ? _records.FindByName(name!) : null);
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
