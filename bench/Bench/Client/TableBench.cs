using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Client;
using Engine;

namespace Bench.Client;

/// <summary>A wide row of the real shapes: numbers, decimals, Chinese text, lists and a vector.</summary>
public sealed class WideRow
{
    public uint Id;
    public string Name = "";
    public string Describe = "";
    public uint[] Nums = new uint[20];
    public float[] Scales = new float[8];
    public List<uint> Items = new();
    public List<float> Values = new();
    public System.Numerics.Vector3 Pos;
    public bool Show;
}

public sealed class WideTableManager : GameConfigurationManager<WideTableManager, WideRow>
{
    public static readonly TableColumns<WideRow> Columns = Build();

    private static TableColumns<WideRow> Build()
    {
        var c = new TableColumns<WideRow>
        {
            { "名称", (r, v) => r.Name = CommonFunc.ToSafeString(v) },
            { "描述", (r, v) => r.Describe = CommonFunc.ToSafeString(v) },
        };
        c.AddListUint("物品列表", (r, v) => r.Items = v);
        c.AddListFloat("数值列表", (r, v) => r.Values = v);
        c.AddVector3("坐标", (r, v) => r.Pos = v);
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddBool("是否显示", (r, v) => r.Show = v);
        for (int i = 0; i < 20; i++) { int k = i; c.AddUint("数值" + k, (r, v) => r.Nums[k] = v); }
        for (int i = 0; i < 8; i++) { int k = i; c.AddFloat("比例" + k, (r, v) => r.Scales[k] = v); }
        return c;
    }

    public override void Load(string strFileName, byte[] bytes) =>
        LoadRows(strFileName, bytes, Columns, static () => new WideRow(), static r => r.Id);

    public static string Header()
    {
        var titles = new List<string> { "编号", "名称", "描述", "物品列表", "数值列表", "坐标", "是否显示" };
        for (int i = 0; i < 20; i++) titles.Add("数值" + i);
        for (int i = 0; i < 8; i++) titles.Add("比例" + i);
        return string.Join(",", titles);
    }
}

/// <summary>
/// Table reading speed: 20 MB of generated tables through the table base (one core), and the
/// start-up batch of the shipped tables.
/// </summary>
[MemoryDiagnoser, MinColumn, MedianColumn]
public class TableBench
{
    private const int TargetBytes = 20 * 1024 * 1024;
    private readonly List<byte[]> _files = new();

    public IReadOnlyList<byte[]> Files => _files;

    public long TotalBytes { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless();
        GameDebugLog.m_LogEnabled = false;
        var rnd = new Random(7);
        const string han = "宫廷御花园侍女太监皇后贵妃才人答应常在嫔妃赏赐银两元宝绸缎首饰珍宝书画琴棋诗酒茶";
        int id = 1;
        while (TotalBytes < TargetBytes)
        {
            var sb = new StringBuilder(1 << 20);
            sb.Append("# generated\n").Append(WideTableManager.Header()).Append('\n');
            while (sb.Length < 400_000)
            {
                sb.Append(id++).Append(',');
                for (int i = 0; i < 4; i++) sb.Append(han[rnd.Next(han.Length)]);
                sb.Append(",\"");
                for (int i = 0; i < 30; i++) sb.Append(han[rnd.Next(han.Length)]);
                sb.Append("，含有逗号, 与空格 \",\"");
                for (int i = 0; i < 6; i++) sb.Append(i == 0 ? "" : ",").Append(rnd.Next(100000, 999999));
                sb.Append("\",\"");
                for (int i = 0; i < 4; i++) sb.Append(i == 0 ? "" : ",").Append((rnd.NextDouble() * 100).ToString("0.##", CultureInfo.InvariantCulture));
                sb.Append("\",\"1.5,2,-3.25\",").Append(rnd.Next(2));
                for (int i = 0; i < 20; i++) sb.Append(',').Append(rnd.Next(0, 50000));
                for (int i = 0; i < 8; i++) sb.Append(',').Append((rnd.NextDouble() * 2).ToString("0.###", CultureInfo.InvariantCulture));
                sb.Append('\n');
            }
            var bytes = Encoding.UTF8.GetBytes(sb.ToString());
            _files.Add(bytes);
            TotalBytes += bytes.Length;
        }
        Console.WriteLine($"// generated {_files.Count} files, {TotalBytes / 1048576.0:0.0} MB");
    }

