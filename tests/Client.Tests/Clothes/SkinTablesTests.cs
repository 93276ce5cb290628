/*
 * Tests how the skin, store and role tables parse, how they join to one another, and how the skin
 * data model answers from the lists it is sent. The fixture provides the base tables and captures
 * the log; single tests then add small CSV rows on top, and these loads do not clear what is
 * already there. Joins are checked through OnConfigReadOk once the tables a row refers to are
 * loaded, and missing targets are looked for in the log. The model tests send lists through
 * UpdateSkins and then query them.
 */
namespace Client.Tests.Clothes;

/// <summary>The skin, clothes-store and role tables, their joins, and the skin data model's queries.</summary>
public sealed class SkinTablesTests : IDisposable
{
    private readonly ClothesFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static DialogChangeSkinsData Data => ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();

    public static TheoryData<string, string, AttributeData> Attributes => new()
    {
        { "21013,25013", "120,15", new AttributeData { Attack = 120, Speed = 15 } },
        { "21013,21013", "1,2", new AttributeData { Attack = 2 } }, // set, the later wins
        { "20014,20013", "9,40", new AttributeData { Hp = 40 } }, // an unknown id keeps its position
        { "26009,27008,28008,29008,30008", "1,2", new AttributeData { Hit = 1, Dodge = 2 } }, // ids without a value stay 0
        { "", "", new AttributeData() },
    };

    [Theory]
    [MemberData(nameof(Attributes))]
    public void The_bonus_record_of_a_skin_row(string ids, string values, AttributeData expected)
    {
        // Ids and values are paired by index, so 21013,25013 with 120,15 gives 120 attack and 15
        // speed. The cells are quoted because their commas would otherwise split the columns.
        ClothesFixture.Load(ChangeSkinTableManager.Instance, $"物品编号,属性编号,属性数值,额外列\n7,\"{ids}\",\"{values}\",x\n");
        Assert.Equal(expected, ChangeSkinTableManager.Instance[7].AttributeData);
    }

    [Fact]
    public void Columns_whose_titles_are_swapped_fill_the_fields_the_loader_names()
    {
        // The title that speaks of values (每次升级增加属性数值) holds the ids, and the one that speaks of
        // attributes holds the numbers. Binding the columns by their meaning would put 21013 into
        // the growth numbers.
        ClothesFixture.Load(ChangeSkinTableManager.Instance, "物品编号,类别,每次升级增加属性数值,升级增加属性,龙骨编号\n8,3,\"21013,20013\",\"1.5,2\",\"2009\"\n");
        var row = ChangeSkinTableManager.Instance[8];
        Assert.Equal(SkinType.FACE, row.Type);
        Assert.Equal(new uint[] { 21013, 20013 }, row.UpgradeSkinAttributeIdList);
        Assert.Equal(new[] { 1.5f, 2f }, row.UpgradeSkinAttributeNumberList);
        Assert.Equal(new uint[] { 2009 }, row.SkeletonAnimIdList);
        // 积分七日 has its words the other way round from 七日元宝; the points still have to be 30 and the
        // gold 20.
        ClothesFixture.Load(ClotheStoreTableManager.Instance, "编号,积分七日,七日元宝\n9,30,20\n");
        Assert.Equal((30u, 20u), (ClotheStoreTableManager.Instance[9].NeedSevenPoint, ClotheStoreTableManager.Instance[9].NeedSevenGold));
    }

