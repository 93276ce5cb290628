using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A level-reward activity's claimed tiers (59, 1): a new record for the activity data.</summary>
public sealed class LevelRewardListReader : ResponseToLs
{
    public LevelRewardListReader() : base(LevelRewardListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = LevelRewardListMessage.Response.Read(reader);
        var data = new LevelRewardListData { ActivityId = r.ActivityId };
        foreach (var t in r.Tiers) data.DicLevelReward[t.Condition] = t.Claimed;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateLevelRewardList(data);
    }
}
