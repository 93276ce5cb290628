/*
 * Pins known cells of the shipped CSV tables, so a column that is read from the wrong place shows
 * up as a wrong value. Checks maps a table's file name to an assertion on the part of
 * SandboxServantTables filled from it, and the theory runs one entry per case after loading the
 * whole folder. Expected stat rows are written through Stats as sparse lists of index and value.
 * The last test covers TitleBonus, which turns attribute ids and amounts into the same twelve-slot
 * layout.
 */
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The shipped servant tables as the sandbox reads them: cells of each file, so that every column it reads is found by its title.</summary>
public sealed class ServantTablesSandboxTests
{
    /// <summary>
    /// Builds a full row of twelve stats from the few that are not zero: Stats((0, 70), (7, 7)) has
    /// 70 at attack, 7 at hit and 0 in the other ten slots. The comparison therefore also proves
    /// that the unnamed stats are zero.
    /// </summary>
    private static float[] Stats(params (int Index, float Value)[] set)
    {
        // Twelve is the number of stat indexes, 0 to 11. A larger index throws here, and an index
        // given twice keeps its last value.
        var stats = new float[12];
        foreach (var (i, v) in set) stats[i] = v;
        return stats;
    }

    // stat indexes: attack 0, magic attack 1, defence 2, magic defence 3, speed 4, hit points 5, anger 6, hit 7, dodge 8, critical 9, fortitude 10, critical damage 11
    private static readonly Dictionary<string, Action<SandboxServantTables>> Checks = new()
    {
        ["prop_data"] = t => Assert.Equal(("bsAtk", "爆伤"), (t.AttributeKeys[1102], t.AttributeNames[30010])),
        ["monster_data"] = t =>
        {
            // Only the hit points differ from 1 in this row, so a pattern shifted by one column
            // would put the 600 in the wrong slot and fail.
            var guard = t.Roles[700101];
            Assert.Equal((700101u, 1103u, 3u, (byte)5), (guard.Id, guard.PrototypeId, guard.Job, guard.Type));
            Assert.Equal(new float[] { 1, 1, 1, 1, 1, 600, 1, 1, 1, 1, 1, 1 }, guard.Pattern);
        },
        ["monster_prototype_data"] = t =>
        {
            // Base has all twelve stats, while Grow has only the first seven, attack to anger, and
            // its last value is 0.
            var qing = t.Prototypes[1002];
            Assert.Equal(new float[] { 90, 130, 45, 70, 35, 1000, 10, 45, 25, 6, 60, 60 }, qing.Base);
            Assert.Equal(new float[] { 9, 12, 4, 6, 3, 90, 0 }, qing.Grow);
            Assert.Equal(2u, qing.Job);
        },
        ["job_data"] = t => Assert.Equal(new uint[] { 1, 2, 3 }, t.Jobs.Order()),
        ["servant_qh_data"] = t => Assert.Equal(new[]
        {
            Stats((0, 70), (7, 7)), Stats((5, 350), (2, 35)), Stats((2, 56)), Stats((5, 210), (1, 28)), Stats((0, 21), (5, 140)), Stats((1, 63), (7, 14)),
        }, t.Equipment[(2, 7)]),
        ["servant_qh_type_data"] = t => Assert.Equal(new uint[] { 2031, 2032, 2033 }, t.Sockets[(2, 3)]),
        ["stone_data"] = t => Assert.Equal((1108u, 30000u), t.Gems[(3, 3043)]),
        ["s_formula_data"] = t => Assert.Equal(Enumerable.Range(30000, 20).Select(i => (uint)i), t.Formulas.Order()),
        ["servant_advanced_data"] = t => Assert.Equal(0.15f, t.Evolution[(4, 3)]),
        ["cardsTp_data"] = t => Assert.Equal(Stats((0, 40), (2, 20), (4, 10), (5, 400), (7, 2)), t.Breaks[1002][2]),
        ["cardsJx_data"] = t => Assert.Equal(Stats((0, 45), (2, 24), (4, 12), (5, 450), (8, 3)), t.Awakenings[1004][3]),
        ["cards_srar_data"] = t =>
        {
            // The star stage is the inner key and stage 0 has a row too, so the keys run 0 to 4.
            // They are sorted first, so the order in which the table stores them does not matter.
            Assert.Equal(Stats((0, 30), (2, 15), (5, 150)), t.Stars[1005][4]);
            Assert.Equal(new uint[] { 0, 1, 2, 3, 4 }, t.Stars[1005].Keys.Order());
        },
        ["cardsTp_act_data"] = t =>
        {
            // Ids and Values belong together by position: 1201 goes with 100 and 1205 with 15.
            // Rows 2 and 3 are both read because their types differ, 1 and 0.
            var third = t.Extras[1003][3];
            Assert.Equal(0, third.Type);
            Assert.Equal(new uint[] { 1201, 1205 }, third.Ids);
            Assert.Equal(new float[] { 100, 15 }, third.Values);
            Assert.Equal(1, t.Extras[1003][2].Type);
        },
        ["cards_gl_data"] = t => Assert.Equal(Stats((0, 28), (1, 28), (2, 21), (3, 21), (4, 7), (5, 280), (7, 14), (8, 14)), t.Palace[7]),
        ["servant_yuanyuan_data"] = t =>
        {
            // The key is a pair of the servant and a number within that servant's bonds, and
            // Levels is indexed by the bond's level.
            var bond = t.Bonds[(300002, 2)];
            Assert.Equal(300003u, bond.Partner);
            Assert.Equal(Stats((2, 30), (7, 150)), bond.Levels[3]);
        },
        ["yuanyuan_exeffect_data"] = t => Assert.Equal(0.3f, t.BondFactors[3]),
        ["propLv_data"] = t => Assert.Equal(new float[] { 1000, 1000, 1000, 1000, 1000 }, t.RatioLevels[4]),
        ["exp_lv_data"] = t => Assert.Equal((3u, 5u, 6u), (t.LineUpSizes[4], t.LineUpSizes[10], t.LineUpSizes[15])),
        ["caiyi_data"] = t =>
        {
            var chess = t.Talents[10001];
            Assert.Equal((20u, 5u, "对弈", 1u), (chess.EndLevel, chess.Up, chess.Name, chess.OpenLevel));
            Assert.Equal(new uint[] { 21023, 22023 }, chess.AttributeIds);
            Assert.Equal(15u, t.Talents[10006].OpenLevel);
        },
        ["caiyi_exp_data"] = t => Assert.Equal(400u, t.TalentLevels[4]),
        ["caiyi_spExp_data"] = t => Assert.Equal(100u, t.Fragments[100130]),
        ["zhenbao_data"] = t =>
        {
            // The casts to byte are needed because Assert.Equal compares whole tuples, whose
            // element types must match those of the treasure.
            var bangle = t.Treasures[310002];
            Assert.Equal(((byte)2, 1u), (bangle.Slot, bangle.SuitId));
            Assert.Equal(Stats((0, 12.7f), (2, 8)), bangle.PerLevel);
        },
        ["zhenbao_tz_data"] = t =>
        {
            var suit = t.Suits[1];
            Assert.Equal(((byte)2, (byte)3), (suit.NeedOne, suit.NeedTwo));
            Assert.Equal(Stats((0, 20)), suit.One);
            Assert.Equal(Stats((5, 0.05f)), suit.Two);
        },
        ["npc_data"] = t => Assert.Equal((-20f, -340f), t.Npcs[20002]),
        ["guanpin_data"] = t => Assert.Equal((200f, 400f), (t.OfficialHp[1], t.OfficialHp[2])),
    };

