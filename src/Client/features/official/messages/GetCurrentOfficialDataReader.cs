using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The current post (31, 1): a new record, copied into the player record, then change 1.</summary>
public sealed class GetCurrentOfficialDataReader : ResponseToLs
{
    public OfficialRankData officialRankData = new();

    public GetCurrentOfficialDataReader() : base(CurrentOfficialMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = CurrentOfficialMessage.Push.Read(reader);
        officialRankData = new OfficialRankData
        {
            currentOfficialGrade = body.Grade, currentOfficialRank = body.Rank, officialAppellationTitle = body.Title, officialAppellationIconId = body.IconId,
        };
        var u = UserInfo.Instance;
        (u.OfficialGrade, u.OfficialPosition, u.OfficiaNameTitle, u.officialNameIconId) = (body.Grade, body.Rank, body.Title, body.IconId);
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().GetOfficialData(officialRankData);
    }
}
