/*
 * Spreads one pushed post to two places, the player record in UserInfo and the official-career
 * data, and keeps the record on the reader too.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The current post (31, 1): a new record, copied into the player record, then change 1.</summary>
public sealed class GetCurrentOfficialDataReader : ResponseReader<CurrentOfficialMessage.Push>
{
    public OfficialRankData officialRankData = new();

    protected override void Handle(CurrentOfficialMessage.Push body)
    {
        officialRankData = new OfficialRankData
        {
            currentOfficialGrade = body.Grade, currentOfficialRank = body.Rank, officialAppellationTitle = body.Title, officialAppellationIconId = body.IconId,
        };
        // Written before the notice below, so a screen reacting to change 1 finds the same post in
        // UserInfo as in the payload.
        var u = UserInfo.Instance;
        (u.OfficialGrade, u.OfficialPosition, u.OfficiaNameTitle, u.officialNameIconId) = (body.Grade, body.Rank, body.Title, body.IconId);
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().GetOfficialData(officialRankData);
    }
}
