/*
 * Builds the claim for one level tier: a new writer receives the activity id and the level, and
 * LevelRewardGetRewardReader handles the reply of the same message.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Claims a level-reward tier (59, 2).</summary>
public sealed class LevelRewardGetRewardWriter : RequestLogicCommand<LevelRewardGetRewardWriter>, IRequestFactory<LevelRewardGetRewardWriter>
{
    public static LevelRewardGetRewardWriter Create() => new();

    public LevelRewardGetRewardWriter() : base(LevelRewardGetRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId, uint level)
    {
        var writer = CreateNewWriter();
        new LevelRewardGetRewardMessage.Request(activityId, level).Write(writer);
        return writer;
    }
}
