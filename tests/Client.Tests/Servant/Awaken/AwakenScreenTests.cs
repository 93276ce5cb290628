/*
 * Drives the older awakening screen headless and checks what it shows and what it sends. The
 * constructor loads star, awakening and item rows and puts one awakening stone in the bag. A test
 * delivers servant records with Servants, opens the screen with Open and reads its controls by
 * name through Text. Result codes enter through the hub, and taps are checked in the requests
 * recorded by the fixture.
 */
using Client.Tests.Retinue;
using Client.Tests.Servant;
using static Client.Tests.Retinue.RetinueFixture;

namespace Client.Tests.ServantAwaken;

/// <summary>The older awakening screen: the panel and its preview of the next awakening level, the result codes and the stamps, the shield on the button.</summary>
public sealed class AwakenScreenTests : IDisposable
{
    private const uint StarStone = 101003, AwakenStone = 101006;
    /// <summary>
    /// The fixture starts without servants, so each test delivers its own list, and the last test
    /// can run with none.
    /// </summary>
    private readonly RetinueFixture _f = new(withServants: false);

    public AwakenScreenTests()
    {
        // stars add 30 HP each; awakening 1 adds 150 HP, 2 adds 300
        HubTables.Load(UpgradeStarTableManager.Instance, "怪物编号,突破等级,升级需要道具,升级需要道具数量,升星生命\n" +
            $"1001,0,{StarStone},0,0\n1001,1,{StarStone},1,30\n1001,2,{StarStone},2,30\n");
        // Level 1 costs one stone and level 2 costs two; these rows supply the gain and the need
        // shown in the panel.
        HubTables.Load(UpgradeAwakenTableManager.Instance, "怪物编号,觉醒等级,需要玩家等级,升级需要道具,升级需要道具数量,觉醒生命\n" +
            $"1001,0,0,{AwakenStone},0,0\n1001,1,3,{AwakenStone},1,150\n1001,2,6,{AwakenStone},2,300\n");
        HubTables.Load(ItemTableManager.Instance, $"物品编号,名称,类别,品质\n{AwakenStone},觉醒石,1,3\n");
        HubTables.Bag((AwakenStone, 1));
    }

    public void Dispose() => _f.Dispose();

    private static DialogServantAwaken Screen => ZRUIHelper.Instance.GetInstance<DialogServantAwaken>();

    private static string Text(string control) => ((ZRUIText)Screen[control]!).text.Content;

    private static void Servants(uint awaken, uint stars = 2)
    {
        // The card comes from Full with awakening and stars set afterwards. Two stars are the
        // default, so their HP is there to catch a preview that drops it.
        var card = HubTables.Full(HubTables.Card, level: 5, embattle: true, station: EmbattlePositionType.Two);
        (card.AwakenLevel, card.StarLevel) = (awaken, stars);
        Deliver([card, HubTables.Full(HubTables.Leader, level: 5, embattle: true, station: EmbattlePositionType.One)]);
    }

    private static DialogServantAwaken Open(uint id = HubTables.Card)
    {
        Screen.SetCurrentServant(id);
        Screen.ShowDlg(true);
        return Screen;
    }

    [Theory]
    [InlineData(0u, "小翠", "觉醒1", "150")]
    [InlineData(1u, "小翠 +1", "觉醒2", "300")]
    public void The_panel_previews_one_more_awakening_level_on_the_whole_record(uint awaken, string name, string step, string hpGain)
    {
        Servants(awaken);
        var s = Open();
        Assert.Equal(HubTables.Card, s.CurrentServantId);
        // From level 0 the preview is step 1 with 150 HP; from level 1 it is step 2 with 300 HP,
        // that row's own gain and not the sum of 450.
        Assert.Equal((name, step), (Text("NameTxt"), Text("AwakenTxt")));
        // the stars' 60 HP stay in the preview: only the awakening level rises (each level adds its row)
        Assert.Equal("       " + hpGain, Text("UpgradeHpTxt"));
        Assert.StartsWith(Lang(10095) + " ", Text("CurrentHpTxt"));
        // No speed column is loaded for awakening, so the gain reads 0.
        Assert.Equal("       0", Text("UpgradeSpeedTxt"));
        // One stone is held against the next level's need: 1/1 from level 0, 1/2 from level 1.
        Assert.Equal($"1/{awaken + 1}", Text("NeedItemNumberTxt"));
    }

