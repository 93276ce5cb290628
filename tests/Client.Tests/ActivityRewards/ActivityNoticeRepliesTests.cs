/*
 * Feeds a hand-written reply body through the gift-code reader and parses a welfare configuration
 * text, checking what each hands over. The constructor sets up the headless host and then
 * subscribes to the activity notices, so the reply is caught by the time Receive runs. The welfare
 * test needs no notice and checks the returned values directly.
 */
using Wq.Engine.Net;

namespace Client.Tests.ActivityRewards;

/// <summary>The gift-code answer and the welfare text as the activity data receives them.</summary>
public sealed class ActivityNoticeRepliesTests : IDisposable
{
    private readonly DataNotices<DialogActivityDataType> _notices;

    public ActivityNoticeRepliesTests()
    {
        EngineHost.CreateHeadless();
        _notices = new DataNotices<DialogActivityDataType>(ZRDataType.ACTIVITY, static code => (DialogActivityDataType)code);
    }

    public void Dispose() => _notices.Dispose();

    /// <summary>
    /// Turns spaced hex into bytes and runs the reader over the whole body. DoLogic gets null as
    /// its first argument, so a reader that used it could not be driven this way.
    /// </summary>
    private static void Receive(Wq.ClientLib.ResponseToLs response, ushort module, ushort command, string hex)
    {
        var body = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        response.DoLogic(null!, new BinaryMsgReader(module, command, MsgType.Logic, body, 0, body.Length));
    }

    /// <summary>
    /// The second body reads as flag 01, then a little-endian count of 1, then id 05870100 =
    /// 0x18705 = 100101 and amount 2. The refusal is the lone byte 00, with no count behind it, and
    /// must still give empty lists.
    /// </summary>
    [Theory]
    [InlineData("01 00000000", true, new uint[0], new uint[0])]
    [InlineData("01 01000000 05870100 02000000", true, new uint[] { 100101 }, new uint[] { 2 })]
    [InlineData("00", false, new uint[0], new uint[0])]
    public void A_gift_code_answer_hands_its_items_to_the_redemption_notice(string hex, bool back, uint[] ids, uint[] counts)
    {
        Receive(new ActivityUseCDKReader(), 60, 1, hex);
        var (code, payload) = _notices.Single();
        Assert.Equal(DialogActivityDataType.CDK, code);
        var data = Assert.IsType<ActivityCDKData>(payload);
        Assert.Equal(back, data.Back);
        Assert.Equal(ids, data.ItemIdList);
        Assert.Equal(counts, data.ItemNumberList);
    }

    [Fact]
    public void A_welfare_text_without_rewards_gives_its_tasks_and_needs_and_no_reward_maps()
    {
        var record = ActivetyJsonConfigure.ConfigureToWelfareData(
            "{\"startTime\":1,\"taskIdList\":[7001,7002],\"needCountList\":[3,5]}", out var tasks);
        Assert.Equal(new uint[] { 7001, 7002 }, tasks.taskIdList);
        Assert.Equal(new[] { 3, 5 }, tasks.needCountList);
        Assert.Empty(tasks.allTaskRewardList);
        // the task lists are the record's own
        Assert.Same(record.taskIdList, tasks.taskIdList);
        Assert.Same(record.needCountList, tasks.needCountList);
    }
}
