using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to posting the seek notice (65, 62).</summary>
public sealed class CmdAnnounceSeekPredestinyResponseData : ResponseToLs
{
    public AnnounceSeekPredestinyReturnCode ReturnCode;

    public CmdAnnounceSeekPredestinyResponseData() : base(AnnounceSeekPredestinyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = AnnounceSeekPredestinyMessage.Response.Read(reader);
        ReturnCode = (AnnounceSeekPredestinyReturnCode)b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyAnnounceSeekPredestinyReturn(ReturnCode);
    }
}
