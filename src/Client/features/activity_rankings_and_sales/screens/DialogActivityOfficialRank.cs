using System.Globalization;

namespace Client;

/// <summary>
/// The official-rank ranking panel: players by official post, the own place and (as the leaderboard does) own line-up power, the
/// reward of every place. Its configuration is "||" text, forwarded to the server as fetched; its captions are the template's.
/// </summary>
public sealed partial class DialogActivityOfficialRank : ActivityRankPanel
{
    private static readonly Variant s_kind = new()
    {
        Value = "Official", RowValue = "Official", ChangeCode = (int)DialogActivityDataType.OFFICIAL_RANK, WritesCaptions = false,
        LeaderAvatarScale = 0.55f, RowFrameScale = 0.7f, RowAvatarScale = 0.7f, Board = 1000,
    };

    public readonly OfficialRankInfo officialRankInfo = new();

    public override Variant Kind => s_kind;

    public override void ShowActivity(uint activity, bool show)
    {
        base.ShowActivity(activity, show);
        ShowDlg(show);
    }

    public override void GetHttpActivityInfoList(string? info)
    {
        var (times, rewardTimes) = ReadText(info, officialRankInfo);
        TimeReader(officialRankInfo, times, rewardTimes);
        Apply(officialRankInfo, officialRankInfo.ImgName, () => UpdateOfficialRankWriter.Writer(ActivityId, info ?? ""));
    }

    protected override IReadOnlyList<RankEntry>? Rows() =>
        dialogActivityData.OfficialRank.TryGetValue(ActivityId, out var r)
            ? r.OfficialRankList.Select(static x => new RankEntry(x.OnlyId, x.Rank, x.Name, x.Official, x.AvatarId, x.AvatarFrameId, x.VipLevel)).ToList() : null;

    protected override string LeaderValue(RankEntry leader) => GradeName(leader.Value);

    protected internal override string RowValue(RankEntry entry) => GradeName(entry.Value);

    /// <summary>An official grade by its rank name (从九品 …); a grade without a row in digits.</summary>
    public static string GradeName(uint grade) =>
        OfficialPromoteTableManager.Instance.GetOfficialDataByGrade(grade, out var row) && row!.officialRank.Length > 0
            ? row.officialRank : grade.ToString(CultureInfo.InvariantCulture);

    /// <summary>The line-up combat power, as the panel has always shown: not an official value.</summary>
    protected override uint OwnValue() => UserInfo.Instance.EmbattleCombatPower;

    public override IReadOnlyList<RewardTier> Tiers() => TiersOf(officialRankInfo.RewardList, static t => t.ItemIdList, static t => t.ItemNumberList.Select(static n => (long)n));
}
