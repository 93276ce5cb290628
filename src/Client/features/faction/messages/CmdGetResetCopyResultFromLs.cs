using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The dungeon reset's result (26, 5), handed to the faction data (change 29).</summary>
public sealed class CmdGetResetCopyResultFromLs : ResponseToLs
{
    public ResetResultType resultType;

    public CmdGetResetCopyResultFromLs() : base(FactionResetCopyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        resultType = (ResetResultType)FactionResetCopyMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().ShowResetCopyResult(resultType);
    }
}
