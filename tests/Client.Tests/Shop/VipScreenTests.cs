/*
 * Drives the VIP dialog as a player would, by opening it, pressing its buttons and feeding it
 * answers, and reads back what it shows and sends. The constructor loads the shipped tables,
 * enters the main scene, installs a recording sender and fills sixteen gift records, so a test
 * begins with purchases open. Open sets the player's level and experience before showing the
 * dialog, Press works a named button, and Buys reads the purchase requests from the recorded
 * messages. Privilege row n belongs to VIP n − 1, so the gift of VIP 3 is bought and answered
 * under id 4.
 */
namespace Client.Tests.Shop;

/// <summary>The VIP screen over the shipped privilege, item and language tables: paging, the gift rows, its purchase and the answers.</summary>
public sealed class VipScreenTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent;

    public VipScreenTests()
    {
        foreach (var (table, file) in new (IConfigTable, string)[]
                 {
                     (LanguageTableManager.Instance, "client_tishi_data"), (ItemTableManager.Instance, "item_data"), (VIPTableManager.Instance, "privilege_data"),
                 })
        {
            // The table managers are singletons, so rows left by another test, such as the
            // hand-written privilege row of the clothes test, must go before the shipped ones are
            // loaded.
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        // The stage change runs over several frames, so the host is stepped until it has ended
        // before any dialog is opened.
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
        _sent = RecordingSender.Install();
        Records(16);
    }

    private static DialogVIPData Data => ZRDataSubjectManager.Instance.GetData<DialogVIPData>();

    private static DialogVIP Screen => ZRUIHelper.Instance.GetInstance<DialogVIP>();

    private static string Lang(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>One gift record per privilege row 1..count (row n is VIP n − 1), each with its purchase open.</summary>
    private static void Records(int count) =>
        Data.InitVip(Enumerable.Range(1, count).ToDictionary(i => (uint)i, i => new VIP { Id = (uint)i, BuyTime = 1 }));

    /// <summary>
    /// Level and experience go in before ShowDlg, because the tests expect the dialog to show these
    /// values as soon as it opens.
    /// </summary>
    private static void Open(uint level, uint experience)
    {
        UserInfo.Instance.dwUserVipLevel = level;
        UserInfo.Instance.VipExp = experience;
        Screen.ShowDlg(true);
    }

    private static void Press(string button) => ((ZRUIButton)Screen[button]!).button.Press();

    /// <summary>
    /// Picks the recorded messages with ids 18 and 2 and reads the first number of each, which is
    /// the privilege row asked for.
    /// </summary>
    private List<uint> Buys() => _sent.Readers.Where(r => r.BigId == 18 && r.SmallId == 2).Select(r => r.ReadUint32()).ToList();

    [Theory]
    [InlineData(1, 275, 300)]
    [InlineData(2, 180, 170)]
    [InlineData(3, 110, 26)]
    [InlineData(4, 30, 26)]
    [InlineData(5, 30, 26)]
    [InlineData(6, null, 26)] // six gifts keep the padding before; a step's rewards keep the last
    public void The_left_padding_follows_the_number_of_rows(int rows, int? gifts, int rewards) =>
        Assert.Equal((gifts, rewards), (DialogVIP.GiftPaddingFor(rows), DialogVIP.RewardPaddingFor(rows)));

    [Fact]
    public void It_opens_on_the_players_level_with_the_next_levels_need_and_that_levels_gift()
    {
        // The need of 500 belongs to the next level, so 500 − 310 leaves 190 to pay for VIP 4,
        // while the gift and its prices are those of the level shown, VIP 3. Three gift items give
        // the padding of 110.
        Open(3, 310);
        Assert.Equal(("3", "310", "500"), (Screen.LevelText, Screen.HaveGold, Screen.NeedGold));
        Assert.Equal(190, Screen.PayNum);
        Assert.Equal("再充值190元宝即可成为VIP4", Screen.TopText);
        Assert.Equal(new uint[] { 101001, 100103, 102001 }, Screen.PropItems.Select(r => r.ItemId));
        Assert.Equal(new[] { "10", "10", "5" }, Screen.PropItems.Select(r => r.CountText));
        Assert.Equal(110, Screen.GiftPadding);
        Assert.Equal(40, Screen.PropItems[2].CountWidth); // a count narrower than 20 gets the 40-wide badge
        Assert.Equal((Lang(10680) + Lang(10040) + "1600", Lang(10681) + Lang(10040) + "800"), (Screen.OriginalPriceText, Screen.CurrentPriceText));
        Assert.True(Screen.BuyEnabled);
    }

    [Fact]
    public void At_the_top_level_the_need_is_its_own_the_bar_is_full_and_the_hint_says_so()
    {
        // VIP 15 is row 16, the last record, so there is no next level to take a need from.
        Open(15, 999_999);
        Assert.Equal(0, Screen.PayNum); // experience above the need: nothing missing, not a wrapped difference
        Assert.Equal(1f, Screen.FillAmount);
        Assert.Equal(Lang(10281), Screen.TopText);
    }

    /// <summary>
    /// The privilege table is the same in both cases, so it is the number of records that sets the
    /// last page: ten records end at VIP 9.
    /// </summary>
    [Theory]
    [InlineData(16, 15)]
    [InlineData(10, 9)]
    public void Paging_right_turns_off_at_the_last_gift_record(int records, uint last)
    {
        Records(records);
        Open(0, 0);
        for (uint level = 1; level <= last; level++)
        {
            // Checked before the press, so the button must stay on up to the step that reaches the
            // last level and be off right after it.
            Assert.True(Screen.RightEnabled);
            Press("RightBtn");
            Assert.Equal(level.ToString(), Screen.LevelText);
        }
        Assert.False(Screen.RightEnabled);
    }

    [Fact]
    public void Paging_left_reaches_level_0_still_clickable_and_turns_off_only_at_the_next_press()
    {
        Open(1, 100);
        Press("LeftBtn");
        Assert.Equal(("0", true), (Screen.LevelText, Screen.LeftEnabled));
        Assert.Empty(Screen.PropItems); // VIP 0 has no gift
        // This press finds the level already at 0. It changes nothing but the button, which goes
        // off; the press to the right then turns it on again.
        Press("LeftBtn");
        Assert.Equal(("0", false), (Screen.LevelText, Screen.LeftEnabled));
        Press("RightBtn");
        Assert.Equal(("1", true), (Screen.LevelText, Screen.LeftEnabled));
        Assert.Equal(275, Screen.GiftPadding); // one item
    }

    [Fact]
    public void A_gift_above_the_players_level_is_refused_before_anything_is_sent()
    {
        // A VIP 2 player pages on to the VIP 3 gift. Asking to buy it must end in the tip, with no
        // request among the sent messages.
        Open(2, 250);
        Press("RightBtn");
        Screen.AskToBuy();
        Assert.Empty(Buys());
        Assert.Equal(Lang(10363), TipManager.Instance.Last);
    }

    /// <summary>
    /// The values are the answer's num, the language id of the expected tip, and whether the gift
    /// counts as bought. Only num 3 is a purchase; num 1 shows the same tip as the refusal made
    /// before sending.
    /// </summary>
    public static TheoryData<byte, uint?, bool> Answers => new()
    {
        { 1, 10363, false },
        { 2, 10302, false },
        { 4, 10669, false },
        { 3, 10309, true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_to_the_shown_gift_has_its_tip_and_only_a_purchase_marks_it(byte num, uint? tip, bool bought)
    {
        Open(3, 310);
        // Confirms directly, without AskToBuy, and the request carries row id 4 for VIP 3.
        Screen.SureOnClick();
        Assert.Equal([4u], Buys());
        int tips = TipManager.Instance.Shown.Count;
        // Num 3 would mean a purchase if the id matched. As row 2 is not on show, the number of
        // tips must stay the same.
        Data.InitVipIsCanBuy(new CanBuy { id = 2, num = 3 }); // another row's answer
        Assert.Equal(tips, TipManager.Instance.Shown.Count);

        // A BuyTime of 0 marks the gift as used up. It is set before the answer arrives, so the
        // record already agrees when the dialog handles a purchase.
        if (bought) Data.DicVip[4].BuyTime = 0;
        Data.InitVipIsCanBuy(new CanBuy { id = 4, num = num });
        Assert.Equal(Lang(tip!.Value), TipManager.Instance.Last);
        Assert.Equal((bought, !bought), (Screen.AlreadyBought, Screen.BuyEnabled));
        Assert.Equal(bought, ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }

    [Fact]
    public void A_level_already_bought_shows_its_mark_on_opening()
    {
        // Changed before Open, since the mark has to come from the record alone, with no answer
        // received.
        Data.DicVip[4].BuyTime = 0;
        Open(3, 310);
        Assert.True(Screen.AlreadyBought);
        Assert.False(Screen.BuyEnabled);
    }

    [Fact]
    public void Clothes_of_the_other_gender_are_neither_listed_nor_given()
    {
        ClotheStoreTableManager.Instance.ClearTable();
        // Item 40016 has gender 2 and 40036 has gender 1. The player below is female and keeps
        // 40016, so 2 is the value that matches her.
        ClotheStoreTableManager.Instance.Load("dress_mall_data", System.Text.Encoding.UTF8.GetBytes("编号,性别\n40016,2\n40036,1\n"));
        // The item left out stands in the middle, with a count of 1. Its count must drop out with
        // it, so that 40016 still shows 2 and not 1.
        VIPTableManager.Instance.Load("privilege_data", System.Text.Encoding.UTF8.GetBytes(
            "编号,名称,VIP等级,金额,道具名称,道具,道具数量,显示原价,价格/元宝\n4,VIP3,3,300,礼包,\"101001,40036,40016\",\"10,1,2\",1600,800\n"));
        UserInfo.Instance.Gender = emSexType.Female;
        Open(3, 310);
        Assert.Equal(new uint[] { 101001, 40016 }, Screen.PropItems.Select(r => r.ItemId));
        // Two rows remain of the three cells, and the padding follows the rows shown: 180, not
        // 110.
        Assert.Equal(180, Screen.GiftPadding);
        Screen.SureOnClick();
        Data.DicVip[4].BuyTime = 0;
        Data.InitVipIsCanBuy(new CanBuy { id = 4, num = 3 });
        // The reward dialog has to apply the same gender rule and the same pairing of items and
        // counts as the gift list.
        var given = ZRUIHelper.Instance.GetInstance<DialogReward>().Rows;
        Assert.Equal(new uint[] { 101001, 40016 }, given.Select(r => r.ItemId));
        Assert.Equal(new[] { "10", "2" }, given.Select(r => r.NumberText));
    }
}
