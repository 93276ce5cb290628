/*
 * Feeds hand-written message bodies to the reply readers and checks what DialogActivityData holds
 * or tells afterwards. Receive turns hex into a body and runs the reader's logic, which passes the
 * result to the shared activity data; the notices that data sends out are collected in _told. No
 * panel is opened.
 */
using Wq.Engine.Net;

namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>The flash-sale, lucky-bag and reward-conversion replies as the activity data receives them.</summary>
public sealed class SaleRepliesTests : IDisposable
{
    /// <summary>
    /// Collects the activity notices in order, each as its code and payload.
    /// </summary>
    private readonly DataNotices<DialogActivityDataType> _told;

    public SaleRepliesTests()
    {
        EngineHost.CreateHeadless();
        _told = new DataNotices<DialogActivityDataType>(ZRDataType.ACTIVITY, static code => (DialogActivityDataType)code);
    }

    public void Dispose() => _told.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Spaces in the hex only separate the fields for reading. Numbers are little-endian, so
    /// 34230000 is 0x2334, or 9012.
    /// </summary>
    private static void Receive(Wq.ClientLib.ResponseToLs response, ushort command, string hex)
    {
        var body = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        response.DoLogic(null!, new BinaryMsgReader(155, command, MsgType.Logic, body, 0, body.Length));
    }

    [Fact]
    public void A_flash_sale_lights_its_dot_with_its_first_list_and_a_seen_sale_stays_dark()
    {
        // activity 9012, one goods: id 1, bought 0, 49 left
        const string list = "34230000 01000000 01000000 00000000 31000000";
        Receive(new SecKillMallListReader(), 13, list);
        Assert.True(Data.SecKillMall[9012].RedPoint);
        // Marking the sale as seen puts the dot out, and the same list arriving again must not
        // light it.
        Data.SeenSecKillMall(9012);
        Receive(new SecKillMallListReader(), 13, list);
        Assert.False(Data.SecKillMall[9012].RedPoint);
        Assert.Equal(49u, Data.SecKillMall[9012].DicSecKillMall[1].Surplus);
        // One notice for each list received, without a payload; marking the sale as seen tells
        // nothing.
        Assert.Equal([(DialogActivityDataType.SECKILL_MALL_LIST, (object?)null), (DialogActivityDataType.SECKILL_MALL_LIST, null)], _told);
    }

    /// <summary>
    /// The first byte is the result, and the data keeps it only as a yes or no: 2 counts as made
    /// just as 1 does.
    /// </summary>
    [Theory]
    [InlineData("02 00000000", true)]
    [InlineData("01 00000000", true)]
    [InlineData("00 00000000", false)]
    public void Any_lucky_bag_result_but_0_is_a_draw_made(string hex, bool made)
    {
        Receive(new UseFukubukuroReader(), 16, hex);
        var (code, payload) = Assert.Single(_told);
        Assert.Equal(DialogActivityDataType.USE_FUKUBUKURO, code);
        Assert.Equal(made, Assert.IsType<UseFukubukuroData>(payload).Back);
    }

    /// <summary>
    /// A refusal ends after its code byte. After code 0 come a count and then pairs of item id and
    /// number: 07870100 is item 100103, followed by 2 of it.
    /// </summary>
    [Theory]
    [InlineData("03", 3, new uint[0])]
    [InlineData("00 01000000 07870100 02000000", 0, new uint[] { 100103 })]
    public void A_conversion_answer_carries_rewards_only_after_code_0(string hex, byte back, uint[] ids)
    {
        Receive(new UseRewardConversionReader(), 12, hex);
        var (code, payload) = Assert.Single(_told);
        Assert.Equal(DialogActivityDataType.GET_CONVERSION_REWARD_LIST, code);
        var data = Assert.IsType<RewardConversionData>(payload);
        Assert.Equal(back, data.Back);
        Assert.Equal(ids, data.ItemIdList);
        Assert.Equal(ids.Length, data.ItemNumberList.Count);
    }
}
