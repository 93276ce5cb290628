using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The members that may take a post (26, 46), keyed by name in the server's order (a repeated name takes the later one in its place); change 17.</summary>
public sealed class GetCanAppointMemberListReader : ResponseReader<AppointCandidatesMessage.Response>
{
    public readonly OrderedDictionary<string, MemberPlayerListData> appointMemberList = new(StringComparer.Ordinal);

    protected override void Handle(AppointCandidatesMessage.Response body)
    {
        appointMemberList.Clear();
        foreach (var c in body.Candidates)
            appointMemberList[c.PlayerName] = new MemberPlayerListData
            {
                playerName = c.PlayerName, playerHeandIconId = c.HeadIconId, playerHeandBoxId = c.HeadBoxId, playerGrade = c.Grade,
                playerTremble = c.Tremble, postId = c.PostId, weekContribution = c.WeekContribution, playerId = c.PlayerId,
            };
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdatePostAppointMemberList(this);
    }
}
