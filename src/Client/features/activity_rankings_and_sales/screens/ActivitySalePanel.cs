namespace Client;

/// <summary>
/// The shared frame of the three sale panels (limited-time mall, flash sale, reward conversion): the
/// headed page with its configuration read from the fetched text.
/// </summary>
public abstract class ActivitySalePanel : ActivityHeadedPage
{
    /// <summary>Reads the configuration text and hands it to <paramref name="take"/>; a text that does not read is logged with <paramref name="readFailedSuffix"/> and false comes back.</summary>
    protected bool ReadSale<TJson>(string? info, string readFailedSuffix, Action<TJson> take) where TJson : class =>
        TryRead(() => take(ActivityJson.Read<TJson>(info)), readFailedSuffix);

    /// <summary>The countdown of the read times and the title picture of the configuration.</summary>
    protected void StartSale(ActivityTime times, string? imgName) => ShowHeader(times, imgName);

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance(GetType());
        base.OnDestory();
    }
}
