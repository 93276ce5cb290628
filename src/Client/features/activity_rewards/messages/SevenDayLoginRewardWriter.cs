using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Claims a seven-day login day's reward (58, 2): the day comes first here, the activity id first on the wire.</summary>
public sealed class SevenDayLoginRewardWriter : RequestLogicCommand<SevenDayLoginRewardWriter>, IRequestFactory<SevenDayLoginRewardWriter>
{
    public static SevenDayLoginRewardWriter Create() => new();

    public SevenDayLoginRewardWriter() : base(SevenDayLoginRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(byte day, uint activityId)
    {
        var writer = CreateNewWriter();
        new SevenDayLoginRewardMessage.Request(activityId, day).Write(writer);
        return writer;
    }
}
