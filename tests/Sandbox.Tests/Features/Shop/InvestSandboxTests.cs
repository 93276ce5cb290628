/*
 * Buys and draws the two investment plans with the client's own messages and checks the answers in
 * the client's pay model against the gold and items in the sandbox's bag. The constructor waits
 * for both plans, so tests may read them without a null check. Buy and Draw overwrite the last
 * answer with a marker, send, and wait for it to change. The plan records come as messages apart
 * from those answers, which is why tests wait for them separately.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The investment plans against the shipped invest tables, as the client's pay model receives them.</summary>
public sealed class InvestSandboxTests : IDisposable
{
    private const uint Gold = 500000;

    private readonly FeatureRoad _road;

    public InvestSandboxTests()
    {
        _road = new FeatureRoad(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));
        Wait.Until(() => Pay.preferenceInvest != null && Pay.fundInvest != null, _road.Player.PollMsg, what: "both plans after entry");
    }

    public void Dispose() => _road.Dispose();

    private static DialogPayData Pay => ZRDataSubjectManager.Instance.GetData<DialogPayData>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private ushort Buy(uint kind, InvestType type)
    {
        // Purchases answer 1 when bought and 2, 3 or 4 when refused, so 0 can mark that no answer
        // has come yet.
        Pay.num = 0;
        _road.Send(() => Pay.num != 0, CmdInvestBtnSendMessageData.Instance.Writer(kind, type));
        return Pay.num;
    }

    private ushort Draw(uint step)
    {
        // A refused draw answers 0, so 0 can't serve as the marker here as it does in Buy.
        Pay.getRewardnumber = ushort.MaxValue;
        _road.Send(() => Pay.getRewardnumber != ushort.MaxValue, CmdGetSendMessageData.Instance.Writer(step));
        return Pay.getRewardnumber;
    }

    private void Vip(uint level) => _road.Vip(level);

    [Fact]
    public void Entry_pushes_both_plans_unbought_with_their_steps_in_order()
    {
        Assert.False(Pay.preferenceInvest!.preferenceIsInvest);
        Assert.Equal(new uint[] { 1, 2, 3 }, Pay.preferenceInvest.preferenceInvestDic.Keys);
        Assert.Equal((false, 1600u), (Pay.fundInvest!.fundIsInvest, Pay.fundInvest.canGetReward));
        Assert.Equal(new uint[] { 101, 102, 103 }, Pay.fundInvest.fundInvestDic.Keys);
    }

    /// <summary>
    /// Each row gives the kind and type asked for, the gold to leave the role with, and the
    /// expected answer. A goldLeft of 0 leaves the gold as it is.
    /// </summary>
    public static TheoryData<string, uint, InvestType, uint, ushort> Refusals => new()
    {
        { "VIP short of the fund's 3", 1001, InvestType.fundInvest, 0, 3 },
        { "gold short", 1000, InvestType.preferenceInvest, 287, 2 },
        { "a kind of the other type", 1000, InvestType.fundInvest, 0, 4 },
        { "an unknown kind", 999, InvestType.preferenceInvest, 0, 4 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_purchase_changes_nothing(string why, uint kind, InvestType type, uint goldLeft, ushort num)
    {
        // VIP 2 is enough for the preference plan and one short of the fund, so only the fund's
        // row fails on the level.
        Vip(2);
        // The plan costs 288, so paying away all but 287 leaves the role exactly one gold short.
        if (goldLeft > 0) _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(Gold, (uint)Held(Gold) - goldLeft)], out _);
        ulong gold = Held(Gold);
        Assert.True(Buy(kind, type) == num, why);
        Assert.Equal(gold, Held(Gold));
        Assert.Empty(_road.Features.Get<SandboxInvest>().StateOf(_road.RoleId).BoughtOn);
    }

    [Fact]
    public void The_preference_plan_pays_one_step_a_day_once_its_login_day_is_reached()
    {
        Vip(2);
        ulong gold = Held(Gold), tickets = Held(100103);
        Assert.Equal(1, Buy(1000, InvestType.preferenceInvest));
        // The purchase's answer can come before the updated plan, so the record is waited for on
        // its own.
        Wait.Until(() => Pay.preferenceInvest!.preferenceIsInvest, _road.Player.PollMsg, what: "the bought record");
        Assert.Equal(gold - 288, Held(Gold));
        Assert.Equal(4, Buy(1000, InvestType.preferenceInvest)); // bought already

        Assert.Equal(0, Draw(2)); // login day 1 of 2
        Assert.Equal(1, Draw(1));
        Assert.Equal(tickets + 2, Held(100103));
        Wait.Until(() => Pay.preferenceInvest!.preferenceInvestDic[1].Back && Pay.preferenceInvest.isGetRewardToday, _road.Player.PollMsg, what: "the drawn step");
        Assert.Equal(0, Draw(1)); // drawn

        // The role stays signed in: the new day alone raises the login day to 2 and allows another
        // draw.
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, Draw(2));
        Assert.Equal(0, Draw(3)); // one a day
    }

    [Fact]
    public void The_fund_pays_a_step_once_the_role_reaches_its_level()
    {
        Vip(3);
        ulong gold = Held(Gold);
        Assert.Equal(0, Draw(101)); // not bought
        Assert.Equal(1, Buy(1001, InvestType.fundInvest));
        Assert.Equal(1, Draw(101));
        // The fund costs 588 and step 101 pays 300 back at once, a net loss of 288.
        Assert.Equal(gold - 588 + 300, Held(Gold));
        Assert.Equal(0, Draw(102)); // level 20
        Wait.Until(() => Pay.fundInvest!.fundInvestDic[101].Back && Pay.fundInvest.canGetReward == 1300, _road.Player.PollMsg, what: "the fund's record");
        // Levels 19 and 20 test both sides of step 102's limit. The level is written straight into
        // the stored role, and the next draw already goes by it.
        _road.Server.RoleInfo.Store.Update(_road.RoleId, SandboxRoleInfo.Start, s => s with { Level = 19 });
        Assert.Equal(0, Draw(102));
        _road.Server.RoleInfo.Store.Update(_road.RoleId, SandboxRoleInfo.Start, s => s with { Level = 20 });
        Assert.Equal(1, Draw(102));
    }
}
