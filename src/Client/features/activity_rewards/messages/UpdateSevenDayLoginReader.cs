/*
 * Copies the days of a seven-day login into a new record, in the order received and with repeats
 * kept, and hands it over complete to UpdateSevenDayLogin.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A seven-day login's days (58, 1): a new record for the activity data.</summary>
public sealed class UpdateSevenDayLoginReader : ResponseReader<UpdateSevenDayLoginMessage.Response>
{
    protected override void Handle(UpdateSevenDayLoginMessage.Response r)
    {
        var data = new SevenDayLoginListData { ActivityId = r.ActivityId, WeekFirst = r.WeekFirst };
        foreach (var d in r.Days) data.SevenDayLoginList.Add(new SevenDayLoginData { Day = d.Day, Login = d.Login, IsGetReward = d.IsGetReward });
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateSevenDayLogin(data);
    }
}
