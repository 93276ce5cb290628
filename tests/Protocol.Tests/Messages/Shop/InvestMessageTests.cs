using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The investment messages (module 21, commands 2 to 7) against their field lists.</summary>
public sealed class InvestMessageTests
{
    public static TheoryData<string, Action> Bodies => new()
    {
        // u8 bought, u32 days, u32 drawable, u8 today, u32 login days, i32 n, then n × (u32 step, u8 drawn)
        { "21/2 push", () => Golden.Check(new PreferenceInvestMessage.Response(new InvestPlan(1, 3, 0, 0, 2, ValueList.Of(new PayListMessage.Goods(1, 1), new PayListMessage.Goods(2, 0)))),
            "01 03000000 00000000 00 02000000 02000000 01000000 01 02000000 00") },
        { "21/3 push without steps", () => Golden.Check(new FundInvestMessage.Response(new InvestPlan(0, 0, 1600, 0, 0, ValueList.Of<PayListMessage.Goods>())),
            "00 00000000 40060000 00 00000000 00000000") },
        // u32 kind, u8 type
        { "21/4 request", () => Golden.Check(new InvestBuyMessage.Request(1001, 2), "E9030000 02") },
        // u16 num, u8 type
        { "21/4 reply", () => Golden.Check(new InvestBuyMessage.Response(3, 1), "0300 01") },
        { "21/5 request", () => Golden.Check(new InvestDrawMessage.Request(101), "65000000") },
        // u32 step, u16 number
        { "21/5 reply", () => Golden.Check(new InvestDrawMessage.Response(101, 1), "65000000 0100") },
        // u8 today, u32 login days
        { "21/7 push", () => Golden.Check(new InvestLoginTimesMessage.Response(1, 4), "01 04000000") },
        // u32 activity, u8 bought, i32 n × (u32 day, u8 drawn), i64 ticks only when bought
        { "155/65 bought", () => Golden.Check(new WeekFundInfoMessage.Reply(9, 1, ValueList.Of(new WeekFundInfoMessage.FundDay(1, 1)), 0x0102030405060708),
            "09000000 01 01000000 01000000 01 0807060504030201") },
        { "155/65 not bought", () => Golden.Check(new WeekFundInfoMessage.Reply(9, 0, ValueList.Of<WeekFundInfoMessage.FundDay>(), 0), "09000000 00 00000000") },
        // u32 activity, u32 day, u32 pay, u8 finish, i32 n × (u32 day, u8 finish, u8 drawn, u32 pay)
        { "155/17 reply", () => Golden.Check(new UpdateContinuousPayMessage.Reply(9, 2, 30, 0, ValueList.Of(new UpdateContinuousPayMessage.PayDay(1, 1, 0, 60))),
            "09000000 02000000 1E000000 00 01000000 01000000 01 00 3C000000") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }

    [Fact]
    public void A_step_count_below_one_reads_no_step()
    {
        var reader = Golden.Body(PreferenceInvestMessage.Id, "01 00000000 00000000 00 00000000 FFFFFFFF");
        Assert.Empty(PreferenceInvestMessage.Response.Read(reader).Plan.Steps);
    }
}
