/*
 * Builds a request holding just the activity id; LevelRewardListReader takes the reply of the same
 * message and stores each tier's claimed flag under its condition.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a level-reward activity's claimed tiers (59, 1).</summary>
public sealed class LevelRewardListWriter : RequestLogicCommand<LevelRewardListWriter>, IRequestFactory<LevelRewardListWriter>
{
    public static LevelRewardListWriter Create() => new();

    public LevelRewardListWriter() : base(LevelRewardListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var writer = CreateNewWriter();
        new LevelRewardListMessage.Request(activityId).Write(writer);
        return writer;
    }
}
