/*
 * Shows one item of a reward row and opens that item's tip on a tap. Init binds the controls and
 * the tap handler, so it must run before UpdateInfo. UpdateInfo looks the id up in the item table
 * and keeps the row in TableData, which OnClick reads later. The two sealed classes add no
 * behaviour and only give each screen its own item type.
 */
using System.Globalization;

namespace Client;

/// <summary>One reward item of a world-boss reward row: its frame, icon and count; a tap opens its tip.</summary>
public abstract class WorldBossRewardItemRow : ZRUIListViewItem
{
    public const int TapSound = 30002;

    /// <summary>
    /// Null until UpdateInfo finds an item, and again after an id it can't find.
    /// </summary>
    public ItemTableData? TableData;
    public Button button = null!;
    public Image frameImg = null!, iconImg = null!, frameEffectImg = null!, numberImg = null!;
    public Text numberTxt = null!;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        // An item object without a Button gets one, so the listener below has something to attach
        // to.
        button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        frameImg = Child<Image>("FrameImg");
        iconImg = Child<Image>("FrameImg/IconImg");
        frameEffectImg = Child<Image>("FrameImg/FrameEffectImg");
        numberImg = Child<Image>("FrameImg/NumberImg");
        numberTxt = Child<Text>("FrameImg/NumberImg/NumberTxt");
        button.OnClick.AddListener(OnClick);
    }

    public void UpdateInfo(uint id, int number)
    {
        // An unknown id is logged and dropped before any image or the count is touched.
        if (!ItemTableManager.Instance.TryGetValue(id, out var row))
        {
            GameDebugLog.LogError("world boss reward: no item_data row for item " + id.ToString(CultureInfo.InvariantCulture));
            TableData = null;
            return;
        }
        TableData = row;
        CommonVariable.SetItemIconBg(frameImg, row, false, false, 1f);
        CommonVariable.SetItemIconBg(frameEffectImg, row, false, true, 1f);
        CommonVariable.SetItemIcon(iconImg, row, false, 1.8f);
        numberTxt.Content = number.ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(numberImg, numberTxt, row, true);
    }

    private void OnClick()
    {
        // Leaves before the sound, so a tap without an item is silent too.
        if (TableData == null) return;
        PWAudioPlayer.Instance.PlayUIAudio(TapSound);
        ItemTips.Show(TableData.Id, false, null);
    }
}

/// <summary>A reward item in the world-boss reward screen's rows.</summary>
public sealed class ListViewRewardWorldBossReward : WorldBossRewardItemRow
{
}

/// <summary>A reward item in the activity hub's world-boss page rows.</summary>
public sealed class ListViewActivityWorldBossReward : WorldBossRewardItemRow
{
}
