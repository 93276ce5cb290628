using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to taking a reward (65, 32); the trailing fields come whatever the code.</summary>
public sealed class CmdReceiveLoveValueRewardResponse : ResponseToLs
{
    public ReceiveLoveValueRewardType ReceiveType;
    public ReceiveLoveValueRewardReturnCode ReturnCode;
    public uint KechienTaskId;
    public emTaskState TaskState;
    public bool IsReceive;

    public CmdReceiveLoveValueRewardResponse() : base(ReceiveLoveValueRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = ReceiveLoveValueRewardMessage.Response.Read(reader);
        ReceiveType = (ReceiveLoveValueRewardType)b.ReceiveType;
        ReturnCode = (ReceiveLoveValueRewardReturnCode)b.ReturnCode;
        KechienTaskId = b.KechienTaskId;
        TaskState = (emTaskState)b.TaskState;
        IsReceive = b.IsReceive;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyReceiveLoveValueRewardReturn(this);
    }
}