    [Fact]
    public void Store_lookups_match_single_pieces_and_suits_in_table_order()
    {
        var store = ClotheStoreTableManager.Instance;
        // Goes from a skin id to the store row that sells it, so the result is a store id;
        // GetStoreSuitTable goes one step further, from a store id to the suit listing it.
        Assert.Equal(40012u, store.GetStoreTable(30002)!.Id);
        Assert.Null(store.GetStoreTable(40012)); // only suits list clothes-store ids
        Assert.Equal(40001u, store.GetStoreSuitTable(40011)!.Id); // first suit in the file
        Assert.Null(store.GetStoreSuitTable(40021));
        // a row of two skins never matches; of two single rows the first in the file wins
        ClothesFixture.Load(store, "编号,物品编号,类别\n1,\"5,6\",1\n2,\"5\",1\n3,\"5\",1\n4,\"5,6\",7\n");
        Assert.Equal(2u, store.GetStoreTable(5)!.Id);
        Assert.Equal(4u, store.GetStoreSuitTable(6)!.Id); // only a suit row counts, not row 1 that lists it first
        // The fixture's suit 40007 is still found after the small load above, since that load adds
        // rows to the store table. The expected skins are not sorted by id, so the order of the
        // result matters too.
        Assert.Equal(new uint[] { 30012, 30007, 30008, 30011 }, ClotheStoreTableManager.Instance.GetSuitSkins(40007).Select(r => r.Id));
        Assert.Empty(ClotheStoreTableManager.Instance.GetSuitSkins(49999));
        // a suit naming a piece without a row and a piece without skins dresses the rest
        ClothesFixture.Load(store, "编号,物品编号,类别\n8,,1\n10,30002,1\n9,\"77,8,10\",7\n");
        Assert.Equal(new uint[] { 30002 }, store.GetSuitSkins(9).Select(r => r.Id));
        Assert.Equal(30003u, ChangeSkinTableManager.Instance.GetSkinId(2));
        // No match gives 0 here, where the store lookups above give null.
        Assert.Equal(0u, ChangeSkinTableManager.Instance.GetSkinId(77));
    }

