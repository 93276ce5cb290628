using System.Globalization;

namespace Tests.Shared;

/// <summary>
/// Where the long tests of an assembly run when its tests are shared out: the tests a weights file names
/// (a whole method, or one row of a theory by its display name) are placed longest first, each in the share
/// that holds the least so far, after the placed tests and the unnamed ones (counted at
/// <see cref="DefaultSeconds"/> each, in the share of their name) are counted. Every process computes the
/// same plan from the same names; a test the file does not name, or a stale file, still runs exactly once.
/// </summary>
public sealed class SharePlan
{
    /// <summary>What a test the file does not name is taken to last.</summary>
    public const double DefaultSeconds = 0.15;

    /// <summary>The file beside the test assembly that lists the long tests: "seconds TAB key" a line, '#' starts a comment.</summary>
    public const string FileName = "test-weights.tsv";

    private readonly Dictionary<string, int> _planned;

    private SharePlan(Dictionary<string, int> planned) => _planned = planned;

    /// <summary>
    /// A test method of the assembly: its key ("Class.Method", the class with its namespace), the share it is placed in (0: none)
    /// and whether it has a share to itself (<see cref="OwnShareAttribute"/>).
    /// </summary>
    public readonly record struct Method(string Key, int PlacedIn, bool Alone = false);

    /// <summary>
    /// The plan for <paramref name="count"/> shares of <paramref name="methods"/>. <paramref name="weights"/> keys are method
    /// keys or row display names ("Class.Method(args)"); those of no method here are left out.
    /// </summary>
    public static SharePlan For(IEnumerable<Method> methods, IReadOnlyDictionary<string, double> weights, int count)
    {
        var all = methods.ToDictionary(m => m.Key, StringComparer.Ordinal);
        var loads = new double[count];
        // the rows the file names, by their method
        var rows = weights.Keys.Where(k => k.Contains('(', StringComparison.Ordinal)).GroupBy(MethodOf, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.ToList(), StringComparer.Ordinal);
        var items = new List<(double Seconds, string Key)>();
        foreach (var m in all.Values)
        {
            bool whole = weights.TryGetValue(m.Key, out double seconds);
            rows.TryGetValue(m.Key, out var named);
            if (m.PlacedIn > 0)
            {
                loads[(m.PlacedIn - 1) % count] += whole ? seconds : named?.Sum(r => weights[r]) ?? DefaultSeconds;
                continue;
            }
            if (whole) items.Add((seconds, m.Key));
            else if (named != null) items.AddRange(named.Select(r => (weights[r], r)));
            else loads[TestShare.IndexOf(m.Key, count)] += DefaultSeconds;
        }
        var planned = new Dictionary<string, int>(StringComparer.Ordinal);
        var own = new bool[count];
        int Least() => Enumerable.Range(0, count).Where(i => !own[i]).MinBy(i => loads[i]);
        // a test of its own share takes the share that holds least, and no test of the file joins it (one share is left for the others)
        foreach (var m in all.Values.Where(m => m.Alone && m.PlacedIn == 0).OrderBy(m => m.Key, StringComparer.Ordinal).Take(count - 1))
        {
            items.RemoveAll(i => i.Key == m.Key || MethodOf(i.Key) == m.Key);
            int share = Least();
            own[share] = true;
            loads[share] += weights.GetValueOrDefault(m.Key, DefaultSeconds);
            planned[m.Key] = share + 1;
        }
        foreach (var (seconds, key) in items.OrderByDescending(i => i.Seconds).ThenBy(i => i.Key, StringComparer.Ordinal))
        {
            int least = Least();
            loads[least] += seconds;
            planned[key] = least + 1;
        }
        return new SharePlan(planned);
    }

    /// <summary>The share (1-based) of a test case of a method that is not placed: by its row's name, its method's, or its method's hash.</summary>
    public int ShareOf(string methodKey, string displayName, int count) =>
        _planned.TryGetValue(displayName, out int row) ? row
        : _planned.TryGetValue(methodKey, out int method) ? method
        : TestShare.IndexOf(methodKey, count) + 1;

    /// <summary>Whether the plan places every case of the method by its name (so no row of it needs looking at).</summary>
    public bool PlacesWhole(string methodKey) => _planned.ContainsKey(methodKey);

    /// <summary>The method part of a row's display name.</summary>
    public static string MethodOf(string key)
    {
        int paren = key.IndexOf('(', StringComparison.Ordinal);
        return paren < 0 ? key : key[..paren];
    }

    /// <summary>The weights of a file's lines; a malformed line is refused rather than skipped.</summary>
    public static Dictionary<string, double> ParseWeights(IEnumerable<string> lines)
    {
        var weights = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (string raw in lines)
        {
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int tab = line.IndexOf('\t', StringComparison.Ordinal);
            if (tab <= 0 || !double.TryParse(line[..tab], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || seconds < 0 || tab == line.Length - 1)
                throw new FormatException($"{FileName}: a line must be 'seconds<TAB>test', not '{raw}'");
            weights[line[(tab + 1)..]] = seconds;
        }
        return weights;
    }

    /// <summary>The weights file beside the test assembly; none when it is not there.</summary>
    public static Dictionary<string, double> WeightsBesideAssembly()
    {
        string path = Path.Combine(AppContext.BaseDirectory, FileName);
        return File.Exists(path) ? ParseWeights(File.ReadLines(path)) : new Dictionary<string, double>(StringComparer.Ordinal);
    }
}
