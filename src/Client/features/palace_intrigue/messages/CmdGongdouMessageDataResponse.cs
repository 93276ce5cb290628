using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A generic action's result (28, 1).</summary>
public sealed class CmdGongdouMessageDataResponse : ResponseToLs
{
    public CmdGongdouMessageDataResponse() : base(GongdouMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = GongdouMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().GongdouResult((GongDouType)r.Kind, r.Remaining, (HaremFightError)r.Result, r.Merit, r.TargetName, r.TargetId);
    }
}
