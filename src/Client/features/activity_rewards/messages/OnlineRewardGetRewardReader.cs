using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An online-reward claim's answer (61, 2), told to the activity data.</summary>
public sealed class OnlineRewardGetRewardReader : ResponseToLs
{
    public OnlineRewardGetRewardReader() : base(OnlineRewardGetRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = OnlineRewardGetRewardMessage.Response.Read(reader);
        var data = new OnlineRewardGetRewardData { Back = r.Back };
        SignInItems.Fill(r.Items, data.IdList, data.NumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetOnlineReward(data);
    }
}
