/*
 * Lists one set of rewards as rows and, for a chapter star reward, sends the claim. The public
 * Display methods open the dialog through ShowDlg(true), choose which of the two bottom buttons is
 * visible and have rows added, which RoundRewardElement fills from the item table. Claiming is a
 * round trip: TapToAchieve sends the request, and the answer arrives in OnDataChange through the
 * CHAPTER subscription made in Init, closing the dialog on success or showing a tip on failure.
 * Init has to run first because it binds the controls. Closing resets the rows and the pending
 * star count.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The level reward pop-up over the level screen: the current level's first-clear or sweep rewards
/// (shown only), or a chapter star reward, claimed from here once the chapter's stars reach it.
/// </summary>
public sealed class InterfaceStorylineRoundReward : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Language table ids. The three title ids are looked up when the dialog is opened, the other
    /// three once in Init.
    /// </summary>
    public const uint AchieveTextId = 10066, SureTextId = 10071, SweepNoteTextId = 11750, SweepTitleId = 10291, FirstClearTitleId = 10292, ChapterTitleId = 10293;
    /// <summary>
    /// Skeleton animation ids, not text ids, although the numbers lie close to those above.
    /// </summary>
    public const uint LeftDecoration = 10035, RightDecoration = 10036;

    private RectTransform m_FacePlateStorylineRoundReward = null!;
    private Text m_TextInterfaceDesignation = null!;
    private Text m_TextWarnPaster = null!;
    private Button m_ButtonTapEnter = null!;
    private Text m_TextTapEnter = null!;
    private Button m_ButtonAchieveGoThroughSectionReward = null!;
    private Text m_TextAchieveGoThroughSectionReward = null!;
    private Button m_ButtonShutInterface = null!;
    /// <summary>
    /// Null when the "AwardList" control is not a list view; the dialog then still opens, but
    /// AddRow adds nothing.
    /// </summary>
    private ZRUIListView? m_ScrollRectRoundReward;
    private GameObject? m_ObjectRoundRewardElement;
    /// <summary>
    /// Holds only rows whose fill succeeded, in display order. It is cleared together with the list
    /// view in RemoveRows, so the two stay in step.
    /// </summary>
    private readonly List<RoundRewardElement> m_RoundRewardElementList = new();
    private DialogUISkeletonAnim? m_InterfaceSkeletalAnime;
    private InterfaceStorylineSectionStats m_InterfaceStorylineSectionStats = null!;
    private string m_StrAchieveWord = string.Empty;
    private string m_StrSureWord = string.Empty;
    /// <summary>
    /// Star count that TapToAchieve sends. It is non-zero only while a claimable chapter reward is
    /// open: level mode, an unclaimable reward and closing all set it to 0.
    /// </summary>
    private uint m_CurrentStarShouldToAchieve;

    public IReadOnlyList<RoundRewardElement> Rows => m_RoundRewardElementList;
    public string Title => m_TextInterfaceDesignation.Content;
    /// <summary>
    /// Reads the note's own active flag, so it can still be true after the dialog itself has been
    /// hidden.
    /// </summary>
    public bool IsNoteShown => m_TextWarnPaster.GameObject.ActiveSelf;
    public Button ConfirmButton => m_ButtonTapEnter;
    public Button ClaimButton => m_ButtonAchieveGoThroughSectionReward;
    public uint StarToClaim => m_CurrentStarShouldToAchieve;

    /// <summary>
    /// Binds controls, subscribes to chapter changes and writes the texts that do not depend on the
    /// mode. The mask, confirm and close buttons share TapToShut, so only the claim button behaves
    /// differently.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_FacePlateStorylineRoundReward = Ctrl<ZRUIPanel>("AwardPanel").RectTrans;
        Clicks("MaskBtn", TapToShut);
        m_TextInterfaceDesignation = Ctrl<ZRUIText>("TitleTxt").text;
        m_TextWarnPaster = Ctrl<ZRUIText>("TipTxt").text;
        m_ButtonTapEnter = Clicks("ConfirmBtn", TapToShut);
        m_TextTapEnter = Ctrl<ZRUIText>("ConfirmTxt").text;
        m_ButtonAchieveGoThroughSectionReward = Clicks("ReceiveClearChapterRewardBtn", TapToAchieve);
        m_TextAchieveGoThroughSectionReward = Ctrl<ZRUIText>("ReceiveClearChapterRewardTxt").text;
        m_ButtonShutInterface = Clicks("CloseBtn", TapToShut);
        m_ScrollRectRoundReward = this["AwardList"] as ZRUIListView;
        if (m_ScrollRectRoundReward != null)
        {
            m_ObjectRoundRewardElement = Child(m_ScrollRectRoundReward, "AwardItem").GameObject;
            // The row template is kept inactive so that it does not appear as a reward itself;
            // AddRow hands it to the list for each new row.
            m_ObjectRoundRewardElement.SetActive(false);
        }
        m_InterfaceStorylineSectionStats = ZRDataSubjectManager.Instance.GetData<InterfaceStorylineSectionStats>();
        // Paired with RemoveOnChangedCallback in OnDestory; without that call the manager would
        // keep notifying a destroyed dialog.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, this);
        var language = LanguageTableManager.Instance;
        m_StrAchieveWord = language.GetContent(AchieveTextId);
        m_StrSureWord = language.GetContent(SureTextId);
        m_TextTapEnter.Content = m_StrSureWord;
        m_TextAchieveGoThroughSectionReward.Content = m_StrAchieveWord;
        m_TextWarnPaster.Content = language.GetContent(SweepNoteTextId);
    }

    public void DisplayGoThroughReward() => DisplayLevelMode(FirstClearTitleId, false);

    public void DisplayRapidStrikeReward() => DisplayLevelMode(SweepTitleId, true);

    /// <summary>
    /// Shared by first clear and sweep, which differ in title, note and row source. Nothing can be
    /// claimed here, so the confirm button shows and the star count is 0.
    /// </summary>
    private void DisplayLevelMode(uint titleId, bool sweep)
    {
        SetButtons(confirm: true);
        m_TextWarnPaster.GameObject.SetActive(sweep);
        m_CurrentStarShouldToAchieve = 0;
        ShowDlg(true);
        if (m_InterfaceStorylineSectionStats.CurrentRoundStats == null) return;
        m_TextInterfaceDesignation.Content = LanguageTableManager.Instance.GetContent(titleId);
        FillLevelRows(sweep);
    }

    /// <summary>Opens on the open chapter's reward of that star count, claimable when it can be claimed now.</summary>
    public void DisplayGoThroughSectionReward(uint needStar)
    {
        m_TextInterfaceDesignation.Content = LanguageTableManager.Instance.GetContent(ChapterTitleId);
        m_TextWarnPaster.GameObject.SetActive(false);
        ShowDlg(true);
        // Decides both the button and the stored count. With needStar 12, a claimable reward shows
        // the claim button and stores 12; otherwise the confirm button shows and 0 is stored.
        bool claimable = m_InterfaceStorylineSectionStats.WhetherCouldAchieveStorylineSectionStarReward(m_InterfaceStorylineSectionStats.CurrentOpenStorylineSectionId, needStar);
        SetButtons(confirm: !claimable);
        m_CurrentStarShouldToAchieve = claimable ? needStar : 0;
        // ShowDlg(true) does not clear rows, so without this a second call while the dialog is
        // open would append to the earlier reward.
        RemoveRows();
        // Null when no chapter sheet is current or no entry has exactly this star count; the list
        // then stays empty while the buttons keep the state set above.
        var reward = m_InterfaceStorylineSectionStats.CurrentChapterSheetStats?.ListStarReward.FirstOrDefault(r => r.NeedStar == needStar);
        if (reward != null)
            foreach (var (id, num) in reward.DicReward) AddRow(row => row.SetGoThroughSectionReward(id, num));
        m_ScrollRectRoundReward?.RePostionForUnReUse();
    }

    /// <summary>
    /// Keeps exactly one of the two buttons visible.
    /// </summary>
    private void SetButtons(bool confirm)
    {
        m_ButtonTapEnter.GameObject.SetActive(confirm);
        m_ButtonAchieveGoThroughSectionReward.GameObject.SetActive(!confirm);
    }

    /// <summary>Experience, silver, then the first drops (first clear) or the drops with a key of 0 or more (sweep).</summary>
    private void FillLevelRows(bool sweep)
    {
        var level = m_InterfaceStorylineSectionStats.CurrentRoundSheetStats;
        // Without level data the method ends before touching the rows.
        if (level?.levelMTData is not { } monster) return;
        RemoveRows();
        // Checked before the first row is added, so an unknown drop id leaves the list empty: not
        // even experience and silver are shown.
        if (!FallingTableManager.Instance.TryGetValue(monster.Drop, out var drop))
        {
            GameDebugLog.LogError(Name + " Couldn't find this id " + monster.Drop + " in drop_data");
            return;
        }
        AddRow(row => row.SetGoThroughSectionReward((uint)MoneyType.EXPERIENCE, sweep ? monster.addSweepExp : monster.addExp));
        AddRow(row => row.SetGoThroughSectionReward((uint)MoneyType.SILVER, sweep ? monster.addSweepMoney : monster.addMoney));
        if (sweep)
        {
            // Negative keys are skipped: of the keys -1, 0 and 3, only the entries under 0 and 3
            // become rows.
            foreach (var (key, entry) in drop.dicDrop)
                if (key >= 0) AddRow(row => row.SetFallingReward(entry));
        }
        else
            foreach (var (_, entry) in drop.dicFirstDrop) AddRow(row => row.SetPrimaryFallingReward(entry));
        m_ScrollRectRoundReward?.RePostionForUnReUse();
    }

    /// <summary>A row filled by <paramref name="fill"/>; one that could not be filled is taken out again.</summary>
    private void AddRow(Func<RoundRewardElement, bool> fill)
    {
        if (m_ScrollRectRoundReward == null || m_ObjectRoundRewardElement == null) return;
        var row = m_ScrollRectRoundReward.AddItemForUnReUse<RoundRewardElement>(m_ObjectRoundRewardElement);
        // The row has to exist before it can be filled, so a failed fill is undone by deleting the
        // row through its index. Because fill runs right here, the lambdas passed in loops see the
        // entry of their own iteration.
        if (fill(row)) m_RoundRewardElementList.Add(row);
        else m_ScrollRectRoundReward.DeleteItem(row.Index);
    }

    private void RemoveRows()
    {
        m_ScrollRectRoundReward?.RemoveAll();
        m_RoundRewardElementList.Clear();
    }

    /// <summary>
    /// Only sends the request. The dialog stays open until OnDataChange gets the answer, and a
    /// refusal leaves the star count in place, so the player can press again.
    /// </summary>
    private void TapToAchieve()
    {
        CommonVariable.Press(m_ButtonAchieveGoThroughSectionReward, null, shieldSeconds: 2f);
        var chapter = m_InterfaceStorylineSectionStats.CurrentStorylineSectionStats;
        if (chapter == null) return;
        ClientContext.Send(AskAchieveStorylineSectionStarRewardStats.Instance.Input(chapter.StorylineSectionId, m_CurrentStarShouldToAchieve));
    }

    /// <summary>
    /// Closes through the navigation system, where ShowDlg(true) recorded this dialog, instead of
    /// calling ShowDlg(false) directly.
    /// </summary>
    private void TapToShut()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Lvl_AwardMask);
        ZRNavigationSystem.Instance.Back(this);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.CHAPTER) return;
        switch ((SectionStatsEnum)type)
        {
            // The payload type is part of the match: a success event carrying anything but this
            // dictionary falls through and leaves the dialog open.
            case SectionStatsEnum.RECEIVECLEARCHAPTERREWARDSUCCESS when obj is OrderedDictionary<uint, uint> items:
                ShowDlg(false);
                // This dialog is already closing at this point, so an exception from the reward
                // pop-up is logged and does not reach the code that raised the event.
                try { ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(items, null, false, true, false, 0); }
                catch (Exception e) { GameDebugLog.LogError("DialogReward界面出错: " + e.Message); }
                break;
            case SectionStatsEnum.RECEIVECLEARCHAPTERREWARDDEFEAT when obj is byte code:
                // Maps the result code to a text id, for example LackStar to 11450. A byte that
                // matches none of the named codes gives null, and then no tip is shown.
                uint? tip = (ReceiveChapterStarRewardReturnCode)code switch
                {
                    ReceiveChapterStarRewardReturnCode.InvalidId => 11099,
                    ReceiveChapterStarRewardReturnCode.IsLock => 11097,
                    ReceiveChapterStarRewardReturnCode.NoNeedStar => 11449,
                    ReceiveChapterStarRewardReturnCode.HasReceived => 11100,
                    ReceiveChapterStarRewardReturnCode.LackStar => 11450,
                    ReceiveChapterStarRewardReturnCode.AccidentError => 90001,
                    _ => null,
                };
                if (tip is uint id) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));
                break;
        }
    }

    /// <summary>
    /// Opening and closing are not mirror images: opening leaves rows and star count to the Display
    /// methods, while closing clears both itself.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.ITEMGET, ResearchType.None, 4, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            m_InterfaceSkeletalAnime ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            // Both decorations are added again at each opening, so those of the previous one are
            // cleared first.
            m_InterfaceSkeletalAnime.Clear(GameObject);
            m_InterfaceSkeletalAnime.AddAnimation(new UISkeletonAnimInfo { Id = LeftDecoration, Position = new Vector2(-458.1f, 320.7f), Parent = m_FacePlateStorylineRoundReward }, GameObject);
            m_InterfaceSkeletalAnime.AddAnimation(new UISkeletonAnimInfo { Id = RightDecoration, Position = new Vector2(449f, 323.8f), Parent = m_FacePlateStorylineRoundReward }, GameObject);
            // Comes after the decorations are added; the last sibling is drawn on top of the
            // others.
            m_ButtonShutInterface.Transform.SetAsLastSibling();
            GuideSystem.Instance.ResetDialog(this);
            PanelTweenManager.Instance.PlayOpenPopUp(m_FacePlateStorylineRoundReward.GameObject, this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_LEVELAWARD, true);
            return;
        }
        // The base call that hides the dialog is left to the tween's callback. It has to be
        // base.ShowDlg, since calling this override there would start the closing again.
        PanelTweenManager.Instance.PlayClosePopUp(m_FacePlateStorylineRoundReward.GameObject, () => base.ShowDlg(false));
        // From here on the state is reset without waiting for that callback, so a claim can no
        // longer pick up the old star count.
        m_CurrentStarShouldToAchieve = 0;
        m_InterfaceSkeletalAnime?.Clear(GameObject);
        RemoveRows();
        // Puts the scrolled content back at its origin so that the next opening does not start at
        // the old scroll position.
        if (m_ScrollRectRoundReward != null) m_ScrollRectRoundReward.GetContent().LocalPosition = Vector3.Zero;
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<InterfaceStorylineRoundReward>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAPTER, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>One reward: the item's frame, icon, shard mark, count and name; a tap opens its tip.</summary>
    public sealed class RoundRewardElement : ZRUIListViewItem
    {
        private Image m_ImageRoundRewardBackground = null!;
        private Image m_ImageRoundRewardLogo = null!;
        private Image m_ImageRoundRewardFragmentSign = null!;
        private Text m_TextRoundRewardWhatItCall = null!;
        private Image m_ImageRoundRewardAmountBackground = null!;
        private Text m_TextRoundRewardAmount = null!;
        private Button m_ButtonElement = null!;
        /// <summary>
        /// Set by Fill once the item is found; until then ItemId reads 0 and a tap does nothing.
        /// </summary>
        private ItemTableData? m_PropSheetStats;
        private FirstFallingData? m_PrimaryFallingStats;
        private FallingData? m_FallingStats;

        public uint ItemId => m_PropSheetStats?.Id ?? 0;
        public FallingData? FallingStats => m_FallingStats;
        public FirstFallingData? PrimaryFallingStats => m_PrimaryFallingStats;
        public string ItemName => m_TextRoundRewardWhatItCall.Content;
        public string Count => m_TextRoundRewardAmount.Content;
        public Button Button => m_ButtonElement;

        public override void Init()
        {
            base.Init();
            // Found first because the icon, shard mark and count background are looked up beneath
            // it.
            m_ImageRoundRewardBackground = Child<Image>("Bg");
            m_ImageRoundRewardLogo = Child<Image>(m_ImageRoundRewardBackground, "Icon");
            m_ImageRoundRewardFragmentSign = Child<Image>(m_ImageRoundRewardBackground, "PieceFlag");
            m_TextRoundRewardWhatItCall = Child<Text>("Name");
            m_ImageRoundRewardAmountBackground = Child<Image>(m_ImageRoundRewardBackground, "NumBg");
            m_TextRoundRewardAmount = Child<Text>(m_ImageRoundRewardAmountBackground, "Num");
            m_ButtonElement = Child<Button>("Btn");
            m_ButtonElement.OnClick.AddListener(TapToElement);
        }

        /// <summary>
        /// Returns false for a null entry or an unknown item, which makes AddRow remove the row.
        /// The entry is stored before the null check, so FallingStats mirrors the last argument
        /// even on failure.
        /// </summary>
        public bool SetFallingReward(FallingData? data)
        {
            m_FallingStats = data;
            if (data == null)
            {
                GameDebugLog.LogError("DropData is null!");
                return false;
            }
            return Fill((uint)data.FallingItemId, data.FallingItemNum);
        }

        public bool SetPrimaryFallingReward(FirstFallingData? data)
        {
            m_PrimaryFallingStats = data;
            if (data == null)
            {
                GameDebugLog.LogError("FirstDropData is null!");
                return false;
            }
            return Fill(data.FirstFallingItemId, data.FirstFallingItemNum);
        }

        /// <summary>
        /// Used for chapter rewards and also for the experience and silver rows, whose MoneyType
        /// values serve as item ids; no drop entry is stored.
        /// </summary>
        public bool SetGoThroughSectionReward(uint id, uint num) => Fill(id, num);

        private bool Fill(uint id, uint num)
        {
            // The lookup comes before any control is changed, so a failed fill leaves the row's
            // look and its stored item as they were.
            if (!ItemTableManager.Instance.TryGetValue(id, out var item))
            {
                GameDebugLog.LogError(Name + " Couldn't find this id " + id + " in item_data");
                return false;
            }
            m_PropSheetStats = item;
            CommonVariable.SetItemIconBg(m_ImageRoundRewardBackground, item, true, false, 1f);
            CommonVariable.SetItemIcon(m_ImageRoundRewardLogo, item, true, 1.8f, nameShown: true);
            CommonVariable.SetItemPieceFlag(m_ImageRoundRewardFragmentSign, item, true);
            // Written as plain digits without group separators: 1500 becomes "1500".
            m_TextRoundRewardAmount.Content = num.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(m_ImageRoundRewardAmountBackground, m_TextRoundRewardAmount, item, true);
            m_TextRoundRewardWhatItCall.Content = item.Name;
            return true;
        }

        private void TapToElement()
        {
            if (m_PropSheetStats == null) return;
            ItemTips.Show(m_PropSheetStats.Id, false, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Lvl_AwardItem);
        }
    }
}
