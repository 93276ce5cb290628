using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The court red-dot answer (39, 1). A refused one is only logged; a successful refresh replaces
/// the court data's flags; a successful change changes nothing until the next refresh.
/// </summary>
public sealed class CmdCourtMessageResponseData : ResponseReader<CourtMessage.Response>
{
    protected override void Handle(CourtMessage.Response body)
    {
        var sub = (CourtMessageType)body.SubType;
        if (!body.Success)
        {
            GameDebugLog.LogError("不能操作，请检查测试数据 | 操作类型是：" + sub);
            return;
        }
        if (sub != CourtMessageType.REFRESHREDDOTINFO) return;
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().RefreshCourtRedDotInfo(ReadRedDotMessageData(body));
    }

    /// <summary>The answer's flags as a new map, one entry per red-dot type.</summary>
    private static Dictionary<CourtRedDotType, bool> ReadRedDotMessageData(CourtMessage.Response body)
    {
        var map = new Dictionary<CourtRedDotType, bool>();
        foreach (var flag in body.Flags) map[(CourtRedDotType)flag.Type] = flag.Value;
        return map;
    }
}
