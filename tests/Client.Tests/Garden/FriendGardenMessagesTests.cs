/*
 * Feeds friend-garden replies to their commands and checks the stored pots and the notices raised,
 * with no screen open. A pot reply fills the dictionary entry of its garden type, and a watering
 * answer then changes the pots of that entry. Notices are gathered from construction on, so their
 * codes tell the order of both steps.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Garden;

/// <summary>A friend's garden: its pots stored by garden, and a watering that clears them.</summary>
public sealed class FriendGardenMessagesTests : IDisposable
{
    private readonly DataNotices _notices;

    public FriendGardenMessagesTests()
    {
        _ = EngineHost.CreateHeadless();
        _notices = new DataNotices(ZRDataType.FRIENDGARDEN);
    }

    public void Dispose() => _notices.Dispose();

    private static DialogFriendGardenData Data => ZRDataSubjectManager.Instance.GetData<DialogFriendGardenData>();

    /// <summary>
    /// Pots with an even number are thirsty, so nine pots hold four thirsty ones: 2, 4, 6 and 8.
    /// </summary>
    private static void Pots(byte type, int count) => Feed(new CmdUpdateFriendGardenResponseData(), new FriendGardenMessage.Response(type, (uint)count,
        new ValueList<FriendGardenPot>(Enumerable.Range(1, count).Select(i => new FriendGardenPot(0, (uint)i, 2, 310001, i % 2 == 0)))));

    [Theory]
    // garden, successes: the notices (1 garden / 11 farm with the pots, 2 / 12 with the result)
    [InlineData((byte)2, 1u, "11 11 12")]
    [InlineData((byte)1, 1u, "1 1 2")]
    [InlineData((byte)2, 0u, "11 12")]
    public void A_watering_clears_the_friend_s_thirsty_pots_of_that_garden_and_tells_its_screen(byte type, uint watered, string told)
    {
        Pots(type, 9);
        Feed(new CmdFriendGardenControlOneFlowerPotResponseData(), new WaterFriendGardenMessage.Response(type, watered, 3));
        Assert.Equal(told, string.Join(" ", _notices.Codes));
        // With nothing watered the four thirsty pots stay as they were, and the pots notice is not
        // repeated.
        Assert.Equal(watered == 0 ? 4 : 0, Data.FriendGardenDataDic[(GardenFarmType)type].Values.Count(p => p.isNeedWatering));
    }

    [Fact]
    public void A_friend_s_garden_of_other_than_nine_pots_is_dropped()
    {
        // Eight pots are refused whole: nothing is stored and no notice goes out.
        Pots(1, 8);
        Assert.Empty(_notices);
        Assert.Empty(Data.FriendGardenDataDic[GardenFarmType.GARDEN]);
    }
}
