using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The hand-out's result (28, 23).</summary>
public sealed class CmdReceiveSandOutResult : ResponseToLs
{
    public CmdReceiveSandOutResult() : base(SendOutHongbaoResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = SendOutHongbaoResultMessage.Response.Read(reader);
        var envelope = r.Envelope is { } e ? RedEnvelopeReader.Envelope(e) : null;
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnSendOutHongbao((SendOutHongbaoState)r.Result, envelope == null ? 0 : r.HandOutTicks, envelope);
    }
}
