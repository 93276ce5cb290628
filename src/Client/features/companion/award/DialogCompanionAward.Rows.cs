/*
 * Supplies the list rows of the award screen: the billboards on one side, the companions in the
 * grade billboard's menu, the award rows and the reward items inside them. A billboard click
 * either asks the server for the daily or lasting claims through the dialog, or opens the menu and
 * clicks its current companion, which asks for that companion's grades. Rows hold no award data of
 * their own beyond ids and a button state; they read the dialog's shown list type and chosen
 * companion when a claim is made. A claim sends a request and leaves the row as it is, and the
 * dialog rebuilds the list when the data change is reported.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogCompanionAward
{
    /// <summary>A billboard: one award family; the grade billboard unfolds a menu of the player's companions.</summary>
    public sealed class BillboardItem : ZRUIListViewItem
    {
        /// <summary>
        /// Each row caches its controls in Init, and the back reference to the dialog is assigned
        /// by the dialog after the row is added, so code that runs during Init must not use
        /// dialogCompanionReward.
        /// </summary>
        public Button m_Btn = null!;
        public Text m_Txt = null!;
        public Image RedDotImage = null!;
        public GameObject blueBg = null!;
        public ZRUIListView billboardMenuListView = null!;
        public GameObject billboardMenuItem = null!;
        public DialogCompanionAward dialogCompanionReward = null!;
        public ZRUIDropView? dropview;
        public readonly List<BillboardMenuItem> billboardMenuItemList = new();
        /// <summary>
        /// Holds whether the menu was showing after the last click. The dialog resets it to false
        /// on each show, and OnClick reads it together with the previous selection to choose
        /// between folding and unfolding.
        /// </summary>
        public bool isUnfold;
        /// <summary>
        /// Index into billboardMenuItemList of the companion last chosen. It starts at 0, so the
        /// first click on the grade billboard picks the first companion without the player touching
        /// the menu.
        /// </summary>
        public int curMenuIndex;
        public CompanionAwardType CurrentCompanionAwardType, currentItemCompanionAwardType;
        public string m_TxtColorStr = "FFFFFFFF";

        /// <summary>
        /// Selection is read from the highlight's active state, so there is no separate flag to
        /// keep in step.
        /// </summary>
        public bool Selected => blueBg.ActiveSelf;

        public override void Init()
        {
            base.Init();
            m_Btn = Child<Button>("Btn");
            m_Txt = Child<Text>("Txt");
            // The prefab's text colour is saved before SetSelected(false) below, which writes it
            // back. In the other order the text would first turn to the default FFFFFFFF and that
            // value would be saved as the normal colour.
            m_TxtColorStr = CommonVariable.ColorToHex(m_Txt.Color);
            RedDotImage = Child<Image>("RedDotImage");
            blueBg = Child("BlueBg").GameObject;
            billboardMenuListView = Child<ZRUIListView>("BillboardMenuList");
            billboardMenuListView.Init();
            billboardMenuItem = Child(billboardMenuListView, "BillboardMenuItem").GameObject;
            // The row in the prefab serves as the template for the menu rows and is hidden so that
            // it does not show as an extra companion.
            billboardMenuItem.SetActive(false);
            m_Btn.OnClick.AddListener(OnClick);
            SetSelected(false);
        }

        /// <summary>
        /// Needs dialogCompanionReward to be set already, because filling the menu reads the red
        /// dots and companion data through it. The menu is filled and measured first, then hidden
        /// and handed to the drop view as this billboard's foldable part.
        /// </summary>
        public void SetBillboard(CompanionAwardType type, ZRUIDropView view)
        {
            CurrentCompanionAwardType = currentItemCompanionAwardType = type;
            dropview = view;
            m_Txt.Content = CommonFunc.GetStringValue(type);
            UpdateBillboardMenu();
            billboardMenuListView.GameObject.SetActive(false);
            view.SetUnit(this, billboardMenuListView, null);
            if (billboardMenuListView.scrollView != null) billboardMenuListView.scrollView.Enabled = false;
        }

        /// <summary>
        /// Clears the menu rows and fills them again for the grade family; the other two families
        /// have no menu and set their own red dot here instead. The grade billboard's dot is left
        /// to RefreshListBillboardItem, which works it out together with the dots of the
        /// companions.
        /// </summary>
        private void UpdateBillboardMenu()
        {
            billboardMenuListView.RemoveAll();
            billboardMenuItemList.Clear();
            var data = dialogCompanionReward.dialogCompanionData;
            switch (CurrentCompanionAwardType)
            {
                case CompanionAwardType.INTIMACYGRADLE:
                    // The companions offered depend on the player's gender, and an id without a
                    // table row is passed over.
                    var ids = CompanionTypeTableManager.Instance.GetAllCompanionNPCID(UserInfo.Instance.Gender);
                    for (int i = 0; i < ids.Count; i++)
                    {
                        if (!CompanionTypeTableManager.Instance.TryGetValue(ids[i], out var row)) continue;
                        var menu = billboardMenuListView.AddItemForUnReUse<BillboardMenuItem>(billboardMenuItem);
                        menu.SetMenu(row, i, this, OnMenuClick);
                        billboardMenuItemList.Add(menu);
                    }
                    break;
                case CompanionAwardType.EVERYDAYINTIMACY:
                    RedDotImage.GameObject.SetActive(data.GetCompanionDayAwardRedDot());
                    break;
                case CompanionAwardType.INTIMACYTOTALAWARD:
                    RedDotImage.GameObject.SetActive(data.GetCompanionPerpetualRedDot());
                    break;
            }
            // The rows are placed before the content height is read below, because that height
            // becomes the height of the menu.
            billboardMenuListView.RePostionForUnReUse();
            // the unfolded menu is as tall as its rows, so the billboards below it move out of its way
            if (billboardMenuItemList.Count > 0)
            {
                var rect = billboardMenuListView.rectTransform;
                rect.SizeDelta = new Vector2(rect.SizeDelta.X, billboardMenuListView.GetContentSize().Y);
            }
        }

        /// <summary>
        /// Switches the highlight and the text colour together: the selected colour when lit,
        /// otherwise the colour saved in Init.
        /// </summary>
        public void SetSelected(bool selected)
        {
            blueBg.SetActive(selected);
            m_Txt.Color = CommonVariable.HexToColor(selected ? SelectedColour : m_TxtColorStr);
        }

        /// <summary>
        /// The former selection is remembered before it is replaced, since the fold decision
        /// further down needs to know whether this billboard was already the selected one. Daily
        /// and lasting billboards end after sending their request; the grade billboard goes on to
        /// its menu.
        /// </summary>
        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Rank_BillBoard);
            var before = dialogCompanionReward.selectedBillboardItem;
            dialogCompanionReward.RefreshBillboardItemSelectState(before, this);
            if (CurrentCompanionAwardType != CompanionAwardType.INTIMACYGRADLE)
            {
                dialogCompanionReward.SwitchAwardToggle(CurrentCompanionAwardType);
                return;
            }
            // Opening the grade billboard hides its red dot at once. RefreshListBillboardItem
            // works it out again on the next reported data change, so it returns if a grade is
            // still claimable.
            RedDotImage.GameObject.SetActive(false);
            // The button is shielded for half a second, so that quick repeated taps do not fold
            // and unfold the menu in turn.
            ShieldSelectableTools.ShieldSelectable(m_Btn, BillboardShieldSeconds, ShieldSelectableType.ENABLE);
            if (dropview == null) return;
            // Folds on a second click of the selected, open billboard and unfolds in the other
            // cases. For example, with the menu open, a click on the daily billboard and then on
            // this one finds isUnfold still true but a different former selection, so the menu is
            // unfolded rather than folded.
            if (isUnfold && ReferenceEquals(before, this)) dropview.Fold(this);
            else dropview.UnFold(this, billboardMenuListView, 0);
            // Clicking the current companion's row sends the grade request and marks the row, so
            // the award list follows the billboard. This happens on folding too; the bounds check
            // covers an empty menu.
            if (curMenuIndex >= 0 && curMenuIndex < billboardMenuItemList.Count) billboardMenuItemList[curMenuIndex].OnClick();
            // The flag is taken from the menu's real state after the drop view has acted, not
            // toggled, so it cannot drift from what is on screen.
            isUnfold = billboardMenuListView.GameObject.ActiveSelf;
        }

        /// <summary>A companion chosen in the menu: the former row unselected, its grades asked for, this billboard the selected one.</summary>
        public void OnMenuClick(uint npcItemID, int index)
        {
            // The old row is unmarked before curMenuIndex moves on. When the same row is clicked
            // again it is unmarked here too, and BillboardMenuItem.OnClick marks it again after
            // this callback returns.
            if (curMenuIndex >= 0 && curMenuIndex < billboardMenuItemList.Count) billboardMenuItemList[curMenuIndex].UpdateSelectState(false);
            curMenuIndex = index;
            ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetNPCIntimacyGradeAward(CompanionNPCMessageType.GET_NPCINTIMACYGRADE_AWARD, npcItemID));
            dialogCompanionReward.SelectBillboardItem(this);
        }
    }

    /// <summary>A companion in the grade billboard's menu.</summary>
    public sealed class BillboardMenuItem : ZRUIListViewItem
    {
        public Button m_Btn = null!;
        public Image m_ImgBillboardMenuCm = null!;
        public Text m_TxtBillboardMenuCm = null!, m_TxtBillboardMenuBg = null!;
        public GameObject billboardRedDotImg = null!;
        public CompanionTypeTableData? CurrentCompanionTypeTableData;
        /// <summary>The row's position in the companion list (the menu's own row index is the list view's).</summary>
        public int currentIndex;
        public Action<uint, int>? clickEvent;
        public BillboardItem? parentBillboardItem;
        /// <summary>
        /// The id that grade requests and the dialog's grade list use for a companion. It is taken
        /// from CompanionNPCPhotoID and differs from CompanionNPCID, the key of the companion
        /// records.
        /// </summary>
        public uint npcItemID;

        public bool Selected => m_ImgBillboardMenuCm.GameObject.ActiveSelf;
        public string CompanionName => m_TxtBillboardMenuBg.Content;

        public override void Init()
        {
            base.Init();
            // The button may sit on the row itself or on its BillboardMenuCm child, so the row is
            // tried first.
            m_Btn = GameObject.GetComponent<Button>() ?? Child<Button>("BillboardMenuCm");
            m_ImgBillboardMenuCm = Child<Image>("BillboardMenuCm");
            m_TxtBillboardMenuCm = Child<Text>("BillboardMenuCm/BillboardMenuCmTxt");
            m_TxtBillboardMenuBg = Child<Text>("BillboardMenuBgTxt");
            billboardRedDotImg = Child("BillboardRedDotImage").GameObject;
            m_Btn.OnClick.AddListener(OnClick);
            UpdateSelectState(false);
        }

        public void SetMenu(CompanionTypeTableData row, int position, BillboardItem parent, Action<uint, int> onClick)
        {
            CurrentCompanionTypeTableData = row;
            currentIndex = position;
            parentBillboardItem = parent;
            clickEvent = onClick;
            npcItemID = row.CompanionNPCPhotoID;
            m_TxtBillboardMenuCm.Content = m_TxtBillboardMenuBg.Content = row.CompanionNPCName;
            // The dot is set when the data knows this companion; without an entry it keeps the
            // template's state until RefreshListBillboardItem next sets it.
            if (parent.dialogCompanionReward.dialogCompanionData.NpcRedDotDict.TryGetValue(npcItemID, out bool dot)) billboardRedDotImg.SetActive(dot);
        }

        /// <summary>
        /// Two captions carry the same name, one in the highlight and one on the plain background,
        /// and exactly one of them is switched on.
        /// </summary>
        public void UpdateSelectState(bool selected)
        {
            m_ImgBillboardMenuCm.GameObject.SetActive(selected);
            m_TxtBillboardMenuBg.GameObject.SetActive(!selected);
        }

        /// <summary>
        /// Order matters here: the dialog's companion id is stored first, so that later claims name
        /// this companion, then the billboard's callback unmarks the old row and sends the request,
        /// and last this row is marked. Marking before the callback would lose the mark when the
        /// same row is clicked twice.
        /// </summary>
        public void OnClick()
        {
            ShieldSelectableTools.ShieldSelectable(m_Btn, MenuShieldSeconds, ShieldSelectableType.ENABLE);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Rank_RankItem);
            if (parentBillboardItem != null) parentBillboardItem.dialogCompanionReward.CurrentRewardListNPCItemID = npcItemID;
            clickEvent?.Invoke(npcItemID, currentIndex);
            UpdateSelectState(true);
        }
    }

    /// <summary>An award row: intimacy reached against needed, the reward items and the claim button.</summary>
    public sealed class RewardListItem : ZRUIListViewItem
    {
        public Button JumpToCompanionButton = null!;
        public Image JumpToCompanionButton_Image = null!;
        public Text GetAwardText = null!, RewardListValueText = null!;
        public ZRUIListView RewardListView = null!;
        public GameObject RewardItemCloneTargetObj = null!;
        public readonly List<RewardItem> RewardItemList = new();
        public DialogCompanionAward dialogCompanionAward = null!;
        public DialogCompanionData dialogCompanionData = null!;
        /// <summary>
        /// Set by RefreshUIButtonAndTitle and read by the click handler, so the button acts on the
        /// state it was last drawn with.
        /// </summary>
        public AwardButtonStateType awardButtonStateType;
        /// <summary>
        /// The first id belongs to daily and lasting rows alike, the second to grade rows. The
        /// dialog fills the one that fits the list being drawn, and the click handler picks by the
        /// dialog's list type.
        /// </summary>
        public uint companionDayAwardID, currentIntimacyGradle;
        public bool isGetAward;

        public override void Init()
        {
            base.Init();
            JumpToCompanionButton = Child<Button>("JumpToCompanionButton");
            JumpToCompanionButton_Image = Child<Image>("JumpToCompanionButton");
            GetAwardText = Child<Text>("JumpToCompanionButton/GetAwardText");
            RewardListValueText = Child<Text>("RewardListValueText");
            RewardListView = Child<ZRUIListView>("RewardListView");
            RewardListView.Init();
            RewardItemCloneTargetObj = Child(RewardListView, "RewardItem").GameObject;
            RewardItemCloneTargetObj.SetActive(false);
            dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
            JumpToCompanionButton.OnClick.AddListener(OnJumpToCompanionButtonClick);
            // The template this row is made from is hidden, so the row is switched on here.
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Takes item id to count and rebuilds the reward icons from nothing; an empty dictionary
        /// leaves the row without icons.
        /// </summary>
        public void FillRewards(Dictionary<uint, uint> items)
        {
            RewardListView.RemoveAll();
            RewardItemList.Clear();
            foreach (var (id, count) in items)
            {
                var item = RewardListView.AddItemForUnReUse<RewardItem>(RewardItemCloneTargetObj);
                item.RefreshItem(id, count);
                RewardItemList.Add(item);
            }
            RewardListView.RePostionForUnReUse();
        }

        /// <summary>"reached/needed", then claimed, go to the companion (not reached yet) or claim.</summary>
        public void RefreshUIButtonAndTitle(bool claimed, uint reached, uint needed)
        {
            // With 120 reached and 200 needed the text is "120/200" and the button leads to the
            // companion; at 200/200 it offers the claim, since equal counts as reached. Claimed is
            // tested first, so a claimed row stays claimed whatever the two numbers are.
            RewardListValueText.Content = reached.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
            string sprite;
            if (claimed)
            {
                awardButtonStateType = AwardButtonStateType.ALREADYGET;
                sprite = ClaimedSprite;
                GetAwardText.Content = LanguageTableManager.Instance.GetContent(ClaimedTextId);
                GetAwardText.Color = CommonVariable.HexToColor(ClaimedColour);
            }
            else if (reached < needed)
            {
                awardButtonStateType = AwardButtonStateType.JUMPTOCOMPANION;
                sprite = OpenSprite;
                GetAwardText.Content = GoText;
                GetAwardText.Color = CommonVariable.HexToColor(OpenColour);
            }
            else
            {
                awardButtonStateType = AwardButtonStateType.UNGET;
                sprite = OpenSprite;
                GetAwardText.Content = LanguageTableManager.Instance.GetContent(ClaimTextId);
                GetAwardText.Color = CommonVariable.HexToColor(OpenColour);
            }
            ImageExtend.SetRes(JumpToCompanionButton_Image, UtilityConfig.CommonSpritePath, "Common", sprite);
        }

        public void OnJumpToCompanionButtonClick()
        {
            // A claimed row matches no case, so its click does nothing. A claimable row sends one
            // claim for the family the dialog currently shows and waits for OnDataChange to redraw
            // the list.
            switch (awardButtonStateType)
            {
                case AwardButtonStateType.UNGET:
                    switch (dialogCompanionAward.CurrentRewardListToggleType)
                    {
                        case AwardToggleType.NPCGRADEAWARD:
                            // A grade claim must name its companion, so with no companion chosen
                            // (id 0) an error is logged and nothing is sent.
                            if (dialogCompanionAward.CurrentRewardListNPCItemID == 0)
                            {
                                GameDebugLog.LogError("Error,please check");
                                return;
                            }
                            ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.AddNPCIntimacyGradeAward(CompanionNPCMessageType.ADD_NPCINTIMACYGRADE_AWARD,
                                dialogCompanionAward.CurrentRewardListNPCItemID, currentIntimacyGradle));
                            break;
                        case AwardToggleType.PERPETUALAWARD:
                            ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.AddAwardWriter(CompanionNPCMessageType.ADD_PERPETUAL_AWARD, companionDayAwardID));
                            break;
                        case AwardToggleType.DAYAWARD:
                            ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.AddAwardWriter(CompanionNPCMessageType.ADD_DAY_AWARD, companionDayAwardID));
                            break;
                    }
                    break;
                case AwardButtonStateType.JUMPTOCOMPANION:
                    dialogCompanionAward.JumpToCompanion();
                    break;
            }
        }
    }

    /// <summary>One reward item of a row: icon, frame, count and the fragment mark; a tap opens the item tip.</summary>
    public sealed class RewardItem : ZRUIListViewItem
    {
        public Image RewardImageBg = null!, RewardIconImage = null!, RewardIconImageTextBgImage = null!;
        public Button RewardImageBg_Button = null!;
        public Text RewardIconImageText = null!;
        public GameObject pieceImg = null!;
        public uint ItemId;

        public override void Init()
        {
            base.Init();
            RewardImageBg = Child<Image>("RewardImageBg");
            RewardImageBg_Button = Child<Button>("RewardImageBg");
            RewardIconImage = Child<Image>("RewardImageBg/RewardIconImage");
            RewardIconImageTextBgImage = Child<Image>("RewardImageBg/RewardIconImageTextBgImage");
            RewardIconImageText = Child<Text>("RewardImageBg/RewardIconImageTextBgImage/RewardIconImageText");
            pieceImg = Child("PieceImg").GameObject;
            pieceImg.SetActive(false);
            // The handler reads ItemId at the moment of the tap, so the tip follows the item last
            // given to RefreshItem.
            RewardImageBg_Button.OnClick.AddListener(() => ItemTips.Show(ItemId, false));
            GameObject.SetActive(true);
        }

        /// <summary>
        /// The id is stored before the table lookup. For an item without a table row the method
        /// stops there, and icon, frame, count and fragment mark stay as they were.
        /// </summary>
        public void RefreshItem(uint itemId, uint count)
        {
            ItemId = itemId;
            if (!ItemTableManager.Instance.TryGetValue(itemId, out var row)) return;
            CommonVariable.SetItemIcon(RewardIconImage, row, false, 1.8f);
            CommonVariable.SetItemIconBg(RewardImageBg, row, false, false, 1f);
            // The count is written before SetItemNumBg, which receives this text together with its
            // background.
            RewardIconImageText.Content = count.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(RewardIconImageTextBgImage, RewardIconImageText, row, true);
            pieceImg.SetActive(ItemTableManager.Instance.IsOutFrameACircle(itemId));
        }
    }
}
