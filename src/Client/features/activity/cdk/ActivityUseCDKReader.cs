/*
 * Splits the answer's items into parallel id and count lists and passes them, with the accepted
 * flag, to DialogActivityData.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A gift code's answer (60, 1), handed to the activity data.</summary>
public sealed class ActivityUseCDKReader : ResponseReader<ActivityUseCdkMessage.Response>
{
    protected override void Handle(ActivityUseCdkMessage.Response r)
    {
        var data = new ActivityCDKData { Back = r.Back };
        foreach (var item in r.Items)
        {
            data.ItemIdList.Add(item.Id);
            // The cast wraps instead of throwing, so -1 would become 4294967295.
            data.ItemNumberList.Add(unchecked((uint)item.Count));
        }
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().BackCDK(data);
    }
}
