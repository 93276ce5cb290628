/*
 * Binds one reward cell to a row of the item table. Init must run first, because SetInfo writes to
 * the controls it finds. SetInfo keeps the row it finds in itemTable, and a tap reads that field
 * to open the tip.
 */
using System.Globalization;

namespace Client;

/// <summary>One reward of an action: its quality frame, icon and count; a tap shows the item's tip.</summary>
[FeatureFace]
public sealed class GongdouRewardItem : Component
{
    private Image rewardIconBg = null!, rewardImg = null!;
    private Button iconBtn = null!;
    private Text countText = null!;
    public ItemTableData? itemTable;

    public string ShownCount => countText.Content;

    public void Init()
    {
        rewardIconBg = Find<Image>("RewardBg");
        rewardImg = Find<Image>("RewardIcon");
        iconBtn = Find<Button>("RewardIcon");
        countText = Find<Text>("Image/RewardCountText");
        // Old listeners are removed first, so Init can run again on the same cell without one tap
        // being handled twice.
        iconBtn.OnClick.RemoveAllListeners();
        iconBtn.OnClick.AddListener(OnItemClick);
    }

    /// <summary>
    /// A missing child or component throws here and names the path, so a wrong layout shows up in
    /// Init and not at a later tap.
    /// </summary>
    private T Find<T>(string path) where T : Component =>
        GameObject.Transform.Find(path)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException("reward cell lacks " + path);

    public void SetInfo(string itemId, string count)
    {
        // An id without a table row changes only the count; frame, icon and itemTable stay as they
        // were.
        if (ItemTableManager.Instance.TryGetValue(CommonFunc.ToSafeUint32(itemId), out var row) && row != null)
        {
            itemTable = row;
            CommonVariable.SetItemIconBg(rewardIconBg, row, true, false, 1f);
            CommonVariable.SetItemIcon(rewardImg, row, true, 1.8f);
        }
        countText.Content = count;
    }

    public void SetInfo(uint itemId, int count) => SetInfo(itemId.ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture));

    public void OnItemClick()
    {
        ShieldSelectableTools.ShieldSelectable(iconBtn, 0.5f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_VisAwardShowItem);
        CommonVariable.StartClickScaleTween(iconBtn, () =>
        {
            // Read when the tween calls back, not at the tap. It is null until SetInfo has found a
            // row, and then no tip opens.
            if (itemTable != null) ItemTips.Show(itemTable.Id, false);
        });
    }
}
