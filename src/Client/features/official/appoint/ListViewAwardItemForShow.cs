/*
 * Shows one reward in a list cell and opens the item's tip on a press. Init must run before
 * UpdateInfo, since it finds the controls that UpdateInfo fills; UpdateInfo then keeps the item's
 * row in TableData, which OnClick reads to choose the tip.
 */
using System.Globalization;

namespace Client;

/// <summary>One reward of a task row: the item's frame, icon at 1.8, shard mark and count; a press shows the item's tip.</summary>
public class ListViewAwardItemForShow : ZRUIListViewItem
{
    public ItemTableData? TableData;
    public Button onClickBtn = null!;
    private Image frameImg = null!, iconImg = null!, numberImg = null!, pieceImg = null!;
    private Text numberTxt = null!;

    public string CountShown => numberTxt.Content;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        onClickBtn = Child<Button>("OnClickBtn");
        frameImg = Child<Image>("FrameImg");
        iconImg = Child<Image>("FrameImg/IconImg");
        numberImg = Child<Image>("FrameImg/NumberImg");
        numberTxt = Child<Text>("FrameImg/NumberImg/NumberTxt");
        pieceImg = Child<Image>("FrameImg/PieceImg");
        // OnClick is virtual, so in a ListViewAwardItem the press reaches its override, which
        // clears the selected slot before it calls the base.
        onClickBtn.OnClick.AddListener(OnClick);
    }

    public void UpdateInfo(uint id, uint number)
    {
        // When row comes back null, the icon object is named after the id, say "501", and a press
        // still plays its sound but opens no tip.
        ItemTableManager.Instance.TryGetValue(id, out var row);
        TableData = row;
        iconImg.GameObject.Name = row?.Icon ?? id.ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemIconBg(frameImg, row, true, false, 1f);
        CommonVariable.SetItemIcon(iconImg, row, true, 1.8f);
        CommonVariable.SetItemPieceFlag(pieceImg, row, false);
        numberTxt.Content = number.ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(numberImg, numberTxt, row, true);
    }

    public virtual void OnClick()
    {
        ShieldSelectableTools.ShieldSelectable(onClickBtn, 0.5f, ShieldSelectableType.INTERACTABLE);
        if (TableData != null) ItemTips.Show(TableData.Id, false, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_OnClick);
    }
}
