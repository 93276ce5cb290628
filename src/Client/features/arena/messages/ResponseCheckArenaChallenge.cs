using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the ranking's holder changed (22, 6), and who holds it; passed to the arena through the ranking data.</summary>
[FeatureFace]
public sealed class ResponseCheckArenaChallenge : ResponseToLs
{
    public bool IsChange;
    public string OtherUid = string.Empty;
    public string OtherName = string.Empty;

    public ResponseCheckArenaChallenge() : base(CheckArenaChallengeMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = CheckArenaChallengeMessage.Response.Read(reader);
        IsChange = body.IsChange;
        OtherUid = body.OtherUid;
        if (body.IsChange) OtherName = body.OtherName;
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().CheckArenaChallenge(this);
    }
}
