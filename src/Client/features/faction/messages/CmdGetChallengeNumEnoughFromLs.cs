using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the role may challenge (26, 4), handed to the faction data (change 27).</summary>
public sealed class CmdGetChallengeNumEnoughFromLs : ResponseToLs
{
    public ResultType type;

    public CmdGetChallengeNumEnoughFromLs() : base(FactionChallengeBossMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        type = (ResultType)FactionChallengeBossMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().ShowChallengeNumIsEnough(type);
    }
}
