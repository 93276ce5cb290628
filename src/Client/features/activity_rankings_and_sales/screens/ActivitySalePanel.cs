using System.Globalization;
using System.Text.Json;

namespace Client;

/// <summary>
/// The shared frame of the three sale panels (limited-time mall, flash sale, reward conversion): the description, title
/// picture and countdown, the activity shown, its configuration read from the fetched text and the panel's tear-down.
/// </summary>
public abstract class ActivitySalePanel : ZRUIActivity, ZRUIObserver
{
    public const string TitleFolder = "Texture/UI/DialogActivity/";

    public Text DescribeTxt = null!, TimeTxt = null!;
    public Image TitleImg = null!;
    protected DialogActivityData dialogActivityData = null!;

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

    /// <summary>Reads the configuration text and hands it to <paramref name="take"/>; a text that does not read is logged with <paramref name="readFailedSuffix"/> and false comes back.</summary>
    protected bool ReadSale<TJson>(string? info, string readFailedSuffix, Action<TJson> take) where TJson : class
    {
        try
        {
            take(ActivityJson.Read<TJson>(info));
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            GameDebugLog.LogError("活动ID：" + ActivityId.ToString(CultureInfo.InvariantCulture) + readFailedSuffix);
            return false;
        }
    }

    /// <summary>The countdown of the read times and the title picture of the configuration.</summary>
    protected void StartSale(ActivityTime times, string? imgName)
    {
        TimeStart(times, TimeTxt);
        ImageExtend.SetResSingle(TitleImg, UtilityConfig.ResourcePrefix + TitleFolder, imgName ?? "");
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance(GetType());
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        GameObject.Destroy(GameObject);
    }
}
