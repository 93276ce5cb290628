using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The arena cool-down reply (32, 2): an operable reply of type 2 to 5 carries the end time to the arena data.</summary>
public sealed class CmdArenaCoolingEndTimeRefreshMessageData : ResponseToLs
{
    public CmdArenaCoolingEndTimeRefreshMessageData() : base(ArenaCoolingMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = ArenaCoolingMessage.Response.Read(reader);
        var type = (DialogArenaData.ArenaDataType)body.Type;
        if (!body.Operable)
        {
            GameDebugLog.LogError("Error,please check your logic：" + type);
            return;
        }
        if (!body.HasEndTime)
        {
            GameDebugLog.LogError("Error,please check your client Data");
            return;
        }
        ZRDataSubjectManager.Instance.GetData<DialogArenaData>().ArenaCoolingEvent(new DialogArenaData.ArenaCoolingTimerInfoData(true, type, body.EndTime));
    }
}
