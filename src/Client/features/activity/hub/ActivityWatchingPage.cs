namespace Client;

/// <summary>
/// An activity page that hears the activity data while it is shown: a show subscribes and a hide
/// unsubscribes, the activity data's changes go to <see cref="OnActivityData"/> (other data types the
/// page watches itself go to <see cref="OnOtherData"/>), and a page shown again for the activity it
/// showed last runs <see cref="Refresh"/>, since what changed while it was hidden was not heard.
/// </summary>
[FeatureFace]
public abstract class ActivityWatchingPage : ZRUIActivity, ZRUIObserver
{
    /// <summary>The activity table's row of the activity shown, for a page shown by <see cref="ShowRow"/>.</summary>
    public ActivityTableData? activityTableData;
    protected DialogActivityData dialogActivityData = null!;
    private bool _watching;
    private uint? _shownFor;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
    }

    /// <summary>Shows or hides the page for an activity of the activity table, without a fetch; one without a row changes nothing.</summary>
    protected void ShowRow(uint activity, bool show)
    {
        if (!ActivityTableManager.Instance.TryGetValue(activity, out var row)) return;
        activityTableData = row;
        ActivityId = activity;
        ShowDlg(show);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (IsDestroyed || bShow == _watching) return;
        _watching = bShow;
        var hub = ZRDataSubjectManager.Instance;
        if (!bShow)
        {
            hub.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
            return;
        }
        hub.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
        if (_shownFor == ActivityId) RefreshLogged();
        _shownFor = ActivityId;
    }

    /// <summary>The draw a change notice would have made: one that fails is logged, as the observer hub logs it, and the show goes on.</summary>
    private void RefreshLogged()
    {
        try
        {
            Refresh();
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("observer " + GetType().Name + ".Refresh failed: " + e);
        }
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData == null) return;
        if (eventData.dataType == ZRDataType.ACTIVITY) OnActivityData((DialogActivityDataType)type, obj);
        else OnOtherData(eventData, type, obj);
    }

    /// <summary>A change of the activity data while the page is shown; codes the page does not show are ignored.</summary>
    protected abstract void OnActivityData(DialogActivityDataType code, object? obj);

    /// <summary>A change of another data type the page subscribed to itself.</summary>
    protected virtual void OnOtherData(ZRBaseData eventData, int type, object? obj) { }

    /// <summary>Shows the activity's stored data again; runs when the page is shown again for the same activity.</summary>
    protected virtual void Refresh() { }

    public override void OnDestory()
    {
        StopCountDown();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        _watching = false;
        GameObject.Destroy(GameObject);
    }
}
