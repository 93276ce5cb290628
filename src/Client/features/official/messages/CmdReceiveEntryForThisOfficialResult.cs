using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An application's result code (31, 7): change 6.</summary>
public sealed class CmdReceiveEntryForThisOfficialResult : ResponseToLs
{
    public CmdReceiveEntryForThisOfficialResult() : base(EntryForOfficialMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().OfficialApplyResult(EntryForOfficialMessage.Response.Read(reader).FailResult);
}
