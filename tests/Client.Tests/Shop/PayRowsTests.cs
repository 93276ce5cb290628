/*
 * Feeds DialogPay from small CSV tables and reads back its rows, VIP panel and hide behaviour.
 * UpdatePayList is the entry: it joins the server's goods with the pay table, filters them into
 * PayItemList, and refreshes the VIP texts and bar from UserInfo and the VIP table. The last test
 * goes through ShowDlg instead, where the navigation records decide whether the role screen's
 * decorations come back. Dialog, tables and user data are shared, so each test sets the values it
 * relies on.
 */
using System.Text;

namespace Client.Tests.Shop;

/// <summary>The pay screen's rows: which products are listed, the cards' daily-bonus digits and the first-purchase double.</summary>
public sealed class PayRowsTests
{
    /// <summary>
    /// Of the five products, row 4 is a shop product (type 99) and row 5 belongs to channel 2, so
    /// those two must be dropped. Daily bonuses 7 and 35 cover one and two digits.
    /// </summary>
    public PayRowsTests()
    {
        EngineHost.CreateHeadless();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        PayTableManager.Instance.ClearTable();
        PayTableManager.Instance.Load("chongzhi_data", Encoding.UTF8.GetBytes("编号,渠道类型,商品类型,价格,元宝,每日赠送,图标\n"
            + "1,1,1,6,60,0,a\n2,1,2,30,300,7,b\n3,1,3,98,980,35,c\n4,1,99,1,1,0,d\n5,2,1,6,60,0,e\n"));
        RecordingSender.Install();
    }

    /// <summary>
    /// A bonus of 7 is padded to the digits 0 and 7, and 35 splits into 3 and 5. All goods come
    /// with Back true, yet the cards show no double, so the product type counts as well.
    /// </summary>
    [Fact]
    public void Cards_show_their_daily_bonus_as_two_digits_and_only_an_ordinary_product_shows_the_double()
    {
        var pay = ZRUIHelper.Instance.GetInstance<DialogPay>();
        pay.UpdatePayList(0, new uint[] { 1, 2, 3, 4, 5 }.Select(static id => new PayGoods { Id = id, Back = true }).ToList());
        Assert.Equal(new uint[] { 1, 2, 3 }, pay.PayItemList.Select(static r => r.payGoods!.Id)); // no shop product, no other channel
        var (ordinary, month, week) = (pay.PayItemList[0], pay.PayItemList[1], pay.PayItemList[2]);
        Assert.Equal((true, false), (ordinary.DoubleShown, ordinary.CardShown));
        Assert.Equal((false, true), (month.DoubleShown, month.CardShown));
        Assert.Equal(("Arrecharge_number_0", "Arrecharge_number_7"), month.BonusDigits);
        Assert.Equal(("Arrecharge_number_3", "Arrecharge_number_5"), week.BonusDigits);
        // without the art the label and the digits still read in the game's font
        Assert.Equal(("每日领取07", "每日领取35"), (month.CardWords, week.CardWords));

        // The new list replaces the three old rows, and with Back false even the ordinary product
        // loses its double.
        pay.UpdatePayList(0, [new PayGoods { Id = 1, Back = false }]);
        Assert.False(Assert.Single(pay.PayItemList).DoubleShown);
    }

    public static TheoryData<uint, uint, string, string, float> VipPanels => new()
    {
        // VIP level, experience → need, hint line, bar
        { 2, 150, "300", "再充值150元宝即可成为VIP3", 0.5f },
        { 15, 50000, "60000", "您已达到最高VIP等级", 50000 / 60000f }, // the top level measures against its own row
    };

    /// <summary>
    /// At level 2 the row for level 3 sets the need: 300 - 150 leaves 150 in the hint, and 150 /
    /// 300 fills half the bar.
    /// </summary>
    [Theory]
    [MemberData(nameof(VipPanels))]
    public void The_vip_panel_measures_against_the_next_level(uint level, uint exp, string need, string hint, float bar)
    {
        VIPTableManager.Instance.ClearTable();
        // Ids differ from VIP levels on purpose: level 3 has id 2, so a look-up by id 3 would give
        // 60000 instead of 300.
        VIPTableManager.Instance.Load("privilege_data", Encoding.UTF8.GetBytes("编号,名称,VIP等级,金额\n1,VIP2,2,100\n2,VIP3,3,300\n3,VIP15,15,60000\n"));
        (UserInfo.Instance.dwUserVipLevel, UserInfo.Instance.VipExp) = (level, exp);
        var pay = ZRUIHelper.Instance.GetInstance<DialogPay>();
        pay.UpdatePayList(0, [new PayGoods { Id = 4 }]); // a shop product alone: no row, the panel still refreshes
        Assert.Empty(pay.PayItemList);
        Assert.Equal((exp.ToString(), need, hint), (pay.HaveGold, pay.NeedGold, pay.TopText));
        Assert.Equal(bar, pay.FillAmount, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_over_the_role_screen_asks_it_to_reopen_its_decorations(bool overRoleScreen)
    {
        ZRNavigationSystem.Instance.Clear();
        var stats = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
        // Starts from false because the stats are shared; a leftover true would hide a missing
        // change.
        stats.IsOnDecoration = false;
        var below = ZRUIHelper.Instance.GetInstance<DialogIimperialExamination>();
        ZRNavigationSystem.Instance.AddRecord(2, below, TaskTargrType.RESEARCH, overRoleScreen ? ResearchType.ShowDialogPlayer : ResearchType.ImperialExamination, 0);
        Assert.Equal(overRoleScreen, ZRNavigationSystem.Instance.Contain(TaskTargrType.RESEARCH, ResearchType.ShowDialogPlayer, 0));
        var pay = ZRUIHelper.Instance.GetInstance<DialogPay>();
        // Checked again because getting the dialog must not alter the record that ShowDlg(false)
        // then depends on.
        Assert.Equal(overRoleScreen, ZRNavigationSystem.Instance.Contain(TaskTargrType.RESEARCH, ResearchType.ShowDialogPlayer, 0));
        pay.ShowDlg(false);
        Assert.Equal(overRoleScreen, stats.IsOnDecoration);
    }
}
