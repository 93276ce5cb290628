/*
 * Compares two ways of reading a table cell, the typed columns that work on the file's bytes and
 * the CommonFunc parsers that work on text, and checks the errors reported for cells that do not
 * read. TypedTable has a column of each kind and is filled from CSV text built in the test; its
 * row is then held against what the text parsers return for the same cell. Later cases test the
 * text parsers alone, for lists, enumerations, server time and number limits. Any change to one
 * way of reading must be matched in the other.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.Foundation;

public class CellParserTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts on an engine host of its own.
    /// </summary>
    public CellParserTests() => EngineHost.CreateHeadless();

    private sealed class Row
    {
        public uint U; public int I; public byte B; public float F; public bool Flag;
        public List<uint> LU = new(); public List<int> LI = new(); public List<float> LF = new();
        public Vector3 V;
    }

    /// <summary>
    /// Lets a test choose its columns through the header of the CSV it builds: a title left out
    /// simply leaves its field at the default.
    /// </summary>
    private sealed class TypedTable : GameConfigurationManager<TypedTable, Row>
    {
        /// <summary>
        /// Built once and shared by the tables made in the tests; the setters hold no state of
        /// their own and write to the row they are given.
        /// </summary>
        private static readonly TableColumns<Row> s_columns = Build();

        private static TableColumns<Row> Build()
        {
            var c = new TableColumns<Row>();
            // The id is read but not stored, since the key below does not depend on it.
            c.AddUint("编号", (r, v) => { });
            c.AddUint("u", (r, v) => r.U = v);
            c.AddInt("i", (r, v) => r.I = v);
            c.AddByte("b", (r, v) => r.B = v);
            // The defaults 9 and true differ from the type's own, so a cell that fails to read can
            // be told from one that read as 0 or false. The comparison has to pass the same two
            // values to the text parsers.
            c.AddFloat("f", (r, v) => r.F = v, 9f);
            c.AddBool("flag", (r, v) => r.Flag = v, true);
            c.AddListUint("lu", (r, v) => r.LU = v);
            c.AddListInt("li", (r, v) => r.LI = v);
            c.AddListFloat("lf", (r, v) => r.LF = v);
            c.AddVector3("v", (r, v) => r.V = v);
            // These three take the cell as text and call a parser inside the setter, to show that
            // a failure in there is reported with the column's place as well.
            c.Add("tu", (r, v) => r.U = CommonFunc.ToSafeUint32(v));
            c.Add("tf", (r, v) => r.F = CommonFunc.ToSafeFloat(v, 9f));
            // For "abc" the parser yields 0 and the setter then throws; the one error reported
            // carries "no count" and not the parser's own reason.
            c.Add("tx", (r, v) => { r.U = CommonFunc.ToSafeUint32(v); if (r.U == 0) throw new BadCellException("no count"); });
            return c;
        }

        /// <summary>
        /// The key is 0 for any row, so a test finds its row at t[0], and two data rows in one file
        /// make a count of 1.
        /// </summary>
        public override void Load(string strFileName, byte[] bytes) =>
            LoadRows(strFileName, bytes, s_columns, static () => new Row(), static r => 0);
    }

    // the cells as they stand in the file (quoted so that commas are text)
    [Theory]
    [InlineData("12")]
    [InlineData("-3")]
    [InlineData("12.0")]
    [InlineData("1.5")]
    [InlineData("abc")]
    [InlineData("4294967295")]
    [InlineData("4294967296")]
    [InlineData("1e3")]
    [InlineData("true")]
    [InlineData("FALSE")]
    [InlineData("0")]
    [InlineData("1,2,3")]
    [InlineData(" 1 , x ,[4,5], \"6\" ,,7")]
    [InlineData("0.5,-2,nan,1e2")]
    [InlineData("(1.5, 2 ,3)")]
    [InlineData("[1,2]")]
    [InlineData("7")]
    [InlineData("123456789")]
    [InlineData("1234567890")]
    [InlineData("-2147483648")]
    [InlineData("-0")]
    [InlineData("+5")]
    [InlineData("007")]
    [InlineData("1.")]
    [InlineData(".5")]
    [InlineData("-12.5")]
    [InlineData("3.1415926")]
    [InlineData("0.0000001")]
    [InlineData("16777217")]
    [InlineData("9999999.5")]
    [InlineData("-")]
    [InlineData("1.2.3")]
    [InlineData("(,2,3)")]
    [InlineData("\"1,2\",3,\"[\",4,[5,\"]\"],8")]
    [InlineData("4294967295.0")]
    [InlineData("-2147483648.0")]
    [InlineData("2147483647.0")]
    [InlineData("999999999")]
    [InlineData("-999999999")]
    [InlineData("9")]
    [InlineData("-9")]
    [InlineData("1234567.0")]
    [InlineData("123456.7")]
    [InlineData("12345678.5")]
    [InlineData("0.0")]
    [InlineData("9,99,999999999,[9]")]
    public void Typed_columns_read_a_cell_as_the_text_parsers_do(string cell)
    {
        // Inner quotes are doubled as CSV requires, so the reader gets back exactly the cell
        // given, commas and quotes included.
        var quoted = "\"" + cell.Replace("\"", "\"\"") + "\"";
        // The same cell goes into nine columns, one for each title after the id, so each input
        // runs through every kind of typed column at once.
        var csv = "编号,u,i,b,f,flag,lu,li,lf,v\n1," + string.Join(",", Enumerable.Repeat(quoted, 9)) + "\n";
        var t = new TypedTable();
        t.Load("t.csv", Encoding.UTF8.GetBytes(csv));
        var r = t[0];
        // The expected values come from the text parsers and not from constants: this proves that
        // the two ways agree, also on cells neither can read, where both must fall back to the
        // same default.
        Assert.Equal(CommonFunc.ToSafeUint32(cell), r.U);
        Assert.Equal(CommonFunc.ToSafeInt32(cell), r.I);
        Assert.Equal(CommonFunc.ToSafeByte(cell), r.B);
        Assert.Equal(CommonFunc.ToSafeFloat(cell, 9f), r.F);
        Assert.Equal(CommonFunc.ToSafeBool(cell, true), r.Flag);
        Assert.Equal(CommonFunc.ToListUint(cell), r.LU);
        Assert.Equal(CommonFunc.ToListInt(cell), r.LI);
        Assert.Equal(CommonFunc.ToListFloat(cell), r.LF);
        Assert.Equal(CommonFunc.ToSafeVector3(cell), r.V);
    }

    // a column, its cell, why it is refused (null: it reads)
    public static TheoryData<string, string, string?> NumberCells => new()
    {
        { "u", "abc", "\"abc\" is not a whole number" },
        { "u", "99999999999999999999", "\"99999999999999999999\" is out of range (0 to 4294967295)" },
        { "u", "-1", "\"-1\" is out of range (0 to 4294967295)" },
        { "u", "1.5", "\"1.5\" is not a whole number" },
        { "u", "1,2", "\"1,2\" is not a whole number" },
        { "u", "12.0", null },
        { "u", "1e3", null },
        { "u", "4294967295", null },
        { "u", "0.0", null },
        { "u", "4294967295.0", null },
        { "i", "2147483648", "\"2147483648\" is out of range (-2147483648 to 2147483647)" },
        { "i", "-2147483648", null },
        { "i", "-2147483648.0", null },
        { "i", "2147483647.0", null },
        { "b", "256", "\"256\" is out of range (0 to 255)" },
        { "b", "-", "\"-\" is not a whole number" },
        { "f", "abc", "\"abc\" is not a number" },
        { "f", "nan", "\"nan\" is not a number" },
        { "f", "1e39", "\"1e39\" is out of range (a decimal of at most 3.4028235E+38 either way)" },
        { "f", "-12.5", null },
        { "tu", "x1", "\"x1\" is not a whole number" },
        { "tu", "99999999999999999999", "\"99999999999999999999\" is out of range (0 to 4294967295)" },
        { "tu", "7", null },
        { "tf", "abc", "\"abc\" is not a number" },
        { "tf", "0.5", null },
        { "tx", "abc", "no count" },  // a setter that fails is reported once, by its own failure
        { "lu", "1,x,3", null },     // list items that do not read are skipped
        { "flag", "yes", null },
    };

    /// <summary>
    /// Puts the cell into one column and 1 into the others, so an error can come from that cell
    /// alone. A null reason covers cells that read, such as "1e3" in a uint column, and kinds that
    /// skip or default silently, such as lists and flags.
    /// </summary>
    [Theory]
    [MemberData(nameof(NumberCells))]
    public void A_number_cell_that_does_not_read_is_an_error_naming_its_place_title_and_value(string column, string cell, string? why)
    {
        // The error list grows over the whole run, so the errors before this load are counted and
        // skipped afterwards.
        int before = GameDBConfig.Instance.ErrorsThisRun.Count;
        var t = new TypedTable();
        t.Load("csvData/t.csv", Encoding.UTF8.GetBytes($"编号,u,i,b,f,lu,flag,tu,tf,tx\n1,1,1,1,1,1,1,1,1,1\n2,{string.Join(",", new[] { "u", "i", "b", "f", "lu", "flag", "tu", "tf", "tx" }.Select(c => c == column ? "\"" + cell + "\"" : "1"))}\n"));
        var errors = GameDBConfig.Instance.ErrorsThisRun.Skip(before).Select(e => e.ToString()).ToList();
        int at = Array.IndexOf(new[] { "编号", "u", "i", "b", "f", "lu", "flag", "tu", "tf", "tx" }, column) + 1;
        if (why == null) Assert.Empty(errors);
        else Assert.Equal([$"csvData/t.csv:3:{at}: column \"{column}\": {why}; the field keeps its default"], errors);
        Assert.Equal(1, t.Count);   // the row is kept
    }

    /// <summary>
    /// A fixed seed gives the same 4000 decimals on each run, put into one list cell per column.
    /// </summary>
    [Fact]
    public void Short_decimals_round_as_the_text_parser_does()
    {
        var rnd = new Random(3);
        var items = new List<string>();
        for (int n = 0; n < 4000; n++)
        {
            // One to eight digits, with the point anywhere up to the end; point equal to digits
            // means a whole number.
            int digits = rnd.Next(1, 9), point = rnd.Next(0, digits + 1);
            var text = new string(Enumerable.Range(0, digits).Select(_ => (char)('0' + rnd.Next(10))).ToArray());
            // At least one digit stays before the point: "1234" with point 2 gives "12.34" and
            // with 0 gives "1.234". A single digit with point 0 ends in a bare point, as in "5.".
            if (point < digits) text = text[..Math.Max(point, 1)] + "." + text[Math.Max(point, 1)..];
            items.Add(rnd.Next(4) == 0 ? "-" + text : text);
        }
        var cell = string.Join(",", items);
        var t = new TypedTable();
        t.Load("t.csv", Encoding.UTF8.GetBytes("编号,lf,li,lu\n1,\"" + cell + "\",\"" + cell + "\",\"" + cell + "\"\n"));
        var r = t[0];
        // Bits are compared because float equality would let -0 pass for 0; a result that rounds
        // differently in the last place fails too.
        Assert.Equal(CommonFunc.ToListFloat(cell).Select(BitConverter.SingleToInt32Bits), r.LF.Select(BitConverter.SingleToInt32Bits));
        Assert.Equal(CommonFunc.ToListInt(cell), r.LI);
        Assert.Equal(CommonFunc.ToListUint(cell), r.LU);
    }

    /// <summary>
    /// Brackets and quotes keep their commas, so "[4,5]" is one item, which is no number and is
    /// skipped, while a quoted "6" reads as 6. Blank items are skipped as well.
    /// </summary>
    public static TheoryData<string, uint[]> Lists => new()
    {
        { "1,2,3", new uint[] { 1, 2, 3 } },
        { " 1 , x ,[4,5], \"6\" ,,7", new uint[] { 1, 6, 7 } },
        { "", Array.Empty<uint>() },
        { "[1,2],3", new uint[] { 3 } },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void List_cells_split_at_commas_outside_groups(string cell, uint[] expected) =>
        Assert.Equal(expected, CommonFunc.ToListUint(cell));

    /// <summary>
    /// For text items the brackets stay part of the item but the quotes are taken off, and spaces
    /// around an item are trimmed. An empty cell gives no items, not one empty item.
    /// </summary>
    [Fact]
    public void Text_items_keep_groups_whole()
    {
        Assert.Equal(new[] { "a", "[b,c]", "d,e" }, CommonFunc.ToStrArrayAddress("a, [b,c] ,\"d,e\""));
        Assert.Empty(CommonFunc.ToStrArrayAddress(""));
    }

    /// <summary>
    /// Beta is 5 to leave a gap, so that a number with a member and one without can both be tried.
    /// </summary>
    private enum Kind { None, Alpha, Beta = 5 }

    /// <summary>
    /// A name or number without a member falls back to None: "5" gives Beta and "7" gives None. In
    /// a list the unknown "x" is dropped and leaves no None in its place.
    /// </summary>
    [Fact]
    public void Enumerations_by_name()
    {
        Assert.Equal(Kind.Beta, CommonFunc.ToEnum<Kind>("Beta"));
        Assert.Equal(Kind.None, CommonFunc.ToEnum<Kind>("Gamma"));
        Assert.Equal(Kind.Beta, CommonFunc.ToEnum<Kind>("5"));
        Assert.Equal(Kind.None, CommonFunc.ToEnum<Kind>("7"));
        Assert.Equal(new[] { Kind.Alpha, Kind.Beta }, CommonFunc.ToListEnum<Kind>("Alpha,x,Beta"));
    }

    /// <summary>
    /// 1000 ms is one second past the start of 1970. A value beyond what DateTime can hold is
    /// capped at its maximum instead of throwing. The comparison is by ticks, as DateTime equality
    /// ignores the kind.
    /// </summary>
    [Fact]
    public void Server_time_counts_milliseconds_from_the_start_date()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc), CommonFunc.TicksToDateTime(1000));
        Assert.Equal(DateTime.MaxValue, CommonFunc.TicksToDateTime(long.MaxValue));
    }

    /// <summary>
    /// A whole number written with ".0" is accepted up to the exact limit of each type. Past the
    /// limit the result is 0 and not the nearest bound: 4294967295.0 fits the uint but gives 0 as
    /// an int, and 4294967296.0 gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData("4294967295.0", 4294967295u, 0)]
    [InlineData("0.0", 0u, 0)]
    [InlineData("-2147483648.0", 0u, int.MinValue)]
    [InlineData("2147483647.0", 2147483647u, int.MaxValue)]
    [InlineData("4294967296.0", 0u, 0)]
    public void Whole_decimals_up_to_the_limits_read_as_their_numbers(string cell, uint u, int i)
    {
        Assert.Equal(u, CommonFunc.ToSafeUint32(cell));
        Assert.Equal(i, CommonFunc.ToSafeInt32(cell));
    }

    /// <summary>
    /// Each type falls back to 0 by itself: "-1" is 0 unsigned and -1 signed, and the largest ulong
    /// is 0 as a long. Spaces around the number are allowed.
    /// </summary>
    [Theory]
    [InlineData("18446744073709551615", 18446744073709551615ul, 0L)]
    [InlineData(" 42 ", 42ul, 42L)]
    [InlineData("-9223372036854775808", 0ul, long.MinValue)]
    [InlineData("-1", 0ul, -1L)]
    [InlineData("x", 0ul, 0L)]
    [InlineData("", 0ul, 0L)]
    public void Long_cells_read_their_whole_range_and_nothing_else(string cell, ulong u, long l)
    {
        Assert.Equal(u, CommonFunc.ToSafeUInt64(cell));
        Assert.Equal(l, CommonFunc.ToSafeInt64(cell));
    }
}
