using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The damage rankings (56, 20); a name given twice keeps its later damage (the same record each time).</summary>
public sealed class UpdateWorldBossRankingListReader : ResponseToLs
{
    public UpdateWorldBossRankingListReader() : base(WorldBossRankingListMessage.Id)
    {
    }

    // every answer fills this one record, its names kept when the bytes spell them: the activity data replaces its rankings with each answer anyway
    private readonly UpdateWorldBossRankingListData _reply = new();
    private readonly List<WorldBossRankingListMessage.Damage> _players = new(), _factions = new();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        // read whole before the record changes: a body that fails to read leaves the rankings as they were
        WorldBossRankingListMessage.Response.ReadInto(reader, _players, _factions, _reply.DicHurt, _reply.DicFactionHurt);
        Fill(_reply.DicHurt, _players);
        Fill(_reply.DicFactionHurt, _factions);
        Activity.RankingList(_reply);
    }

    private static void Fill(Dictionary<string, ulong> map, List<WorldBossRankingListMessage.Damage> damages)
    {
        map.Clear();
        foreach (var d in damages) map[d.Name] = d.Hurt;
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
