/*
 * Checks the wire form of the module-65 requests. Each case has a request class build its frame,
 * reads the frame back with the matching message contract, and compares module, command and fields
 * as one string. A changed command number, field or field order in either half shows up as a
 * different string.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Marriage;

/// <summary>The bond's module-65 requests as they go on the wire.</summary>
public sealed class KechienRequestsTests
{
    /// <summary>Module, command and the body read back as its contract's record.</summary>
    private static string Sent(AbstractBinaryMsgWriter w, Func<AbstractBinaryMsgReader, object> read)
    {
        // Goes through the finished frame, so the header is tested along with the body. The
        // record's own ToString prints the field names and values.
        var r = BinaryMsgReader.FromFrame(w.Data.ToArray());
        return r.BigId + "/" + r.SmallId + " " + read(r);
    }

    /// <summary>
    /// Cases hold functions, so no request is built until the test has its engine host. The chest
    /// case is given task 7 and a completed state but must send 0 for both, unlike the task case
    /// with the same arguments.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Requests => new()
    {
        { "another player's bond", () => Sent(CmdDeliverKechienDataRequestData.Instance.Writer("u7"), DeliverKechienDataMessage.Request.Read), "65/9 Request { Uid = u7 }" },
        { "a partner's details", () => Sent(CmdUpdatePartnerDetailsRequest.Instance.Writer("u8"), UpdatePartnerDetailsMessage.Request.Read), "65/8 Request { Uid = u8 }" },
        { "the love value of a part", () => Sent(CmdUpdateLoveValueDataRequest.Instance.Writer((LoveValueSubsystemType)2), UpdateLoveValueMessage.Request.Read), "65/30 Request { Subsystem = 2 }" },
        { "the hall's deadline, leaving", () => Sent(RequestDeliverRefreshSeekPredestinyHallDeadline.Instance.Writer(false), RefreshSeekPredestinyHallDeadlineMessage.Request.Read), "65/66 Request { IsIn = False }" },
        { "the hall's deadline, entering", () => Sent(RequestDeliverRefreshSeekPredestinyHallDeadline.Instance.Writer(true), RefreshSeekPredestinyHallDeadlineMessage.Request.Read), "65/66 Request { IsIn = True }" },
        { "no longer following", () => Sent(CmdCancelFollowPredestinyRequest.Instance.Writer("u9"), CancelFollowPredestinyMessage.Request.Read), "65/64 Request { Uid = u9 }" },
        { "a training step", () => Sent(CmdKechienTrainPromoteAdvanceRequest.Instance.Writer((KechienTrainType)2), KechienTrainPromoteAdvanceMessage.Request.Read), "65/21 Request { Type = 2 }" },
        { "love value earned", () => Sent(CmdObtainLoveValueRequest.Instance.Writer((ObtainLoveValueType)3), ObtainLoveValueMessage.Request.Read), "65/31 Request { Type = 3 }" },
        { "a task's reward", () => Sent(CmdReceiveLoveValueRewardRequest.Instance.Writer(ReceiveLoveValueRewardType.Task, 7, emTaskState.QUESTCOMPLETED), ReceiveLoveValueRewardMessage.Request.Read), "65/32 Request { Type = 2, KechienTaskId = 7, TaskState = 2 }" },
        { "the chest's reward names no task", () => Sent(CmdReceiveLoveValueRewardRequest.Instance.Writer(ReceiveLoveValueRewardType.TreasureChest, 7, emTaskState.QUESTCOMPLETED), ReceiveLoveValueRewardMessage.Request.Read), "65/32 Request { Type = 1, KechienTaskId = 0, TaskState = 0 }" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_carries_its_fields(string name, Func<string> send, string sent)
    {
        // The host must exist before a request is built, so this comes ahead of the first call to
        // send.
        _ = EngineHost.CreateHeadless();
        // The message calls send a second time, even when the check passes, so a case must be
        // repeatable.
        Assert.True(sent == send(), name + ": " + send());
    }
}
