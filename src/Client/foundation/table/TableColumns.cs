using System.Collections.Immutable;
using System.Globalization;

namespace Client;

/// <summary>Stores one cell, given as UTF-8 bytes, in a row.</summary>
public delegate void CellSetter<R>(R row, ReadOnlySpan<byte> utf8);

/// <summary>
/// The titles a table knows, each with the setter that stores a cell in a row. Titles are
/// compared exactly; a file's columns are matched once per file, in any order. Text setters
/// get the cell as a string; the typed forms (<see cref="AddUint"/> …) parse the cell's bytes
/// directly, with the same rules as the <see cref="CommonFunc"/> parsers; a number cell they cannot
/// read is refused (see <see cref="NumberCell"/>).
/// </summary>
public sealed class TableColumns<R> : IEnumerable<string>
{
    private readonly Dictionary<string, Column> _columns = new(StringComparer.Ordinal);

    /// <summary>A bound column: exactly one of the two setters is set.</summary>
    public readonly record struct Column(Action<R, string>? Text, CellSetter<R>? Bytes);

    public const string DefaultIdTitle = "编号";

    private string? _first;
    private string? _idTitle;

    /// <summary>
    /// The title of the id column, unless one is set here: "编号" when the table declares it, else
    /// the first title declared.
    /// </summary>
    public string? IdTitle
    {
        get => _idTitle ?? (_columns.ContainsKey(DefaultIdTitle) ? DefaultIdTitle : _first);
        set => _idTitle = value;
    }

    public void Add(string title, Action<R, string> setter) => Set(title, new Column(setter, null));

    public void Add(string title, CellSetter<R> setter) => Set(title, new Column(null, setter));

    private void Set(string title, Column column)
    {
        _first ??= title;
        _columns[title] = column;
    }

    // A number cell that does not read, or lies past its type's range, stores 0 (or the default) as the
    // text parsers answer and is refused with a BadCellException, which the reader reports.

    public void AddUint(string title, Action<R, uint> set) => Add(title, (R r, ReadOnlySpan<byte> v) =>
    {
        if (TryWholeUint(v, out var u)) { set(r, u); return; }
        set(r, 0);
        throw new BadCellException(NumberCell.WholeRefusal(v, 0, uint.MaxValue));
    });

    public void AddInt(string title, Action<R, int> set) => Add(title, (R r, ReadOnlySpan<byte> v) =>
    {
        if (TryWholeInt(v, out var i)) { set(r, i); return; }
        set(r, 0);
        throw new BadCellException(NumberCell.WholeRefusal(v, int.MinValue, int.MaxValue));
    });

