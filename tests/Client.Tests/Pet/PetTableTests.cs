/*
 * Checks how the pet table managers turn CSV cells into values and what their look-ups answer when
 * a row or cell is missing or malformed. Small CSV texts go through Load, which replaces the whole
 * content of a singleton manager, and the test then reads it back by key. A last group loads the
 * shipped files and cross-checks their item ids against the item table. Because the managers
 * outlive a test, Dispose clears the pet tables again.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.Pet;

/// <summary>The pet tables: constants read by their kind and id, the amounts and growth cells, the look-ups' answers for missing rows, and the shipped tables.</summary>
public sealed class PetTableTests : IDisposable
{
    /// <summary>
    /// Made with the test instance, before any table is loaded, so problems reported during loading
    /// are captured. The shipped-table test relies on this.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        // Rows from a made-up CSV would otherwise stay in the singletons and be read by whichever
        // test runs next.
        foreach (IConfigTable t in new IConfigTable[] { PetConstTableManager.Instance, PetAttributeTableManager.Instance, PetInfoTableManager.Instance,
            PetPropTableManager.Instance, PetExpLvTableManager.Instance, PetTravelAwardTableManager.Instance }) t.ClearTable();
    }

    /// <summary>
    /// Clears first so that only the rows given here are present, then returns the table in its own
    /// type for the look-ups. The header line must be part of csv.
    /// </summary>
    private static T Load<T>(T table, string file, string csv) where T : IConfigTable
    {
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
        return table;
    }

    /// <summary>
    /// Puts the rows under the fixed header. Called without rows it leaves a table with a header
    /// only, which serves as the case of missing constants.
    /// </summary>
    private static PetConstTableManager Consts(params string[] rows) =>
        Load(PetConstTableManager.Instance, "mengchonglvxing_const_data", "编号,描述,类型,常量值\n" + string.Join("\n", rows));

    [Fact]
    public void Constants_are_read_by_kind_and_id_and_a_float_row_other_than_the_two_known_stays_empty()
    {
        // The rows mix the kinds I, E and F on purpose. Vectors are read from either a list or a
        // float row, while 10011 is a float row that none of the known readings covers and so
        // keeps a null constNum.
        var t = Consts("10000,旅行,I,3", "10001,价格,E,\"200,500\"", "10003,体力,I,5", "10004,秒,I,90", "10006,旋转,E,\"0,90,0\"",
            "10007,位置,F,\"1.5,-2,0.25\"", "10008,缩放,E,\"2,3,4\"", "10012,系数,F,0.75", "10011,别的,F,\"1,2,3\"", "10002,数量,E,\"3\"");
        Assert.Equal((true, 3u), (t.TryGetMaxTravelNumer(out uint travels), travels));
        Assert.Equal((true, 5u), (t.TryGetMaxVitality(out uint vitality), vitality));
        Assert.Equal((true, 90UL), (t.TryGetTime(out ulong seconds), seconds));
        Assert.Equal((true, 0u), (t.TryGetFairylandNumber(out uint lands), lands)); // a list where a whole number is read
        Assert.True(t.TryGetFairylandPrice(out var prices));
        Assert.Equal([200u, 500u], prices);
        Assert.Equal(new Vector3(1.5f, -2f, 0.25f), t.GetAnimalModelPosition());
        Assert.Equal(new Vector3(2, 3, 4), t.GetAnimalModelScale());
        // The cell holds degrees as x, y, z, so 90 in the middle is a yaw of a quarter turn,
        // MathF.PI / 2.
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0), t.GetAnimalModelRotation());
        Assert.Equal(0.75f, t[10012].constNum);
        Assert.Null(t[10011].constNum);
    }

    [Fact]
    public void Missing_or_malformed_constants_give_the_defaults()
    {
        // Each row breaks in its own way: an empty price cell, a position and a scale with two
        // components, and a rotation with four. The vectors need exactly three, so these fall back
        // to zero, one and the identity.
        var t = Consts("10001,价格,E,", "10007,位置,F,\"1,2\"", "10008,缩放,E,\"2,3\"", "10006,旋转,E,\"1,2,3,4\"");
        Assert.Equal((false, 0u), (t.TryGetMaxTravelNumer(out uint travels), travels));
        Assert.Equal((false, 0UL), (t.TryGetTime(out ulong seconds), seconds));
        // The row exists but its cell is empty: the answer is true with a null list. A caller
        // can't take true as a promise of prices.
        Assert.Equal((true, null), (t.TryGetFairylandPrice(out var prices), prices));
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (t.GetAnimalModelPosition(), t.GetAnimalModelScale(), t.GetAnimalModelRotation()));
        // Reloads the same singleton that t refers to. With the row gone the answer is false and
        // an empty list, unlike the null for an empty cell.
        Consts();
        Assert.False(t.TryGetFairylandPrice(out prices));
        Assert.Equal([], prices);
    }

    /// <summary>
    /// A piece counts only when a comma follows it. "(num*0.5,num*2,)" gives 0.5 and 2,
    /// "(num*1,num*2)" loses its last piece and gives 1, and "num*3" has no comma and gives an
    /// empty array.
    /// </summary>
    [Theory]
    [InlineData("(num*0.5,num*2,)", new[] { 0.5f, 2f })]
    [InlineData("num*3", new float[0])]
    [InlineData("(num*1,num*2)", new[] { 1f })]
    public void An_amount_cell_reads_every_piece_before_the_last_comma(string cell, float[] amounts) =>
        Assert.Equal(amounts, PetAttributeTableManager.Amounts(cell));

    [Fact]
    public void A_growth_cell_splits_at_the_first_star_and_plus_whatever_the_factor_and_an_empty_cell_keeps_zero()
    {
        // 5000000000 is above the uint maximum of 4294967295, so it checks that comeBackTime is
        // read as 64 bits. The cells use different words, and x, before the star to show that the
        // factor's name isn't looked at.
        var t = Load(PetInfoTableManager.Instance, "mengchonglvxing_starLv_data",
            "编号,宠物编号,宠物名,星级,归来时间,初始等级,腼腆编号,腼腆,友善编号,友善,可爱编号,可爱,好玩编号,好玩,超酷编号,超酷\n" +
            "7,70,团团,2,5000000000,1,1,腼腆*3+10,2,x*12+0,3,,4,好玩*1+5,5,超酷*2+6\n");
        var r = t[7];
        Assert.Equal((70u, "团团", 2u, 5000000000UL, 1u), (r.petModelId, r.petName, r.petStartLevel, r.comeBackTime, r.startLevel));
        // For 腼腆*3+10 the part between star and plus gives 3 and the part after the plus gives 10.
        // The empty third cell leaves both at 0 while its id is still read.
        Assert.Equal([(1u, 3u, 10u), (2u, 12u, 0u), (3u, 0u, 0u), (4u, 1u, 5u), (5u, 2u, 6u)],
            new[] { (r.attributeShyId, r.attributeShy, r.attributeShyAdd), (r.attributeFriendlyId, r.attributeFriendly, r.attributeFriendlyAdd),
                (r.attributeCuteId, r.attributeCute, r.attributeCuteAdd), (r.attributeFunId, r.attributeFun, r.attributeFunAdd), (r.attributeCoolId, r.attributeCool, r.attributeCoolAdd) });
    }

    [Fact]
    public void Experience_and_travel_items_answer_by_key_and_in_table_order()
    {
        // Level 8 is missing between 7 and 9 and must give false with 0; the look-up neither takes
        // a neighbour nor interpolates.
        var exp = Load(PetExpLvTableManager.Instance, "mengchonglvxing_expLv_data", "等级,升级需要经验\n7,300\n9,500\n");
        Assert.Equal((true, 300u), (exp.TryGetExp(7, out uint need), need));
        Assert.Equal((false, 0u), (exp.TryGetExp(8, out need), need));
        // Id 9 stands before id 3, so the list below shows that file order is kept and not sorted
        // by id. Type 2 is an amulet and 1 a food; price type 2 is gold and 1 silver.
        var props = Load(PetPropTableManager.Instance, "mengchonglvxing_item_data", "编号,类型,名称,价格类型,价格\n9,2,护符,2,20\n3,1,干粮,1,500\n");
        Assert.True(props.TryGetPropInfo(out var all));
        Assert.Equal([(9u, PropType.Amulet, CurrencyType.Gold, 20u), (3u, PropType.Property, CurrencyType.Silver, 500u)], all.Select(p => (p.id, p.propType, p.priceType, p.price)));
        Assert.False(props.TryGetProp(4, out _));
        // A table without rows makes TryGetPropInfo answer false, so a caller needn't test for an
        // empty list after true.
        Load(PetPropTableManager.Instance, "mengchonglvxing_item_data", "编号,类型,名称,价格类型,价格\n");
        Assert.False(props.TryGetPropInfo(out _));
    }

    [Fact]
    public void The_shipped_tables_load_without_a_problem_and_their_travel_items_are_items()
    {
        foreach (var (t, file) in new (IConfigTable, string)[] { (PetConstTableManager.Instance, "mengchonglvxing_const_data"), (PetAttributeTableManager.Instance, "mengchonglvxing_type_data"),
            (PetInfoTableManager.Instance, "mengchonglvxing_starLv_data"), (PetPropTableManager.Instance, "mengchonglvxing_item_data"),
            (PetExpLvTableManager.Instance, "mengchonglvxing_expLv_data"), (PetTravelAwardTableManager.Instance, "mengchonglvxing_award_data"), (ItemTableManager.Instance, "item_data") })
        {
            t.ClearTable();
            t.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
            Assert.True(t.Count > 0, file + " holds no row");
        }
        // A table can load and still report bad cells, so the row counts alone don't prove it;
        // both faults and warnings must be empty.
        Assert.Empty(_log.Faults.Concat(_log.Warnings));
        Assert.True(PetConstTableManager.Instance.TryGetMaxVitality(out uint vitality) && vitality > 0);
        Assert.True(PetPropTableManager.Instance.TryGetPropInfo(out var props));
        Assert.All(props, p => Assert.True(ItemTableManager.Instance.ContainsKey(p.id), p.propName));
        // Gathers the award ids together with the food and the amulet of each row, since every one
        // of them has to be found in the item table. The id is the failure message.
        Assert.All(PetTravelAwardTableManager.Instance.Select(a => a.Value).SelectMany(a => a.awards.Append(a.propertyId).Append(a.amuletId)),
            id => Assert.True(ItemTableManager.Instance.ContainsKey(id), id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The star must come before a plus. The text before the star may be empty, so *3+10 gives 3
    /// and 10, while x+1*3 fails although it holds both signs.
    /// </summary>
    [Theory]
    [InlineData("*3+10", 3u, 10u)]    // no factor before the star
    [InlineData("3+10", null, null)]  // no star
    [InlineData("x*3", null, null)]   // no plus
    [InlineData("x+1*3", null, null)] // the plus before the star
    public void A_growth_cell_without_a_star_before_a_plus_is_a_bad_cell(string cell, uint? value, uint? add)
    {
        // A null value in the data stands for the cases that must throw; the others compare both
        // numbers.
        if (value == null) Assert.Throws<BadCellException>(() => PetInfoTableManager.Growth(cell));
        else Assert.Equal((value.Value, add!.Value), PetInfoTableManager.Growth(cell));
    }
}
