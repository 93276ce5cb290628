/*
 * Builds the combat-power ranking upload: activity id, times, the number of tiers, then each
 * tier's item ids and counts through the shared helper.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a combat-power ranking configuration (155, 19).</summary>
public sealed class UpdateCombatPowerRankWriter : RequestLogicCommand<UpdateCombatPowerRankWriter>
{
    public UpdateCombatPowerRankWriter() : base(155, 19) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityCombatPowerRank.CombatPowerRankInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        w.WriteInt32(info.RewardList.Count);
        // No rank number is sent, so a tier is known only by its place in RewardList.
        foreach (var tier in info.RewardList) ActivityWriterHelper.WriteItems(w, tier.ItemIdList, tier.ItemNumberList);
        return w;
    }
}
