/*
 * Builds the claim for one online tier, named by its condition, the same value that
 * OnlineRewardListReader uses as the key for the tier's claimed flag.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Claims an online-reward tier (61, 2).</summary>
public sealed class OnlineRewardGetRewardWriter : RequestLogicCommand<OnlineRewardGetRewardWriter>, IRequestFactory<OnlineRewardGetRewardWriter>
{
    public static OnlineRewardGetRewardWriter Create() => new();

    public OnlineRewardGetRewardWriter() : base(OnlineRewardGetRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId, uint condition)
    {
        var writer = CreateNewWriter();
        new OnlineRewardGetRewardMessage.Request(activityId, condition).Write(writer);
        return writer;
    }
}
