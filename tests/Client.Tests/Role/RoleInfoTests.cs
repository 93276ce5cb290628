/*
 * Feeds server replies straight to their handlers and checks what they leave behind. A test builds
 * a response, MessageBody.Frame turns it into a frame, and the handler's DoLogic reads that
 * through BinaryMsgReader. The results land in the shared UserInfo and InterfaceRoleInfoStats
 * instances, while _player records the notice codes sent to PLAYER observers. The constructor
 * loads the region names and registers that observer before a test handles its first reply.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Role;

/// <summary>The role record reply, its copy into the player record and the role model's notices.</summary>
public sealed class RoleInfoTests : IDisposable
{
    private readonly State.StateFixture _f = new();
    private readonly State.RecordingObserver _player = new();
    private readonly InterfaceRoleInfoStats _model;

    public RoleInfoTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // Row ids are 100000 plus the role's location, so location 3 finds 蜀中.
        RegionTableManager.Instance.Load("map_quyu_data", Encoding.UTF8.GetBytes("物品编号,名称\n100000,京城\n100003,蜀中\n100004,\n"));
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PLAYER, _player);
        _model = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Constellation 4 and location 3 are the values behind 双子座 and 蜀中 in the checks; tests change
    /// other fields using a with expression.
    /// </summary>
    private static RoleInfoMessage.Response Own(uint level = 8, uint power = 1000) => new()
    {
        RoleWhetherMySelf = true, RoleRefreshUid = "u1", RoleUid = "u1", RoleNickWhatItCall = "宛如", RoleLv = level,
        RoleCurrentExperience = 350, RoleFullScaleExperience = 1200, RoleBattleEffectiveness = power, RoleVertImportantPersonLv = 3,
        RoleConstellatoryValue = 4, RoleLocation = 3, ListRoleCurrentSkin = ValueList.Of(40001u, 40002u),
    };

    private static void Receive(RoleInfoMessage.Response record) =>
        new RespondRefreshRoleInfoStats().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(record).Data));

    /// <summary>
    /// Evaluated again on each use, so it shows the calls recorded up to that moment.
    /// </summary>
    private IEnumerable<int> Codes => _player.Calls.Select(c => c.Code);

    [Fact]
    public void An_own_record_fills_the_player_record_and_gives_the_main_screen_its_first_level()
    {
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        // The second record moves the player to level 9, while RoleInLevel keeps the 8 of the
        // first. Both carry power 1000, so code 0 comes twice and no 21 joins it.
        Receive(Own(level: 8));
        Receive(Own(level: 9));

        var u = UserInfo.Instance;
        Assert.Equal(("u1", "宛如", 9u, 350L, 1200L, 3u), (u.dwUserOnlyId, u.strName, u.dwUserLevel, u.i64NowExp, u.i64MaxExp, u.dwUserVipLevel));
        Assert.Equal(("双子座", 3u, "蜀中"), (u.Constellation, u.RegionValue, u.Region));
        Assert.Equal(new uint[] { 40001, 40002 }, u.CurSkinData);
        Assert.Equal(8u, main.RoleInLevel);
        Assert.False(main.IsRoleIn);
        Assert.Equal(new[] { 0, 0 }, Codes);
    }

    [Theory]
    [InlineData(true, "新帮", 7u)]
    [InlineData(false, "旧帮", 2u)]
    public void The_faction_fields_are_copied_only_while_the_role_is_in_a_faction(bool inFaction, string name, uint post)
    {
        // Old values are set first, so the false case can show that name, post and date survive a
        // reply carrying 新帮, 7 and 9.
        var u = UserInfo.Instance;
        (u.FactionName, u.PostId, u.JoinFactionDateTicks) = ("旧帮", 2, 5);
        Receive(Own() with { RoleWhetherJoinGang = inFaction, RoleGangWhatItCall = "新帮", RoleGangPostId = 7, JoinGangDateTicks = 9 });
        Assert.Equal((inFaction, name, post, inFaction ? 9L : 5L), (u.IsJoinFaction, u.FactionName, u.PostId, u.JoinFactionDateTicks));
    }

    [Fact]
    public void Another_players_record_leaves_the_player_record_and_the_first_level_alone()
    {
        UserInfo.Instance.strName = "我";
        Receive(Own() with { RoleWhetherMySelf = false, RoleNickWhatItCall = "他" });
        Assert.Equal("我", UserInfo.Instance.strName);
        // Still true, as no own record has supplied the first level yet. The model's current
        // record does change, and observers get code 1 where an own record gives 0.
        Assert.True(ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsRoleIn);
        Assert.Equal("他", _model.CurRoleInfoStats.RoleNickWhatItCall);
        Assert.Equal(new[] { 1 }, Codes);
    }

    /// <summary>
    /// Names run from 水瓶座 at 0 to 摩羯座 at 11. The values 12 and uint.MaxValue are stored as they
    /// came, with an empty name, and VIP level 3 shows that the rest was copied. Location 1 leads
    /// to id 100001, which has no row.
    /// </summary>
    [Theory]
    [InlineData(0u, "水瓶座")]
    [InlineData(11u, "摩羯座")]
    [InlineData(12u, "")]
    [InlineData(uint.MaxValue, "")]
    public void A_constellation_outside_the_twelve_gives_no_name_and_the_rest_still_reads(uint value, string name)
    {
        Receive(Own() with { RoleConstellatoryValue = value, RoleLocation = 1 });
        Assert.Equal((name, value, 3u, ""), (UserInfo.Instance.Constellation, UserInfo.Instance.ConstellationValue, UserInfo.Instance.dwUserVipLevel, UserInfo.Instance.Region));
    }

    [Fact]
    public void The_region_name_of_location_0_is_row_100000_and_an_empty_name_gives_none()
    {
        Assert.Equal("京城", _model.GotchaLocationAreaWhatItCall(0));
        // Row 100004 exists with an empty name and 100009 does not exist; the result is an empty
        // string for both.
        Assert.Equal("", _model.GotchaLocationAreaWhatItCall(4));
        Assert.Equal("", _model.GotchaLocationAreaWhatItCall(9));
    }

    /// <summary>
    /// Own records in a row, each (level, line-up power, level-up pending): the first at a role only
    /// takes the value; later changes at level 6 or more raise 21 unless a level-up is pending, and
    /// a held-back change is raised by the next record.
    /// </summary>
    [Theory]
    [InlineData("5:100 5:200 5:300", "")]
    [InlineData("6:100 6:100 6:150", "100>150")]
    [InlineData("5:100 6:150 7:180", "100>150 150>180")]
    [InlineData("6:100 6:150p 6:150", "100>150")]
    public void Combat_power_notices(string records, string expected)
    {
        var raised = new List<string>();
        foreach (var step in records.Split(' '))
        {
            var parts = step.TrimEnd('p').Split(':');
            // Set before the record arrives, because the handler takes it into account. In "6:100
            // 6:150p 6:150" the second step raises nothing and 100 stays the old value, so the
            // third raises 100>150 although its power equals the second's.
            _model.WhetherShouldPromotionLv = step.EndsWith('p');
            Receive(Own(uint.Parse(parts[0]), uint.Parse(parts[1])));
            if (_model.WhetherShouldPromotionBattle)
            {
                raised.Add(_model.battleEffectiveness.Effectiveness + ">" + _model.battleEffectiveness.NextBattleEffectiveness);
                // Cleared by hand, or the next step could count the same notice again.
                _model.WhetherShouldPromotionBattle = false;
            }
        }
        Assert.Equal(expected, string.Join(" ", raised));
        Assert.Equal(raised.Count, Codes.Count(c => c == 21));
    }

    [Fact]
    public void Another_players_record_never_raises_a_combat_power_notice()
    {
        Receive(Own(6, 100));
        // At level 6 a change from 100 to 900 would raise the notice on an own record.
        Receive(Own(6, 900) with { RoleWhetherMySelf = false });
        Assert.DoesNotContain(21, Codes);
        Assert.Equal(100u, _model.MySelfBattleEffectiveness);
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(3, 9)]
    public void The_autograph_reply_becomes_the_players_whatever_its_code(byte code, int notice)
    {
        var w = MessageBody.Frame(new AutographMessage.Response(code, "旧签名"));
        new RespondAutographStats().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
        Assert.Equal("旧签名", UserInfo.Instance.Signature);
        Assert.Equal(notice, Assert.Single(Codes));
    }

    [Theory]
    [InlineData(3u, "蜀中")]
    [InlineData(4u, "旧地")]   // a row without a name
    [InlineData(9u, "旧地")]   // no row
    public void An_accepted_profile_stores_its_region_value_and_takes_the_name_only_from_a_named_row(uint region, string name)
    {
        UserInfo.Instance.Region = "旧地";
        // Here 21 is the day of birth and 4 the constellation. Regions 4 and 9 are still stored as
        // values, but the name stays 旧地.
        var w = MessageBody.Frame(new ProfileMessage.Response(true, 20, 2, 5, 21, 4, region));
        new RespondProfileStats().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
        Assert.Equal((region, name, 21u, "双子座"), (UserInfo.Instance.RegionValue, UserInfo.Instance.Region, UserInfo.Instance.BirthDay, UserInfo.Instance.Constellation));
        Assert.Equal(4, Assert.Single(Codes));
    }

    [Fact]
    public void A_refused_thumbs_up_carries_no_popularity_and_notifies_the_code()
    {
        var w = MessageBody.Frame(new PopularityMessage.Response("u2", 3, 0));
        new RespondPopulationValueStats().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
        // The payload is compared as a boxed object, so its type counts too: an int 3 would not
        // equal the byte 3.
        Assert.Equal((7, (object?)(byte)3), (_player.Calls[0].Code, _player.Calls[0].Payload));
    }
}
