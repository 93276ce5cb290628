/*
 * Builds the draw request from the caller's activity id and day; GetWeekFunRewardReader turns the
 * reply into a new reward record and hands it to FundRewardShow, which stores it and notifies
 * observers.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Draws one week-fund day (155, 67): the activity and the day.</summary>
public sealed class GetWeekFunRewardWriter : RequestLogicCommand<GetWeekFunRewardWriter>, IRequestFactory<GetWeekFunRewardWriter>
{
    public static GetWeekFunRewardWriter Create() => new();

    public GetWeekFunRewardWriter() : base(WeekFundRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId, uint day)
    {
        var writer = CreateNewWriter();
        new WeekFundRewardMessage.Request(activityId, day).Write(writer);
        return writer;
    }
}
