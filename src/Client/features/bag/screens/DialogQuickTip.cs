using System.Numerics;

namespace Client;

/// <summary>
/// The quick-use cards on the main screen: a gift pack that arrived can be opened from its card, a
/// new title's card leads to the title screen; cards pile up at one spot, newest on top. While it
/// exists it is also the one place that turns item-use results into the reward popup. It observes
/// from creation to destruction, also while hidden.
/// </summary>
public sealed class DialogQuickTip : ZRUIDialogBase, ZRUIObserver
{
    public const uint TitleCardLevel = 17;
    public const uint NoPacksLeftTextId = 12004;
    public static readonly Vector3 CardPosition = new(180, -170, 0);

    private ZRUIListView showCutListView = null!;
    private GameObject item = null!;
    private RectTransform shortcutPanel = null!;
    private readonly List<ShortCutItem> showCutItemList = new();
    private DialogReward? dialogReward;

    /// <summary>The live cards in order of creation.</summary>
    public IReadOnlyList<ShortCutItem> Cards => showCutItemList;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        showCutListView = Ctrl<ZRUIListView>("ShortCutList");
        item = Child(showCutListView, "ShortCutItem").GameObject;
        shortcutPanel = Ctrl<ZRUIPanel>("shortCutParent").RectTrans;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.TITLE, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            shortcutPanel.GameObject.SetActive(true);
            SetChannelParent(Transform);
            Transform.SetAsLastSibling();
            return;
        }
        shortcutPanel.GameObject.SetActive(false);
        PanelTweenManager.Instance.RecycleBigPanel(this);
    }

    public void SetChannelParent(RectTransform parent) => shortcutPanel.SetParent(parent, false);

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType == ZRDataType.ITEM)
        {
            if (type == (int)DialogBagDataType.GET_GIFT && obj is ItemData gift) UpdataMainInfo(gift);
            else if (type == (int)DialogBagDataType.USE_ITEM && obj is UseItemData result && result.ItemIdList.Count > 0)
            {
                dialogReward ??= ZRUIHelper.Instance.GetInstance<DialogReward>();
                dialogReward.UpdateRewardList(result.ItemIdList, result.ItemNumberList, null, true, true, false, 0);
            }
        }
        else if (eventData.dataType == ZRDataType.TITLE && type == (int)TitleNotice.Obtained && obj is uint titleId && UserInfo.Instance.dwUserLevel >= TitleCardLevel)
        {
            UpdataMainInfo(titleId);
        }
    }

    /// <summary>A gift card for a gift stack: the card of that item refreshed, or a new one when the player's level allows the pack; an empty stack hides its card.</summary>
    public void UpdataMainInfo(ItemData stack)
    {
        var card = showCutItemList.FirstOrDefault(c => c.IsGift && c.ItemId == stack.Id);
        // a stack used up takes its card away; it does not bring it back
        if (stack.Count == 0)
        {
            card?.GameObject.SetActive(false);
            return;
        }
        if (card != null)
        {
            card.UpdataItemInfo(stack);
            card.GameObject.SetActive(true);
            return;
        }
        if (stack.Level > UserInfo.Instance.dwUserLevel) return;
        NewCard().UpdataItemInfo(stack);
    }

    /// <summary>A title card; a title the table does not know makes none.</summary>
    public void UpdataMainInfo(uint titleId)
    {
        if (!TitleTableManager.Instance.TryGetValue(titleId, out var title)) return;
        NewCard().UpdataTitleInfo(title);
    }

    private ShortCutItem NewCard()
    {
        var card = showCutListView.AddItemForUnReUse<ShortCutItem>(item);
        card.Owner = this;
        showCutItemList.Add(card);
        card.Transform.LocalPosition = CardPosition;
        card.Transform.SetAsLastSibling();
        return card;
    }

    internal void Close(ShortCutItem card)
    {
        if (showCutItemList.Count < 1) return;
        showCutItemList.Remove(card);
        card.GameObject.SetActive(false);
    }

    /// <summary>Removes every card.</summary>
    public void DestoryALLItem()
    {
        showCutListView.RemoveAll();
        showCutItemList.Clear();
    }

    public override void OnDestory()
    {
        DestoryALLItem();
        ZRUIHelper.Instance.RemoveInstance<DialogQuickTip>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.TITLE, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>One card: a gift pack to open or a title to wear.</summary>
    public sealed class ShortCutItem : ZRUIListViewItem
    {

        public string OnlyId = string.Empty;
        public uint ItemId;
        public uint ItemCount;
        public ItemTableData? TableData;
        public uint TitleId;
        public string BtnTxt = string.Empty, titleBtnTxt = string.Empty, titleTxt = string.Empty;
        internal DialogQuickTip? Owner;

        private GameObject giftPart = null!, titlePart = null!;
        private Text itemName = null!, numberTxt = null!, useBtnTxt = null!, titleName = null!, adronBtnTxt = null!;
        private Image frameImg = null!, iconImg = null!, pieceImg = null!, titleImg = null!;
        private Button tipBtn = null!, useBtn = null!, backBtn = null!, adronBtn = null!, closeBtn = null!;
        private readonly ReplyShield shield = new();

        public bool IsGift => giftPart.ActiveSelf;

        public string Count => numberTxt.Content;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            giftPart = Child("BagGiftItem").GameObject;
            titlePart = Child("TitleItem").GameObject;
            itemName = Child<Text>("BagGiftItem/ItemName");
            frameImg = Child<Image>("BagGiftItem/FrameImg");
            iconImg = Child<Image>(frameImg, "IconImg");
            pieceImg = Child<Image>(frameImg, "PieceImg");
            numberTxt = Child<Text>(frameImg, "NumberImg/NumberTxt");
            tipBtn = Child<Button>("BagGiftItem/TipBtn");
            useBtn = Child<Button>("BagGiftItem/UseBtn");
            useBtnTxt = Child<Text>(useBtn, "UseBtnTxt");
            backBtn = Child<Button>("BagGiftItem/BackBtn");
            titleImg = Child<Image>("TitleItem/TitleImg");
            titleName = Child<Text>("TitleItem/TitleName");
            adronBtn = Child<Button>("TitleItem/AdronBtn");
            adronBtnTxt = Child<Text>(adronBtn, "AdronBtnTxt");
            closeBtn = Child<Button>("TitleItem/CloseBtn");
            tipBtn.OnClick.AddListener(OnItemClick);
            useBtn.OnClick.AddListener(UseOnClick);
            backBtn.OnClick.AddListener(CloseClick);
            adronBtn.OnClick.AddListener(UseTitleOnClick);
            closeBtn.OnClick.AddListener(CloseClick);
            var t = LanguageTableManager.Instance;
            BtnTxt = t.GetContent(10750);
            titleBtnTxt = t.GetContent(10958);
            titleTxt = t.GetContent(11998);
        }

        /// <summary>Fills the gift part for a stack: its count on the badge, the player's whole holding of that item as the use count.</summary>
        public void UpdataItemInfo(ItemData stack)
        {
            if (!ItemTableManager.Instance.TryGetValue(stack.Id, out var row)) return;
            TableData = row;
            ItemCount = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(stack.Id);
            useBtnTxt.Content = BtnTxt;
            OnlyId = stack.OnlyId;
            ItemId = stack.Id;
            itemName.Content = stack.Name;
            numberTxt.Content = Client.ItemCount.Text(stack.Count);
            CommonVariable.SetItemIconBg(frameImg, row, true, false, 1.0f);
            CommonVariable.SetItemIcon(iconImg, row, true, 1.8f, nameShown: true);
            CommonVariable.SetItemPieceFlag(pieceImg, row, true);
            giftPart.SetActive(true);
            titlePart.SetActive(false);
        }

        /// <summary>Fills the title part.</summary>
        public void UpdataTitleInfo(TitleTableData title)
        {
            TitleId = title.Id;
            titleName.Content = titleTxt;
            adronBtnTxt.Content = titleBtnTxt;
            ImageExtend.SetRes(titleImg, UtilityConfig.Icon_TitleSpritePath, "Icon_Title", title.IconId);
            titlePart.SetActive(true);
            giftPart.SetActive(false);
        }

        public void OnItemClick()
        {
            ZRUIHelper.Instance.GetInstance<DialogItemTip>().Show(ItemId, false, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
        }

        /// <summary>
        /// Opens the pack: a pick-your-contents pack through its dialog, any other by the item use,
        /// with no more than the stack holds now. A used card is hidden and stays listed.
        /// </summary>
        public void UseOnClick()
        {
            if (TableData == null || TableData.Type != ItemType.GIFT)
            {
                GameObject.SetActive(false);
                return;
            }
            if (!ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItem(OnlyId, out var stack))
            {
                GameObject.SetActive(false);
                return;
            }
            if (stack!.Count == 0)
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoPacksLeftTextId));
                GameObject.SetActive(false);
                return;
            }
            if (!GiftTableManager.Instance.TryGetValue(ItemId, out var gift)) return;
            if (gift.OpenKind == GiftTableData.OpenKindChoose)
            {
                var choose = ZRUIHelper.Instance.GetInstance<DialogGiftUse>();
                choose.ShowDlg(true);
                choose.UpdateGiftInfo(OnlyId);
            }
            else
            {
                shield.Hold(useBtn);
                ClientContext.Send(UseItemWriter.Instance.Writer(OnlyId, Math.Min(ItemCount, stack.Count)));
            }
            GameObject.SetActive(false);
        }

        public void CloseClick()
        {
            if (ZRUIHelper.Instance.ContainInstance<DialogQuickTip>()) ZRUIHelper.Instance.GetInstance<DialogQuickTip>().Close(this);
        }

        public void UseTitleOnClick()
        {
            ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.GetTheTitle, 0);
            GameObject.SetActive(false);
        }
    }
}
