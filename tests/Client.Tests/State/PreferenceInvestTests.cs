/*
 * Checks that a new Preference starts with false flags, zero counters and a goods table of its
 * own: entry 7 added to the first must not appear in the second, as it would in a shared table.
 */
namespace Client.Tests.State;

public class PreferenceInvestTests
{
    [Fact]
    public void A_new_offer_record_is_blank_with_its_own_empty_goods_table()
    {
        var first = new Preference();
        var second = new Preference();

        Assert.False(first.preferenceIsInvest);
        Assert.False(first.isGetRewardToday);
        Assert.Equal((0u, 0u, 0u), (first.preferenceInvestGetDays, first.canGetReward, first.preferenceLoginInDays));
        Assert.Empty(first.preferenceInvestDic);

        first.preferenceInvestDic[7] = new PayGoods { Id = 7, Back = true };
        Assert.True(first.preferenceInvestDic[7].Back);
        Assert.Empty(second.preferenceInvestDic);
    }
}
