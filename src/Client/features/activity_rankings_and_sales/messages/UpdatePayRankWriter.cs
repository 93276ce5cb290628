using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a pay ranking configuration (155, 55). The fourth time field carries the activity's end again, not the reward end: that is the layout the server reads.</summary>
public sealed class UpdatePayRankWriter : RequestLogicCommand<UpdatePayRankWriter>, IRequestFactory<UpdatePayRankWriter>
{
    public static UpdatePayRankWriter Create() => new();

    public UpdatePayRankWriter() : base(UpdatePayRankMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityPayRank.PayRankInfo info)
    {
        var w = Instance.CreateNewWriter();
        new UpdatePayRankMessage.Upload(new RankRewardFields(activityId, ActivityWriterHelper.TimesOverTimeTwice(info),
            ActivityWriterHelper.List(info.RewardList.Select(t => ActivityWriterHelper.Items(t.ItemIdList, t.ItemNumberList))))).Write(w);
        return w;
    }
}
