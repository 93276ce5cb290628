using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The faction prayer data (26, 43): a new record for every answer, handed to the faction data (change 13).</summary>
public sealed class GetFactionPrayReader : ResponseReader<FactionPrayMessage.Response>
{
    protected override void Handle(FactionPrayMessage.Response body)
    {
        var data = new PrayData { censerGrade = body.CenserGrade, curReikiValue = body.CurReiki, count = body.Events.Count, todayIsPrayNum = body.TodayLeft };
        foreach (var e in body.Events)
            data.prayEventList.Add(new PrayEventData { userName = e.UserName, censerName = e.CenserName, reikiAddValue = e.ReikiAdd, exeAddValue = e.ExeAdd });
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdatePrayData(data);
    }
}
