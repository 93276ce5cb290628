using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a divorce (65, 90).</summary>
public sealed class CmdKechienDivorceResponse : ResponseToLs
{
    public KechienDivorceType DivorceType;
    public KechienDivorceReturnCode ReturnCode;

    public CmdKechienDivorceResponse() : base(KechienDivorceMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = KechienDivorceMessage.Response.Read(reader);
        DivorceType = (KechienDivorceType)b.DivorceType;
        ReturnCode = (KechienDivorceReturnCode)b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().Divorce(this);
    }
}