    [Fact]
    public void The_leading_role_shows_the_model_view_and_a_servant_no_longer_listed_gives_the_first_row()
    {
        Servants(0);
        var s = Open(HubTables.Leader);
        Assert.True(s["Protagonist"]!.GameObject.ActiveSelf);
        // the player's dressed model stands in the view
        Assert.Same(s["Protagonist"]!.GameObject.Transform, s.OwnModel!.Transform.Parent);
        Assert.Equal(UserInfo.Instance.strName, Text("NameTxt"));
        // The new list lacks the leading role that was chosen. The choice must fall back to the
        // first row, and the dressed model must be let go with its view.
        Deliver([HubTables.Full(HubTables.Card, level: 5, embattle: true, station: EmbattlePositionType.Two)]);
        Assert.Equal(HubTables.Card, s.CurrentServantId);
        Assert.False(s["Protagonist"]!.GameObject.ActiveSelf);
        Assert.Null(s.OwnModel);
        Assert.Same(s.listViewServantList[0], s.Selected);
    }

    [Theory]
    [InlineData(2, 10146u)]
    [InlineData(3, 10145u)]
    [InlineData(4, 10144u)]
    [InlineData(5, 0u)]
    [InlineData(0, 0u)]
    [InlineData(1, 0u)]
    [InlineData(6, 0u)]
    public void Each_result_code_has_its_tip_success_stamps_for_a_second_and_a_quarter(byte code, uint tip)
    {
        Servants(0);
        var s = Open();
        // A code without a tip is checked by the count, since the last tip alone could not tell a
        // new one from an old one.
        int tips = TipManager.Instance.Shown.Count;
        Hub.UpdateAwaken(code);
        if (tip != 0) Assert.Equal(Lang(tip), TipManager.Instance.Last);
        else Assert.Equal(tips, TipManager.Instance.Shown.Count);
        // Code 5 is the only one that starts the stamps.
        Assert.Equal(code == 5, s.IsPlayAnimation);
        Assert.Equal(code == 5, s["UpgradeLevelAnimator"]!.GameObject.ActiveSelf);
        if (code != 5) return;
        Hub.UpdateAwaken(5); // a second success while it runs starts nothing
        // 1.1 s is still short of the 1.25 s run; the next step brings it to 1.4 s, past the end.
        _f.Host.StepSeconds(1.1f);
        Assert.True(s.IsPlayAnimation);
        _f.Host.StepSeconds(0.3f);
        Assert.False(s.IsPlayAnimation);
        Assert.False(s["UpgradeLevelAnimator"]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_tap_sends_an_awakening_for_the_chosen_servant()
    {
        Servants(0);
        var s = Open();
        s.OnClickAwaken();
        s.OnClickAwaken(); // no waiting for the answer: the server answers each
        Assert.Equal(2, _f.Requests(4).Count);
        Assert.All(_f.Requests(4), r => Assert.Equal(HubTables.Card, r.ReadUint32()));
    }

    [Fact]
    public void An_empty_servant_list_chooses_nothing_and_the_tap_leaves_it_to_the_server()
    {
        var s = Screen;
        s.ShowDlg(true);
        Assert.Empty(s.listViewServantList);
        s.OnClickAwaken();
        // With no servant listed the id stays 0, and the request goes out all the same.
        Assert.Equal(0u, Assert.Single(_f.Requests(4)).ReadUint32());
    }
}
