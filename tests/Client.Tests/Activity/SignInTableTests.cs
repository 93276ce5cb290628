/*
 * Loads small reward tables from text and checks how rows are grouped and found. Rows are reached
 * by activity, sign-in type and reward kind, and from there by day or by place within the kind.
 * Each test replaces the contents of the shared table manager through the Table helper, so the
 * tests do not build on each other's rows.
 */
using System.Text;

namespace Client.Tests.Activity;

/// <summary>The sign-in reward table's tree and its three look-ups.</summary>
public sealed class SignInTableTests
{
    public SignInTableTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// Rows are appended under a fixed header, so their cells must keep its order: the fifth is the
    /// place (Sort) and the sixth the day. The manager returned is the singleton, so a second call
    /// changes the table seen through an earlier result.
    /// </summary>
    private static SignInTableManager Table(string rows)
    {
        var table = SignInTableManager.Instance;
        table.ClearTable();
        table.Load("activity_signin_data", Encoding.UTF8.GetBytes("对应活动表编号,活动描述,签到类型,奖励类型,子顺序,条件值,VIP双倍,活动奖励物品,活动奖励数量,签到积分\n" + rows));
        return table;
    }

    [Fact]
    public void Records_join_their_activity_type_and_kind_and_a_later_day_replaces_the_earlier()
    {
        // Two rows have day 2 but places 2 and 9; the later one wins because the month is keyed by
        // day, not by place. The box row quotes its item and amount cells so that their commas do
        // not split the columns.
        var table = Table("100,一,1,1,1,1,0,100103,1,5\n100,二,1,1,2,2,3,100102,2,5\n100,二again,1,1,9,2,0,100101,7,5\n100,箱,1,2,1,7,0,\"100103,100102\",\"3,1\",0\n101,他,2,1,1,1,0,100103,1,0\n");
        Assert.Equal(new uint[] { 100, 101 }, table.Select(p => p.Key));
        Assert.True(table.TryGetSignInMonth(100, 1, SignInRewardType.EVERY_DAY, out var days));
        Assert.Equal(new byte[] { 1, 2 }, days.Keys);
        Assert.Equal(("二again", (byte)9, 100101u), (days[2].Describe, days[2].Sort, days[2].RewardItemIdList[0]));
        Assert.True(table.TryGetSignInMonth(100, 1, SignInRewardType.TREASURE_BOX, out var boxes));
        Assert.Equal(new byte[] { 7 }, boxes.Keys);
        Assert.Equal(new uint[] { 100103, 100102 }, boxes[7].RewardItemIdList);
        Assert.Equal(new uint[] { 3, 1 }, boxes[7].RewardItemNumberList);
        // Activity 101 exists but has type 2 alone, so asking for type 1 must miss rather than
        // fall back to another type.
        Assert.False(table.TryGetSignInMonth(101, 1, SignInRewardType.EVERY_DAY, out _));
    }

    [Fact]
    public void Treasure_takes_the_first_row_of_its_place_and_misses_answer_false_with_an_empty_or_no_row()
    {
        // The first two rows share place 1 with days 7 and 14. The month holds both under their
        // days, but a look-up by place stops at the first, day 7.
        var table = Table("100,箱一,1,2,1,7,0,100103,3,0\n100,箱一又,1,2,1,14,0,100102,1,0\n100,箱二,1,2,2,21,0,100101,1,0\n100,无类,1,,1,3,0,100103,1,0\n");
        Assert.True(table.TryGetTreasure(100, 1, SignInRewardType.TREASURE_BOX, 1, out var box));
        Assert.Equal(("箱一", (byte)7), (box.Describe, box.Day));
        // A missed place still yields a row object, with an empty item list, so a caller may read
        // its rewards without a null check.
        Assert.False(table.TryGetTreasure(100, 1, SignInRewardType.TREASURE_BOX, 4, out var none));
        Assert.Empty(none.RewardItemIdList);

        Assert.False(table.TryGetSignInMonth(100, 1, SignInRewardType.EVERY_DAY, out var empty));
        Assert.Empty(empty);
        // The two misses by day differ: an unknown sign-in type gives a row that is not null, but
        // a known type lacking the day gives null. Callers have to go by the returned bool.
        Assert.False(table.TryGetSignInDay(100, 9, SignInRewardType.TREASURE_BOX, 7, out var missingType));
        Assert.NotNull(missingType);
        Assert.False(table.TryGetSignInDay(100, 1, SignInRewardType.TREASURE_BOX, 8, out var missingDay));
        Assert.Null(missingDay);
        Assert.True(table.TryGetSignInMonth(100, 1, (SignInRewardType)0, out var kindless)); // an empty kind cell is kind 0
        Assert.Equal(new byte[] { 3 }, kindless.Keys);
    }
}
