/*
 * Pins down the behaviour of the AttributeData record and of the tables that fill it. The first
 * class works on records built in place: operators, difference, buff, truncation and emptiness.
 * The second loads small CSV texts into the shared table managers and reads stats, bonus keys and
 * levels back out. Because those managers are singletons, a test's rows stay until ClearTable is
 * called, so each test loads what it needs and clearing follows.
 */
using System.Text;

namespace Client.Tests.Attributes;

public sealed class AttributeRecordTests
{
    [Fact]
    public void Operators_combine_the_seventeen_stats_and_clear_the_last_two_fields()
    {
        // Level and GuardingType are set and equal in both operands, so a result of 0 shows they
        // are reset even by a sum or a scalar operation.
        var a = new AttributeData { Attack = 3, FortitudeRatio = 0.5f, Level = 5, GuardingType = 2 };
        var b = new AttributeData { Attack = 2, Hp = 10, FortitudeRatio = 0.25f, Level = 5, GuardingType = 2 };
        var results = new[] { a + b, a - b, a * b, a * 2f, a + 1f };
        Assert.All(results, r => Assert.Equal((0u, 0), (r.Level, r.GuardingType)));
        Assert.Equal((5f, 10f, 0.75f), (results[0].Attack, results[0].Hp, results[0].FortitudeRatio));
        Assert.Equal((1f, -10f), (results[1].Attack, results[1].Hp));
        Assert.Equal((6f, 0f, 0.125f), (results[2].Attack, results[2].Hp, results[2].FortitudeRatio));
        Assert.Equal((6f, 1f), (results[3].Attack, results[3].FortitudeRatio));
        // A scalar is added to stats left at zero too, so Hp and Mp become 1.
        Assert.Equal((4f, 1f, 1f), (results[4].Attack, results[4].Hp, results[4].Mp));
        Assert.Equal(3f, a.Attack); // operands unchanged
    }

    [Fact]
    public void Difference_lists_changed_stats_in_record_order_with_ratio_numbers_skipping_13()
    {
        Assert.False(AttributeData.GetDifference(new AttributeData { Hp = 1 }, new AttributeData { Hp = 1 }, out var t0, out var v0));
        Assert.Empty(t0);
        Assert.Empty(v0);

        var a = new AttributeData { FortitudeRatio = 1, Mp = 4, Attack = 2 };
        var b = new AttributeData { Mp = 6, Attack = 2 };
        Assert.True(AttributeData.GetDifference(a, b, out var types, out var values));
        // Each value is the first record minus the second: Mp 4 - 6 = -2, FortitudeRatio 1 - 0 =
        // 1. Attack is equal and left out, and the order follows the record, not the initializer
        // above.
        Assert.Equal(new[] { AttributeType.MP, AttributeType.FORTITUDE_RATIO }, types);
        Assert.Equal(new[] { -2f, 1f }, values);
    }

    /// <summary>
    /// A zero buff skips the stat altogether, so 100.4 is not even rounded. A nonzero one applies
    /// however small: 10 * Epsilon is just above zero and rounds up to 1. Secondary stats add first
    /// and then round, 10 - 3.5 = 6.5 giving 7.
    /// </summary>
    public static TheoryData<string, float, float, float> Buffs => new()
    {
        // stat, own value, buff value, result
        { "Attack", 101f, 1.5f, 152f },
        { "Attack", 100.4f, 0f, 100.4f },
        { "Hp", 10f, float.Epsilon, 1f },
        { "Hit", 10f, -3.5f, 7f },
        { "Hit", 5f, 20f, 25f },
        { "Fortitude", 1.2f, 0f, 1.2f },
    };

    [Theory]
    [MemberData(nameof(Buffs))]
    public void AddBuff_multiplies_primary_and_adds_secondary_stats_rounding_up(string stat, float own, float buff, float expected)
    {
        var type = stat switch { "Attack" => AttributeType.ATTACK, "Hp" => AttributeType.HP, "Hit" => AttributeType.HIT, _ => AttributeType.FORTITUDE };
        var record = new AttributeData { Mp = 3, HitRatio = 0.4f };
        record.Set(type, own);
        // Mp and HitRatio get a buff of 9 so that their unchanged values below prove AddBuff
        // passes over them.
        var b = new AttributeData { Mp = 9, HitRatio = 9 };
        b.Set(type, buff);
        var result = record.AddBuff(b);
        Assert.Equal(expected, result.Get(type));
        Assert.Equal(expected, record.Get(type)); // in place
        Assert.Equal((3f, 0.4f), (record.Mp, record.HitRatio));
    }

    [Fact]
    public void ToInt_truncates_toward_zero_and_saturates()
    {
        // One case per stat: fractions drop toward zero on both sides of it, 1e12 is held at
        // int.MaxValue, and NaN becomes 0.
        var r = new AttributeData { Attack = 2.7f, Defense = -2.7f, Hp = -0.9f, Speed = 99.999f, Mp = 1e12f, Dodge = float.NaN };
        r.ToInt();
        Assert.Equal((2f, -2f, 0f, 99f, (float)int.MaxValue, 0f), (r.Attack, r.Defense, r.Hp, r.Speed, r.Mp, r.Dodge));
    }

