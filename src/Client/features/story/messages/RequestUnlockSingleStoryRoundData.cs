using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Unlocks the story round of a level (80, 4).</summary>
public sealed class RequestUnlockSingleStoryRoundData : RequestLogicCommand<RequestUnlockSingleStoryRoundData>, IRequestFactory<RequestUnlockSingleStoryRoundData>
{
    public static RequestUnlockSingleStoryRoundData Create() => new();

    public RequestUnlockSingleStoryRoundData() : base(UnlockStoryRoundMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint levelId)
    {
        var writer = CreateNewWriter();
        new UnlockStoryRoundMessage.Request(levelId).Write(writer);
        return writer;
    }

    /// <summary>Sends the unlock of every level whose talk is <paramref name="talkGroupId"/>.</summary>
    public static void SendForTalkGroup(uint talkGroupId)
    {
        foreach (var (levelId, level) in LevelTableManager.Instance)
            if (level.TalkId == talkGroupId)
                ClientContext.Send(Instance.Writer(levelId));
    }
}
