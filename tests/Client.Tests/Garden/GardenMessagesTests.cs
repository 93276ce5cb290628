/*
 * Checks both directions of the garden traffic. Requests, along with the module-70 cooking ones,
 * are built by their writers, turned into a frame, read back by the matching contract and compared
 * as text. Replies are fed to their handlers, and the GARDEN notices they raise are compared by
 * code and, where it matters, payload. The tables show how the garden type or tip kind selects the
 * notice.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Garden;

/// <summary>The garden's module-24 requests as they go on the wire, and the answers' notices by garden and by outcome.</summary>
public sealed class GardenMessagesTests : IDisposable
{
    private readonly DataNotices _notices;

    /// <summary>
    /// The host is created for its effect alone, and before the notice collector is attached.
    /// </summary>
    public GardenMessagesTests()
    {
        _ = EngineHost.CreateHeadless();
        _notices = new DataNotices(ZRDataType.GARDEN);
    }

    public void Dispose() => _notices.Dispose();

    /// <summary>Module, command and the body read back as its contract's record.</summary>
    private static string Sent(AbstractBinaryMsgWriter w, Func<AbstractBinaryMsgReader, object> read)
    {
        // Reading from the finished frame rather than from the writer's inputs makes the test
        // depend on the bytes: a wrong field order or width shows up as a different record text or
        // a failed read.
        var r = BinaryMsgReader.FromFrame(w.Data.ToArray());
        return r.BigId + "/" + r.SmallId + " " + read(r);
    }

    /// <summary>
    /// Each row holds a label, a function that builds and reads back the request, and the expected
    /// text. The functions delay the writers until the test body runs, after the constructor has
    /// made the host; building them in the table would run them earlier. The expected text is
    /// module/command followed by the record's own printed form, so renaming a contract's field
    /// changes it too.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Requests => new()
    {
        { "a garden's notice", () => Sent(CmdInitGardenResponseDataRequest.Instance.Writer(GardenFarmType.GARDEN, false), InitGardenMessage.Request.Read), "24/1 Request { Type = 1, IsReturnClient = 0 }" },
        { "a farm's notice", () => Sent(CmdInitGardenResponseDataRequest.Instance.Writer(GardenFarmType.FARM, false), InitGardenMessage.Request.Read), "24/1 Request { Type = 2, IsReturnClient = 0 }" },
        { "a garden for its screen", () => Sent(CmdInitGardenResponseDataRequest.Instance.Writer(GardenFarmType.GARDEN, true), InitGardenMessage.Request.Read), "24/1 Request { Type = 1, IsReturnClient = 1 }" },
        { "a farm for its screen", () => Sent(CmdInitGardenResponseDataRequest.Instance.Writer(GardenFarmType.FARM, true), InitGardenMessage.Request.Read), "24/1 Request { Type = 2, IsReturnClient = 1 }" },
        { "fertilise all", () => Sent(CmdGardenFertilizeMultiRequestData.Instance.Writer(GardenFarmType.FARM), FertilizeAllMessage.Request.Read), "24/5 Request { Type = 2 }" },
        { "harvest all", () => Sent(CmdGardenHarvestMultiRequestData.Instance.Writer(GardenFarmType.GARDEN), HarvestAllMessage.Request.Read), "24/6 Request { Type = 1 }" },
        { "seed all", () => Sent(CmdGardenSeedMultiRequestData.Instance.write(GardenFarmType.FARM, 310002), SeedAllMessage.Request.Read), "24/7 Request { Type = 2, SeedId = 310002 }" },
        { "water all", () => Sent(CmdGardenWaterMultiRequestData.Instance.writer(GardenFarmType.FARM), WaterAllMessage.Request.Read), "24/8 Request { Type = 2 }" },
        { "buy a pot", () => Sent(CmdGardenUseMoneyUnLockFlowerPotRequestData.Instance.write(GardenFarmType.GARDEN, 6), UnlockFlowerPotByMoneyMessage.Request.Read), "24/12 Request { Type = 1, FlowerpotId = 6 }" },
        { "water one pot", () => Sent(CmdGardenRefreshOneFlowerPotRequestData.Instance.writer(GardenFarmType.FARM, 3, GardenFarmOneFlowerEventType.WATER), OneFlowerPotMessage.Request.Read), "24/13 Request { Type = 2, FlowerpotId = 3, Action = 2 }" },
        { "seed one pot", () => Sent(CmdGardenSeedOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, 4, 310001), SeedOneFlowerPotMessage.Request.Read), "24/16 Request { Type = 1, FlowerpotId = 4, SeedId = 310001 }" },
        { "a friend's farm", () => Sent(CmdFriendGardenGetGardenDataRequestData.Instance.Writer(new CmdGetFriendRequestMessageData("f1", FriendGardenEventType.UPDATEFARM), GardenFarmType.FARM), FriendGardenMessage.Request.Read), "24/111 Request { FriendId = f1, EventType = 11, Type = 2 }" },
        { "water a friend's garden", () => Sent(CmdFriendGardenWaterOnePotRequestData.Instance.Writer("f1", GardenFarmType.GARDEN), WaterFriendGardenMessage.Request.Read), "24/112 Request { FriendId = f1, Type = 1 }" },
        { "the friends' log", () => Sent(CmdGetGardenFriendEventRequestData.Instance.Writer(GardenFarmType.FARM), GardenFriendEventMessage.Request.Read), "24/3 Request { Type = 2 }" },
        { "start a dish", () => Sent(CmdSendApplyCookingStartToLs.Instance.Writer(5), StartCookingMessage.Request.Read), "70/2 Request { FoodId = 5 }" },
        { "a dish's result", () => Sent(CmdSendCookingResultToLs.Instance.Writer(5, 3), CookingResultMessage.Request.Read), "70/3 Request { FoodId = 5, CookingResult = 3 }" },
        { "cook several", () => Sent(CmdSendMultiCookFoodToLs.Instance.Writer(5, 4), MultiCookFoodMessage.Request.Read), "70/4 Request { FoodId = 5, FoodNum = 4 }" },
        { "cook better", () => Sent(CmdSendBetterCookingHandleToLs.Instance.Writer(5), BetterCookingMessage.Request.Read), "70/5 Request { FoodId = 5 }" },
        { "take the several", () => Sent(CmdSendMultiCookFoodApplyToLs.Instance.Writer(5), MultiCookFoodApplyMessage.Request.Read), "70/6 Request { FoodId = 5 }" },
        { "check the locks", () => Sent(CmdGardenCheckUnLockFlowerPotRequestData.Instance.writer(GardenFarmType.FARM), CheckUnlockFlowerPotMessage.Request.Read), "24/17 Request { Type = 2 }" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_names_its_garden_and_carries_its_fields(string name, Func<string> send, string sent)
    {
        // The message argument is evaluated even when the check passes, so send runs twice for
        // each row and must give the same result both times.
        Assert.True(sent == send(), name + ": " + send());
    }

    /// <summary>
    /// Kinds 1 and 3 are fertiliser for garden and farm, 2 and 4 harvest items for garden and farm.
    /// A null notice means silence, expected for a failed tip and for kind 9, which has no notice.
    /// </summary>
    public static TheoryData<byte, byte, int?> Tips => new()
    {
        // kind, success: the notice raised (fertiliser from watering: 17 garden, 42 farm; items from a harvest: 18 garden, 43 farm)
        { 1, 1, 17 }, { 3, 1, 42 }, { 2, 1, 18 }, { 4, 1, 43 }, { 1, 0, null }, { 4, 0, null }, { 9, 1, null },
    };

    [Theory]
    [MemberData(nameof(Tips))]
    public void A_tip_goes_to_the_garden_it_names_and_a_failed_one_to_none(byte kind, byte success, int? notice)
    {
        // The reply carries both a count and an item whatever its kind, so the kind and success
        // bytes alone vary between the rows.
        Feed(new CmdGardenTipsResponseData(), new GardenTipsMessage.Response(kind, success, 5, ValueList.Of(new GardenItem(101003, 2))));
        Assert.Equal(notice == null ? [] : [notice.Value], _notices.Select(n => n.Code));
    }

    /// <summary>
    /// A refusal is told as well, unlike a failed tip: the farm gets 44 either way and the payload
    /// says whether it worked.
    /// </summary>
    [Theory]
    [InlineData((byte)1, (byte)1, 19, true)]
    [InlineData((byte)2, (byte)1, 44, true)]
    [InlineData((byte)2, (byte)0, 44, false)]
    public void A_fertilise_all_answer_tells_its_garden_whether_it_worked(byte type, byte success, int notice, bool worked)
    {
        Feed(new CmdGardenFertilizeMultiResponseData(), new FertilizeAllMessage.Response(type, success));
        Assert.Equal([(notice, (object?)worked)], _notices);
    }

    /// <summary>
    /// The payload is compared with a newly built result, so it must match by value: a refused farm
    /// purchase of pot 6 gives 61 with false and 6.
    /// </summary>
    [Theory]
    [InlineData((byte)1, (byte)1, 60, true)]
    [InlineData((byte)2, (byte)0, 61, false)]
    public void A_pot_bought_or_refused_is_told_with_its_pot(byte type, byte success, int notice, bool bought)
    {
        Feed(new CmdGardenUseMoneyUnLockFlowerPotResponseData(), new UnlockFlowerPotByMoneyMessage.Response(type, success, 6));
        Assert.Equal([(notice, (object?)new UseMoneyUnLockFlowerPotIDResult(bought, 6))], _notices);
    }

    /// <summary>
    /// The notice's payload is the response object itself, so listeners read the result and the
    /// fish from its fields; here 1 and 7 come through in the order the reply gives them.
    /// </summary>
    [Fact]
    public void An_automatic_catch_is_told_with_its_result_and_fish()
    {
        Feed(new CmdGetAutomationFishingFromLs(), new AutomationFishingMessage.Response(1, 7));
        var (code, payload) = Assert.Single(_notices);
        Assert.Equal((66, 1u, 7u), (code, ((CmdGetAutomationFishingFromLs)payload!).fishingResult, ((CmdGetAutomationFishingFromLs)payload).fishingId));
    }
}
