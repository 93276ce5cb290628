/*
 * Builds the upload of a combat-power ranking configuration from the activity id, the times and
 * the reward tiers, and returns the writer unsent.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a combat-power ranking configuration (155, 19).</summary>
public sealed class UpdateCombatPowerRankWriter : RequestLogicCommand<UpdateCombatPowerRankWriter>, IRequestFactory<UpdateCombatPowerRankWriter>
{
    public static UpdateCombatPowerRankWriter Create() => new();

    public UpdateCombatPowerRankWriter() : base(UpdateCombatPowerRankMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityCombatPowerRank.CombatPowerRankInfo info)
    {
        var w = Instance.CreateNewWriter();
        // A tier is written without a rank number, so its position in RewardList stands for the
        // place; reordering the list would move the rewards.
        new UpdateCombatPowerRankMessage.Upload(new RankRewardFields(activityId, ActivityWriterHelper.Times(info),
            ActivityWriterHelper.List(info.RewardList.Select(t => ActivityWriterHelper.Items(t.ItemIdList, t.ItemNumberList))))).Write(w);
        return w;
    }
}
