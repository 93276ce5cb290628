using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a training step (65, 21).</summary>
public sealed class CmdKechienTrainPromoteAdvanceResponse : ResponseToLs
{
    public KechienTrainType TrainType;
    public byte ReturnCode;

    public CmdKechienTrainPromoteAdvanceResponse() : base(KechienTrainPromoteAdvanceMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = KechienTrainPromoteAdvanceMessage.Response.Read(reader);
        TrainType = (KechienTrainType)b.TrainType;
        ReturnCode = b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyKechienTrainPromoteAdvanceReturn(TrainType, ReturnCode);
    }
}
