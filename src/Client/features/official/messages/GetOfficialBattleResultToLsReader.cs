using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The promotion battle's result (31, 5): kept without a notice; the return to the main scene shows it.</summary>
public sealed class GetOfficialBattleResultToLsReader : ResponseToLs
{
    public em_promoteResult promoteResult;

    public GetOfficialBattleResultToLsReader() : base(OfficialBattleResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        promoteResult = (em_promoteResult)OfficialBattleResultMessage.Push.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().promoteResult = promoteResult;
    }
}
