using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A gift code's answer (60, 1), handed to the activity data.</summary>
public sealed class ActivityUseCDKReader : ResponseToLs
{
    public ActivityUseCDKReader() : base(ActivityUseCdkMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = ActivityUseCdkMessage.Response.Read(reader);
        var data = new ActivityCDKData { Back = r.Back };
        foreach (var item in r.Items)
        {
            data.ItemIdList.Add(item.Id);
            data.ItemNumberList.Add(unchecked((uint)item.Count));
        }
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().BackCDK(data);
    }
}
