/*
 * Passes framed week-fund and continuous-pay replies to their readers and checks the state they
 * leave in the shared activity data. The fund's day number is also checked directly through
 * FundDay, with a fixed clock. Where a reader has to work out the day itself, the server time is
 * set before the reply is read.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Activity;

/// <summary>The week-fund and continuous-pay states as their readers hand them to the activity data.</summary>
public sealed class PayActivityReaderTests
{
    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static void Read<T>(ResponseToLs reader, T body) where T : IMessageBody<T> =>
        reader.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(6, 7)]
    public void The_fund_day_counts_server_dates_from_the_purchase(int daysAgo, int day)
    {
        // Now is 00:30 and the purchase lies at 23:54 of its date. One day ago is thus only 36
        // minutes back but already day 2, and with 0 days ago the later clock time still gives day
        // 1: only dates count.
        var now = new DateTime(2026, 12, 31, 0, 30, 0);
        Assert.Equal(day, UpdateWeekFundReader.FundDay(now.AddDays(-daysAgo).Date.AddHours(23.9), now));
    }

    [Fact]
    public void A_bought_fund_reads_its_purchase_as_a_server_time_value()
    {
        EngineHost.CreateHeadless();
        long now = new DateTimeOffset(2026, 12, 31, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        CommonVariable.ApplyTimeSync(now);
        // Eleven hours before 10:00 is 23:00 of the day before, so the fund is on day 2, though
        // less than 24 hours have passed.
        long yesterdayLate = now - (long)TimeSpan.FromHours(11).TotalMilliseconds;
        Read(new UpdateWeekFundReader(), new WeekFundInfoMessage.Reply(9, 1, ValueList.Of(new WeekFundInfoMessage.FundDay(1, 0)), yesterdayLate));
        Assert.Equal((true, 2), (Data.IsGetFund, Data.nowFundDay));
    }

    [Fact]
    public void A_fund_not_bought_has_day_0_and_its_days_as_sent()
    {
        Read(new UpdateWeekFundReader(), new WeekFundInfoMessage.Reply(9, 0, ValueList.Of(new WeekFundInfoMessage.FundDay(1, 1), new WeekFundInfoMessage.FundDay(2, 0)), 0));
        Assert.Equal((false, 0), (Data.IsGetFund, Data.nowFundDay));
        Assert.Equal(new[] { (1u, true), (2u, false) }, Data.getFundInfoData!.fundBoolList.Select(d => (d.Day, d.IsGet)));
    }

    [Fact]
    public void A_continuous_pay_state_keeps_each_day_with_its_finish_before_its_draw()
    {
        // The day's finish is 1 and its draw 0, so swapped fields would fail below. Finished but
        // not drawn is also what lights the red point.
        Read(new UpdateContinuousPayReader(), new UpdateContinuousPayMessage.Reply(9, 2, 30, 0, ValueList.Of(new UpdateContinuousPayMessage.PayDay(1, 1, 0, 60))));
        var held = Data.ContinuousPay[9];
        Assert.Equal((2u, 30u, false), (held.Day, held.Pay, held.Finish));
        Assert.Equal((true, false, 60u), (held.DicContinuousPay[1].Finish, held.DicContinuousPay[1].GetReward, held.DicContinuousPay[1].Pay));
        Assert.True(Data.ContinuousPayRedPoint(9));
    }
}
