using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Reads the plain XML that templates are written in (elements, attributes, comments, whitespace
/// between elements, the five named entities and character references in values) straight from
/// the text, with the lines the XML reader gives. Anything else, well-formed or not, is left to the
/// XML reader: <see cref="TryRead"/> gives null, so what it refuses and how stays the reader's.
/// </summary>
internal static class TemplateXml
{
    /// <summary>Element and attribute names, shared by every read (a small set).</summary>
    private static readonly ConcurrentDictionary<string, string> s_names = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> s_nameLookup = s_names.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Short attribute values, shared while there are few enough of them.</summary>
    private static readonly ConcurrentDictionary<string, string> s_values = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> s_valueLookup = s_values.GetAlternateLookup<ReadOnlySpan<char>>();
    private const int SharedValueLength = 24;
    private const int SharedValues = 8192;
    private static int s_valueCount;

    [ThreadStatic] private static List<TemplateAttribute>? s_attributes;
    [ThreadStatic] private static List<TemplateNode>? s_open;
    [ThreadStatic] private static char[]? s_valueBuffer;

    static TemplateXml() => EngineStatics.Register(static () =>
    {
        s_names.Clear();
        s_values.Clear();
        s_valueCount = 0;
    });

    /// <summary>The template's nodes, or null when the text is not in the plain form.</summary>
    public static TemplateNode? TryRead(string xml)
    {
        var open = s_open ??= new List<TemplateNode>();
        open.Clear();
        try { return new Scanner(xml).Document(open); }
        finally { open.Clear(); }
    }

    private ref struct Scanner(string s)
    {
        private readonly string _s = s;
        private int _i;
        private int _line = 1;

        public TemplateNode? Document(List<TemplateNode> open)
        {
            TemplateNode? root = null;
            // before the root: whitespace and comments only
            while (true)
            {
                SkipSpace();
                if (_i >= _s.Length || _s[_i] != '<') return null;
                if (StartsWith("<!--")) { if (!Comment()) return null; continue; }
                break;
            }
            while (true)
            {
                // at '<'
                if (_i + 1 >= _s.Length) return null;
                char next = _s[_i + 1];
                if (next == '/')
                {
                    if (open.Count == 0) return null;
                    _i += 2;
                    var top = open[^1];
                    if (!Name(out var end) || !end.SequenceEqual(top.Name)) return null;
                    SkipSpace();
                    if (_i >= _s.Length || _s[_i] != '>') return null;
                    _i++;
                    open.RemoveAt(open.Count - 1);
                }
                else if (next == '!')
                {
                    if (!StartsWith("<!--") || !Comment()) return null;
                }
                else
                {
                    if (open.Count == 0 && root != null) return null;
                    var node = Element(out bool empty);
                    if (node == null) return null;
                    if (open.Count > 0) open[^1].Children.Add(node);
                    else root = node;
                    if (!empty) open.Add(node);
                }
                // between elements: whitespace only
                SkipSpace();
                if (_i >= _s.Length) return open.Count == 0 && root != null ? root : null;
                if (_s[_i] != '<') return null;
            }
        }

        private readonly bool StartsWith(string what) => string.CompareOrdinal(_s, _i, what, 0, what.Length) == 0;

        /// <summary>Skips XML whitespace, counting lines.</summary>
        private void SkipSpace()
        {
            while (_i < _s.Length)
            {
                char c = _s[_i];
                if (c == ' ' || c == '\t') _i++;
                else if (!LineBreak()) return;
            }
        }

        /// <summary>Steps over "\n", "\r\n" or "\r" (one line each).</summary>
        private bool LineBreak()
        {
            char c = _s[_i];
            if (c == '\n') { _i++; _line++; return true; }
            if (c != '\r') return false;
            _i++;
            if (_i < _s.Length && _s[_i] == '\n') _i++;
            _line++;
            return true;
        }

        /// <summary>At "&lt;!--": to past "--&gt;"; false for a "--" inside or a character XML does not allow.</summary>
        private bool Comment()
        {
            _i += 4;
            while (_i < _s.Length)
            {
                char c = _s[_i];
                if (c == '-' && _i + 1 < _s.Length && _s[_i + 1] == '-')
                {
                    if (_i + 2 >= _s.Length || _s[_i + 2] != '>') return false;
                    _i += 3;
                    return true;
                }
                if (LineBreak()) continue;
                if (!Allowed(ref _i)) return false;
            }
            return false;
        }

        /// <summary>Steps over one character XML allows (a surrogate pair is one).</summary>
        private readonly bool Allowed(ref int i)
        {
            char c = _s[i];
            if (c < ' ') { if (c != '\t') return false; }
            else if (char.IsSurrogate(c))
            {
                if (!char.IsHighSurrogate(c) || i + 1 >= _s.Length || !char.IsLowSurrogate(_s[i + 1])) return false;
                i++;
            }
            else if (c >= '\uFFFE') return false;
            i++;
            return true;
        }

        /// <summary>An ASCII name ([A-Za-z_][A-Za-z0-9_.-]*, not starting with "xml"), followed by whitespace, '/', '=' or '&gt;'.</summary>
        private bool Name(out ReadOnlySpan<char> name)
        {
            int start = _i;
            name = default;
            if (_i >= _s.Length || !(char.IsAsciiLetter(_s[_i]) || _s[_i] == '_')) return false;
            while (_i < _s.Length && (char.IsAsciiLetterOrDigit(_s[_i]) || _s[_i] is '_' or '.' or '-')) _i++;
            if (_i >= _s.Length) return false;
            char after = _s[_i];
            if (!(after is ' ' or '\t' or '\n' or '\r' or '/' or '>' or '=')) return false;
            name = _s.AsSpan(start, _i - start);
            return !name.StartsWith("xml", StringComparison.OrdinalIgnoreCase);
        }

        private TemplateNode? Element(out bool empty)
        {
            empty = false;
            int line = _line;
            _i++;
            if (!Name(out var nameSpan)) return null;
            var name = Shared(s_nameLookup, nameSpan);
            var attrs = s_attributes ??= new List<TemplateAttribute>();
            attrs.Clear();
            while (true)
            {
                int before = _i;
                SkipSpace();
                if (_i >= _s.Length) return null;
                char c = _s[_i];
                if (c == '>') { _i++; break; }
                if (c == '/')
                {
                    if (_i + 1 >= _s.Length || _s[_i + 1] != '>') return null;
                    _i += 2;
                    empty = true;
                    break;
                }
                // attributes are set apart by whitespace
                if (_i == before) return null;
                int attrLine = _line;
                if (!Name(out var attrSpan)) return null;
                foreach (var a in attrs) if (attrSpan.SequenceEqual(a.Name)) return null;
                var attrName = Shared(s_nameLookup, attrSpan);
                SkipSpace();
                if (_i >= _s.Length || _s[_i] != '=') return null;
                _i++;
                SkipSpace();
                if (_i >= _s.Length) return null;
                var value = Value();
                if (value == null) return null;
                attrs.Add(new TemplateAttribute(attrName, value, attrLine));
            }
            var node = new TemplateNode(name, line, attrs.Count == 0 ? Array.Empty<TemplateAttribute>() : attrs.ToArray());
            attrs.Clear();
            return node;
        }

        /// <summary>A quoted value with its entities replaced; null for what the plain form leaves to the reader.</summary>
        private string? Value()
        {
            char quote = _s[_i];
            if (quote != '"' && quote != '\'') return null;
            int start = ++_i;
            // most values hold no entity: they are the text between the quotes
            while (_i < _s.Length && _s[_i] != quote && _s[_i] != '&')
            {
                char c = _s[_i];
                if (c == '<' || c == '\n' || c == '\r' || c == '\t' || !Allowed(ref _i)) return null;
            }
            if (_i >= _s.Length) return null;
            if (_s[_i] == quote)
            {
                var plain = _s.AsSpan(start, _i - start);
                _i++;
                return Value(plain);
            }
            var buffer = s_valueBuffer ??= new char[256];
            int n = 0;
            Append(ref buffer, ref n, _s.AsSpan(start, _i - start));
            while (true)
            {
                if (_i >= _s.Length) return null;
                char c = _s[_i];
                if (c == quote) { _i++; break; }
                if (c == '&')
                {
                    if (!Entity(out int code)) return null;
                    if (code > 0xFFFF) Append(ref buffer, ref n, [(char)(0xD800 + ((code - 0x10000) >> 10)), (char)(0xDC00 + ((code - 0x10000) & 0x3FF))]);
                    else Append(ref buffer, ref n, [(char)code]);
                    continue;
                }
                if (c == '<' || c == '\n' || c == '\r' || c == '\t') return null;
                int at = _i;
                if (!Allowed(ref _i)) return null;
                Append(ref buffer, ref n, _s.AsSpan(at, _i - at));
            }
            s_valueBuffer = buffer;
            return Value(buffer.AsSpan(0, n));
        }

        private static string Value(ReadOnlySpan<char> text) => Shared(text);

        private static void Append(ref char[] buffer, ref int n, ReadOnlySpan<char> text)
        {
            if (n + text.Length > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, n + text.Length));
            text.CopyTo(buffer.AsSpan(n));
            n += text.Length;
        }

        /// <summary>At '&amp;': one of the five named entities or a character reference of a character XML allows.</summary>
        private bool Entity(out int code)
        {
            code = 0;
            int semi = _s.IndexOf(';', _i);
            if (semi < 0 || semi - _i > 10) return false;
            var body = _s.AsSpan(_i + 1, semi - _i - 1);
            _i = semi + 1;
            switch (body)
            {
                case "lt": code = '<'; return true;
                case "gt": code = '>'; return true;
                case "amp": code = '&'; return true;
                case "quot": code = '"'; return true;
                case "apos": code = '\''; return true;
            }
            if (body.Length < 2 || body[0] != '#') return false;
            bool hex = body[1] == 'x';
            var digits = body[(hex ? 2 : 1)..];
            if (digits.Length == 0 || digits.Length > 7) return false;
            foreach (char d in digits)
            {
                int v = char.IsAsciiDigit(d) ? d - '0' : hex && char.IsAsciiHexDigitLower(d) ? d - 'a' + 10 : hex && char.IsAsciiHexDigitUpper(d) ? d - 'A' + 10 : -1;
                if (v < 0) return false;
                code = code * (hex ? 16 : 10) + v;
            }
            return code is 0x9 or 0xA or 0xD or (>= 0x20 and <= 0xD7FF) or (>= 0xE000 and <= 0xFFFD) or (>= 0x10000 and <= 0x10FFFF);
        }
    }

    /// <summary>The text as a string, shared with earlier ones of the same text while it is short and there are few enough.</summary>
    internal static string Shared(ReadOnlySpan<char> text)
    {
        if (text.Length == 0) return string.Empty;
        if (text.Length > SharedValueLength) return new string(text);
        if (s_valueLookup.TryGetValue(text, out var known)) return known;
        if (Volatile.Read(ref s_valueCount) >= SharedValues) return new string(text);
        Interlocked.Increment(ref s_valueCount);
        return Shared(s_valueLookup, text);
    }

    private static string Shared(ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup, ReadOnlySpan<char> text)
    {
        if (lookup.TryGetValue(text, out var known)) return known;
        var made = new string(text);
        return lookup.Dictionary.GetOrAdd(made, made);
    }
}
