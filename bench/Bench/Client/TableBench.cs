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

    /// <summary>The start-up batch of the shipped tables, from the call to its continuation.</summary>
    [Benchmark]
    public int StartupBatch()
    {
        int done = 0;
        GameDBConfig.Instance.Init(() => done++);
        return done;
    }
}
