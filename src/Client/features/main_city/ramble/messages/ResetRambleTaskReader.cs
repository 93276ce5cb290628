using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a stroll reset (33, 4).</summary>
public sealed class ResetRambleTaskReader : ResponseToLs
{
    public ResetRambleTaskReader() : base(ResetRambleTaskMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().ResetRambleData((RambleResetResult)ResetRambleTaskMessage.Response.Read(reader).Result);
}
