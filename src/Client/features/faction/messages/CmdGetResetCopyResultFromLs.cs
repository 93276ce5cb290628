using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The dungeon reset's result (26, 5), handed to the faction data (change 29).</summary>
public sealed class CmdGetResetCopyResultFromLs : ResponseReader<FactionResetCopyMessage.Response>
{
    public ResetResultType resultType;

    protected override void Handle(FactionResetCopyMessage.Response m)
    {
        resultType = (ResetResultType)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().ShowResetCopyResult(resultType);
    }
}
