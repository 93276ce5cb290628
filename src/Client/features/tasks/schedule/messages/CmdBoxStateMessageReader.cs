using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The boxes opened today (20, 17), handed to the schedule data.</summary>
public sealed class CmdBoxStateMessageReader : ResponseToLs
{
    public CmdBoxStateMessageReader() : base(ScheduleOpenBoxMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var response = ScheduleOpenBoxMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().UpdateBoxState(new List<uint>(response.BoxIds));
    }
}
