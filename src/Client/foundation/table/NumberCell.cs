using System.Globalization;

namespace Client;

/// <summary>
/// Why a number cell is refused: text that is no number of its kind, or a number past its type's
/// range. The table reader reports the cell as an error; the parsers still answer 0 (or the default).
/// </summary>
public static class NumberCell
{
    /// <summary>
    /// While a table reader stores a cell through a text setter, the <see cref="CommonFunc"/> number parsers note here the first text they
    /// refuse: one watch a thread, which a reader takes once for its whole file (a thread-static read per cell is not cheap).
    /// </summary>
    public sealed class CellWatch
    {
        internal bool On;
        internal string? Refused;

        /// <summary>Starts watching the number parsers for one cell.</summary>
        public void Start()
        {
            On = true;
            Refused = null;
        }

        /// <summary>Ends the watch: what the parsers refused in the cell, or null.</summary>
        public string? End()
        {
            On = false;
            var refused = Refused;
            Refused = null;
            return refused;
        }
    }

    [ThreadStatic] private static CellWatch? t_watch;

    /// <summary>The calling thread's watch.</summary>
    public static CellWatch OfThisThread => t_watch ??= new CellWatch();

    /// <summary>Starts watching the number parsers for one cell.</summary>
    public static void Watch() => OfThisThread.Start();

    /// <summary>Ends the watch: what the parsers refused in the cell, or null.</summary>
    public static string? EndWatch() => OfThisThread.End();

    internal static bool Watching => t_watch is { On: true };

    internal static void Refused(string why)
    {
        if (t_watch is { } watch) watch.Refused ??= why;
    }

    /// <summary>Why a whole-number text of the range min..max is refused.</summary>
    public static string WholeRefusal(ReadOnlySpan<char> text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && !double.IsNaN(d) && (double.IsInfinity(d) || Math.Floor(d) == d)
            ? $"\"{Shown(text)}\" is out of range ({Range(min, max)})"
            : $"\"{Shown(text)}\" is not a whole number";

    /// <summary>Why a decimal text is refused (<paramref name="max"/>: the largest size of its type).</summary>
    public static string DecimalRefusal(ReadOnlySpan<char> text, double max = float.MaxValue) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && !double.IsNaN(d) && Math.Abs(d) > max
            ? $"\"{Shown(text)}\" is out of range (a decimal of at most {(max == float.MaxValue ? float.MaxValue.ToString("R", CultureInfo.InvariantCulture) : max.ToString("R", CultureInfo.InvariantCulture))} either way)"
            : $"\"{Shown(text)}\" is not a number";

    public static string WholeRefusal(ReadOnlySpan<byte> utf8, double min, double max) => WholeRefusal(Text(utf8), min, max);

    public static string DecimalRefusal(ReadOnlySpan<byte> utf8) => DecimalRefusal(Text(utf8));

    private static string Range(double min, double max) =>
        min.ToString("R", CultureInfo.InvariantCulture) + " to " + max.ToString("R", CultureInfo.InvariantCulture);

    private const int ShownChars = 40;

    // a cell may be long: the message shows its start
    private static string Shown(ReadOnlySpan<char> text) => text.Length <= ShownChars ? text.ToString() : string.Concat(text[..ShownChars], "…");

    private static string Text(ReadOnlySpan<byte> utf8) => System.Text.Encoding.UTF8.GetString(utf8);
}
