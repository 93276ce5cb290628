using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;

namespace Client;

/// <summary>
/// Cell parsers and small helpers. The parsers never throw: text that does not parse gives
/// 0 (or the given default). Numbers use the invariant culture. A list cell is split at
/// commas; a bracketed "[...]" group or a quoted item stays whole; list items that do not
/// parse are skipped.
/// </summary>
public static class CommonFunc
{
    /// <summary>Start of the server clock: server time values count milliseconds from here.</summary>
    public static readonly DateTime m_StartDateTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly ConcurrentDictionary<(Type, string), string> s_stringValues = new();

    public static uint ToSafeUint32(string? value)
    {
        if (string.IsNullOrEmpty(value)) return 0;
        var s = value.AsSpan().Trim();
        if (uint.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        if (TryIntegralDouble(s, out var d) && d >= 0 && d <= uint.MaxValue) return (uint)d;
        return Refused(s, 0, uint.MaxValue, 0u);
    }

    public static int ToSafeInt32(string? value)
    {
        if (string.IsNullOrEmpty(value)) return 0;
        var s = value.AsSpan().Trim();
        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        if (TryIntegralDouble(s, out var d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        return Refused(s, int.MinValue, int.MaxValue, 0);
    }

    public static ulong ToSafeUInt64(string? value)
    {
        if (string.IsNullOrEmpty(value)) return 0;
        var s = value.AsSpan().Trim();
        return ulong.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : Refused(s, 0, ulong.MaxValue, 0ul);
    }

    public static long ToSafeInt64(string? value)
    {
        if (string.IsNullOrEmpty(value)) return 0;
        var s = value.AsSpan().Trim();
        return long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : Refused(s, long.MinValue, long.MaxValue, 0L);
    }

    public static byte ToSafeByte(string? value)
    {
        if (string.IsNullOrEmpty(value)) return 0;
        var s = value.AsSpan().Trim();
        return byte.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : Refused(s, 0, byte.MaxValue, (byte)0);
    }

    public static ushort ToSafeUInt16(string? value)
    {
        if (string.IsNullOrEmpty(value)) return 0;
        var s = value.AsSpan().Trim();
        return ushort.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : Refused(s, 0, ushort.MaxValue, (ushort)0);
    }

    public static float ToSafeFloat(string? value, float bDefault = 0f)
    {
        if (string.IsNullOrEmpty(value)) return bDefault;
        var s = value.AsSpan().Trim();
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : Refused(s, bDefault);
    }

    public static double ToSafeDouble(string? value, double bDefault = 0d)
    {
        if (string.IsNullOrEmpty(value)) return bDefault;
        var s = value.AsSpan().Trim();
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)) return v;
        if (NumberCell.Watching && !s.IsEmpty) NumberCell.Refused(NumberCell.DecimalRefusal(s, double.MaxValue));
        return bDefault;
    }

    /// <summary>"1" and "true" (any case) are true, "0" and "false" are false; anything else gives the default.</summary>
    public static bool ToSafeBool(string? value, bool bDefault = false)
    {
        if (string.IsNullOrEmpty(value)) return bDefault;
        var s = value.AsSpan().Trim();
        if (s.SequenceEqual("1") || s.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (s.SequenceEqual("0") || s.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        return bDefault;
    }

    public static string ToSafeString(string? value) => value ?? string.Empty;

    // a table reader watching the cell is told why; the answer stays 0 or the default
    private static T Refused<T>(ReadOnlySpan<char> text, double min, double max, T answer)
    {
        if (NumberCell.Watching && !text.IsEmpty) NumberCell.Refused(NumberCell.WholeRefusal(text, min, max));
        return answer;
    }

    private static T Refused<T>(ReadOnlySpan<char> text, T answer)
    {
        if (NumberCell.Watching && !text.IsEmpty) NumberCell.Refused(NumberCell.DecimalRefusal(text));
        return answer;
    }

    /// <summary>Three numbers separated by commas, optionally in brackets; missing parts are 0.</summary>
    public static Vector3 ToSafeVector3(string? value)
    {
        if (string.IsNullOrEmpty(value)) return Vector3.Zero;
        var s = value.AsSpan().Trim().TrimStart("([").TrimEnd(")]");
        Span<float> v = stackalloc float[3];
        for (int i = 0; i < 3 && !s.IsEmpty; i++)
        {
            int comma = s.IndexOf(',');
            var part = comma < 0 ? s : s[..comma];
            v[i] = float.TryParse(part.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : 0f;
            s = comma < 0 ? ReadOnlySpan<char>.Empty : s[(comma + 1)..];
        }
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>The numbers of a list cell by position; an element that is no number leaves its position empty.</summary>
    public static Dictionary<int, uint> ToPositionMap(string cell)
    {
        var map = new Dictionary<int, uint>();
        var items = ToStrArrayAddress(cell);
        for (int i = 0; i < items.Length; i++)
            if (uint.TryParse(items[i].Trim(), out var n)) map[i] = n;
        return map;
    }

    public static List<uint> ToListUint(string? value)
    {
        var list = new List<uint>();
        if (string.IsNullOrEmpty(value)) return list;
        var s = value.AsSpan();
        for (int at = 0; NextItem(s, ref at, out var item);)
            if (uint.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) list.Add(v);
        return list;
    }

    public static List<int> ToListInt(string? value)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(value)) return list;
        var s = value.AsSpan();
        for (int at = 0; NextItem(s, ref at, out var item);)
            if (int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) list.Add(v);
        return list;
    }

    public static List<float> ToListFloat(string? value)
    {
        var list = new List<float>();
        if (string.IsNullOrEmpty(value)) return list;
        var s = value.AsSpan();
        for (int at = 0; NextItem(s, ref at, out var item);)
            if (float.TryParse(item, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) list.Add(v);
        return list;
    }

    /// <summary>
    /// The next item of a list cell from <paramref name="at"/>: up to a comma outside brackets and
    /// quotes, trimmed; a quoted item comes without its quotes. False at the end of the cell.
    /// </summary>
    private static bool NextItem(ReadOnlySpan<char> s, ref int at, out ReadOnlySpan<char> item)
    {
        while (at < s.Length)
        {
            int start = at, depth = 0;
            bool quoted = false;
            while (at < s.Length)
            {
                char ch = s[at];
                if (quoted) { if (ch == '"') quoted = false; }
                else if (ch == '"' && depth == 0) quoted = true;
                else if (ch == '[') depth++;
                else if (ch == ']') { if (depth > 0) depth--; }
                else if (ch == ',' && depth == 0) break;
                at++;
            }
            item = s[start..at].Trim();
            if (at < s.Length) at++;
            if (item.Length >= 2 && item[0] == '"' && item[^1] == '"') item = item[1..^1];
            if (item.Length > 0) return true;
        }
        item = default;
        return false;
    }

    /// <summary>Items by member name (or number); unknown items are skipped.</summary>
    public static List<T> ToListEnum<T>(string? value) where T : struct, Enum
    {
        var list = new List<T>();
        foreach (var item in SplitItems(value))
            if (TryEnum<T>(item, out var e)) list.Add(e);
        return list;
    }

    /// <summary>The items of a list cell as texts; an empty cell logs an error and gives an empty array.</summary>
    public static string[] ToStrArrayAddress(string? StrValue)
    {
        if (string.IsNullOrEmpty(StrValue))
        {
            GameDebugLog.LogError("ToStrArrayAddress: 输入为空");
            return Array.Empty<string>();
        }
        return SplitItems(StrValue).ToArray();
    }

    /// <summary>The member of <typeparamref name="T"/> with that name; the default value when there is none.</summary>
    public static T ToEnum<T>(string? enumString) where T : struct, Enum =>
        TryEnum<T>(enumString?.Trim(), out var e) ? e : default;

    private static bool TryEnum<T>(string? s, out T e) where T : struct, Enum
    {
        e = default;
        if (string.IsNullOrEmpty(s)) return false;
        if (!Enum.TryParse(s, false, out e)) return false;
        // A plain number parses too; accept it only when it names a member.
        return !char.IsDigit(s[0]) && s[0] != '-' || Enum.IsDefined(e);
    }

    /// <summary>The <see cref="StringValueAttribute"/> text of an enumeration member; empty when it has none.</summary>
    public static string GetStringValue(Enum value)
    {
        var type = value.GetType();
        var name = value.ToString();
        return s_stringValues.GetOrAdd((type, name), static key =>
        {
            var field = key.Item1.GetField(key.Item2, BindingFlags.Public | BindingFlags.Static);
            return field?.GetCustomAttribute<StringValueAttribute>()?.StringValue ?? string.Empty;
        });
    }

    /// <summary>The same for a member of a known enumeration: after its first look-up it is found without boxing or a name.</summary>
    public static string GetStringValue<T>(T value) where T : struct, Enum =>
        EnumTexts<T>.Known.TryGetValue(value, out var text) ? text : EnumTexts<T>.Known[value] = GetStringValue((Enum)value);

    private static class EnumTexts<T> where T : struct, Enum
    {
        public static readonly System.Collections.Concurrent.ConcurrentDictionary<T, string> Known = new();
    }

    /// <summary>A server time value (milliseconds from <see cref="m_StartDateTime"/>) as a date.</summary>
    public static DateTime TicksToDateTime(long ticks)
    {
        var max = (DateTime.MaxValue - m_StartDateTime).TotalMilliseconds;
        var min = (DateTime.MinValue - m_StartDateTime).TotalMilliseconds;
        if (ticks >= max) return DateTime.MaxValue;
        if (ticks <= min) return DateTime.MinValue;
        return m_StartDateTime.AddMilliseconds(ticks);
    }

    public static string ToUTF8(byte[]? bytes)
    {
        if (bytes == null || bytes.Length == 0) return string.Empty;
        return Encoding.UTF8.GetString(RemoveUTF8Bom(bytes));
    }

    public static byte[] RemoveUTF8Bom(byte[] bytes)
    {
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) return bytes[3..];
        return bytes;
    }

    public static bool IsNullAndEmpty(string? value, bool bDefault = false) => string.IsNullOrEmpty(value);
    public static bool IsNotNullAndEmpty(string? value, bool bDefault = false) => !string.IsNullOrEmpty(value);
    public static bool IsNullOrEmptyOrWhiteSpace(string? value, bool bDefault = false) => string.IsNullOrWhiteSpace(value);
    public static bool IsNotNullOrEmptyOrWhiteSpace(string? value, bool bDefault = false) => !string.IsNullOrWhiteSpace(value);

    /// <summary>Sets a text's colour from 0-255 components.</summary>
    public static void SetColorWithRGB(Text? text, int r, int g, int b)
    {
        if (text == null) return;
        static byte C(int v) => (byte)Math.Clamp(v, 0, 255);
        text.Color = Color.FromBytes(C(r), C(g), C(b));
    }

    public static List<T> ToList<T>(T[]? array) => array == null ? new List<T>() : new List<T>(array);

    public static Dictionary<TKey, TValue> Clone<TKey, TValue>(IDictionary<TKey, TValue>? dictionary) where TKey : notnull =>
        dictionary == null ? new Dictionary<TKey, TValue>() : new Dictionary<TKey, TValue>(dictionary);

    /// <summary>
    /// Splits a list cell at commas. A "[...]" group or a quoted item is one item (quotes removed);
    /// items are trimmed and empty items dropped.
    /// </summary>
    public static List<string> SplitItems(string? value)
    {
        var items = new List<string>();
        if (string.IsNullOrEmpty(value)) return items;
        var sb = new StringBuilder();
        int depth = 0;
        bool quoted = false;
        foreach (var ch in value)
        {
            if (quoted)
            {
                if (ch == '"') quoted = false; else sb.Append(ch);
                continue;
            }
            switch (ch)
            {
                case '"' when depth == 0: quoted = true; break;
                case '[': depth++; sb.Append(ch); break;
                case ']': if (depth > 0) depth--; sb.Append(ch); break;
                case ',' when depth == 0: Flush(); break;
                default: sb.Append(ch); break;
            }
        }
        Flush();
        return items;

        void Flush()
        {
            var s = sb.ToString().Trim();
            if (s.Length > 0) items.Add(s);
            sb.Clear();
        }
    }

    private static bool TryIntegralDouble(ReadOnlySpan<char> s, out double d) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out d) && double.IsFinite(d) && Math.Floor(d) == d;
}