    [Fact]
    public void The_shipped_role_prototype_job_skin_and_store_tables_agree()
    {
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (RoleProtoTableManager.Instance, "monster_prototype_data"), (JobTableManager.Instance, "job_data"), (RoleTableManager.Instance, "monster_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        // Runs after all three tables are in, because it checks the prototype and job that each
        // role names against the other two.
        RoleTableManager.Instance.OnConfigReadOk();
        // The male roles go into the same manager, so the check runs again to cover the added
        // rows.
        RoleTableManager.Instance.Load("monster_male_data", Resources.LoadBytes("csvData/monster_male_data.csv")!);
        RoleTableManager.Instance.OnConfigReadOk();
        Assert.Empty(_f.Log.Faults);
        foreach (var (_, skin) in ChangeSkinTableManager.Instance)
            foreach (uint part in skin.SkeletonAnimIdList)
            {
                // A skin's parts have to be of the skin's own type; a mismatch would mean the skin
                // and part tables disagree.
                Assert.Equal(skin.Type, SkinTableManager.Instance[part].Type);
                var data = SkeletonAnimExtend.GetPath(emSkeletonAnimType.FEMALE, SkeletonAnimTableManager.Instance[part].ArmatureName);
                // GetPath leaves out the extension, so it is appended before the lookup. Null
                // would mean that a skin names a part with no female skeleton file.
                Assert.NotNull(Resources.ResolveFile(data + SkeletonFactory.Extension, []));
            }
        var roles = RoleTableManager.Instance;
        Assert.True(roles.TryGetIsProtagonist(300000));
        Assert.Equal(6, roles.Count(r => r.Value.RoleType == MonsterType.CARD));
        Assert.True(roles.TryGetJobDescribe(300002, out var job));
        Assert.Equal("翰林", job);
    }

    [Fact]
    public void A_role_naming_a_missing_prototype_or_job_is_logged_and_still_loads()
    {
        ClothesFixture.Load(RoleProtoTableManager.Instance, "怪物编号,怪物名称,性别,战斗显示放大坐标\n1001,甲,2,\"1,2,3\"\n");
        // Role 5 names job 0 and must stay out of the log, so 0 passes the job check. Role 6
        // misses both prototype 4242 and job 9 and gets an error for each.
        ClothesFixture.Load(RoleTableManager.Instance, "怪物编号,怪物名称,原型编号,怪物职业,怪物类型\n5,乙,1001,0,3\n6,丙,4242,9,3\n");
        RoleTableManager.Instance.OnConfigReadOk();
        Assert.Contains(_f.Log.Errors, e => e.Contains("role 6 names prototype 4242", StringComparison.Ordinal));
        Assert.Contains(_f.Log.Errors, e => e.Contains("role 6 names job 9", StringComparison.Ordinal));
        Assert.DoesNotContain(_f.Log.Errors, e => e.Contains("role 5", StringComparison.Ordinal));
        Assert.Equal(2, RoleTableManager.Instance.Count);
        // The cell holds three numbers, 1,2,3, and the field is a Vector2, so the third is
        // dropped.
        Assert.Equal(new System.Numerics.Vector2(1, 2), RoleProtoTableManager.Instance[1001].ServantCombatPos);

        // One known and one unknown part in the same cell: the error has to name the part 7777
        // itself, not just the skin.
        ClothesFixture.Load(ChangeSkinTableManager.Instance, "物品编号,龙骨编号\n9,\"2001,7777\"\n");
        ChangeSkinTableManager.Instance.OnConfigReadOk();
        Assert.Contains(_f.Log.Errors, e => e.Contains("skin 9 names skeletal part 7777", StringComparison.Ordinal));
    }

    [Fact]
    public void Role_lookups_by_kind_name_and_prototype()
    {
        // Set before the roles are read, because row 1, the protagonist, answers with the player's
        // name instead of its own cell 主角. The lookup by name follows suit and no longer finds 主角.
        UserInfo.Instance.strName = "沈婉如";
        ClothesFixture.Load(RoleTableManager.Instance,
            "怪物编号,怪物名称,名字简称,怪物类型,原型编号,模型编号,图鉴是否显示\n1,主角,,1,1000,11,0\n2,林婉儿,婉儿,3,1001,12,1\n2,林婉儿,婉儿,3,1002,13,1\n3,沈清欢,清欢,4,1002,14,1\n");
        var roles = RoleTableManager.Instance;
        Assert.Equal(("沈婉如", "林婉儿"), (roles[1].Name, roles[2].Name));
        Assert.True(roles.TryGetModelIDWithName("沈婉如", out var own) && own == 11);
        Assert.False(roles.TryGetModelIDWithName("主角", out _));
        // 清欢 is the short name of row 3, so the lookup accepts either name column.
        Assert.True(roles.TryGetModelIDWithName("清欢", out var byShort) && byShort == 14);
        // Rows 2 and 3 both name prototype 1002 and the first in order wins; had the replaced row
        // moved to the end, this would give 14.
        Assert.True(roles.TryGetModelIdWithProtoId(1002, out var proto) && proto == 13); // the later row 2 won, in row 2's place
        // Row 3 is not a CARD, so both lookups fail, but this one hands out a non-null value and
        // TryGetCardValue hands out null. Callers have to go by the returned bool.
        Assert.False(roles.TryGetValueWithType(3, MonsterType.CARD, out var empty));
        Assert.NotNull(empty);
        Assert.False(roles.TryGetCardValue(3, out var none));
        Assert.Null(none);
        // Row 1 has 0 in the column 图鉴是否显示 and is left out.
        Assert.Equal(new uint[] { 2, 3 }, roles.GetManualList().Select(r => r.Id));
        Assert.False(roles.TryGetShortNameWithID(9, out var shortName));
        Assert.Equal("", shortName);
    }

    [Fact]
    public void Skin_lists_replace_their_kind_and_the_queries_read_the_owned_list()
    {
        // Two roles of different kinds: 300000 is the protagonist kind that wears the skins,
        // 300001 is not.
        ClothesFixture.Load(RoleTableManager.Instance, "怪物编号,怪物类型\n300000,1\n300001,3\n");
        var owned = new UpdateSkinsMessageData { CheckingChangeSkinType = ClothStoreType.MySkin };
        owned.SkinList.Add(new SkinData { OnlyId = "a", Id = 30002, Equip = true });
        owned.SkinList.Add(new SkinData { OnlyId = "b", Id = 30002, Equip = true }); // a second worn copy counts too
        owned.SkinList.Add(new SkinData { OnlyId = "c", Id = 39999, Equip = true }); // no skin row
        owned.SkinList.Add(new SkinData { OnlyId = "d", Id = 30008 });
        Data.UpdateSkins(owned);
        Data.UpdateSkins(new UpdateSkinsMessageData { CheckingChangeSkinType = ClothStoreType.SkinShop, SkinList = [new SkinData { Id = 40016 }] });

        // Copies a and b share the id 30002; the first in the list is returned.
        Assert.True(Data.GetMySkin(30002, out var first) && first!.OnlyId == "a");
        Assert.True(Data.GetShopSkin(40016, out _));
        // An empty need is met, since nothing is missing from it; the next list fails because
        // 30009 is not owned, though 30002 is.
        Assert.True(Data.GetHaveSkin(new List<uint>()));
        Assert.False(Data.GetHaveSkin([30002, 30009]));
        Assert.Equal((true, false), (Data.GetEquipSkin(30002), Data.GetEquipSkin(30008)));
        // The id list repeats what the server sent, so it keeps 39999. GetEquipSkins joins to the
        // skin table and loses that id, but keeps both copies of 30002.
        Assert.Equal(new uint[] { 30002, 30002, 39999 }, Data.GetEquipSkinIdList());
        Assert.Equal(new uint[] { 30002, 30002 }, Data.GetEquipSkins().Select(r => r.Id));
        // Both worn copies of 30002 are summed, 100 hp and 20 attack apiece. 39999 adds nothing
        // for want of a row, and 30008 is not worn.
        Assert.Equal(new AttributeData { Hp = 200, Attack = 40 }, Data.GetSkinAttribute(300000));
        // The same worn skins give another role an empty record, not null.
        Assert.Equal(new AttributeData(), Data.GetSkinAttribute(300001));
        Assert.False(Data.GetMainClothStore());

        Data.UpdateSkins(new UpdateSkinsMessageData { CheckingChangeSkinType = ClothStoreType.MySkin, SkinList = [new SkinData { Id = 30008 }] });
        // The new owned list replaces the old one as a whole, so 30002 is gone, while the shop
        // list is kept apart and still has 40016.
        Assert.False(Data.GetHaveSkin(30002));
        Assert.True(Data.GetShopSkin(40016, out _));
        // any kind but the owned one is a shop list
        Data.UpdateSkins(new UpdateSkinsMessageData { CheckingChangeSkinType = (ClothStoreType)2, SkinList = [new SkinData { Id = 40017 }] });
        Assert.Equal((false, true, true), (Data.GetShopSkin(40016, out _), Data.GetShopSkin(40017, out _), Data.GetHaveSkin(30008)));
    }

    [Theory]
    [InlineData(0x48D8_6A2B_1B9C_0000L, DateTimeKind.Utc)]
    [InlineData(0x08D8_6A2B_1B9C_0000L, DateTimeKind.Unspecified)]
    [InlineData(unchecked((long)0xFFFF_FFFF_FFFF_FFFFUL), DateTimeKind.Local)]
    public void A_seven_day_date_is_ticks_and_a_kind(long raw, DateTimeKind kind)
    {
        // The top two bits give the kind and the other 62 the ticks: 0x48D8 starts with 01 and is
        // Utc, 0x08D8 with 00 and is Unspecified, and all ones start with 11 and are Local.
        var date = SkinData.DecodeTime(raw);
        Assert.Equal(kind, date.Kind);
        // With all bits set the masked ticks lie beyond DateTime.MaxValue, so they are capped
        // there; the other two values pass unchanged.
        Assert.Equal(Math.Min(raw & 0x3FFF_FFFF_FFFF_FFFFL, DateTime.MaxValue.Ticks), date.Ticks);
    }
}
