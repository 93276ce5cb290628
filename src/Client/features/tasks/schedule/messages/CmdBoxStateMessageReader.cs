using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The boxes opened today (20, 17), handed to the schedule data.</summary>
public sealed class CmdBoxStateMessageReader : ResponseReader<ScheduleOpenBoxMessage.Response>
{
    protected override void Handle(ScheduleOpenBoxMessage.Response response)
    {
        ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().UpdateBoxState(new List<uint>(response.BoxIds));
    }
}
