/*
 * Pins down how SandboxCsv turns text into rows of cells keyed by column title, and how typed
 * reads of a cell succeed or are refused. Refusals are compared as whole messages, because the
 * file name, line, column and value in them are what leads to the bad cell.
 */
namespace Sandbox.Tests.Tables;

public class SandboxCsvTests
{
    // a cell, what it reads as (null: refused with that text)
    public static TheoryData<string, uint?, string?> WholeCells => new()
    {
        { "12", 12u, null },
        { "12.0", 12u, null },
        { "4294967295", 4294967295u, null },
        { "x1", null, "t.csv:3: column \"n\": \"x1\" is not a whole number" },
        { "1.5", null, "t.csv:3: column \"n\": \"1.5\" is not a whole number" },
        { "99999999999999999999", null, "t.csv:3: column \"n\": \"99999999999999999999\" is out of range (0 to 4294967295)" },
        { "-1", null, "t.csv:3: column \"n\": \"-1\" is out of range (0 to 4294967295)" },
    };

    [Theory]
    [MemberData(nameof(WholeCells))]
    public void A_whole_number_cell_reads_or_is_refused_naming_file_line_title_and_value(string cell, uint? value, string? refusal)
    {
        var row = SandboxCsv.Rows("id,n\n1,7\n2," + cell + "\n", "t.csv").Last();
        if (value != null) Assert.Equal(value, SandboxCsv.Uint(row, "n"));
        else Assert.Equal(refusal, Assert.Throws<SandboxTableException>(() => SandboxCsv.Uint(row, "n")).Message);
        // A missing column gives 0 and no error, unlike a cell that does not read.
        Assert.Equal(0u, SandboxCsv.Uint(row, "absent"));
    }

    [Theory]
    [InlineData("abc", "t.csv:2: column \"f\": \"abc\" is not a number")]
    [InlineData("1e39", "t.csv:2: column \"f\": \"1e39\" is out of range (a decimal of at most 3.4028235E+38 either way)")]
    public void A_decimal_cell_that_does_not_read_is_refused(string cell, string refusal)
    {
        var rows = SandboxCsv.Rows("f,g\n" + cell + ",\"0.5,x,2\"\n", "t.csv").ToList();
        Assert.Equal(refusal, Assert.Throws<SandboxTableException>(() => SandboxCsv.Float(rows[0], "f")).Message);
        // The quotes keep the commas inside one cell, and "x" is dropped, leaving two numbers.
        Assert.Equal([0.5f, 2f], SandboxCsv.FloatList(rows[0], "g"));   // list items that do not read are skipped
    }

    // a table's text, its rows written "title=cell;title=cell" (empty cells left out), rows joined by " | "
    public static TheoryData<string, string> Texts => new()
    {
        { "a,b\n1,2\n", "a=1;b=2" },
        { "\uFEFFa,b\r\n1,2\r\n3,4", "a=1;b=2 | a=3;b=4" },
        { "a,b\r1,2\r3", "a=1;b=2 | a=3" },
        { "a,b\n\n# note,x\n 1 , 2 \n", "a=1;b=2" },
        { "a,b\n1,,\n,2,9\n", "a=1 | b=2" },
        { "a,b,c\n\"x,y\",\"say \"\"hi\"\"\",z", "a=x,y;b=say \"hi\";c=z" },
        { "a,b\nq\"u,o\"te,2\n", "a=qu,ote;b=2" },
        { "a,b\n\" pad \",\"open,end\r\n", "a=pad;b=open,end" },
        { "a\n\r\n \n2", " | a=2" },
        { "a, a \n1,2", "a=2" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_reads_as_rows_of_trimmed_cells_by_title(string csv, string rows)
    {
        // Cells are sorted by title so the text does not depend on the order within a row. A line
        // with only a space still counts as a row without cells, hence the leading " | " in one
        // case, while an empty line gives none. When a title appears twice, the later cell wins.
        var read = SandboxCsv.Rows(csv, "t.csv").Select(r => string.Join(";", r.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => c.Key + "=" + c.Value)));
        Assert.Equal(rows, string.Join(" | ", read));
    }
}
