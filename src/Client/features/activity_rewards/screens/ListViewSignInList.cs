/*
 * Shows one sign-in day as a list row. Init finds the row's controls once, and must run before
 * UpdateInfo, which stores the day and its first reward's item and draws icon, count and marks
 * from them. The caller decides whether the day counts as signed and passes that in.
 */
using System.Numerics;
using System.Globalization;

namespace Client;

/// <summary>A row of the sign-in page's list: one calendar day's first reward, signed look and VIP badge.</summary>
public sealed class ListViewSignInList : ZRUIListViewItem
{
    public Button itemBtn = null!;
    public Image selecteImg = null!, signInImg = null!, vipImg = null!, frameImg = null!, iconImg = null!, pieceImg = null!, numberImg = null!;
    public Text numberTxt = null!, vipTxt = null!;
    public SignInDayTableData? Table;
    public ItemTableData? Item;

    public override void Init()
    {
        base.Init();
        itemBtn = Child<Button>("ItemBtn");
        selecteImg = Child<Image>("SelecteImg");
        signInImg = Child<Image>("SignInImg");
        vipImg = Child<Image>("VipImg");
        frameImg = Child<Image>("FrameImg");
        iconImg = Child<Image>("IconImg");
        pieceImg = Child<Image>("IconImg/PieceImg");
        numberImg = Child<Image>("IconImg/NumberImg");
        numberTxt = Child<Text>("IconImg/NumberImg/NumberTxt");
        vipTxt = Child<Text>("VipImg/VipTxt");
        itemBtn.OnClick.AddListener(static () => { });
    }

    public void UpdateInfo(SignInDayTableData signInDay, bool signin)
    {
        Table = signInDay;
        // Only the first reward is shown. An empty list gives the default id, and an id without an
        // item row leaves Item null, which the drawing calls below then receive.
        Item = ItemTableManager.Instance.TryGetValue(signInDay.RewardItemIdList.FirstOrDefault(), out var row) ? row : null;
        CommonVariable.SetItemIconBg(frameImg, Item, true, true, 1f);
        // The scale is assigned, not multiplied, so filling the row again keeps it at three
        // quarters.
        frameImg.Transform.LocalScale = new Vector3(0.75f, 0.75f, 0.75f);
        CommonVariable.SetItemIcon(iconImg, Item, true, 1.8f);
        iconImg.Transform.LocalScale = new Vector3(0.75f, 0.75f, 0.75f);
        // Taken from the first place of the parallel count list; an empty list shows 0.
        numberTxt.Content = signInDay.RewardItemNumberList.FirstOrDefault().ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(numberImg, numberTxt, Item, true);
        CommonVariable.SetItemPieceFlag(pieceImg, Item, true);
        vipImg.GameObject.SetActive(signInDay.NeedVip != 0);
        // The number sits between two language texts and is written only for a day with a VIP
        // level.
        if (signInDay.NeedVip != 0)
            vipTxt.Content = LanguageTableManager.Instance.GetContent(DialogActivitySignIn.VipPrefixTextId) + signInDay.NeedVip.ToString(CultureInfo.InvariantCulture)
                + LanguageTableManager.Instance.GetContent(DialogActivitySignIn.VipSuffixTextId);
        vipImg.GameObject.SetActive(signin);
        selecteImg.GameObject.SetActive(signin);
        signInImg.GameObject.SetActive(signin);
    }
}
