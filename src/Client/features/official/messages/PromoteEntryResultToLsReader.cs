using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An examination's promotion result (31, 3): change 2.</summary>
public sealed class PromoteEntryResultToLsReader : ResponseToLs
{
    public PromoteEntryResultToLsReader() : base(PromoteEntryResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().PromoteResult((em_promoteResult)PromoteEntryResultMessage.Response.Read(reader).Result);
}
