/*
 * Reports the outcome of a training step to DialogKechienData together with the type that was
 * trained.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a training step (65, 21).</summary>
public sealed class CmdKechienTrainPromoteAdvanceResponse : ResponseReader<KechienTrainPromoteAdvanceMessage.Response>
{
    public KechienTrainType TrainType;
    /// <summary>
    /// Stays a plain byte, unlike the type beside it, so the receiver has to interpret the number.
    /// </summary>
    public byte ReturnCode;

    protected override void Handle(KechienTrainPromoteAdvanceMessage.Response b)
    {
        TrainType = (KechienTrainType)b.TrainType;
        ReturnCode = b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyKechienTrainPromoteAdvanceReturn(TrainType, ReturnCode);
    }
}
