namespace Client;

/// <summary>
/// An activity page headed by a description, a countdown and a title picture from the activity
/// folder; a configuration text that does not read is logged with the activity's id.
/// </summary>
[FeatureFace]
public abstract class ActivityHeadedPage : ActivityWatchingPage
{
    public const string TitleFolder = "Texture/UI/DialogActivity/";

    public Text DescribeTxt = null!, TimeTxt = null!;
    public Image TitleImg = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        DescribeTxt = Ctrl<ZRUIText>("DescribeTxt").text;
        TimeTxt = Ctrl<ZRUIText>("TimeTxt").text;
        TitleImg = Ctrl<ZRUIImage>("TitleImg").image;
    }

    /// <summary>The countdown of the read times and the configuration's title picture.</summary>
    protected void ShowHeader(ActivityTime times, string? imgName)
    {
        ImageExtend.SetResSingle(TitleImg, UtilityConfig.ResourcePrefix + TitleFolder, imgName ?? "");
        TimeStart(times, TimeTxt);
    }
}
