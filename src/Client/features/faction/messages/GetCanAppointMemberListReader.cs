using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The members that may take a post (26, 46), keyed by name in the server's order (a repeated name takes the later one in its place); change 17.</summary>
public sealed class GetCanAppointMemberListReader : ResponseToLs
{
    public readonly OrderedDictionary<string, MemberPlayerListData> appointMemberList = new(StringComparer.Ordinal);

    public GetCanAppointMemberListReader() : base(AppointCandidatesMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = AppointCandidatesMessage.Response.Read(reader);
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
