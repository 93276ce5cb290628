/*
 * Draws one level row of the selected chapter and starts its actions: a battle, a sweep or the
 * purchase of another challenge. Init caches the controls and the shared
 * InterfaceStorylineSectionStats, so it must come first. ChapterInfo then binds a level and shows
 * its completion and locks, and calls RefreshCounts, which joins the locks with the chapter's
 * counts to switch the buttons. The row holds only its own level; the selected chapter, its counts
 * and the completion states live in the shared data. Sweeps and purchases leave as
 * ClientMaterialChapter requests, while a battle goes through the owning dialog.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogMaterialOfChapter
{
    /// <summary>A level row: card, caption, output and sweep extra, locks, challenges left and the three buttons.</summary>
    public sealed class ChapterItem : ZRUIListViewItem
    {
        public const uint ChallengeTextId = 11409, SweepTextId = 10299, LevelLockTextId = 11405, CountsTextId = 11406, OutputTextId = 11448;
        public const uint PurchaseTitleId = 10222, PurchaseTextId = 11382, PriceConst = 11070;
        /// <summary>
        /// Shown when the price list has no entry for the number of purchases already made.
        /// </summary>
        public const string DefaultPrice = "50";
        public const string EnabledSprite = "button_Universal_red_button_3", DisabledSprite = "button_Universal_red_button_7";
        public static readonly string ButtonSpritePath = UtilityConfig.ResourcePrefix + "Texture/Public/";

        private Image chapterItemBg = null!, chapterImage = null!;
        private GameObject openLevelBg = null!, openVipBg = null!;
        private Text openLevel = null!, lastCounts = null!, openVipText = null!;
        private Button chanllengeBtn = null!, chanllengeBtnTwo = null!, sweepBtn = null!, AddcountButton = null!;
        private Image redPointImage = null!;
        private Text chapterNumber = null!;
        private Outline? chapterNumberColor;
        private RectTransform produceObj = null!, extraObj = null!;
        private Text produceText = null!, exyraProduceText = null!;
        /// <summary>
        /// Null until ChapterInfo binds a level. Until then Completed, LevelLow and VipLow are all
        /// false, and the battle, sweep and purchase requests are not made.
        /// </summary>
        private MaterialSmallChapterData? materialChapterData;
        private InterfaceStorylineSectionStats dialogChapterData = null!;
        private Color openLevelColor, lastCountsColor, openVipTextRedColor, awardsDiscriptionColor, chapterNumberOfColor, chapterNumberColorOfColor;

        public MaterialSmallChapterData? Row => materialChapterData;
        public Button ChallengeButton => chanllengeBtn;
        public Button ChallengeAgainButton => chanllengeBtnTwo;
        public Button SweepButton => sweepBtn;
        public Button AddButton => AddcountButton;
        public string CountsText => lastCounts.Content;
        public bool RedPoint => redPointImage.GameObject.ActiveSelf;
        public bool LevelLockShown => openLevelBg.ActiveSelf;
        public bool VipLockShown => openVipBg.ActiveSelf;
        public Color ExtraColor => exyraProduceText.Color;

        public override void Init()
        {
            base.Init();
            chapterItemBg = Child<Image>("Chapter/ChapterItemBg");
            chapterImage = Child<Image>("Chapter/ChapterImg");
            openLevelBg = Child<Image>("Chapter/OpenLevelBG").GameObject;
            openLevel = Child<Text>("Chapter/OpenLevelBG/OpenLevel");
            lastCounts = Child<Text>("Chapter/LastCounts/LastCountsText");
            openVipBg = Child<Image>("Chapter/OpenVipBG").GameObject;
            openVipText = Child<Text>("Chapter/OpenVipBG/OpenVipText");
            AddcountButton = Child<Button>("Chapter/AddBtn");
            chanllengeBtn = Child<Button>("ChanllengeBtn");
            chanllengeBtnTwo = Child<Button>("ChanllengeBtnTwo");
            sweepBtn = Child<Button>("SweepBtn");
            redPointImage = Child<Image>("SweepBtn/RedPoint");
            chapterNumber = Child<Text>("ChapterNumber/ChapterNumberText");
            chapterNumberColor = chapterNumber.GameObject.GetComponent<Outline>();
            produceObj = Child<Image>("OutPutPanel/ProduceAward").RectTransform;
            produceText = Child<Text>("OutPutPanel/ProduceText");
            extraObj = Child<Image>("OutPutPanel/ExtraAwards").RectTransform;
            exyraProduceText = Child<Text>("OutPutPanel/ExtraProduceText");
            openLevelColor = CommonVariable.HexToColor("FFEBD9FF");
            lastCountsColor = CommonVariable.HexToColor("FFEBD9FF");
            openVipTextRedColor = CommonVariable.HexToColor("FE2929FF");
            awardsDiscriptionColor = CommonVariable.HexToColor("FFE78FFF");
            chapterNumberOfColor = CommonVariable.HexToColor("FFEBD9FF");
            chapterNumberColorOfColor = CommonVariable.HexToColor("8C3709FF");
            var language = LanguageTableManager.Instance;
            Child<Text>("ChanllengeBtn/ChanllengeBtnText").Content = language.GetContent(ChallengeTextId);
            Child<Text>("ChanllengeBtnTwo/ChanllengeBtnTwoText").Content = language.GetContent(ChallengeTextId);
            Child<Text>("SweepBtn/SweepBtnText").Content = language.GetContent(SweepTextId);
            dialogChapterData = InterfaceStorylineSectionStats.Instance;
            chanllengeBtn.OnClick.AddListener(OnClickChanllenge);
            // Presses receives Challenge itself, while the first button goes through
            // OnClickChanllenge and Press; both lead to the same battle start with the same sound
            // and the same 0.1 value.
            CommonVariable.Presses(chanllengeBtnTwo, Challenge, UISoundEnum.Dialog_CatToySure, 0.1f);
            sweepBtn.OnClick.AddListener(OnClickSweepBtn);
            AddcountButton.OnClick.AddListener(OnAddBtn);
        }

        /// <summary>
        /// The key is the level's chapterId, not its id; the battle and sweep calls pass that same
        /// chapterId. A level without an entry counts as not completed.
        /// </summary>
        private bool Completed => materialChapterData != null && dialogChapterData.materialSmallChaptersList.TryGetValue(materialChapterData.chapterId, out var s)
            && s.chapterCompleteState == boolCompleteChater.CompleterChapter;

        /// <summary>
        /// Strictly below: a role at exactly openLv may enter.
        /// </summary>
        private bool LevelLow => materialChapterData != null && UserInfo.Instance.dwUserLevel < materialChapterData.openLv;

        /// <summary>
        /// Strictly below as well, so vipNeedLevel 0 locks nobody out. It bars the sweep and its
        /// extra output, never the challenge.
        /// </summary>
        private bool VipLow => materialChapterData != null && UserInfo.Instance.dwUserVipLevel < materialChapterData.vipNeedLevel;

        public void ChapterInfo(MaterialSmallChapterData level)
        {
            // Stored before anything else, because Completed, LevelLow, VipLow and RefreshCounts
            // read the field and would otherwise judge the row by its previous level.
            materialChapterData = level;
            string path = DialogMaterialChapter.MaterialChapterItem.ChapterSpritePath;
            ImageExtend.SetRes(chapterItemBg, path, "DialogMaterialChapter", level.chapterQuality);
            chapterItemBg.SetNativeSize();
            ImageExtend.SetRes(chapterImage, path, "DialogMaterialChapter", "impression_Court_tribute_8");
            // Comes after SetRes because the native size is taken from the sprite then in place.
            chapterImage.SetNativeSize();
            produceText.Content = level.levelDiscription + LanguageTableManager.Instance.GetContent(OutputTextId);
            produceText.Color = awardsDiscriptionColor;
            exyraProduceText.Content = level.sweepAwardsText;
            chapterNumber.Content = level.levelDiscription;
            chapterNumber.Color = chapterNumberOfColor;
            if (chapterNumberColor != null) chapterNumberColor.EffectColor = chapterNumberColorOfColor;
            // Completion swaps the buttons: an unfinished level shows only the first challenge
            // button, a finished one shows the second challenge button together with the sweep.
            bool completed = Completed;
            chanllengeBtn.GameObject.SetActive(!completed);
            chanllengeBtnTwo.GameObject.SetActive(completed);
            sweepBtn.GameObject.SetActive(completed);
            bool levelLow = LevelLow, vipLow = VipLow;
            openLevelBg.SetActive(levelLow);
            if (levelLow)
            {
                var language = LanguageTableManager.Instance;
                openLevel.Content = language.ReplaceWord(language.GetContent(LevelLockTextId), Decimal(level.openLv));
                openLevel.Color = openLevelColor;
            }
            openVipBg.SetActive(vipLow);
            if (vipLow)
            {
                openVipText.Content = level.vipNeedLevelText;
                openVipText.Color = openVipTextRedColor;
            }
            // The extra output belongs to sweeps, so its text turns red along with the VIP lock.
            exyraProduceText.Color = vipLow ? openVipTextRedColor : awardsDiscriptionColor;
            RefreshCounts();
            Icon(produceObj, level.awardsList, level.awardsCountsList);
            Icon(extraObj, level.sweepAwardsList, level.sweepAwardsCountsList);
        }

        /// <summary>
        /// The challenges left of the selected chapter and the three button flags: a challenge needs the
        /// role level, a sweep the VIP level too, and all need a challenge left. Without the chapter's
        /// entry in the last refresh the count text is kept and only the locks decide.
        /// </summary>
        public void RefreshCounts()
        {
            // The sweep flag builds on the challenge flag: a role below openLv gets neither, while
            // one that lacks only the VIP level can still challenge.
            bool challenge = !LevelLow, sweep = challenge && !VipLow;
            var data = dialogChapterData;
            // materialCount is refreshed on selection only if this entry exists, so without it the
            // count may belong to another chapter and is not used.
            if (data.MaterialChaptersList.Any(c => c.chapterId == data.materialChapterId))
            {
                var language = LanguageTableManager.Instance;
                // With 5 challenges a day and 3 used, the two values are 2 and 5, the red point is
                // on and the locks decide the buttons. With 5 used they are 0 and 5, the red point
                // is off and all three buttons go off.
                lastCounts.Content = language.ReplaceWords(language.GetContent(CountsTextId),
                    new object?[] { Decimal(data.materialChapterCount - data.materialCount), Decimal(data.materialChapterCount) });
                bool left = data.materialCount < data.materialChapterCount;
                // The red point ignores the locks, but it is a child of the sweep button and so
                // appears only on a completed level.
                redPointImage.GameObject.SetActive(left);
                // The count can only take permission away; challenges left do not lift a level or
                // VIP lock.
                if (!left) challenge = sweep = false;
            }
            // Both challenge buttons get the same flag, since ChapterInfo shows just one of them
            // at a time.
            setBtnSprite(challenge, challenge, sweep);
            lastCounts.Color = lastCountsColor;
        }

        public void setBtnSprite(bool first, bool again, bool sweep)
        {
            Sprite(chanllengeBtn, first);
            Sprite(chanllengeBtnTwo, again);
            Sprite(sweepBtn, sweep);
        }

        private static void Sprite(Button button, bool on)
        {
            // A button whose target graphic is not an Image keeps its look, but is still switched
            // on or off below.
            if (button.TargetGraphic is Image image)
            {
                ImageExtend.SetRes(image, ButtonSpritePath, "Common", on ? EnabledSprite : DisabledSprite);
                image.SetNativeSize();
            }
            button.Interactable = on;
        }

        /// <summary>
        /// Only the first item of a list gets an icon. An empty list or an id missing from the item
        /// table returns early and leaves the parent as it was.
        /// </summary>
        private static void Icon(RectTransform parent, List<uint> items, List<uint> counts)
        {
            if (items.Count == 0 || !ItemTableManager.Instance.ContainsKey(items[0])) return;
            uint id = items[0];
            // Ids and counts are separate lists, so a missing count is shown as 0 instead of
            // failing on the index.
            string count = counts.Count > 0 ? Decimal(counts[0]) : "0";
            // The tap handler captures the id, not the list, so it keeps showing this item even if
            // the list changes later.
            CommonVariable.LoadItemIcon(parent, id, count, true, Vector3.Zero, false, () => ItemTips.Show(id, false, null));
        }

        /// <summary>
        /// Takes long so that both the int counts and the uint levels, prices and item counts widen
        /// without loss; the invariant culture keeps the text independent of the device's language.
        /// </summary>
        private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

        public void OnClickChanllenge() => CommonVariable.Press(chanllengeBtn, Challenge, UISoundEnum.Dialog_CatToySure, 0.1f);

        private void Challenge()
        {
            if (materialChapterData == null) return;
            // The chapter comes from the shared selection and the level from this row, so the
            // selection must still be the chapter whose levels are listed.
            ZRUIHelper.Instance.GetInstance<DialogMaterialOfChapter>().StartBattle(dialogChapterData.materialChapterId, materialChapterData.chapterId);
        }

        /// <summary>Sweeps a completed level when the VIP level allows it; otherwise nothing happens.</summary>
        public void OnClickSweepBtn() => CommonVariable.Press(sweepBtn, () =>
        {
            // Completion and VIP level are read again at the press, so a change since the row was
            // filled counts.
            if (materialChapterData == null || !Completed || VipLow) return;
            // The level id has to be the second argument, which is where Writer looks for a
            // sweep's id.
            ClientContext.Send(ClientMaterialChapter.Instance.Writer(MaterialChapterMessageType.chapterSweep, materialChapterData.chapterId));
        }, UISoundEnum.Dialog_CatToySure, 0.1f);

        /// <summary>Asks to buy one challenge at the price of the purchases already made today.</summary>
        public void OnAddBtn()
        {
            // Without the price entry no dialog opens at all; DefaultPrice covers only a list that
            // is too short.
            if (!ConstTableManager.Instance.TryGetValue(PriceConst, out var prices)) return;
            int bought = dialogChapterData.everyAddCount;
            // The purchases made so far index the price of the next one. With prices 20, 40 and
            // 60, one purchase gives 40, while three run past the end and give DefaultPrice, as a
            // negative count does.
            string price = bought >= 0 && bought < prices.ListUintValue.Count ? Decimal(prices.ListUintValue[bought]) : DefaultPrice;
            var language = LanguageTableManager.Instance;
            // Nothing is sent at this point; AddCountClick is handed to the dialog as its callback
            // and makes the request.
            MsgDlg.Show(language.GetContent(PurchaseTitleId), language.ReplaceWords(language.GetContent(PurchaseTextId), new object?[] { price, "1" }), AddCountClick);
        }

        /// <summary>Buys one challenge of the chapter of this level's type.</summary>
        public void AddCountClick()
        {
            // The chapter is looked up by the level's chapterType, not taken from the shared
            // selection. If no chapter is found, nothing is sent.
            if (materialChapterData == null || !MaterialChapterTableManager.Instance.MaterialRype(materialChapterData.chapterType, out var chapter)) return;
            // The 0 fills the sweep's place; Writer takes a purchase's id from the third argument.
            ClientContext.Send(ClientMaterialChapter.Instance.Writer(MaterialChapterMessageType.addcount, 0, chapter!.chapterId));
        }
    }
}
