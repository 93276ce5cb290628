using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A level-reward activity's claimed tiers (59, 1): a new record for the activity data.</summary>
public sealed class LevelRewardListReader : ResponseReader<LevelRewardListMessage.Response>
{
    protected override void Handle(LevelRewardListMessage.Response r)
    {
        var data = new LevelRewardListData { ActivityId = r.ActivityId };
        foreach (var t in r.Tiers) data.DicLevelReward[t.Condition] = t.Claimed;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateLevelRewardList(data);
    }
}
