/*
 * Copies the reply's entries into RankInfo records, sorts them and passes this reader itself to
 * DialogRankData, which can read the result from ListArenaRankRole.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The arena opponents (22, 5): the present entries, highest ranking number first, handed to the ranking data.</summary>
[FeatureFace]
public sealed class CmdUpdateArenaRoleResponseData : ResponseReader<ArenaRoleMessage.Response>
{
    public readonly List<RankInfo> ListArenaRankRole = new();

    protected override void Handle(ArenaRoleMessage.Response m)
    {
        // Without the clearing, a second reply handled by the same reader would add to the first
        // one's opponents.
        ListArenaRankRole.Clear();
        foreach (var e in m.Entries)
        {
            if (e == null) continue;
            ListArenaRankRole.Add(new RankInfo
            {
                Ranking = e.Ranking, RoleUid = e.RoleUid, RoleLeadingRoleId = e.RoleLeadingRoleId, RoleName = e.RoleName,
                RoleCombatValue = e.RoleCombatValue, RoleLv = e.RoleLv, RoleOccupation = (emJobType)e.RoleOccupation,
            });
        }
        // Comparing b with a sorts downwards: rankings 3, 12 and 7 become 12, 7, 3.
        ListArenaRankRole.Sort(static (a, b) => b.Ranking.CompareTo(a.Ranking));
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().UpdateArenaRoleList(this);
    }
}
