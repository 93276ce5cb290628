using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The arena opponents (22, 5): the present entries, highest ranking number first, handed to the ranking data.</summary>
[FeatureFace]
public sealed class CmdUpdateArenaRoleResponseData : ResponseToLs
{
    public readonly List<RankInfo> ListArenaRankRole = new();

    public CmdUpdateArenaRoleResponseData() : base(ArenaRoleMessage.Id)
    {
    }

    public void Read(AbstractBinaryMsgReader reader)
    {
        ListArenaRankRole.Clear();
        foreach (var e in ArenaRoleMessage.Response.Read(reader).Entries)
        {
            if (e == null) continue;
            ListArenaRankRole.Add(new RankInfo
            {
                Ranking = e.Ranking, RoleUid = e.RoleUid, RoleLeadingRoleId = e.RoleLeadingRoleId, RoleName = e.RoleName,
                RoleCombatValue = e.RoleCombatValue, RoleLv = e.RoleLv, RoleOccupation = (emJobType)e.RoleOccupation,
            });
        }
        ListArenaRankRole.Sort(static (a, b) => b.Ranking.CompareTo(a.Ranking));
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().UpdateArenaRoleList(this);
    }
}