    /// <summary>Reads every generated file into a fresh table.</summary>
    [Benchmark]
    public int Load20MB()
    {
        var table = WideTableManager.Instance;
        table.ClearTable();
        for (int i = 0; i < _files.Count; i++) table.Load("csvData/wide.csv", _files[i]);
        return table.Count;
    }

    /// <summary>
    /// The floor the loader is measured against: the CSV library alone reading the same files with
    /// the loader's dialect and feeding the same setters into the same row store.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int LibrarySameSetters()
    {
        var rows = new OrderedDictionary<uint, WideRow>();
        var options = CsvHelper.CsvReaderOptions.Default with
        {
            Separator = ',', HasHeader = false, Mode = CsvHelper.CsvMode.Rfc4180, CommentPrefix = '#', SkipEmptyLines = true,
            TrimWhitespace = true, TrimInsideQuotes = false, AllowLineBreaksInQuotes = true, TrackLineNumbers = true,
        };
        foreach (var file in _files)
        {
            using var reader = CsvHelper.CsvReader.Create(file, options);
            TableColumns<WideRow>.Column[]? bound = null;
            while (reader.Read())
            {
                if (bound == null)
                {
                    var titles = new string[reader.FieldCount];
                    for (int i = 0; i < titles.Length; i++) titles[i] = reader.GetString(i) ?? "";
                    bound = WideTableManager.Columns.Bind(titles);
                    continue;
                }
                var row = new WideRow();
                int n = Math.Min(reader.FieldCount, bound.Length);
                for (int i = 0; i < n; i++)
                {
                    var span = reader.GetSpan(i);
                    if (span.Length == 0) continue;
                    if (bound[i].Bytes is { } bytes) bytes(row, span);
                    else bound[i].Text?.Invoke(row, reader.GetString(i) ?? "");
                }
                rows[row.Id] = row;
            }
        }
        return rows.Count;
    }

    /// <summary>The start-up batch of the shipped tables, from the call to its continuation.</summary>
    [Benchmark]
    public int StartupBatch()
    {
        int done = 0;
        GameDBConfig.Instance.Init(() => done++);
        return done;
    }
}

/// <summary>
/// The loader against the library feeding the same setters, in one process, the two taking turns
/// (a shared machine's noise falls on both alike); each run starts after a full collection.
/// Usage: <c>tables [--rounds N]</c>.
/// </summary>
public static class TableRatioProbe
{
    public static int Run(string[] args)
    {
        int i = Array.IndexOf(args, "--rounds");
        int rounds = i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : 21;
        var bench = new TableBench();
        bench.Setup();
        // the thread's own processor time: other programs on a shared machine add little to it
        double Time(Func<int> run)
        {
            // each side starts with none of its rows alive: the loader's table of the round before is
            // emptied here, not inside its timed run (the library's rows die with their run)
            WideTableManager.Instance.ClearTable();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            double start = ThreadCpuMs();
            run();
            return ThreadCpuMs() - start;
        }
        for (int w = 0; w < 3; w++) { Time(bench.Load20MB); Time(bench.LibrarySameSetters); }
        var loader = new List<double>();
        var library = new List<double>();
        for (int r = 0; r < rounds; r++)
        {
            loader.Add(Time(bench.Load20MB));
            library.Add(Time(bench.LibrarySameSetters));
        }
        double mb = bench.TotalBytes / 1e6;
        double lm = ChildRun.Median(loader), bm = ChildRun.Median(library);
        Console.WriteLine(FormattableString.Invariant($"{mb:F1} MB, {rounds} rounds, the reading thread's processor time"));
        Console.WriteLine(FormattableString.Invariant($"loader:  median {lm:F1} ms ({mb / lm * 1000:F0} MB/s), min {loader.Min():F1} ms"));
        Console.WriteLine(FormattableString.Invariant($"library: median {bm:F1} ms ({mb / bm * 1000:F0} MB/s), min {library.Min():F1} ms"));
        double paired = ChildRun.Median(loader.Zip(library, (a, b) => a / b));
        Console.WriteLine(FormattableString.Invariant($"loader / library: {paired:F2} (median of the rounds' ratios), {lm / bm:F2} (medians), {loader.Min() / library.Min():F2} (minimums)"));
        return 0;
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds, Nanoseconds; }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private static double ThreadCpuMs()
    {
        const int ThreadCpuTime = 3;
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTime, out var t) != 0) return Environment.TickCount64;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }
}
