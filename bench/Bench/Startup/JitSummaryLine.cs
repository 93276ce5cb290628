/*
 * Turns one line of the runtime's compile summary into its owner type, method name, generic
 * arguments, parameters and tier. Parse strips the marker and the trailing tier bracket, rejects
 * what it cannot use and hands the rest to a Reader. The reader walks the text with one cursor
 * that its methods pass on, each starting where the one before stopped, so their order matters.
 * Malformed text throws FormatException inside the reader, and Parse turns that into null.
 */
namespace Bench.Startup;

/// <summary>A type as the runtime's compile summary names it: a full name, its generic arguments and its array ranks.</summary>
public sealed record JitTypeName(string Name, IReadOnlyList<JitTypeName> Arguments, int ArrayRank);

/// <summary>
/// One method of the runtime's compile summary (<c>DOTNET_JitStdOutFile</c> with <c>DOTNET_JitDisasmSummary=1</c>), such as
/// <c>System.Linq.Enumerable+IEnumerableSelectIterator`2[uint,System.__Canon]:ToArray() [Tier0, IL size=102, code size=973]</c>:
/// the owning type, the method's name, its own generic arguments (none: null) and its parameters as written.
/// </summary>
public sealed record JitSummaryLine(JitTypeName Owner, string Method, IReadOnlyList<JitTypeName>? MethodArguments, IReadOnlyList<string> Parameters, string Tier)
{
    private const string Marker = "JIT compiled ";

    /// <summary>The method a summary line names; null for other lines and for code of no type (dynamic methods, stubs).</summary>
    public static JitSummaryLine? Parse(string line)
    {
        int at = line.IndexOf(Marker, StringComparison.Ordinal);
        if (at < 0) return null;
        string text = line[(at + Marker.Length)..];
        // The last " [" is taken because generic arguments use brackets too. From " [Tier0, IL
        // size=102, code size=973]" the text up to the first comma is kept: "Tier0".
        int tier = text.LastIndexOf(" [", StringComparison.Ordinal);
        if (tier < 0) return null;
        string tierText = text[(tier + 2)..].Split(',')[0];
        text = text[..tier];
        if (text.StartsWith("(dynamicClass)", StringComparison.Ordinal) || text.Contains("IL_STUB", StringComparison.Ordinal)
            || text.StartsWith("<PrivateImplementationDetails>", StringComparison.Ordinal))
            return null;
        try
        {
            return new Reader(text).Method(tierText);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private sealed class Reader(string text)
    {
        /// <summary>
        /// Index of the next unread character; each reading method leaves it just past what it
        /// consumed.
        /// </summary>
        private int _at;

        public JitSummaryLine Method(string tier)
        {
            int colon = OwnerEnd();
            // A second reader sees only the text before the colon, so reading the owner cannot run
            // into the method name and leaves this cursor alone.
            var owner = new Reader(text[..colon]).Type();
            _at = colon + 1;
            int start = _at;
            while (_at < text.Length && text[_at] is not ('[' or '(')) _at++;
            string name = text[start.._at];
            List<JitTypeName>? arguments = null;
            // A bracket straight after the name holds the method's own generic arguments. Without
            // one the list stays null, which Resolve tells apart from a generic method.
            if (_at < text.Length && text[_at] == '[')
            {
                _at++;
                arguments = List();
            }
            if (_at >= text.Length || text[_at] != '(') throw new FormatException("no parameter list");
            return new JitSummaryLine(owner, name, arguments, Parameters(), tier);
        }

        /// <summary>
        /// Finds the first colon outside brackets: in "A`1[int]:M()" that is index 8.
        /// </summary>
        private int OwnerEnd()
        {
            int depth = 0;
            for (int i = 0; i < text.Length; i++)
            {
                if (text[i] == '[') depth++;
                else if (text[i] == ']') depth--;
                else if (text[i] == ':' && depth == 0) return i;
            }
            throw new FormatException("no owner");
        }

        /// <summary>
        /// Enters on the opening parenthesis and returns at the closing one, so a return type after
        /// it is not read. Commas inside brackets do not split: "(B`1[int,int],int)" gives two
        /// entries, and "()" gives none.
        /// </summary>
        private List<string> Parameters()
        {
            var list = new List<string>();
            int depth = 0, from = ++_at;
            for (; _at < text.Length; _at++)
            {
                char c = text[_at];
                if (c == '[') depth++;
                else if (c == ']') depth--;
                else if (c is ',' or ')' && depth == 0)
                {
                    if (_at > from) list.Add(text[from.._at]);
                    from = _at + 1;
                    if (c == ')') return list;
                }
            }
            throw new FormatException("an open parameter list");
        }

        private JitTypeName Type()
        {
            int start = _at;
            while (_at < text.Length && text[_at] is not ('[' or ',' or ']')) _at++;
            string name = text[start.._at];
            if (name.Length == 0) throw new FormatException("an empty type name");
            var arguments = new List<JitTypeName>();
            int rank = 0;
            while (_at < text.Length && text[_at] == '[')
            {
                if (_at + 1 < text.Length && text[_at + 1] == ']')
                {
                    // Counts "[]" pairs, that is nesting and not dimensions: "int[][]" gives 2.
                    rank++;
                    _at += 2;
                    continue;
                }
                _at++;
                // List also consumes the closing bracket, so the loop can go on to an array
                // suffix: "B`1[int][]" gives one argument and rank 1.
                arguments.AddRange(List());
            }
            return new JitTypeName(name, arguments, rank);
        }

        /// <summary>
        /// Enters just past the opening bracket and leaves just past the matching one. It and Type
        /// call each other, which handles nested arguments; an empty entry throws in Type, so a
        /// returned list holds at least one name.
        /// </summary>
        private List<JitTypeName> List()
        {
            var list = new List<JitTypeName>();
            while (true)
            {
                list.Add(Type());
                if (_at >= text.Length) throw new FormatException("an open list");
                if (text[_at] == ',') { _at++; continue; }
                if (text[_at] == ']') { _at++; return list; }
                throw new FormatException("a list broken at " + _at);
            }
        }
    }
}
