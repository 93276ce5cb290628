using System.Text;

namespace Client.Tests.Shop;

/// <summary>The pay screen's rows: which products are listed, the cards' daily-bonus digits and the first-purchase double.</summary>
public sealed class PayRowsTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    public PayRowsTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        PayTableManager.Instance.ClearTable();
        PayTableManager.Instance.Load("chongzhi_data", Encoding.UTF8.GetBytes("编号,渠道类型,商品类型,价格,元宝,每日赠送,图标\n"
            + "1,1,1,6,60,0,a\n2,1,2,30,300,7,b\n3,1,3,98,980,35,c\n4,1,99,1,1,0,d\n5,2,1,6,60,0,e\n"));
        RecordingSender.Install();
    }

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

        pay.UpdatePayList(0, [new PayGoods { Id = 1, Back = false }]);
        Assert.False(Assert.Single(pay.PayItemList).DoubleShown);
    }
}
