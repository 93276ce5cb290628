/*
 * Checks which rows SandboxAppointTables.FromFolder accepts from an appoint_data.csv written by
 * the test itself. Each test writes the shared header and its rows into a temporary folder, loads
 * it and inspects the rows that remain, and Dispose deletes the folder afterwards.
 */
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The appointment task rows read from a table file: the rows whose slots or rewards do not add up are left out.</summary>
public sealed class AppointTablesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("appoint-tables").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private const string Head = "编号,带头随从类型,带头随从品质,带头需求随从个数,随从类型,随从品质,需求随从个数,委派时间,奖励类型,奖励数量";

    [Fact]
    public void Rows_of_more_than_four_slots_short_qualities_or_unpaired_rewards_are_left_out()
    {
        File.WriteAllLines(Path.Combine(_folder, "appoint_data.csv"), [
            Head,
            "1,1,3,2,2,\"4,5\",2,60,500001,500",          // four slots: kept
            "2,1,3,3,2,\"4,5\",2,60,500001,500",          // five slots
            "3,1,3,1,2,4,2,60,500001,500",                 // two ordinary slots, one quality
            "4,1,3,1,2,4,1,60,\"500001,100106\",500",      // two rewards, one count
            "0,1,3,1,2,4,1,60,500001,500",
        ]);
        var logged = new List<string>();
        var tables = SandboxAppointTables.FromFolder(_folder, logged.Add);
        var row = Assert.Single(tables.Rows.Values);
        Assert.Equal((1u, 60u, 1, 3, 2), (row.Num, row.Time, row.LeaderJob, row.LeaderQuality, row.LeaderNeed));
        // The one servant type, 2, is paired with each quality in the cell, so "4,5" becomes two
        // separate demands.
        Assert.Equal([(2, 4), (2, 5)], row.Commoners);
        Assert.Equal([(500001u, 500u)], row.Awards);
        // The fourth rejected row is the one numbered 0. Its slots and rewards do add up, so only
        // its number can rule it out.
        Assert.Equal(4, logged.Count(static l => l.Contains("left out", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_row_with_its_servant_cells_empty_asks_for_no_servant()
    {
        File.WriteAllLines(Path.Combine(_folder, "appoint_data.csv"), [Head, "5,1,,,2,,,60,500001,500"]);
        var row = Assert.Single(SandboxAppointTables.FromFolder(_folder).Rows.Values);
        // The ordinary servant type is still 2 in this row. A type without a quality and a count
        // adds no demand, so the row is kept with no slots.
        Assert.Equal((5u, 0, 0, 0, 0), (row.Num, row.LeaderQuality, row.LeaderNeed, row.Commoners.Count, row.Slots));
    }
}
