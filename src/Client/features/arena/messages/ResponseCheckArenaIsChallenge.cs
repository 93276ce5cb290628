using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the opponent is being challenged now (22, 7); passed to the arena through the ranking data.</summary>
[FeatureFace]
public sealed class ResponseCheckArenaIsChallenge : ResponseToLs
{
    public bool IsChallenge;

    public ResponseCheckArenaIsChallenge() : base(CheckArenaIsChallengeMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        IsChallenge = CheckArenaIsChallengeMessage.Response.Read(reader).IsChallenge;
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().CheckArenaIsChallenge(this);
    }
}
