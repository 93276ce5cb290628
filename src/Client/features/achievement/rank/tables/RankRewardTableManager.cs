namespace Client;

/// <summary>
/// "rank_jl_data": one line is one reward tier of a board; the tiers of a board are gathered under
/// its id. Items pair with counts position by position; an item without a count, a repeated item
/// of a line or a repeated place of a board is reported and the line or pair left out.
/// </summary>
public sealed class RankRewardTableManager : GameConfigurationManager<RankRewardTableManager, RankRewardTableData>
{
    private sealed class Line
    {
        public uint RankId;
        public int Ranking;
        public List<uint> Items = new();
        public List<uint> Counts = new();
    }

    private static readonly TableColumns<Line> s_columns = Columns();

    private static TableColumns<Line> Columns()
    {
        var c = new TableColumns<Line>();
        c.AddUint("编号", (r, v) => r.RankId = v);
        c.AddInt("排名", (r, v) => r.Ranking = v);
        c.AddListUint("奖励道具", (r, v) => r.Items = v);
        c.AddListUint("奖励数量", (r, v) => r.Counts = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new Line(), line => Add(strFileName, line));
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private void Add(string file, Line line)
    {
        var tier = new RankRewardListTableData { RankId = line.RankId, Ranking = line.Ranking };
        for (int i = 0; i < line.Items.Count; i++)
        {
            if (i >= line.Counts.Count || !tier.DicReward.TryAdd(line.Items[i], line.Counts[i]))
                GameDebugLog.LogWarning($"{file}: board {line.RankId} place {line.Ranking}: item {line.Items[i]} has no count or repeats in its line; left out");
        }
        if (!TryGetValue(line.RankId, out var board))
        {
            board = new RankRewardTableData { RankId = line.RankId };
            Put(line.RankId, board);
        }
        if (!board.DicRankReward.TryAdd(line.Ranking, tier))
            GameDebugLog.LogWarning($"{file}: board {line.RankId} lists place {line.Ranking} twice; the later line is left out");
    }
}
