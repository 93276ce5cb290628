using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to entering an envelope (28, 27).</summary>
public sealed class CmdReceiveCameInHongbaoResult : ResponseToLs
{
    public CmdReceiveCameInHongbaoResult() : base(EnterHongbaoResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = EnterHongbaoResultMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnCameInHongbaoDialog((CameToGrabeHongbaoDialogState)r.Result,
            r.Envelope is { } e ? RedEnvelopeReader.Envelope(e) : null, RedEnvelopeReader.Shares(r.Shares));
    }
}
