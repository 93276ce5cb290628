using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The shared design of the single-pay, cumulative-pay and cumulative-consume panels: the
/// configuration is fetched and read, the title picture and countdown shown and the configuration
/// uploaded; the server's state rebuilds the tier rows; a granted claim shows the reward dialog.
/// </summary>
public abstract class PayTierDialog : ActivityHeadedPage
{
    public ZRUIListView TierListView = null!;
    public GameObject rowTemplate = null!;
    public readonly List<PayTierRow> rows = new();
    private DialogReward? dialogReward;

    public Text describeTxt => DescribeTxt;
    public Text timeTxt => TimeTxt;
    public Image titleImg => TitleImg;

    protected abstract string ListViewName { get; }
    protected abstract string RowName { get; }
    protected abstract DialogActivityDataType ListCode { get; }
    protected abstract DialogActivityDataType ClaimCode { get; }
    protected abstract string FailureText { get; }

    /// <summary>Reads the text into the configuration record and returns its picture's name; throws when it does not read.</summary>
    protected abstract string? Read(string? info);

    protected abstract ActivityTime Configuration { get; }

    protected abstract AbstractBinaryMsgWriter Upload();

    /// <summary>Rebuilds the rows from the configuration and the stored state.</summary>
    public abstract void Rebuild();

    protected abstract void Forget();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        TierListView = Ctrl<ZRUIListView>(ListViewName);
        rowTemplate = Child(TierListView, RowName).GameObject;
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            TierListView.SetViewPosition(0);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
        }
        base.ShowDlg(bShow);
    }

    /// <summary>A text that does not read is logged; what was read before stays, and nothing is shown or sent.</summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        GameDebugLog.Log(info ?? "");
        string? picture = null;
        if (!TryRead(() => picture = Read(info), FailureText)) return;
        ShowHeader(Configuration, picture);
        ClientContext.Send(Upload());
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == ListCode) Rebuild();
        else if (code == ClaimCode && obj is PayTierRewardData data) GetRewardBack(data);
    }

    protected override void Refresh() => Rebuild();

    public void GetRewardBack(PayTierRewardData data)
    {
        if (data.Back) ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(data.ItemIdList, data.ItemNumberList, null, false, true, false, 0);
    }

    protected void ClearRows()
    {
        TierListView.RemoveAll();
        rows.Clear();
    }

    protected T AddRow<T>() where T : PayTierRow, new()
    {
        var row = TierListView.AddItemForUnReUse<T>(rowTemplate);
        row.OuterList = TierListView;
        rows.Add(row);
        return row;
    }

    public override void OnDestory()
    {
        Forget();
        base.OnDestory();
    }
}
