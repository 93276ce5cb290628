/*
 * Builds the upload of a level ranking configuration, with one item list per reward tier, and
 * returns the writer unsent.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a level ranking configuration (155, 22).</summary>
public sealed class UpdateLevelRankWriter : RequestLogicCommand<UpdateLevelRankWriter>, IRequestFactory<UpdateLevelRankWriter>
{
    public static UpdateLevelRankWriter Create() => new();

    public UpdateLevelRankWriter() : base(UpdateLevelRankMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityLevelRank.LevelRankInfo info)
    {
        var w = Instance.CreateNewWriter();
        // Uses Times, where the pay and consumption uploads use TimesOverTimeTwice; the helpers
        // differ in the fourth time field and are not interchangeable.
        new UpdateLevelRankMessage.Upload(new RankRewardFields(activityId, ActivityWriterHelper.Times(info),
            ActivityWriterHelper.List(info.RewardList.Select(t => ActivityWriterHelper.Items(t.ItemIdList, t.ItemNumberList))))).Write(w);
        return w;
    }
}
