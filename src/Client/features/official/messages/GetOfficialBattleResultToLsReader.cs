using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The promotion battle's result (31, 5): kept without a notice; the return to the main scene shows it.</summary>
public sealed class GetOfficialBattleResultToLsReader : ResponseReader<OfficialBattleResultMessage.Push>
{
    public em_promoteResult promoteResult;

    protected override void Handle(OfficialBattleResultMessage.Push m)
    {
        promoteResult = (em_promoteResult)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().promoteResult = promoteResult;
    }
}
