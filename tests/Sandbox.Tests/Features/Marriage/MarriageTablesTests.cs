/*
 * Checks what SandboxMarriageTables.FromFolder makes of the CSV files in a folder. One test reads
 * the shipped files and pins their values, the other writes small files of its own into a
 * temporary folder and reads that. xUnit builds a new instance of the class for each test, so each
 * has its own folder, and Dispose deletes it with its contents.
 */
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The bond tables as the sandbox reads them: the shipped files, and rows whose lists do not pair up.</summary>
public sealed class MarriageTablesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("marriage-tables").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_tables_give_the_couple_tasks_levels_training_chain_and_whole_number_constants()
    {
        var t = SandboxMarriageTables.FromFolder(ShippedAssets.CsvData);
        Assert.Equal([(1u, 10101u), (2u, 10102u)], t.Missions);
        Assert.Equal([(500102u, 10u), (500001u, 100u)], t.MissionRewards[1]);
        Assert.Equal([(500102u, 20u), (500001u, 200u)], t.MissionRewards[2]);

        Assert.Equal([(1u, 0u), (2u, 100u), (3u, 300u), (4u, 600u), (5u, 1000u)], t.Levels.Select(static l => (l.Lv, l.Need)));
        Assert.Equal([(500001u, 150u), (500103u, 1u)], t.Levels[1].Daily);

        Assert.Equal(22, t.Trains.Count);
        Assert.Equal((1001u, 1u, 0u, 0u, 1002u, 0u, 0u), t.Trains[0]);
        Assert.Equal((1002u, 1u, 1u, 2u, 1003u, 500103u, 2u), t.Trains[1]);
        Assert.Equal((2011u, 2u, 10u, 50u, 0u, 500103u, 7u), t.Trains[^1]);

        // the two text constants are not numbers
        Assert.Equal(15, t.Consts.Count);
        Assert.Equal((20u, 500101u, 500u, 200u, 0u), (t.Const(10000), t.Const(10002), t.Const(10023), t.Const(10024), t.Const(10021)));
    }

    [Fact]
    public void A_reward_list_without_a_count_for_each_item_gives_no_reward_and_a_constant_not_marked_whole_is_left_out()
    {
        File.WriteAllLines(Path.Combine(_folder, "kechien_mission_data.csv"), [
            "编号,任务编号,任务描述,大类型,小类型,奖励道具,奖励数量",
            "1,10101,完成一次结缘之约,5,256,\"500102,500001\",10",
            "2,10102,与伴侣情深意笃,5,256,500102,20",
        ]);
        File.WriteAllLines(Path.Combine(_folder, "kechien_lv_data.csv"), [
            "编号,结缘等级,需要恩爱值,每日奖励道具,每日奖励数量",
            "1,1,0,500001,\"100,1\"",
        ]);
        File.WriteAllLines(Path.Combine(_folder, "kechien_const_data.csv"), ["编号,类型,常量值", "10000,I,20", "10001,S,100", "10002,,500101"]);
        var t = SandboxMarriageTables.FromFolder(_folder);
        Assert.Equal([(1u, 10101u), (2u, 10102u)], t.Missions);
        // Row 1 names two items but only the count 10, so its whole reward is dropped instead of
        // 500102 being paired with 10. The mission itself stays listed.
        Assert.Empty(t.MissionRewards[1]);
        Assert.Equal([(500102u, 20u)], t.MissionRewards[2]);
        // The mismatch is the other way round here, one item against two counts, and the level is
        // still kept.
        Assert.Empty(Assert.Single(t.Levels).Daily);
        // Only 10000 has the type I. The other two are dropped although their values, 100 and
        // 500101, would parse as numbers.
        Assert.Equal([10000u], t.Consts.Keys);
        Assert.Empty(t.Trains); // no file
    }
}
