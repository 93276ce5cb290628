/*
 * Feeds small CSV texts to the level, level-monster, monster-group and drop tables and checks the
 * rows, joins and error logs that result, then decodes one round status message from raw bytes. A
 * level reaches its monsters in two steps: its id finds a level-monster row, and that row's key
 * finds the monster group. The tables are shared instances, so within a test the loads run groups
 * first, then level monsters, then levels. Malformed designer data is expected to be logged, not
 * thrown.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Battle;

/// <summary>The level, level-monster, monster-group and drop tables with their joins, and the round status record.</summary>
public sealed class LevelTableTests : IDisposable
{
    private readonly LogCapture _log;

    public LevelTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The first CSV line names the columns, and a test may leave out those it does not need.
    /// </summary>
    private static void Load(IConfigTable table, string csv) => table.Load("t", Encoding.UTF8.GetBytes(csv));

    [Fact]
    public void The_role_batch_reads_groups_then_level_monsters_then_levels_then_drops()
    {
        // The batch order follows the joins: groups come before the level monsters that refer to
        // them, and those before the levels.
        var names = GameDBTables.Role.Select(t => t.Name).ToList();
        int At(string n) => names.IndexOf(n);
        Assert.True(At("monster_group_data") < At("guanka_monster_data") && At("guanka_monster_data") < At("guanka_base_data")
            && At("guanka_base_data") < At("scene_data") && At("scene_data") < At("monster_drop_data"));
        Assert.True(GameDBTables.Role.Single(t => t.Name == "guanka_base_data").SexDependent);
        Assert.False(GameDBTables.Role.Single(t => t.Name == "guanka_monster_data").SexDependent);
    }

    [Fact]
    public void A_level_finds_its_monsters_through_the_level_monster_row_keyed_by_the_group_column()
    {
        // Group 100102 lists three monsters instead of six. That logs the error, but the row is
        // still kept with positions 0 to 2.
        Load(LevelMonsterGroupTableManager.Instance, "怪物组编号,怪物\n100101,\"1,2,3,4,5,6\"\n100102,\"7,8,9\"\n");
        Assert.Contains("怪物组长度不为6,请策划检查!", _log.Errors);
        Assert.Equal(new[] { 0, 1, 2 }, LevelMonsterGroupTableManager.Instance[100102].m_MonsterGroupDic.Keys);

        // the level-monster rows' own level column says 5 and 6; their key is the group column
        Load(LevelMonsterTableManager.Instance, "关卡编号,关卡怪物,推荐战力,关卡掉落,整点掉落物品组ID\n5,100101,3000,1001,\"2,1\"\n6,100103,4000,,\n");
        // The three levels cover each outcome of the join: 100101 finds a row and a group, 100103
        // finds a row but no group, and 100104 finds no row.
        Load(LevelTableManager.Instance, "关卡编号,剧情小节,关卡名称,对话,是否有弹幕,弹幕类型,关卡最高星级\n100101,,宫门,10002,1,1,3\n100103,1-3,冷宫,10008,,,\n100104,1-4,无怪,0,,,\n");

        var level = LevelTableManager.Instance[100101];
        Assert.Equal(5u, level.levelMTData!.Id);
        Assert.Equal(6, level.levelMTData.m_MonsterGroupDic!.Count);
        Assert.Equal((string.Empty, true, BarrageType.Real, 3u), (level.StoryRoundNumber, level.IsShowBarrage, level.BarrageType, level.RoundFullStar));
        Assert.Null(LevelTableManager.Instance[100103].levelMTData!.m_MonsterGroupDic); // its group has no row
        Assert.Null(LevelTableManager.Instance[100104].levelMTData); // no level-monster row: no monsters
        Assert.False(LevelMonsterTableManager.Instance.ContainsKey(5));
        Assert.True(LevelMonsterTableManager.Instance.GetRecommendCbtPw(100101, out uint power));
        Assert.True(LevelMonsterTableManager.Instance.GetDropId(100101, out uint drop));
        Assert.Equal((3000u, 1001u), (power, drop));
        Assert.Equal(new uint[] { 2, 1 }, LevelMonsterTableManager.Instance[100101].m_ItemDropList);
        // A failed lookup also resets the out value: power held 3000 from the call above and must
        // come back as 0.
        Assert.False(LevelMonsterTableManager.Instance.GetRecommendCbtPw(100104, out power));
        Assert.Equal(0u, power);
        // This searches by the talk column rather than the level id, so 10008 leads to level
        // 100103.
        Assert.True(LevelTableManager.Instance.TryGetValueByTalkGroupId(10008, out var byTalk));
        Assert.Equal(100103u, byTalk.Id);
        Assert.False(LevelTableManager.Instance.TryGetValueByTalkGroupId(1, out _));
    }

    [Fact]
    public void Groups_and_levels_are_emptied_before_a_reading_while_level_monsters_and_drops_keep_other_keys()
    {
        Load(LevelMonsterGroupTableManager.Instance, "怪物组编号,怪物\n1,\"1,1,1,1,1,1\"\n");
        Load(LevelMonsterGroupTableManager.Instance, "怪物组编号,怪物\n2,\"1,1,1,1,1,1\"\n");
        Assert.False(LevelMonsterGroupTableManager.Instance.ContainsKey(1));
        // Unlike the groups, a second load here merges: key 1 survives the reading that brings
        // only key 2.
        Load(LevelMonsterTableManager.Instance, "关卡怪物,推荐战力\n1,10\n");
        Load(LevelMonsterTableManager.Instance, "关卡怪物,推荐战力\n2,20\n");
        Assert.True(LevelMonsterTableManager.Instance.ContainsKey(1));
        Load(LevelTableManager.Instance, "关卡编号\n1\n");
        // The repeated id sits inside one reading. Level 1 vanishes because the table was emptied
        // first, while the second row 2 is reported as a duplicate.
        Load(LevelTableManager.Instance, "关卡编号\n2\n2\n");
        Assert.False(LevelTableManager.Instance.ContainsKey(1));
        Assert.Contains("关卡表中包含重复Id 2请策划检查", _log.Errors);
    }

    [Fact]
    public void A_drop_row_pairs_its_lists_by_position_and_unequal_lists_give_no_entries()
    {
        // Row 1 is well formed but names item 5 twice, so three positions give two entries and
        // item 5 ends with amount 3 and chance 0.9. Row 2 has two items against one amount, in
        // both its normal and first-time lists. Row 3 falls short only in its chances.
        Load(FallingTableManager.Instance, "掉落编号,随机次数,掉落物品,掉落数量,掉落几率,首次必掉,首次必掉数量\n" +
            "1,2,\"5,6,5\",\"1,2,3\",\"0.5,0.2,0.9\",7,100\n2,1,\"5,6\",1,0.5,\"7,8\",1\n3,1,\"5,6\",\"1,2\",0.5,,\n");
        var first = FallingTableManager.Instance[1];
        Assert.Equal(2, first.dicDrop.Count);
        Assert.Equal((3u, 0.9f), (first.dicDrop[5].FallingItemNum, first.dicDrop[5].FallingProb)); // a repeated item keeps its last entry
        Assert.Equal(100u, first.dicFirstDrop[7].FirstFallingItemNum);
        Assert.Empty(FallingTableManager.Instance[3].dicDrop); // the counts match the items, the chances do not
        var second = FallingTableManager.Instance[2];
        Assert.Empty(second.dicDrop);
        Assert.Empty(second.dicFirstDrop);
        Assert.Contains("掉落列表长度不匹配,请策划检查!", _log.Errors);
        Assert.Contains("掉落表首次掉落列表长度不匹配,请策划检查!", _log.Errors);
    }

    [Fact]
    public void A_round_status_reads_its_fields_in_order_and_any_non_zero_flag_as_true()
    {
        // Integers are little-endian: E9030000 is 0x3E9, or 1001, and A5870100 is 0x187A5, or
        // 100261. The three flags take one byte each, so 02 must read as true. FFFFFFFF lands in a
        // signed field and gives -1.
        byte[] body = Convert.FromHexString("E9030000" + "A5870100" + "02" + "00" + "01" + "0C" + "FFFFFFFF" + "05000000" + "03000000");
        var stats = RoundStatsReceiver.Instance.Fetch(new BinaryMsgReader(3, 1, MsgType.Logic, body, 0, body.Length));
        Assert.Equal((1001u, 100261u, true, false, true, (byte)12, -1, 5, 3u),
            (stats.StorylineSectionId, stats.RoundId, stats.WhetherRoundUnlockset, stats.WhetherRoundGoThrough, stats.WhetherIntegralPointFallingOpen,
             stats.IntegralPoint, stats.CurrentRoundLeftOverFallingAmount, stats.CurrentRoundLeftOverChallengeAmount, stats.RoundStar));
        // Each fetch builds a new record, so one already handed out is not overwritten by the next
        // message.
        Assert.NotSame(stats, RoundStatsReceiver.Instance.Fetch(new BinaryMsgReader(3, 1, MsgType.Logic, body, 0, body.Length)));
    }
}
