using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The arena cool-down reply (32, 2): an operable reply of type 2 to 5 carries the end time to the arena data.</summary>
public sealed class CmdArenaCoolingEndTimeRefreshMessageData : ResponseReader<ArenaCoolingMessage.Response>
{
    protected override void Handle(ArenaCoolingMessage.Response body)
    {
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
