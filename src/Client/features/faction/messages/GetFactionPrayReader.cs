using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The faction prayer data (26, 43): a new record for every answer, handed to the faction data (change 13).</summary>
public sealed class GetFactionPrayReader : ResponseToLs
{
    public GetFactionPrayReader() : base(FactionPrayMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = FactionPrayMessage.Response.Read(reader);
        var data = new PrayData { censerGrade = body.CenserGrade, curReikiValue = body.CurReiki, count = body.Events.Count, todayIsPrayNum = body.TodayLeft };
        foreach (var e in body.Events)
            data.prayEventList.Add(new PrayEventData { userName = e.UserName, censerName = e.CenserName, reikiAddValue = e.ReikiAdd, exeAddValue = e.ExeAdd });
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdatePrayData(data);
    }
}
