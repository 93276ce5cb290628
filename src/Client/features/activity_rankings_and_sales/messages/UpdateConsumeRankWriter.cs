using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a consumption ranking configuration (155, 45). The fourth time field carries the activity's end again, not the reward end: that is the layout the server reads.</summary>
public sealed class UpdateConsumeRankWriter : RequestLogicCommand<UpdateConsumeRankWriter>, IRequestFactory<UpdateConsumeRankWriter>
{
    public static UpdateConsumeRankWriter Create() => new();

    public UpdateConsumeRankWriter() : base(UpdateConsumeRankMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityConsumeRank.ConsumeRankInfo info)
    {
        var w = Instance.CreateNewWriter();
        new UpdateConsumeRankMessage.Upload(new RankRewardFields(activityId, ActivityWriterHelper.TimesOverTimeTwice(info),
            ActivityWriterHelper.List(info.RewardList.Select(t => ActivityWriterHelper.Items(t.ItemIdList, t.ItemNumberList))))).Write(w);
        return w;
    }
}
