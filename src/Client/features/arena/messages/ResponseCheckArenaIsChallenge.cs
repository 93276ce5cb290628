using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the opponent is being challenged now (22, 7); passed to the arena through the ranking data.</summary>
[FeatureFace]
public sealed class ResponseCheckArenaIsChallenge : ResponseReader<CheckArenaIsChallengeMessage.Response>
{
    public bool IsChallenge;

    protected override void Handle(CheckArenaIsChallengeMessage.Response m)
    {
        IsChallenge = m.IsChallenge;
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().CheckArenaIsChallenge(this);
    }
}