    [Fact]
    public void Empty_means_all_seventeen_zero_and_nan_is_not_empty()
    {
        Assert.True(new AttributeData { Level = 3, GuardingType = 1 }.GetEmpty());
        Assert.False(new AttributeData { FortitudeRatio = float.NaN }.GetEmpty());
        // One record per stat, so a stat left out of GetEmpty fails here; the last one is negative
        // to show that emptiness means equal to zero, not at most zero.
        var single = new AttributeData[]
        {
            new() { Attack = 1 }, new() { MagicAttack = 1 }, new() { Defense = 1 }, new() { MagicDefense = 1 }, new() { Speed = 1 }, new() { Hp = 1 },
            new() { Mp = 1 }, new() { Hit = 1 }, new() { Dodge = 1 }, new() { CrticalStrike = 1 }, new() { Fortitude = 1 }, new() { CrticalStrikeHurt = 1 },
            new() { HitRatio = 1 }, new() { DodgeRatio = 1 }, new() { CrticalStrikeRatio = 1 }, new() { CrticalStrikeHurtRatio = 1 }, new() { FortitudeRatio = -1 },
        };
        Assert.All(single, r => Assert.False(r.GetEmpty()));
    }
}

/// <summary>
/// Creates a headless engine for each test and clears the two attribute tables after it, since
/// their rows would otherwise carry over into the next test. The upgrade table is cleared by the
/// one test that loads it.
/// </summary>
public sealed class AttributeTableTests : IDisposable
{
    public AttributeTableTests() => EngineHost.CreateHeadless();

    public void Dispose()
    {
        AttributeTableManager.Instance.ClearTable();
        AttributeRatioLevelTableManager.Instance.ClearTable();
    }

    /// <summary>
    /// The first CSV line holds the column titles, so a test may order the columns freely or leave
    /// some out.
    /// </summary>
    private static void Load(IConfigTable t, string csv) => t.Load("t", Encoding.UTF8.GetBytes(csv));

    /// <summary>The growth tables name their twelve stat columns by a word and the stat; critical damage has its own title.</summary>
    [Fact]
    public void The_twelve_stat_columns_are_named_by_word_and_stat_in_order()
    {
        // The stat columns run in reverse of the record and hold 12 down to 1, so reading them by
        // position instead of by title would turn the expected 1 to 12 around.
        Load(UpgradeBreakTableManager.Instance, "怪物编号,突破等级,暴伤,突破坚韧,突破暴击,突破闪避,突破命中,突破怒气,突破生命,突破速度,突破法防,突破物防,突破法攻,突破物攻\n" +
            "1001,0,12,11,10,9,8,7,6,5,4,3,2,1\n");
        Assert.True(UpgradeBreakTableManager.Instance.TryGetValue(1001, out var table));
        var r = table.DicBreakTableData[0].AttributeData;
        Assert.Equal(new float[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 },
            new[] { r.Attack, r.MagicAttack, r.Defense, r.MagicDefense, r.Speed, r.Hp, r.Mp, r.Hit, r.Dodge, r.CrticalStrike, r.Fortitude, r.CrticalStrikeHurt });
        UpgradeBreakTableManager.Instance.ClearTable();
    }

    [Fact]
    public void AddAttributes_and_title_keys_read_one_stat()
    {
        Load(AttributeTableManager.Instance, "类型,属性名称,属性编号,属性命名\n0,chhjdCri,1,爆伤\n1,chhhdHp,2,生命\n,nope,3,无名\n,chhjhHp,4,生命\n,chhjdHp,5,生命\n");
        var m = AttributeTableManager.Instance;
        var crit = m.AddAttributes(1, 12);
        Assert.Equal(12f, crit.CrticalStrikeHurt);
        // Taking the 12 away leaves an empty record only if no other stat was set.
        Assert.Equal(12f, (crit - new AttributeData { CrticalStrikeHurt = 12 }).GetEmpty() ? 12f : 0f);
        // A row whose name matches no stat and an id missing from the table both give an empty
        // record, not an exception.
        Assert.True(m.AddAttributes(3, 5).GetEmpty());
        Assert.True(m.AddAttributes(99, 5).GetEmpty());
        Assert.Equal(ServanAttributeType.Formula, m[2].Type);

        var summed = new AttributeData { CrticalStrike = 7, Hp = 40 };
        // The same row that filled CrticalStrikeHurt through AddAttributes reads CrticalStrike
        // here, so the two lookups must not be merged.
        Assert.Equal(7f, m.GetTitleAttribute(m[1], summed));
        Assert.Equal(40f, m.GetTitleAttribute(m[2], summed));
        Assert.Equal(0f, m.GetTitleAttribute(m[3], summed));
        // the activate key is "chhjd" for the critical strike alone and "chhjh" for every other stat
        Assert.Equal((40f, 0f), (m.GetTitleAttribute(m[4], summed), m.GetTitleAttribute(m[5], summed)));
    }

