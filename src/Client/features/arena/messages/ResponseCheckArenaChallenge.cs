using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the ranking's holder changed (22, 6), and who holds it; passed to the arena through the ranking data.</summary>
[FeatureFace]
public sealed class ResponseCheckArenaChallenge : ResponseReader<CheckArenaChallengeMessage.Response>
{
    public bool IsChange;
    public string OtherUid = string.Empty;
    public string OtherName = string.Empty;

    protected override void Handle(CheckArenaChallengeMessage.Response body)
    {
        IsChange = body.IsChange;
        OtherUid = body.OtherUid;
        if (body.IsChange) OtherName = body.OtherName;
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().CheckArenaChallenge(this);
    }
}
