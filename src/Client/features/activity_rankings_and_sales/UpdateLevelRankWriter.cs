/*
 * Builds the level ranking upload with the same sequence of calls as the combat-power one, under
 * its own message number.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a level ranking configuration (155, 22).</summary>
public sealed class UpdateLevelRankWriter : RequestLogicCommand<UpdateLevelRankWriter>
{
    public UpdateLevelRankWriter() : base(155, 22) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityLevelRank.LevelRankInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        w.WriteInt32(info.RewardList.Count);
        // Tiers go out in list order without a rank number, so reordering RewardList changes which
        // rank gets which reward.
        foreach (var tier in info.RewardList) ActivityWriterHelper.WriteItems(w, tier.ItemIdList, tier.ItemNumberList);
        return w;
    }
}
