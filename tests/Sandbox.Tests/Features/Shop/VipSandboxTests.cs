using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The VIP pushes after role entry and the VIP gift purchase, with the shipped tables.</summary>
public sealed class VipSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    private readonly GiftProbe _gifts;

    public VipSandboxTests()
    {
        var commands = new CommandsSet();
        _gifts = commands.Register<GiftProbe>();
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));
        Wait.Until(() => Vip.DicVip.Count > 0, _road.Player.PollMsg, what: "the gift records after entry");
    }

    public void Dispose() => _road.Dispose();

    private static DialogVIPData Vip => ZRDataSubjectManager.Instance.GetData<DialogVIPData>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private byte Buy(uint rowId)
    {
        Vip.buy = null;
        _road.Send(() => Vip.buy != null, CmdVIPSendIsCanBuyMessageData.Instance.Writer(rowId));
        return Vip.buy!.num;
    }

    [Fact]
    public void Entry_tells_the_role_records_level_its_experience_and_a_record_per_level()
    {
        Assert.Equal(16, Vip.DicVip.Count);
        // a new role has paid nothing: VIP 0, no experience, 100 to VIP 1
        Assert.Equal((0u, 0L, 100L), (UserInfo.Instance.dwUserVipLevel, UserInfo.Instance.ExperienceNum, UserInfo.Instance.NeedExperienceNum));
        Assert.Equal(0ul, Held(500066));
        Assert.Equal(1u, Vip.DicVip[3].BuyTime);
        Assert.Equal(0u, Vip.DicVip[1].BuyTime); // VIP 0 has no gift
    }

    [Fact]
    public void A_gift_is_bought_once_and_its_records_come_before_the_reply()
    {
        _road.Vip(2);
        ulong gold = Held(500000), pills = Held(101000);
        Assert.Equal(3, Buy(3)); // VIP 2: 101000 ×20 and 100103 ×5 for 450
        Assert.Equal(gold - 450, Held(500000));
        Assert.Equal(pills + 20, Held(101000));
        Assert.Equal(0u, _gifts.BuyTimeAtReply);
        Assert.Equal(0u, Vip.DicVip[3].BuyTime);
        Assert.Equal(4, Buy(3));
        Assert.Equal(gold - 450, Held(500000));
    }

    [Theory]
    [InlineData(5u, 1)] // VIP 4 above the new role's 0
    [InlineData(1u, 4)] // no gift
    [InlineData(99u, 4)] // no such row
    public void A_refused_gift_changes_nothing(uint rowId, byte code)
    {
        ulong gold = Held(500000);
        Assert.Equal(code, Buy(rowId));
        Assert.Equal(gold, Held(500000));
    }

    // experience → the VIP level the shipped privilege rows give (level 1 at 100, 2 at 200, 4 at 500)
    [Theory]
    [InlineData(99ul, 0u)]
    [InlineData(100ul, 1u)]
    [InlineData(199ul, 1u)]
    [InlineData(200ul, 2u)]
    [InlineData(500ul, 4u)]
    public void The_vip_level_is_reached_at_its_amount_exactly(ulong experience, uint level) =>
        Assert.Equal(level, SandboxShopTables.FromFolder(ShippedAssets.CsvData).LevelOf(experience));

    [Fact]
    public void Gold_short_is_refused()
    {
        _road.Vip(2);
        _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(500000u, (uint)Held(500000) - 100)], out _);
        Assert.Equal(2, Buy(3));
        Assert.Equal(100ul, Held(500000));
    }

    /// <summary>Notes the gift record of row 3 as the model holds it when the purchase reply comes.</summary>
    private sealed class GiftProbe : ResponseToLs
    {
        public uint? BuyTimeAtReply;

        public GiftProbe() : base(VipGiftBuyMessage.Id)
        {
        }

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
        {
            BuyTimeAtReply = Vip.DicVip.TryGetValue(3, out var v) ? v.BuyTime : null;
            new CmdVIPIsCanBuyMessageData().DoLogic(playerService, reader);
        }
    }
}
