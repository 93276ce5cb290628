using System.Globalization;

namespace Client;

/// <summary>
/// The collection manual: the latest card list in display order (composable cards first, then the
/// other missing ones, then the owned ones, each block by quality high to low and card id low to
/// high), its counts, the job filters and the composable tests; compose answers pass to the screen.
/// </summary>
[FeatureFace]
public sealed class DialogManualData : ZRBaseData
{
    public const byte ComposeActionType = 5;

    public override ZRDataType dataType => ZRDataType.MANUAL;

    public List<ManualCardData> OriginListManual { get; private set; } = new();
    public List<ManualCardData> SortListManual { get; private set; } = new();
    public int TotalNum { get; private set; }
    public int TotalOwnNum { get; private set; }
    public int TotalNotOwnNum { get; private set; }

    public void UpdateManual(CmdUpdateManualResponseData data)
    {
        var list = data.ListManual;
        SortList(list);
        OriginListManual = SortListManual = list;
        TotalNum = data.TotalCardCount;
        TotalOwnNum = data.CurOwnCount;
        TotalNotOwnNum = TotalNum - TotalOwnNum;
        Notify(ManualNotice.Updated, data);
    }

    /// <summary>Puts a list into display order in place.</summary>
    public static void SortList(List<ManualCardData> list)
    {
        static List<ManualCardData> ByQuality(IEnumerable<ManualCardData> cards) =>
            cards.OrderByDescending(static c => c.Quality).ThenBy(static c => c.CardId).ToList();
        var notOwned = ByQuality(list.Where(static c => !c.IsOwn));
        var owned = ByQuality(list.Where(static c => c.IsOwn));
        var sorted = notOwned.Where(static c => c.IsComposable).Concat(notOwned.Where(static c => !c.IsComposable)).Concat(owned).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    public void ComposeComplete(CmdComposeCardResponseData data)
    {
        if (data.ReturnCode == ComposeCardReturnCode.VALID)
        {
            NetworkEngine.Instance.RecordPlayerAction(ComposeActionType, "0+146");
            Notify(ManualNotice.Composed, data.CardId.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Notify(ManualNotice.ComposeFailed, (byte)data.ReturnCode);
        }
    }

    public bool IsContainCanCompose() => SortListManual.Any(static c => c.IsComposable);

    public bool IsContainCanComposeByType(emJobType type) => GetListWithJobType(type).Any(static c => c.IsComposable);

    /// <summary>The display list itself for every job group, else a new list of that group's cards.</summary>
    public List<ManualCardData> GetListWithJobType(emJobType type) =>
        type == emJobType.MAX_JOB ? SortListManual : SortListManual.Where(c => c.JobType == type).ToList();

    public int GetNumByJobType(emJobType type) => GetListWithJobType(type).Count;

    public List<ManualCardData> GetOwnList() => SortListManual.Where(static c => c.IsOwn).ToList();

    public List<ManualCardData> GetOwnListByJobType(emJobType type) =>
        type == emJobType.MAX_JOB ? GetOwnList() : SortListManual.Where(c => c.IsOwn && c.JobType == type).ToList();

    public int GetOwnNumByJobType(emJobType type) => GetOwnListByJobType(type).Count;

    public List<ManualCardData> GetNotOwnList() => SortListManual.Where(static c => !c.IsOwn).ToList();

    /// <summary>The missing cards of exactly that job group.</summary>
    public List<ManualCardData> GetNotOwnListByJobType(emJobType type) => SortListManual.Where(c => !c.IsOwn && c.JobType == type).ToList();

    public int GetOwnNum() => GetOwnList().Count;

    public int GetNotOwnNum() => GetNotOwnList().Count;

    public int GetNotOwnNumByJobType(emJobType type) => GetNotOwnListByJobType(type).Count;

    private void Notify(ManualNotice code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
