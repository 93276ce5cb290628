using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The damage rankings (56, 20); a name given twice keeps its later damage.</summary>
public sealed class UpdateWorldBossRankingListReader : ResponseToLs
{
    public UpdateWorldBossRankingListReader() : base(WorldBossRankingListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = WorldBossRankingListMessage.Response.Read(reader);
        var data = new UpdateWorldBossRankingListData();
        foreach (var d in b.Players) data.DicHurt[d.Name] = d.Hurt;
        foreach (var d in b.Factions) data.DicFactionHurt[d.Name] = d.Hurt;
        Activity.RankingList(data);
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