    /// <summary>
    /// Each name must be a key of Checks, or the lookup throws. An entry added to Checks without
    /// its own InlineData line is not run, so the two lists have to grow together.
    /// </summary>
    [Theory]
    [InlineData("prop_data")]
    [InlineData("monster_data")]
    [InlineData("monster_prototype_data")]
    [InlineData("job_data")]
    [InlineData("servant_qh_data")]
    [InlineData("servant_qh_type_data")]
    [InlineData("stone_data")]
    [InlineData("s_formula_data")]
    [InlineData("servant_advanced_data")]
    [InlineData("cardsTp_data")]
    [InlineData("cardsJx_data")]
    [InlineData("cards_srar_data")]
    [InlineData("cardsTp_act_data")]
    [InlineData("cards_gl_data")]
    [InlineData("servant_yuanyuan_data")]
    [InlineData("yuanyuan_exeffect_data")]
    [InlineData("propLv_data")]
    [InlineData("exp_lv_data")]
    [InlineData("caiyi_data")]
    [InlineData("caiyi_exp_data")]
    [InlineData("caiyi_spExp_data")]
    [InlineData("zhenbao_data")]
    [InlineData("zhenbao_tz_data")]
    [InlineData("npc_data")]
    [InlineData("guanpin_data")]
    public void A_shipped_table_is_read_by_its_column_titles(string file) => Checks[file](SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    /// <summary>
    /// Ids and amounts are paired by position, and each id finds its stat through the key in the
    /// attribute table. So 1401 with 200 lands in slot 5 and 1402 with 50 in slot 0, although the
    /// ids come in the other order.
    /// </summary>
    [Fact]
    public void A_titles_bonus_takes_each_stat_by_its_key()
    {
        var t = SandboxServantTables.FromFolder(ShippedAssets.CsvData);
        // title 1 owned (1401 hp 200, 1402 attack 50) and activated (1421 hp 100, 1422 attack 30); 1429 is critical under "chhjdCri"
        Assert.Equal(Stats((0, 50), (5, 200)), t.TitleBonus([1401, 1402], [200, 50]));
        Assert.Equal(Stats((0, 30), (5, 100), (9, 20)), t.TitleBonus([1421, 1422, 1429], [100, 30, 20]));
    }
}
