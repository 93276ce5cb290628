/*
 * Converts the reward reply into typed fields and gives itself to DialogKechienData, whether the
 * code reports success or failure.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to taking a reward (65, 32); the trailing fields come whatever the code.</summary>
public sealed class CmdReceiveLoveValueRewardResponse : ResponseReader<ReceiveLoveValueRewardMessage.Response>
{
    public ReceiveLoveValueRewardType ReceiveType;
    public ReceiveLoveValueRewardReturnCode ReturnCode;
    public uint KechienTaskId;
    public emTaskState TaskState;
    public bool IsReceive;

    protected override void Handle(ReceiveLoveValueRewardMessage.Response b)
    {
        ReceiveType = (ReceiveLoveValueRewardType)b.ReceiveType;
        ReturnCode = (ReceiveLoveValueRewardReturnCode)b.ReturnCode;
        // The id and state are copied without looking at ReceiveType, so the receiver must check
        // the type before treating them as a task's.
        KechienTaskId = b.KechienTaskId;
        TaskState = (emTaskState)b.TaskState;
        IsReceive = b.IsReceive;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyReceiveLoveValueRewardReturn(this);
    }
}
