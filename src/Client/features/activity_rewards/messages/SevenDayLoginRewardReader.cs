using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A seven-day claim's answer (58, 2), told to the activity data.</summary>
public sealed class SevenDayLoginRewardReader : ResponseToLs
{
    public SevenDayLoginRewardReader() : base(SevenDayLoginRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = SevenDayLoginRewardMessage.Response.Read(reader);
        var data = new SevenDayLoginRewardData { Back = r.Back };
        SignInItems.Fill(r.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SevenDayLoginReward(data);
    }
}
