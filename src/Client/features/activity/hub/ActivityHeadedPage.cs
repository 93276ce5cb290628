using System.Globalization;
using System.Text.Json;

namespace Client;

/// <summary>
/// An activity page headed by a description, a countdown and a title picture from the activity
/// folder, watching the activity data: showing it fetches the shown activity's configuration, and a
/// configuration text that does not read is logged with the activity's id.
/// </summary>
[FeatureFace]
public abstract class ActivityHeadedPage : ZRUIActivity, ZRUIObserver
{
    public const string TitleFolder = "Texture/UI/DialogActivity/";

    public Text DescribeTxt = null!, TimeTxt = null!;
    public Image TitleImg = null!;
    protected DialogActivityData dialogActivityData = null!;

    /// <summary>The activity shown.</summary>
    public uint ActivityId { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        DescribeTxt = Ctrl<ZRUIText>("DescribeTxt").text;
        TimeTxt = Ctrl<ZRUIText>("TimeTxt").text;
        TitleImg = Ctrl<ZRUIImage>("TitleImg").image;
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
    }

    public override void ShowActivity(uint activity, bool show)
    {
        ActivityId = activity;
        ShowDlg(show);
        UpdateHttpActivity(ActivityId, false);
    }

    public abstract void OnDataChange(ZRBaseData eventData, int type, object? obj);

    /// <summary>Runs the read of a configuration text; one that does not read is logged with <paramref name="readFailedSuffix"/> and false comes back.</summary>
    protected bool TryRead(Action read, string readFailedSuffix)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            GameDebugLog.LogError("活动ID：" + ActivityId.ToString(CultureInfo.InvariantCulture) + readFailedSuffix);
            return false;
        }
    }

    /// <summary>The countdown of the read times and the configuration's title picture.</summary>
    protected void ShowHeader(ActivityTime times, string? imgName)
    {
        ImageExtend.SetResSingle(TitleImg, UtilityConfig.ResourcePrefix + TitleFolder, imgName ?? "");
        TimeStart(times, TimeTxt);
    }

    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        GameObject.Destroy(GameObject);
    }
}
