using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the role may challenge (26, 4), handed to the faction data (change 27).</summary>
public sealed class CmdGetChallengeNumEnoughFromLs : ResponseReader<FactionChallengeBossMessage.Response>
{
    public ResultType type;

    protected override void Handle(FactionChallengeBossMessage.Response m)
    {
        type = (ResultType)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().ShowChallengeNumIsEnough(type);
    }
}
