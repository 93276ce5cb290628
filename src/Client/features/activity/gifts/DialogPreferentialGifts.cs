/*
 * Shows the day's gift packs from two sources joined by tab position: levels and items come from
 * the local table, bought flags and limits from the server through the shared
 * DialogPreferentialGiftsData. Init finds the controls and subscribes to data changes, and has to
 * run before the rest because the countdown, templates and data are set there. ShowDlg starts the
 * model and the countdown and may request the state; the answer returns through OnDataChange,
 * which refills the view with UpdateInfo and UpdateListView. A purchase takes two answers: CanBuy
 * turns the first into a pay order or a tip, and Bought shows the received items.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The preferential gifts: one gift level of the day per tab with its items and limit, a countdown to
/// the server's next midnight, a model of the player's heroine, the pop-up preference, and the purchase,
/// which the server answers with a pay goods to order or the pack's items. A tab without a level is
/// empty and cannot be bought.
/// </summary>
public sealed class DialogPreferentialGifts : ZRUIDialogBase, ZRUIObserver
{
    public const uint GiftCutDownTip = 11942, LimitCountTip = 11944, BuyGiftsTip = 11948, IsShowToggleTip = 11945, PreferentialGiftsTip = 11947,
        DescribeTitleTip = 10456, DescribeTip = 50112, OkTip = 11949, TagTip = 12131, PriceQuestionTitle = 10222, PriceQuestion = 92609, CancelTip = 10072;
    public const uint ModelRole = 300005;
    public const int TabCount = 5;
    public const float BuyShieldSeconds = 0.5f;
    public const string BoughtTipText = "已购买", MissingItemError = "数据出错，物品不存在";

    /// <summary>
    /// Position is the tab index, matched with s_tabButtons and with currType. Init indexes the
    /// button names up to TabCount, so a sixth tab needs a name in both arrays and a larger
    /// TabCount.
    /// </summary>
    private static readonly ImmutableArray<string> s_tabMarks = ["GiftBagTypeOneSelectImg", "GiftBagTypeTwoSelectImg", "GiftBagTypeThreeSelectImg", "GiftBagTypeFourSelectImg", "GiftBagTypeFiveSelectImg"];
    private static readonly ImmutableArray<string> s_tabButtons = ["GiftBagTypeOneBtn", "GiftBagTypeTwoBtn", "GiftBagTypeThreeBtn", "GiftBagTypeFourBtn", "GiftBagTypeFiveBtn"];

    /// <summary>
    /// Zero-based tab, used as the index into giftsLevels, isBuys and limitatNumbers alike. Hiding
    /// the dialog puts it back to 0.
    /// </summary>
    public int currType;
    /// <summary>
    /// True once the state has been requested or received. It keeps later showings from asking
    /// again, and hiding the dialog leaves it set.
    /// </summary>
    public bool isShow;
    private GameObject? character;
    private CombatServant m_Servant = new();
    private DialogReward? dialogReward;
    /// <summary>
    /// The instance held by the subject manager, not a private copy: the server handlers write its
    /// flags and limits, and UpdateInfo writes its levels and rewards.
    /// </summary>
    private DialogPreferentialGiftsData data = null!;
    private readonly List<GiftsItem> giftItemLists = new();
    /// <summary>
    /// Language text with a placeholder, read once in Init and filled with the tab's limit on each
    /// refresh.
    /// </summary>
    private string limitCountStr = "";

    private RectTransform characterPanel = null!;
    private GameObject characterTemplate = null!, describe = null!, itemTemplate = null!;
    private readonly List<GameObject> tabMarks = new();
    private Text giftCutDownTxt = null!, limitCountTxt = null!, boughtGiftsTxt = null!;
    private Toggle isShowToggle = null!;
    private Button buyGiftsBtn = null!;
    private ZRUIListView giftItemList = null!;
    private CountDownTools countDown = null!;

    public IReadOnlyList<GiftsItem> Items => giftItemLists;
    public string CountDownText => giftCutDownTxt.Content;
    public string LimitText => limitCountTxt.Content;
    public bool BuyShown => buyGiftsBtn.GameObject.ActiveSelf;
    public bool BoughtShown => boughtGiftsTxt.GameObject.ActiveSelf;
    /// <summary>
    /// A model destroyed elsewhere counts as not shown, so UpdateRole builds a new one instead of
    /// keeping a dead reference.
    /// </summary>
    public bool ModelShown => character is { IsDestroyed: false };
    public bool ToggleOn { get => isShowToggle.IsOn; set => isShowToggle.IsOn = value; }
    /// <summary>
    /// Index of the first lit tab mark, or -1 when none is lit.
    /// </summary>
    public int ShownMark => tabMarks.FindIndex(m => m.ActiveSelf);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        characterPanel = Ctrl<ZRUIPanel>("CharacterPanel").RectTrans;
        characterTemplate = Ctrl<ZRUIImage>("Character").GameObject;
        // The template stays hidden in the panel. UpdateRole activates the copy it makes, as the
        // copy starts out inactive too.
        characterTemplate.SetActive(false);
        foreach (string still in new[] { "GiftsBgImg", "GiftsTitleImg", "MiddleCenterTitleBg", "DescribeImg", "Checkmark" }) Ctrl<ZRUIImage>(still);
        foreach (string mark in s_tabMarks) tabMarks.Add(Ctrl<ZRUIImage>(mark).GameObject);
        describe = Ctrl<ZRUIPanel>("Describe").GameObject;
        giftCutDownTxt = Ctrl<ZRUIText>("GiftCutDownTxt").text;
        limitCountTxt = Ctrl<ZRUIText>("LimitCountTxt").text;
        boughtGiftsTxt = Ctrl<ZRUIText>("BoughtGiftsTxt").text;
        isShowToggle = Ctrl<ZRUICheckBox>("IsShowToggle").checkBox;
        // Pressing the mask runs an empty handler, so it does not close the dialog.
        Clicks("MaskBtn", static () => { });
        Clicks("MiddleCenterBtn", OnDescribeClick);
        buyGiftsBtn = Clicks("BuyGiftsBtn", OnBuyClick);
        for (int i = 0; i < TabCount; i++)
        {
            // Each handler needs its own copy of the index. Capturing i itself would leave all the
            // handlers with its final value, 5, which is no valid tab.
            int tab = i;
            Clicks(s_tabButtons[i], () => OnTabClick(tab));
        }
        Clicks("OkBtn", CloseDescribe);
        Clicks("CloseDescribeBtn", CloseDescribe);
        Clicks("CloseBtn", OnCloseClick);
        giftItemList = Ctrl<ZRUIListView>("GiftItemList");
        itemTemplate = Child(giftItemList, "Item").GameObject;
        itemTemplate.SetActive(false);
        countDown = giftCutDownTxt.GameObject.GetOrAddComponent<CountDownTools>();

        var t = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("GiftCutDownNameTxt").text.Content = t.GetContent(GiftCutDownTip);
        limitCountStr = t.GetContent(LimitCountTip);
        Ctrl<ZRUIText>("BuyGiftsBtnTxt").text.Content = t.GetContent(BuyGiftsTip);
        Ctrl<ZRUIText>("IsShowToggleTxt").text.Content = t.GetContent(IsShowToggleTip);
        Ctrl<ZRUIText>("PreferentialGiftsTipTxt").text.Content = t.GetContent(PreferentialGiftsTip);
        Ctrl<ZRUIText>("DescribeTitleTxt").text.Content = t.GetContent(DescribeTitleTip);
        // The table text holds a backslash followed by the letter n, which is turned into a real
        // line break here.
        Ctrl<ZRUIText>("DescribeTxt").text.Content = t.GetContent(DescribeTip).Replace("\\n", "\n", StringComparison.Ordinal);
        Ctrl<ZRUIText>("OkBtnTxt").text.Content = t.GetContent(OkTip);
        describe.SetActive(false);

        data = ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();
        // Subscribed last, when the controls and data that OnDataChange reaches are already in
        // place. OnDestory removes the subscription.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
    }

    /// <summary>
    /// Hiding undoes what showing set up: the model, the countdown with its handler, and the tab
    /// choice. Showing may be called on a dialog already up, so its steps are written to be
    /// repeatable.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            RemoveRole();
            StopCountDown();
            currType = 0;
            base.ShowDlg(false);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.PreferentialGifts, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        UpdateRole();
        // Asks the server only when no state has been requested or received yet. If the dialog
        // already existed when a server state arrived, OnDataChange has set isShow and filled the
        // view, so no request goes out.
        if (!isShow) ClientContext.Send(CmdRequestPreferentialGifts.Instance.Writer());
        isShow = true;
        // Drops the handler of an earlier showing before adding it again below. Without this,
        // showing twice in a row would run TimeOut twice at midnight.
        StopCountDown();
        // Counted on the server clock and cut to whole seconds: 23:59:30.5 gives 29, and exactly
        // 00:00:00 gives 86400, a full day.
        long seconds = SecondsToMidnight(CommonVariable.GetNowServerTimeByStopWatch());
        giftCutDownTxt.Content = CommonVariable.TimelongToCount(seconds, CountDownType.LHmS1);
        countDown.TimingCountDownEnd += TimeOut;
        countDown.Starts(seconds, CountDownType.LHmS1, "", "", true);
        base.ShowDlg(true);
    }

    /// <summary>Whole seconds from <paramref name="now"/> to the next midnight.</summary>
    public static long SecondsToMidnight(DateTime now) => (long)(now.Date.AddDays(1) - now).TotalSeconds;

    private void StopCountDown()
    {
        countDown.Stop();
        countDown.TimingCountDownEnd -= TimeOut;
    }

    /// <summary>
    /// The offer belongs to one day, so the dialog backs out when the countdown reaches midnight.
    /// </summary>
    private void TimeOut(bool over) => ZRNavigationSystem.Instance.Back(this);

    /// <summary>The day's levels and their items from the table, then the selected tab.</summary>
    public void UpdateInfo(uint dayNumber)
    {
        data.giftsLevels.Clear();
        data.giftRewardDic.Clear();
        var table = PreferentialGiftsTableManager.Instance;
        // A day missing from the table leaves the levels empty, so every tab shows no items and no
        // buy button.
        if (table.TryGetType(dayNumber, out var levels)) data.giftsLevels = levels;
        foreach (uint level in data.giftsLevels)
        {
            table.TryGetGiftReward(dayNumber, level, out var rewards, out var counts, out var tags);
            data.giftRewardDic[level] = new GiftReward { rewards = rewards, rewardsNumber = counts, rewardsTag = tags };
        }
        UpdateListView();
        // Set without notifying, so that showing the stored preference does not look like a change
        // made by the player. OnCloseClick later compares the toggle with this same value.
        isShowToggle.SetIsOnWithoutNotify(data.isShowToggle);
    }

    /// <summary>The selected tab's level: its items, limit and bought state; a tab without a level is empty with buying hidden.</summary>
    public void UpdateListView()
    {
        giftItemList.RemoveAll();
        giftItemLists.Clear();
        // With three levels, tabs 0 to 2 can be filled, while tabs 3 and 4 fail the first test
        // before the list is indexed.
        bool hasLevel = currType < data.giftsLevels.Count && data.giftRewardDic.ContainsKey(data.giftsLevels[currType]);
        if (hasLevel)
        {
            var reward = data.giftRewardDic[data.giftsLevels[currType]];
            for (int i = 0; i < reward.rewards.Count; i++)
            {
                var cell = giftItemList.AddItemForUnReUse<GiftsItem>(itemTemplate);
                giftItemLists.Add(cell);
                // The item list decides the number of cells. A count or tag list that is shorter
                // gives 0 for the missing positions, which means no tag mark.
                cell.UpdateInfo(reward.rewards[i], i < reward.rewardsNumber.Count ? reward.rewardsNumber[i] : 0, i < reward.rewardsTag.Count ? reward.rewardsTag[i] : 0);
            }
        }
        giftItemList.RePostionForUnReUse();
        // The server's lists may be shorter than the table's levels. A tab they do not cover still
        // lists its items, but shows no limit, no buy button and no bought text.
        bool known = hasLevel && currType < data.limitatNumbers.Count && currType < data.isBuys.Count;
        limitCountTxt.Content = known ? LanguageTableManager.Instance.ReplaceWords(limitCountStr, new object?[] { data.limitatNumbers[currType].ToString(CultureInfo.InvariantCulture) }) : "";
        bool bought = known && data.isBuys[currType];
        // Button and bought text exclude each other: a known tab shows exactly one of them, an
        // unknown tab neither.
        buyGiftsBtn.GameObject.SetActive(known && !bought);
        boughtGiftsTxt.GameObject.SetActive(bought);
        for (int i = 0; i < tabMarks.Count; i++) tabMarks[i].SetActive(i == currType);
    }

    public void OnTabClick(int tab)
    {
        currType = tab;
        UpdateListView();
    }

    public void OnBuyClick()
    {
        // A tab past the last level has nothing to name in the request, and indexing giftsLevels
        // below would throw.
        if (currType >= data.giftsLevels.Count) return;
        // Shields the button for half a second before sending, so a quick second tap does not send
        // a second request.
        ShieldSelectableTools.ShieldSelectable(buyGiftsBtn, BuyShieldSeconds, ShieldSelectableType.ENABLE);
        ClientContext.Send(CmdRequestGetPreferentialGifts.Instance.Writer(data.dayOfNumber, data.giftsLevels[currType]));
    }

    /// <summary>The pay goods to order (100 above on the iOS bridge), or the tip that it was bought.</summary>
    public void CanBuy(CanGetPreferentialGiftsData answer)
    {
        if (answer.back == CanBuyPay)
        {
            // On this platform the pay products are numbered 100 higher, so a type of 7 is looked
            // up and ordered as 107.
            uint payId = PlatformSDKManager.Instance.CurrentPlatformType == PlatformType.VORNELIOS ? answer.type + 100 : answer.type;
            // the tier's price is the pay product the server named: asked before it is paid
            if (!PayTableManager.Instance.TryGetValue(payId, out var product))
            {
                // Without a table row there is no price to ask about, so the order goes out
                // directly.
                ClientContext.Send(PayMoneyWriter.Instance.Writer(payId));
                return;
            }
            var t = LanguageTableManager.Instance;
            // Only the first callback orders. The other two just hide the question, and nothing is
            // sent to the server.
            MsgDlg.Show(t.GetContent(PriceQuestionTitle), t.ReplaceWord(t.GetContent(PriceQuestion), product.Price.ToString(CultureInfo.InvariantCulture)), () =>
            {
                MsgDlg.Hide();
                ClientContext.Send(PayMoneyWriter.Instance.Writer(payId));
            }, MsgDlg.Hide, MsgDlg.Hide, t.GetContent(OkTip), t.GetContent(CancelTip));
        }
        else if (answer.back == CanBuyBought) TipManager.Instance.ShowTip(BoughtTipText);
    }

    /// <summary>
    /// Codes of the answer to the buy request. CanBuy ignores any other value without a message.
    /// </summary>
    public const byte CanBuyBought = 1, CanBuyPay = 2;

    public void Bought(GetPreferentialGiftsData result)
    {
        // Codes other than 1 and 2 show no reward pop-up.
        if (result.Back is not (1 or 2)) return;
        dialogReward ??= ZRUIHelper.Instance.GetInstance<DialogReward>();
        // While this pop-up is visible, DialogPreferentialGiftsData holds back an offer the server
        // wants shown and brings it up after the reward closes.
        dialogReward.ShowDlg(true);
        dialogReward.UpdateRewardList(result.rewards, result.rewardsNumber, null, false, true, false, 0);
    }

    private void OnDescribeClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.PubUI_Question);
        describe.SetActive(true);
    }

    private void CloseDescribe()
    {
        describe.SetActive(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    /// <summary>Back out; a changed preference is sent once.</summary>
    public void OnCloseClick()
    {
        ZRNavigationSystem.Instance.Back(this);
        // The stored value is the last one received from the server, so a difference means the
        // toggle was switched since. The request takes no argument for the new setting.
        if (isShowToggle.IsOn != data.isShowToggle) ClientContext.Send(CmdRequestUpdateIsShowToggleType.Instance.Writer());
    }

    /// <summary>A female player sees the heroine, built once per showing; a male player none.</summary>
    public void UpdateRole()
    {
        if (UserInfo.Instance.Gender == emSexType.Male || ModelShown) return;
        // The lookup also fills m_Servant, which supplies the skeleton id and name below. On
        // failure the dialog goes on without a model.
        if (!ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(ModelRole, out m_Servant, true))
        {
            GameDebugLog.LogError(nameof(DialogPreferentialGifts) + " Couldn't find this id " + ModelRole + " in CombatServant");
            return;
        }
        var copy = GameObject.Instantiate(characterTemplate, characterPanel);
        copy.SetActive(true);
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(m_Servant.SkeletonAnimId, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false, m_Servant.Name);
        // The role's own scale enlarged by a fifth: 0.8 becomes 0.96, and a missing role row
        // counts as 1 and gives 1.2.
        float scale = (RoleTableManager.Instance.TryGetValue(ModelRole, out var role) && role != null ? role.ServantInfoScale : 1f) * 1.2f;
        copy.Transform.LocalScale = new Vector3(scale, scale, 1f);
        copy.Transform.LocalPosition = new Vector3(-400f, -385f, 0f);
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        character = copy;
    }

    private void RemoveRole()
    {
        if (character is { IsDestroyed: false }) GameObject.Destroy(character);
        // Cleared even if the object was already gone, so the next showing builds a fresh model.
        character = null;
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The subscription covers the whole ACTIVITY data type, so changes from other data
        // subjects are dropped before the code is read.
        if (eventData is not DialogPreferentialGiftsData) return;
        switch ((DialogActivityDataType)type)
        {
            case DialogActivityDataType.PREFERENTGIFT_UPDATA:
                isShow = true;
                // The notification carries the day as a boxed uint. With any other payload the day
                // already stored is used.
                UpdateInfo(obj is uint day ? day : data.dayOfNumber);
                break;
            // The payload type is part of the match, so a notification with an unexpected payload
            // is ignored rather than cast.
            case DialogActivityDataType.GET_PREFERENTGIFT when obj is GetPreferentialGiftsData result: Bought(result); break;
            case DialogActivityDataType.IS_CANGET_PREFERENTGIFT when obj is CanGetPreferentialGiftsData answer: CanBuy(answer); break;
        }
    }

    public override void OnDestory()
    {
        // Unsubscribes before the object is destroyed, so a later notification cannot reach dead
        // controls.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRUIHelper.Instance.RemoveInstance<DialogPreferentialGifts>();
        GameObject.Destroy(GameObject);
    }

    /// <summary>One item of a gift: icon, frame, count, piece and tag marks; a tap shows its tip.</summary>
    public sealed class GiftsItem : ZRUIListViewItem
    {
        private Button onClickBtn = null!;
        private Image frameImg = null!, iconImg = null!, frameEffectImg = null!, numberImg = null!, pieceImg = null!;
        private Text numberTxt = null!;
        private GameObject tagImage = null!;
        public ItemTableData? TableData;
        private uint id;

        public uint Id => id;
        public string CountText => numberTxt.Content;
        public bool Tagged => tagImage.ActiveSelf;

        public override void Init()
        {
            base.Init();
            onClickBtn = Child<Button>("OnClickBtn");
            frameImg = Child<Image>("FrameImg");
            iconImg = Child<Image>("FrameImg/IconImg");
            frameEffectImg = Child<Image>("FrameEffectImg");
            numberImg = Child<Image>("NumberImg");
            numberTxt = Child<Text>("NumberImg/NumberTxt");
            pieceImg = Child<Image>("PieceImg");
            tagImage = Child("TagImage").GameObject;
            Child<Text>("TagImage/TagText").Content = LanguageTableManager.Instance.GetContent(TagTip);
            onClickBtn.OnClick.AddListener(OnClick);
        }

        public void UpdateInfo(uint itemId, uint number, uint isTag)
        {
            id = itemId;
            // Only the value 1 shows the mark; 0, also passed for a missing tag, hides it.
            tagImage.SetActive(isTag == 1);
            // Cleared before the lookup, so a cell whose item is unknown keeps no earlier item and
            // OnClick does nothing for it.
            TableData = null;
            numberTxt.Content = number.ToString(CultureInfo.InvariantCulture);
            pieceImg.GameObject.SetActive(true);
            frameEffectImg.GameObject.SetActive(true);
            if (!ItemTableManager.Instance.TryGetValue(itemId, out var item) || item == null)
            {
                GameDebugLog.LogError(MissingItemError);
                // An unknown item keeps its cell with id, count and tag set, but its icon, frame
                // and piece mark are left unstyled.
                return;
            }
            TableData = item;
            CommonVariable.SetItemIcon(iconImg, item, true, 1.8f);
            CommonVariable.SetItemIconBg(frameImg, item, true, false, 1f);
            CommonVariable.SetItemIconBg(frameEffectImg, item, true, true, 1f);
            CommonVariable.SetItemNumBg(numberImg, numberTxt, item, true);
            CommonVariable.SetItemPieceFlag(pieceImg, item, true);
        }

        private void OnClick()
        {
            if (TableData == null) return;
            ItemTips.Show(id, false, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
        }

        /// <summary>
        /// The null check covers a cell destroyed before Init found its button.
        /// </summary>
        public override void OnDestroy() => onClickBtn?.OnClick.RemoveListener(OnClick);
    }
}
