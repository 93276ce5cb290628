namespace Client;

/// <summary>Opens the reward preview on the tiers of a ranking or of the arena.</summary>
public static class RewardPreviewDlg
{
    /// <summary>The tiers of a ranking's rank-reward row (single ranks), in map order; nothing when it has none.</summary>
    public static void ShowRank(RankRewardTableData? rankRewardTableData)
    {
        if (rankRewardTableData == null) return;
        var tiers = new List<PreviewReward>();
        foreach (var (_, tier) in rankRewardTableData.DicRankReward)
            tiers.Add(new PreviewReward { DicReward = tier.DicReward, Ranking = tier.Ranking, RankRange = null });
        Show(tiers);
    }

    /// <summary>The tiers of the arena table (rank ranges), in table order; nothing when it has none.</summary>
    public static void ShowArena()
    {
        var tiers = new List<PreviewReward>();
        foreach (var (_, row) in ArenaTableManager.Instance)
            tiers.Add(new PreviewReward { DicReward = row.DicReward, Ranking = -1, RankRange = row.RankRange });
        Show(tiers);
    }

    private static void Show(List<PreviewReward> tiers)
    {
        if (tiers.Count == 0) return;
        var dialog = ZRUIHelper.Instance.GetInstance<DialogRewardPreview>();
        dialog.UpdateList(tiers);
        dialog.ShowDlg(true);
    }
}
