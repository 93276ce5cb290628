/*
 * Checks how title rows become attribute bonuses and how the title model orders, counts and sums
 * the titles a server reply lists. The constructor loads the attribute table that gives the bonus
 * ids their stat names. Each test then loads its own title rows through Titles, and the model
 * tests build a reply with E and List and hand it to UpdateTitle. Tables, model and UserInfo are
 * shared singletons, so rows must be loaded before the reply that refers to them.
 */
using System.Text;
using Protocol.Messages;

namespace Client.Tests.Role;

/// <summary>The title table's bonuses and look-ups, and the title model's list, order and sums.</summary>
public sealed class TitleTableAndModelTests : IDisposable
{
    private readonly LogCapture _log;

    public TitleTableAndModelTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        // Bonus ids resolve through this table: 1001 and 1003 both end in Hp and 1004 in
        // CrticalStrike, while 1005 and 2001 carry names that the title bonuses do not take.
        AttributeTableManager.Instance.Load("prop_data", Encoding.UTF8.GetBytes("""
            属性编号,属性命名,属性描述,属性名称,引用属性,类型
            1001,生命,,chhhdHp,,0
            1002,物攻,,chhhdAtk,,0
            1003,生命,,chhjhHp,,0
            1004,暴击,,chhjdCri,,0
            1005,暴击,,chhjhCri,,0
            2001,速度,,qhSpd,,0
            """));
    }

    public void Dispose() => _log.Dispose();

    private static void Titles(string rows) =>
        TitleTableManager.Instance.Load("chenghao_data", Encoding.UTF8.GetBytes("编号,称号名,获得属性id,获得增加属性,激活属性id,激活增加属性,类型,任务编号\n" + rows));

    [Fact]
    public void Bonuses_set_the_named_stats_a_later_amount_replacing_and_unknown_ids_zeroing_the_bonus()
    {
        // Id 1 comes twice and the later row replaces the earlier one whole: Hp is 60, not 50, and
        // the activation bonus of 7 and 9 is gone.
        Titles("""
            1,a,"1001,x,1002","50,20","1003,1001","7,9",1,
            2,b,"1001,9999","5,5",1004,11,1,
            3,c,"1001,1002",50,"1005,2001","3,3",1,
            1,d,1001,60,,,1,
            """);
        var t = TitleTableManager.Instance;

        Assert.True(t.TryGetValue(1, out var one));
        Assert.Equal("d", one.Name);
        Assert.Equal(new AttributeData { Hp = 60 }, one.ObtainAttributeData);
        Assert.Equal(new AttributeData(), one.ActivateAttributeData);
        Assert.Equal([1u, 2u, 3u], t.Select(p => p.Key));

        Assert.True(t.TryGetValue(2, out var two));
        // 9999 is not in the attribute table, so the 5 Hp of the valid id 1001 beside it is lost
        // too.
        Assert.Equal(new AttributeData(), two.ObtainAttributeData);
        Assert.Equal(new AttributeData { CrticalStrike = 11 }, two.ActivateAttributeData);

        // a short amount list skips the id without an amount; "chhjhCri" is no title key
        Assert.True(t.TryGetValue(3, out var three));
        // One amount for two ids: 1001 takes the 50, and 1002 adds nothing but is named in a
        // warning.
        Assert.Equal(new AttributeData { Hp = 50 }, three.ObtainAttributeData);
        Assert.Equal(new AttributeData(), three.ActivateAttributeData);
        Assert.Contains(_log.Warnings, w => w.Contains("1002", StringComparison.Ordinal));

        // Both ids name Hp, so the second amount overwrites the first: 9, not 16.
        Assert.True(t.TryGetTitleAttribute([1003, 1001], [7, 9], out var replaced));
        Assert.Equal(new AttributeData { Hp = 9 }, replaced);
        Assert.True(t.TryGetTitleAttribute([1003], [7], out var activationKey)); // "chhjhHp" alone
        Assert.Equal(new AttributeData { Hp = 7 }, activationKey);
    }

    [Fact]
    public void Task_and_attribute_id_look_ups_follow_file_order()
    {
        // Titles 5 and 4 share task 700, and 5 stands first in the file, so a look-up sorted by id
        // would wrongly answer 4.
        Titles("""
            5,a,"1001,1002",,2001,,1,700
            4,b,1001,,,,1,700
            6,c,,,,,1,
            """);
        var t = TitleTableManager.Instance;
        Assert.True(t.TryGetValueByTaskId(700, out var first));
        Assert.Equal(5u, first.Id);
        Assert.False(t.TryGetValueByTaskId(701, out _));
        // Ids from the obtain and activation columns form one list in the order first met; the
        // 1001 of title 4 is not repeated.
        Assert.Equal([1001u, 1002u, 2001u], t.TryGetAllTitleAttributeId());
    }

    private static CmdUpdateTitleResponseData List(params TitleEntry[] titles)
    {
        var reply = new CmdUpdateTitleResponseData();
        reply.Apply(new TitleMessages.UpdateResponse(3, 2, 0, ValueList.Of(titles), true));
        return reply;
    }

    /// <summary>
    /// The defaults give a title that is not owned, shown, activated or new, so each call names
    /// only the flags its case depends on.
    /// </summary>
    private static TitleEntry E(uint id, byte type, bool own = false, bool show = false, bool active = false, bool isNew = false) =>
        new(id, type, 0, own, show, active, isNew);

    [Fact]
    public void A_category_lists_the_shown_title_then_the_activated_then_the_rest_in_list_order()
    {
        // Title 9 has a table row, yet its type 9 keeps it out of the model: it is neither counted
        // nor found below.
        Titles("1,a,,,,,1,\n2,b,,,,,1,\n3,c,,,,,1,\n4,d,,,,,1,\n5,e,,,,,2,\n9,z,,,,,9,\n");
        var model = ZRDataSubjectManager.Instance.GetData<DialogTitleData>();
        model.UpdateTitle(List(E(1, 1), E(2, 1, own: true, active: true), E(3, 1, own: true, show: true), E(4, 1, own: true), E(5, 2, own: true), E(9, 9, own: true)));

        Assert.Equal([3u, 2u, 1u, 4u], model.GetTitleListWithTypeInOrder(TitleType.Achievement).Select(x => x.Id));
        // Mine goes by ownership across types: title 1 drops out as not owned, and title 5 joins
        // from type 2.
        Assert.Equal([3u, 2u, 4u, 5u], model.GetTitleListWithTypeInOrder(TitleType.Mine).Select(x => x.Id));
        // Titles 1 to 5 are counted, and all but title 1 are owned, hence 5 and 4.
        Assert.Equal((5, 4), (model.TitleNum, model.ObtainTitleNum));
        Assert.Null(model.TryGetTitleData(9));
        // UpdateTitle also copies the shown and the activated id to the user's record.
        Assert.Equal((3u, 2u), (UserInfo.Instance.ShowTitleId, UserInfo.Instance.ActiveTitleId));

        // an activated title ahead of the shown one still goes behind it
        model.UpdateTitle(List(E(2, 1, own: true, active: true), E(4, 1, own: true), E(3, 1, own: true, show: true)));
        Assert.Equal([3u, 2u, 4u], model.GetTitleListWithTypeInOrder(TitleType.Achievement).Select(x => x.Id));

        // an activated title after the shown one goes right behind it
        model.UpdateTitle(List(E(3, 1, own: true, show: true), E(4, 1, own: true), E(2, 1, own: true, active: true)));
        Assert.Equal([3u, 2u, 4u], model.GetTitleListWithTypeInOrder(TitleType.Achievement).Select(x => x.Id));
    }

    [Theory]
    [InlineData(10u, true, true, true)]
    [InlineData(10u, false, true, false)]  // new but not owned
    [InlineData(10u, true, false, false)]  // owned and seen
    [InlineData(9u, true, true, false)]    // the function opens at level 10
    public void The_new_title_dot_needs_an_owned_new_title_and_the_open_function(uint level, bool own, bool isNew, bool dot)
    {
        Titles("1,a,,,,,1,\n2,b,,,,,1,\n");
        // Function 10024 opens at level 10, so level 9 hides the dot even for an owned new title.
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes("编号,开放等级\n10024,10\n"));
        UserInfo.Instance.dwUserLevel = level;
        var model = ZRDataSubjectManager.Instance.GetData<DialogTitleData>();
        model.UpdateTitle(List(E(1, 1, own: true), E(2, 1, own: own, isNew: isNew)));
        Assert.Equal(dot, model.IsContainNewTitle(false));
        // Asking for the dot must stay silent: a closed function raises no tip here.
        Assert.Null(TipManager.Instance.Last);
    }

    [Fact]
    public void Sums_add_owned_bonuses_and_activated_ones_and_skip_a_title_without_a_row_answering_false()
    {
        Titles("""
            1,a,1001,10,1002,3,1,
            2,b,1001,20,1002,4,1,
            3,c,1001,40,1002,8,1,
            """);
        var model = ZRDataSubjectManager.Instance.GetData<DialogTitleData>();
        // Title 2 is marked activated but not owned, so neither its 20 nor its 4 counts. Hp is 10
        // + 40 = 50 from the owned titles, and Attack is 3 from title 1, the only one both owned
        // and activated.
        model.UpdateTitle(List(E(1, 1, own: true, show: true, active: true), E(2, 1, own: false, active: true), E(3, 1, own: true)));
        Assert.True(model.TryGetAllTitleAttribute(out var all));
        Assert.Equal(new AttributeData { Hp = 50, Attack = 3 }, all);
        Assert.True(model.TryGetObtainTitleAttribute(out var obtain));
        Assert.Equal(new AttributeData { Hp = 50 }, obtain);

        // Title 77 has no row. It turns the answer to false but does not stop the loop, so the sum
        // is still 10 + 40.
        model.UpdateTitle(List(E(1, 1, own: true), E(77, 1, own: true), E(3, 1, own: true)));
        Assert.False(model.TryGetAllTitleAttribute(out var partial));
        Assert.Equal(new AttributeData { Hp = 50 }, partial); // title 3 after the missing row still counts
        Assert.False(model.TryGetObtainTitleAttribute(out var partialObtain));
        Assert.Equal(new AttributeData { Hp = 50 }, partialObtain);
    }
}