    [Fact]
    public void Keyed_records_stop_at_an_unknown_id_and_let_a_later_id_win()
    {
        Load(AttributeTableManager.Instance, "属性编号,属性名称\n1,qhAtk\n2,qhHp\n3,qhAtk\n4,tpjhHit\n5,qhDcri\n");
        var m = AttributeTableManager.Instance;
        var types = new List<AttributeType>();
        // Id 3 names Attack again, so 11 replaces 10. Unknown id 9 ends the walk, which is why the
        // last id 1 does not bring in its 99. The types list takes an entry per id read, repeats
        // included.
        var r = m.BuildKeyedRecord(new uint[] { 1, 2, 3, 5, 9, 1 }, new float[] { 10, 50, 11, 4, 99, 99 }, "qh", types: types);
        Assert.Equal((11f, 50f, 4f), (r.Attack, r.Hp, r.Fortitude));
        Assert.Equal(new[] { AttributeType.ATTACK, AttributeType.HP, AttributeType.ATTACK, AttributeType.FORTITUDE }, types);
        // Hit is not a primary stat, so primaryOnly drops it and nothing is set.
        Assert.True(m.BuildKeyedRecord(new uint[] { 4 }, new float[] { 3 }, "tpjh", primaryOnly: true).GetEmpty());

        // without values, or past their end, a stat is listed and left unset
        types.Clear();
        Assert.True(m.BuildKeyedRecord(new uint[] { 1, 2 }, null, "qh", types: types).GetEmpty());
        // The list is not cleared after the call before, so the four types expected below are two
        // from each call.
        var shortValues = m.BuildKeyedRecord(new uint[] { 1, 2 }, new float[] { 10 }, "qh", types: types);
        Assert.Equal((10f, 0f), (shortValues.Attack, shortValues.Hp));
        Assert.Equal(new[] { AttributeType.ATTACK, AttributeType.HP, AttributeType.ATTACK, AttributeType.HP }, types);
    }

    [Theory]
    [InlineData("qhAtk", "qh", false, "", AttributeType.ATTACK)]
    [InlineData("xxAtk", "qh", false, "", AttributeType.NONE)]   // another prefix
    [InlineData(null, "qh", false, "", AttributeType.NONE)]
    [InlineData("qhHp", "qh", true, "", AttributeType.HP)]       // the last primary stat
    [InlineData("qhAtk", "qh", true, "", AttributeType.ATTACK)]
    [InlineData("qhHit", "qh", true, "", AttributeType.NONE)]    // not primary
    [InlineData("qhHit", "qh", false, "", AttributeType.HIT)]
    [InlineData("qhAtkjh", "qh", false, "jh", AttributeType.ATTACK)]
    [InlineData("qhAtk", "qh", false, "jh", AttributeType.NONE)] // without its trailer
    public void A_bonus_key_names_its_stat_by_prefix_suffix_and_trailer(string? key, string prefix, bool primaryOnly, string trailer, AttributeType type) =>
        Assert.Equal(type, AttributeTableManager.KeyType(key, prefix, primaryOnly, trailer));

    /// <summary>
    /// A threshold counts as reached when the value equals it, so 100 gives 1, while 250 lies
    /// between 200 and 300 and gives 2.
    /// </summary>
    public static TheoryData<float, uint> HitLevels => new()
    {
        { 50f, 0 }, { 100f, 1 }, { 250f, 2 },
        { 300f, 3 }, { 5000f, 3 }, // the top threshold keeps the top level
    };

    [Theory]
    [MemberData(nameof(HitLevels))]
    public void GetLevel_finds_the_level_reached(float value, uint level)
    {
        Load(AttributeRatioLevelTableManager.Instance, "数值等级,命中值,会心值\n0,0,\n1,100,\n2,200,5\n3,300,\n");
        Assert.Equal(level, AttributeRatioLevelTableManager.Instance.GetLevel(AttributeRatioLevelType.Hit, value));
    }

    [Fact]
    public void GetLevel_passes_over_rows_without_the_kind_and_single_row_tables_give_0()
    {
        Load(AttributeRatioLevelTableManager.Instance, "数值等级,命中值,会心值\n0,0,\n1,100,\n2,200,5\n3,300,\n");
        var m = AttributeRatioLevelTableManager.Instance;
        // Only the level 2 row has a figure in this column, 5. A value of 4 stays below it and
        // gives 0, and 6 goes straight to 2. Dodge has no column here, so even 1000 gives 0.
        Assert.Equal(0u, m.GetLevel(AttributeRatioLevelType.CrticalStrikeHurt, 4));
        Assert.Equal(2u, m.GetLevel(AttributeRatioLevelType.CrticalStrikeHurt, 6));
        Assert.Equal(0u, m.GetLevel(AttributeRatioLevelType.Dodge, 1000));
        m.ClearTable();
        // With one row there is no higher level to reach, however large the value.
        Load(m, "数值等级,命中值\n0,0\n");
        Assert.Equal(0u, m.GetLevel(AttributeRatioLevelType.Hit, 1000));
    }
}
