/*
 * Two overloads write the same message with a different scope value, which tells whether the
 * request covers all online-reward activities or a single one.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for online-reward state (61, 1): of one activity, or of every online-reward activity.</summary>
[FeatureFace]
public sealed class OnlineRewardListWriter : RequestLogicCommand<OnlineRewardListWriter>, IRequestFactory<OnlineRewardListWriter>
{
    public static OnlineRewardListWriter Create() => new();

    public OnlineRewardListWriter() : base(OnlineRewardListMessage.Id)
    {
    }

    /// <summary>Every online-reward activity.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        // The scope alone selects the activities here, so no id is passed.
        new OnlineRewardListMessage.Request(OnlineRewardListMessage.AllActivities).Write(writer);
        return writer;
    }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var writer = CreateNewWriter();
        // The id has a meaning only together with the OneActivity scope, so the two are passed as
        // a pair.
        new OnlineRewardListMessage.Request(OnlineRewardListMessage.OneActivity, activityId).Write(writer);
        return writer;
    }
}
