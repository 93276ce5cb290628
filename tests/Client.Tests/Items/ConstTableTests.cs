/*
 * Checks how the constant table turns CSV rows into typed values, and what its getters answer for
 * a wrong type, a bad number or a missing id. Tests pass CSV text to Load, which fills the shared
 * ConstTableManager, and then query it by id. Rows is the common sample; Reorder and SplitCsv
 * rewrite it with the value column ahead of the type. As the manager is a singleton, a test has to
 * load its own table before asking anything.
 */
using System.Numerics;
using System.Text;
using Client;

namespace Client.Tests.Items;

public class ConstTableTests : IDisposable
{
    /// <summary>
    /// Opened for each test after the engine starts and closed by Dispose, so a test sees the
    /// errors its own load and queries log.
    /// </summary>
    private readonly LogCapture _log;

    public ConstTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private static ConstTableManager Load(string csv)
    {
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes(csv));
        return ConstTableManager.Instance;
    }

    /// <summary>
    /// Covers each type letter plus the edge cases: an empty string (6), an item id as English name
    /// (9), a lower-case letter (10), a text that is no number (11) and one beyond the range of a
    /// double (12).
    /// </summary>
    private const string Rows =
        "1,a,甲,I,42\n" +
        "2,b,乙,I,-7\n" +
        "3,c,丙,F,2.5\n" +
        "4,d,丁,D,0.125\n" +
        "5,e,戊,S,你好\n" +
        "6,f,己,S,\n" +
        "7,g,庚,E,\"1,2,3\"\n" +
        "8,h,辛,V,\"255,128,0\"\n" +
        "9,500043,壬,I,100\n" +
        "10,i,癸,i,5\n" +
        "11,j,子,D,abc\n" +
        "12,k,丑,D,1e999\n";

    [Fact]
    public void A_value_before_its_type_keeps_only_its_text()
    {
        // Columns are found by their header and read left to right, so here the value arrives
        // before its type is known: 42 stays the text "42" and the typed getters fall back to
        // zero, empty or "".
        var t = Load("常量值,编号,常量类型,常量英文名,常量中文名\n" + string.Concat(Rows.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Reorder)));
        Assert.Equal((0u, 0f), (t.GetUintValue(1), t.GetFloatValue(3)));
        Assert.Equal(("42", "42"), (t[1].OriginValues, t[1].Values));
        Assert.Empty(t.GetListUintValue(7));
        Assert.Equal("", t.GetStringValue(5));
    }

    [Fact]
    public void Typed_getters_answer_by_type_letter()
    {
        var t = Load("编号,常量英文名,常量中文名,常量类型,常量值\n" + Rows);

        Assert.Equal((42u, 42), (t.GetUintValue(1), t.GetIntValue(1)));
        // A negative constant reads as 0 through the unsigned getter and keeps its sign through
        // the signed one.
        Assert.Equal((0u, -7), (t.GetUintValue(2), t.GetIntValue(2)));
        Assert.Equal((0u, 2.5f), (t.GetUintValue(3), t.GetFloatValue(3)));
        Assert.Equal(0.125, t.GetDoubleValue(4));
        Assert.Equal(("你好", ""), (t.GetStringValue(5), t.GetStringValue(6)));
        Assert.Equal(new uint[] { 1, 2, 3 }, t.GetListUintValue(7));
        // The list of an existing row is one shared object, so a caller that changed it would
        // change it for later callers.
        Assert.Same(t.GetListUintValue(7), t.GetListUintValue(7));
        Assert.Equal(new Vector3(255, 128, 0), t.GetVector3(8));
        Assert.Equal("255,128,0", t[8].Values);
        Assert.Equal(42u, t[1].Values);
        Assert.Equal(0u, t.GetUintValue(10)); // letters are case-sensitive
        Assert.Equal((0d, 0d), (t.GetDoubleValue(11), t.GetDoubleValue(12))); // no number, and no finite one
        Assert.Contains(_log.Errors, e => e.Contains("11", StringComparison.Ordinal));
    }

    // Moves "id,en,cn,type,value" into the order "value,id,type,en,cn".
    private static string Reorder(string line)
    {
        var cells = SplitCsv(line);
        // Splitting dropped the quotes, so a cell holding commas is quoted again: 7,g,庚,E,"1,2,3"
        // becomes "1,2,3",7,E,g,庚.
        return string.Join(",", new[] { cells[4], cells[0], cells[3], cells[1], cells[2] }.Select(c => c.Contains(',') ? "\"" + c + "\"" : c)) + "\n";
    }

    private static List<string> SplitCsv(string line)
    {
        var cells = new List<string>();
        var sb = new StringBuilder();
        bool quoted = false;
        foreach (var ch in line)
        {
            if (ch == '"') quoted = !quoted;
            else if (ch == ',' && !quoted) { cells.Add(sb.ToString()); sb.Clear(); }
            else sb.Append(ch);
        }
        // The last cell has no comma after it; adding it here also gives row 6 its empty fifth
        // cell, which Reorder indexes.
        cells.Add(sb.ToString());
        return cells;
    }

    [Fact]
    public void Missing_ids_give_neutral_values_and_fresh_lists()
    {
        var t = Load("编号,常量英文名,常量中文名,常量类型,常量值\n");
        Assert.Equal((0u, 0, 0f, 0d, "", Vector3.Zero), (t.GetUintValue(99), t.GetIntValue(99), t.GetFloatValue(99), t.GetDoubleValue(99), t.GetStringValue(99), t.GetVector3(99)));
        var a = t.GetListUintValue(99);
        Assert.Empty(a);
        // With no row behind it, each call makes a new list, so filling one does not affect the
        // next caller.
        Assert.NotSame(a, t.GetListUintValue(99));
    }

    [Fact]
    public void Rows_keyed_by_an_item_id_in_the_english_name_are_found_in_file_order()
    {
        // Rows 9 and 12 now share the name 500043; the lookup must return 9, the earlier one.
        var t = Load("编号,常量英文名,常量中文名,常量类型,常量值\n" + Rows + "12,500043,后者,I,1\n");
        Assert.True(t.GetMatchIdConst(500043, out var row));
        Assert.Equal(9u, row!.Id);
        Assert.True(t.GetPillsConst(500043, out _));
        Assert.False(t.GetMatchIdConst(0, out var none));
        Assert.Null(none);
    }
}
