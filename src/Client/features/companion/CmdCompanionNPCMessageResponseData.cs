using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Every companion answer and push (33, 1): the head's sub-type picks the body. The companion list
/// with the player's extra rough attributes is read; the other sub-types come with the companion
/// screens.
/// </summary>
public sealed class CmdCompanionNPCMessageResponseData : ResponseToLs
{
    public const string RefusedError = "不能操作，请检查测试数据 | 操作类型是：";

    /// <summary>The result flag of the answer being handled.</summary>
    public bool isCanOpera;

    public CmdCompanionNPCMessageResponseData() : base(CompanionNpcMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var head = CompanionNpcMessage.Head.Read(reader);
        isCanOpera = head.Result;
        if (!isCanOpera) GameDebugLog.LogError(RefusedError + head.SubType);
        if (head.SubType != CompanionNpcMessage.GetNpcInfo) return;
        var body = CompanionNpcMessage.NpcInfo.ReadBody(head.Result, reader);
        var extras = new Dictionary<uint, uint>();
        foreach (var e in body.Extras) extras[e.Id] = e.Value;
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().RefreshCompanionNPCInfo(body.Companions, extras);
    }
}
