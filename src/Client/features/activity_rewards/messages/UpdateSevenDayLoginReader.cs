using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A seven-day login's days (58, 1): a new record for the activity data.</summary>
public sealed class UpdateSevenDayLoginReader : ResponseToLs
{
    public UpdateSevenDayLoginReader() : base(UpdateSevenDayLoginMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = UpdateSevenDayLoginMessage.Response.Read(reader);
        var data = new SevenDayLoginListData { ActivityId = r.ActivityId, WeekFirst = r.WeekFirst };
        foreach (var d in r.Days) data.SevenDayLoginList.Add(new SevenDayLoginData { Day = d.Day, Login = d.Login, IsGetReward = d.IsGetReward });
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateSevenDayLogin(data);
    }
}
