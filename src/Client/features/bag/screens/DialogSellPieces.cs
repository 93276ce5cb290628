/*
 * Takes a count for one bag stack, shows what that many pieces are worth and sends the sale. Init
 * binds the controls and has to run before UpdateInfo, which stores the stack's ids, count and
 * value per piece. The chosen count lives only in the input field's text: the step buttons write
 * it there together with the price, and confirming reads it back, checks it, sends the request and
 * hides the popup.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// Sells pieces of one bag stack for the sale value of each piece: a count from 1 to what the stack
/// holds now is sent with the stack and its item; the server's answer lists what the player got.
/// </summary>
public sealed class DialogSellPieces : ZRUIDialogBase
{
    private ItemData? itemData;
    private string currenItemOnlyId = string.Empty;
    private uint currenPricesId;
    /// <summary>
    /// Stack count taken when the popup was filled; it caps the plus and max buttons, while
    /// confirming goes through its own check.
    /// </summary>
    private uint currenPricesItemNum;
    private uint recycle;
    /// <summary>
    /// Stays false until a sale row has been found, so Write leaves the price text alone before
    /// recycle holds a value.
    /// </summary>
    private bool hasSaleRow;

    private Text pricesnameTxt = null!, pricespriceTxt = null!, icnNumTxt = null!;
    private InputField useInputField = null!;
    private Button sureBtn = null!;
    private Image iconImg = null!, frameImg = null!, pieceImg = null!;
    private DialogUISkeletonAnim? skeletonAnim;
    private readonly ReplyShield shield = new();

    public string Count { get => useInputField.Text; set => useInputField.Text = value; }

    public string Value => pricespriceTxt.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = LanguageTableManager.Instance;
        // A text id without an entry gives an empty string, so a label built with a colon then
        // shows only the colon.
        string Lang(uint id) => t.TryGetContent(id, out var s) ? s : string.Empty;
        Ctrl<ZRUIText>("TopSellTiptxt").text.Content = Lang(11954);
        Ctrl<ZRUIText>("NameTipTxt").text.Content = Lang(10789) + ":";
        Ctrl<ZRUIText>("PriceTipTxt").text.Content = Lang(10973) + ":";
        Ctrl<ZRUIText>("SureBtnTxt").text.Content = Lang(11941);
        Ctrl<ZRUIText>("MaxNumberBtnText").text.Content = Lang(11460);
        Ctrl<ZRUIText>("MinuNumberBtnText").text.Content = Lang(11461);
        pricesnameTxt = Ctrl<ZRUIText>("PricesnameTxt").text;
        pricespriceTxt = Ctrl<ZRUIText>("PricespriceTxt").text;
        icnNumTxt = Ctrl<ZRUIText>("IcnNumTxt").text;
        useInputField = Ctrl<ZRUIInputField>("UseInputField").inputField;
        sureBtn = Clicks("SureBtn", OnSureBtnClick);
        Clicks("CloseBtn", OnCloseBtnClick);
        Clicks("MinusBtn", OnMinusBtnClick);
        Clicks("PlusBtn", OnPlusBtnClick);
        Clicks("MaxNumberBtn", OnMaxNumberBtnClick);
        Clicks("MinuNumberBtn", OnMinuNumberBtnClick);
        Clicks("OnClickBtn", OnClick);
        iconImg = Ctrl<ZRUIImage>("IconImg").image;
        frameImg = Ctrl<ZRUIImage>("FrameImg").image;
        pieceImg = Ctrl<ZRUIImage>("PieceImg").image;
    }

    /// <summary>Fills the popup for a bag stack; a stack or sale row that cannot be found leaves it as it was.</summary>
    public void UpdateInfo(string onlyId, ItemTableData itemTableData)
    {
        currenItemOnlyId = onlyId ?? string.Empty;
        if (!ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItem(currenItemOnlyId, out var stack)) return;
        if (!MergecardSellTableManager.Instance.TryGetValue(stack!.Id, out var sale)) return;
        itemData = stack;
        hasSaleRow = true;
        recycle = sale.recycle;
        currenPricesId = stack.Id;
        currenPricesItemNum = stack.Count;
        useInputField.Text = "1";
        icnNumTxt.Content = ItemCount.Text(stack.Count);
        pricesnameTxt.Content = itemTableData.Name;
        pricespriceTxt.Content = ItemCount.Text(recycle);
        CommonVariable.SetItemIconBg(frameImg, itemTableData, true, false, 1.0f);
        CommonVariable.SetItemIcon(iconImg, itemTableData, true, 1.8f, nameShown: true);
        CommonVariable.SetItemPieceFlag(pieceImg, itemTableData, true);
    }

    private uint Read() => ItemCount.Read(useInputField.Text);

    private void Write(uint n)
    {
        useInputField.Text = ItemCount.Text(n);
        // The product is taken in 64 bits and capped: 3,000,000,000 pieces at 2 give
        // 6,000,000,000, cut to 4,294,967,295, where 32-bit arithmetic would wrap to
        // 1,705,032,704.
        if (hasSaleRow) pricespriceTxt.Content = ItemCount.Text((uint)Math.Min((ulong)n * recycle, uint.MaxValue));
    }

    public void OnMinusBtnClick()
    {
        uint n = Read();
        // Stops at 1: 5 becomes 4 and 1 stays 1. A 0 also stays 0, since subtracting from it would
        // wrap the unsigned value.
        Write(n >= 2 ? n - 1 : n);
    }

    public void OnPlusBtnClick()
    {
        uint n = Read();
        // Steps up only from text that is a number below the stored count: with 10 held, 9 becomes
        // 10 and 10 stays 10. Otherwise the value read is written back unchanged.
        Write(ItemCount.IsNumber(useInputField.Text) && n < currenPricesItemNum ? n + 1 : n);
    }

    public void OnMaxNumberBtnClick() => Write(currenPricesItemNum);

    public void OnMinuNumberBtnClick() => Write(1);

    public void OnSureBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_SureToUse);
        uint n = Read();
        // Nothing is sent when the check fails. The popup closes if the stack is reported gone and
        // otherwise stays open for another count.
        if (!ItemCount.Sendable(currenItemOnlyId, n, out bool gone))
        {
            if (gone) ShowDlg(false);
            return;
        }
        shield.Hold(sureBtn);
        ClientContext.Send(SellPiecesWriter.Instance.Writer(currenItemOnlyId, n, currenPricesId));
        ShowDlg(false);
    }

    public void OnCloseBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_CancleToUse);
        ShowDlg(false);
    }

    public void OnClick()
    {
        ZRUIHelper.Instance.GetInstance<DialogItemTip>().Show(currenPricesId, false, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
    }

    /// <summary>The two curtain animations above the popup.</summary>
    public void UpdateUISkeletonAnim()
    {
        skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = new Vector2(-450, 355), Parent = Transform }, GameObject);
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Position = new Vector2(450, 355), Parent = Transform }, GameObject);
    }

    /// <summary>
    /// Showing adds the curtains and hiding clears them under the same GameObject key, so the two
    /// must stay paired. skeletonAnim is null until the first show, hence the null check.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            UpdateUISkeletonAnim();
            Transform.SetAsLastSibling();
            return;
        }
        skeletonAnim?.Clear(GameObject);
    }

    public override void OnDestory()
    {
        shield.Release();
        ZRUIHelper.Instance.RemoveInstance<DialogSellPieces>();
        GameObject.Destroy(GameObject);
    }

    internal ItemData? Stack => itemData;
}
