using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the own seek notice stands (65, 61).</summary>
public sealed class CmdCheckAnnounceSeekPredestinyResponse : ResponseToLs
{
    public bool IsHas;

    public CmdCheckAnnounceSeekPredestinyResponse() : base(CheckAnnounceSeekPredestinyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = CheckAnnounceSeekPredestinyMessage.Response.Read(reader);
        IsHas = b.IsHas;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().CheckAnnounceSeekPredestinyReturn(IsHas);
    }
}
