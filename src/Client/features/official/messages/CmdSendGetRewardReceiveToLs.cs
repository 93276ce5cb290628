using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Claims a post's road reward (31, 17): u32 the post.</summary>
public sealed class CmdSendGetRewardReceiveToLs : RequestLogicCommand<CmdSendGetRewardReceiveToLs>, IRequestFactory<CmdSendGetRewardReceiveToLs>
{
    public static CmdSendGetRewardReceiveToLs Create() => new();

    public CmdSendGetRewardReceiveToLs() : base(RoadRewardMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint rewardOfficialId)
    {
        var writer = CreateNewWriter();
        new RoadRewardMessage.Request(rewardOfficialId).Write(writer);
        return writer;
    }
}