    public void AddByte(string title, Action<R, byte> set) => Add(title, (R r, ReadOnlySpan<byte> v) =>
    {
        if (byte.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var b)) { set(r, b); return; }
        set(r, 0);
        throw new BadCellException(NumberCell.WholeRefusal(v, 0, byte.MaxValue));
    });

    public void AddFloat(string title, Action<R, float> set, float bDefault = 0f) => Add(title, (R r, ReadOnlySpan<byte> v) =>
    {
        if (TryFloat(v, out var f)) { set(r, f); return; }
        set(r, bDefault);
        throw new BadCellException(NumberCell.DecimalRefusal(v));
    });
    public void AddBool(string title, Action<R, bool> set, bool bDefault = false) => Add(title, (R r, ReadOnlySpan<byte> v) => set(r, ParseBool(v, bDefault)));

    public void AddListUint(string title, Action<R, List<uint>> set) => Add(title, (R r, ReadOnlySpan<byte> v) =>
    {
        var list = new List<uint>(ItemCapacity(v));
        for (int at = 0; NextItem(v, ref at, out var item);)
            if (TryUint(item, out var x)) list.Add(x);
        set(r, list);
    });

    public void AddListInt(string title, Action<R, List<int>> set) => Add(title, (R r, ReadOnlySpan<byte> v) =>
    {
        var list = new List<int>(ItemCapacity(v));
        for (int at = 0; NextItem(v, ref at, out var item);)
            if (TryInt(item, out var x)) list.Add(x);
        set(r, list);
    });

    public void AddListFloat(string title, Action<R, List<float>> set) => Add(title, (R r, ReadOnlySpan<byte> v) =>
    {
        var list = new List<float>(ItemCapacity(v));
        for (int at = 0; NextItem(v, ref at, out var item);)
            if (TryFloat(item, out var x)) list.Add(x);
        set(r, list);
    });

    public void AddVector3(string title, Action<R, System.Numerics.Vector3> set) => Add(title, (R r, ReadOnlySpan<byte> v) =>
    {
        v = v.Trim(" \t"u8).TrimStart("(["u8).TrimEnd(")]"u8);
        Span<float> p = stackalloc float[3];
        for (int i = 0; i < 3 && !v.IsEmpty; i++)
        {
            int comma = v.IndexOf((byte)',');
            var part = (comma < 0 ? v : v[..comma]).Trim(" \t"u8);
            p[i] = TryFloat(part, out var f) ? f : 0f;
            v = comma < 0 ? ReadOnlySpan<byte>.Empty : v[(comma + 1)..];
        }
        set(r, new System.Numerics.Vector3(p[0], p[1], p[2]));
    });

    /// <summary>The next item of a list cell (see <see cref="CommonFunc.ToListUint"/>): commas outside brackets and quotes separate items.</summary>
    private static bool NextItem(ReadOnlySpan<byte> s, ref int at, out ReadOnlySpan<byte> item)
    {
        while (at < s.Length)
        {
            int start = at, depth = 0;
            bool quoted = false;
            while (at < s.Length)
            {
                byte ch = s[at];
                if (quoted) { if (ch == (byte)'"') quoted = false; }
                else if (ch == (byte)'"' && depth == 0) quoted = true;
                else if (ch == (byte)'[') depth++;
                else if (ch == (byte)']') { if (depth > 0) depth--; }
                else if (ch == (byte)',' && depth == 0) break;
                at++;
            }
            item = s[start..at].Trim(" \t"u8);
            if (at < s.Length) at++;
            if (item.Length >= 2 && item[0] == (byte)'"' && item[^1] == (byte)'"') item = item[1..^1];
            if (item.Length > 0) return true;
        }
        item = default;
        return false;
    }

    public bool Contains(string title) => _columns.ContainsKey(title);

    public IEnumerator<string> GetEnumerator() => _columns.Keys.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The setter of each column of a file (default for titles the table does not know).</summary>
    public Column[] Bind(string[] titles)
    {
        var bound = new Column[titles.Length];
        for (int i = 0; i < titles.Length; i++)
            if (_columns.TryGetValue(titles[i], out var c)) bound[i] = c;
        return bound;
    }

    /// <summary>A whole number as the text parsers read it: digits with an optional sign, or a decimal with nothing after the point ("12.0").</summary>
    private static bool TryWholeUint(ReadOnlySpan<byte> v, out uint value)
    {
        if (TryUint(v, out value)) return true;
        bool whole = double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) && Math.Floor(d) == d && d >= 0 && d <= uint.MaxValue;
        value = whole ? (uint)d : 0;
        return whole;
    }

    private static bool TryWholeInt(ReadOnlySpan<byte> v, out int value)
    {
        if (TryInt(v, out value)) return true;
        bool whole = double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) && Math.Floor(d) == d && d >= int.MinValue && d <= int.MaxValue;
        value = whole ? (int)d : 0;
        return whole;
    }

    private static bool ParseBool(ReadOnlySpan<byte> v, bool bDefault)
    {
        if (v.Length == 1) return v[0] == (byte)'1' || (v[0] != (byte)'0' && bDefault);
        if (System.Text.Ascii.EqualsIgnoreCase(v, "true"u8)) return true;
        if (System.Text.Ascii.EqualsIgnoreCase(v, "false"u8)) return false;
        return bDefault;
    }

    /// <summary>Room for the items of a list cell: one more than its commas.</summary>
    private static int ItemCapacity(ReadOnlySpan<byte> v) => v.Count((byte)',') + 1;

    // The Try* forms answer exactly what the invariant-culture parsers answer; plain digits
    // (the usual cell) are read directly and anything else goes to the parser.

    private static bool TryUint(ReadOnlySpan<byte> v, out uint value)
    {
        if (TryDigits(v, out value)) return true;
        return uint.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryInt(ReadOnlySpan<byte> v, out int value)
    {
        bool negative = v.Length > 1 && v[0] == (byte)'-';
        if (TryDigits(negative ? v[1..] : v, out var u))
        {
            value = negative ? -(int)u : (int)u;
            return true;
        }
        return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>1 to 9 ASCII digits (no sign or spaces), so the value always fits.</summary>
    internal static bool TryDigits(ReadOnlySpan<byte> v, out uint value)
    {
        value = 0;
        if (v.Length == 0 || v.Length > 9) return false;
        uint x = 0;
        foreach (byte b in v)
        {
            uint d = (uint)(b - (byte)'0');
            if (d > 9) return false;
            x = x * 10 + d;
        }
        value = x;
        return true;
    }

    private static readonly ImmutableArray<float> s_pow10 = [ 1f, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f ];

    /// <summary>A finite number. "digits[.digits]" with a short mantissa is exact as a float
    /// division (both operands are exact floats and the division rounds once), so it equals the
    /// parser's correctly rounded answer.</summary>
    private static bool TryFloat(ReadOnlySpan<byte> v, out float value)
    {
        bool negative = v.Length > 1 && v[0] == (byte)'-';
        var s = negative ? v[1..] : v;
        int dot = s.IndexOf((byte)'.');
        var whole = dot < 0 ? s : s[..dot];
        var frac = dot < 0 ? ReadOnlySpan<byte>.Empty : s[(dot + 1)..];
        if (whole.Length + frac.Length <= 7 && (dot < 0 || frac.Length > 0)
            && TryDigits(whole, out var w) && (frac.Length == 0 || TryDigits(frac, out _)))
        {
            uint m = w;
            foreach (byte b in frac) m = m * 10 + (uint)(b - (byte)'0');
            float f = (float)m / s_pow10[frac.Length];
            value = negative ? -f : f;
            return true;
        }
        return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }
}
