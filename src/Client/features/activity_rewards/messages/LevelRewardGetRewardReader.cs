using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A level-reward claim's answer (59, 2), told to the activity data.</summary>
public sealed class LevelRewardGetRewardReader : ResponseToLs
{
    public LevelRewardGetRewardReader() : base(LevelRewardGetRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = LevelRewardGetRewardMessage.Response.Read(reader);
        var data = new LevelRewardGetRewardData { Back = r.Back };
        SignInItems.Fill(r.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetLevelReward(data);
    }
}
