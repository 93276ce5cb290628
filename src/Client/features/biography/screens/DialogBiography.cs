/*
 * Holds the screen's state and its life cycle: control lookup, opening and closing, data events,
 * the header and purchases. Init has to run first, as it binds the controls, registers for data
 * changes and requests the biography list. The answer arrives in OnDataChange, which rebuilds the
 * cards or passes other results to handlers such as BuyBack and SweepBack, while ShowDlg rebuilds
 * from a list that is already held. The shared dialogBiographyData carries that list and the last
 * challenged level, and currentBiography and currentBiographyLevel tell the button handlers what
 * is selected. OnDestory undoes the registrations.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The biography screen: the biographies of one kind as pages of four cards with their models,
/// names, stars and marks; selecting a card slides it to the first slot and opens its level list
/// beside it, selecting it again slides it back. The header shows the shared challenges, the
/// countdown to the next restored one and a purchase button; the tabs of the top bar switch the kind.
/// </summary>
public sealed partial class DialogBiography : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Ids of texts in the language table, looked up with GetContent; the numbers are keys and have
    /// to match the table.
    /// </summary>
    public const uint ResetTextId = 11803, SurplusTextId = 11809, NotLevelTextId = 10145, PowerTextId = 11872, EverydayTextId = 12036, DropTextId = 12037;
    public const uint SweepOneTextId = 12039, SweepTenTextId = 12040, ChallengeTextId = 10263, OrdinaryTabTextId = 11806, EliteTabTextId = 11807;
    public const uint BuyTitleId = 10222, BuyTextId = 11728, BuyOkId = 10071, BuyCancelId = 10072, GoldShortTipId = 11729, NoPurchaseTipId = 11730;
    /// <summary>
    /// Keys of the constant table, not the amounts themselves: GetUintValue turns them into the
    /// challenge maximum, the number bought and the price.
    /// </summary>
    public const uint MaxConst = 11050, BuyCountConst = 11051, BuyPriceConst = 11064;
    public const int CardsPerPage = 4;

    /// <summary>A callback without arguments or result, handed to a card's model build.</summary>
    public delegate void CallBack();

    private Text challengesNumberTxt = null!, resetTxt = null!, everydayChallengeNumberTxt = null!;
    private Text needStarOneTxt = null!, needStarTwoTxt = null!, needStarThreeTxt = null!;
    private Text recommendedCombatPowerTxt = null!, recommendedCombatPowerNumberTxt = null!, titleTxt = null!, everydayChallengeTxt = null!, dropItemTxt = null!;
    private Text sweepAwayOneBtnTxt = null!, sweepAwayTenBtnTxt = null!, challengeBtnTxt = null!;
    private Image biographyLevelImg = null!, maskImg = null!;
    private Image treasureOneUpgradeImg = null!, treasureTwoUpgradeImg = null!, treasureThreeUpgradeImg = null!, expBar = null!;
    private Image getTreasureOneImg = null!, getTreasureTwoImg = null!, getTreasureThreeImg = null!;
    private Button leftBtn = null!, rightBtn = null!, sweepAwayOneBtn = null!, sweepAwayTenBtn = null!, challengeBtn = null!;
    private Button treasureOneBtn = null!, treasureTwoBtn = null!, treasureThreeBtn = null!;
    private GameObject biography = null!;
    private ZRUIListView biographyListView = null!;
    private readonly List<ListViewBiography> listViewBiographyList = new();
    /// <summary>
    /// Row template, deactivated by Init and handed to AddItemForUnReUse for each level row.
    /// </summary>
    private GameObject biographyLevel = null!;
    private ZRUIListView biographyLevelListView = null!;
    private readonly List<ListViewBiographyLevel> listViewBiographyLevelList = new();
    /// <summary>
    /// Template of a drop cell, deactivated by Init; Item.Init activates the cell made for it.
    /// </summary>
    private GameObject item = null!;
    private ZRUIListView rewardItemListView = null!;
    private readonly List<Item> itemList = new();
    private ZRUIPageView pageView = null!;
    private float movePos;
    /// <summary>
    /// The kind on show. A list that arrives while the screen is open is drawn with it, so a
    /// refresh does not change the tab, and a challenge stores it in the shared data.
    /// </summary>
    private BiographyType currentBiographyType = BiographyType.Ordinary;
    private ListViewBiography? currentBiography;
    /// <summary>
    /// The row behind the challenge panel, set by OnBiographyLevelClick and read by the challenge
    /// and sweep buttons; null until a level has been chosen.
    /// </summary>
    private ListViewBiographyLevel? currentBiographyLevel;
    private readonly Dictionary<int, List<ListViewBiography>> DicSkeletonAnim = new();
    private Operation operation = null!;
    private System.Numerics.Vector2 StartPos;
    /// <summary>
    /// Obtained from the data manager in Init, not created here. It holds the last list, the time
    /// the next challenge is restored, and the kind and ids of the level last challenged.
    /// </summary>
    private DialogBiographyData dialogBiographyData = null!;
    private DialogPublicUI? dialogPublicUI;
    private ZRUIDialogBase? dialogMain;
    private DialogReward? dialogReward;
    private GameObject challengeBiography = null!;
    private RectTransform bgImg = null!;
    private string resetWords = string.Empty, notWords = string.Empty, surplusWords = string.Empty;
    /// <summary>
    /// Stays null until the header is first drawn with the challenges below their maximum, hence
    /// the null checks wherever it is stopped.
    /// </summary>
    private CountDownTools? countDownTools;
    private bool isBiographyLevel;
    /// <summary>
    /// While set, the next list is drawn with the kind stored in the shared data in place of the
    /// default one. AddOnBiographyClick sets it.
    /// </summary>
    private bool isOnNeedBiographyClick;
    private uint goToIndex;

    /// <summary>
    /// Cards, LevelRows and Drops expose the live lists, not snapshots: a refresh changes what a
    /// caller holds and breaks a loop that is still running over them.
    /// </summary>
    public IReadOnlyList<ListViewBiography> Cards => listViewBiographyList;
    public IReadOnlyList<ListViewBiographyLevel> LevelRows => listViewBiographyLevelList;
    public IReadOnlyList<Item> Drops => itemList;
    public ListViewBiography? CurrentBiography => currentBiography;
    public ListViewBiographyLevel? CurrentBiographyLevel => currentBiographyLevel;
    public BiographyType CurrentType => currentBiographyType;
    public bool IsBiographyLevel => isBiographyLevel;
    public bool IsOnNeedBiographyClick => isOnNeedBiographyClick;
    public bool MaskShown => maskImg.GameObject.ActiveSelf;
    public bool ChallengePanelShown => challengeBiography.ActiveSelf;
    public ZRUIPageView PageView => pageView;
    public Button LeftButton => leftBtn;
    public Button RightButton => rightBtn;
    public Button ChallengeButton => challengeBtn;
    public string ChallengesText => challengesNumberTxt.Content;
    public string ResetText => resetTxt.Content;
    public CountDownTools? CountDown => countDownTools;
    public float MovePos => movePos;

    /// <summary>
    /// Binds the controls by name, so a renamed control in the layout has to be renamed here too.
    /// The order matters towards the end: callbacks and shared data are in place before the list is
    /// requested, because the answer's handling uses both.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        challengesNumberTxt = Ctrl<ZRUIText>("ChallengesNumberTxt").text;
        resetTxt = Ctrl<ZRUIText>("ResetTxt").text;
        everydayChallengeNumberTxt = Ctrl<ZRUIText>("EverydayChallengeNumberTxt").text;
        needStarOneTxt = Ctrl<ZRUIText>("NeedStarOneTxt").text;
        needStarTwoTxt = Ctrl<ZRUIText>("NeedStarTwoTxt").text;
        needStarThreeTxt = Ctrl<ZRUIText>("NeedStarThreeTxt").text;
        recommendedCombatPowerTxt = Ctrl<ZRUIText>("RecommendedCombatPowerTxt").text;
        recommendedCombatPowerNumberTxt = Ctrl<ZRUIText>("RecommendedCombatPowerNumberTxt").text;
        titleTxt = Ctrl<ZRUIText>("TitleTxt").text;
        everydayChallengeTxt = Ctrl<ZRUIText>("EverydayChallengeTxt").text;
        dropItemTxt = Ctrl<ZRUIText>("DropItemTxt").text;
        sweepAwayOneBtnTxt = Ctrl<ZRUIText>("SweepAwayOneBtnTxt").text;
        sweepAwayTenBtnTxt = Ctrl<ZRUIText>("SweepAwayTenBtnTxt").text;
        challengeBtnTxt = Ctrl<ZRUIText>("ChallengeBtnTxt").text;
        biographyLevelImg = Ctrl<ZRUIImage>("BiographyLevelImg").image;
        maskImg = Ctrl<ZRUIImage>("MaskImg").image;
        treasureOneUpgradeImg = Ctrl<ZRUIImage>("TreasureOneUpgradeImg").image;
        treasureTwoUpgradeImg = Ctrl<ZRUIImage>("TreasureTwoUpgradeImg").image;
        treasureThreeUpgradeImg = Ctrl<ZRUIImage>("TreasureThreeUpgradeImg").image;
        expBar = Ctrl<ZRUIImage>("ExpBar").image;
        getTreasureOneImg = Ctrl<ZRUIImage>("GetTreasureOneImg").image;
        getTreasureTwoImg = Ctrl<ZRUIImage>("GetTreasureTwoImg").image;
        getTreasureThreeImg = Ctrl<ZRUIImage>("GetTreasureThreeImg").image;
        leftBtn = Clicks("LeftBtn", OnLeftClick);
        rightBtn = Clicks("RightBtn", OnRightClick);
        Clicks("AddBtn", OnBuyCountClick);
        sweepAwayOneBtn = Ctrl<ZRUIButton>("SweepAwayOneBtn").button;
        sweepAwayTenBtn = Ctrl<ZRUIButton>("SweepAwayTenBtn").button;
        challengeBtn = Clicks("ChallengeBtn", OnChallengeBtnClick);
        Clicks("CloseBtn", OnCloseBtnClick);
        treasureOneBtn = Ctrl<ZRUIButton>("TreasureOneBtn").button;
        treasureTwoBtn = Ctrl<ZRUIButton>("TreasureTwoBtn").button;
        treasureThreeBtn = Ctrl<ZRUIButton>("TreasureThreeBtn").button;
        biographyListView = Ctrl<ZRUIListView>("BiographyListView");
        // The three templates are taken from inside their own list views and hidden, so that they
        // do not show up as an extra empty row.
        biography = Child(biographyListView, "Biography").GameObject;
        biography.SetActive(false);
        biographyLevelListView = Ctrl<ZRUIListView>("BiographyLevelListView");
        biographyLevel = Child(biographyLevelListView, "BiographyLevel").GameObject;
        biographyLevel.SetActive(false);
        rewardItemListView = Ctrl<ZRUIListView>("RewardItemListView");
        item = Child(rewardItemListView, "Item").GameObject;
        item.SetActive(false);
        challengeBiography = Ctrl<ZRUIPanel>("ChallengeBiography").GameObject;
        bgImg = Ctrl<ZRUIImage>("BgImg").image.RectTransform;
        pageView = biographyListView.GameObject.GetOrAddComponent<ZRUIPageView>();
        // The page size is set before InitPageView so that the set-up already finds four cards to
        // a page.
        pageView.m_OnePageNum = CardsPerPage;
        pageView.InitPageView();

        // Fixed labels are written once here. The three word fields are kept because the texts
        // built from them change later, as in UpdateHeader, which puts the counts behind
        // surplusWords.
        var language = LanguageTableManager.Instance;
        resetWords = language.GetContent(ResetTextId);
        surplusWords = language.GetContent(SurplusTextId);
        notWords = language.GetContent(NotLevelTextId);
        recommendedCombatPowerTxt.Content = language.GetContent(PowerTextId);
        everydayChallengeTxt.Content = language.GetContent(EverydayTextId);
        dropItemTxt.Content = language.GetContent(DropTextId);
        sweepAwayOneBtnTxt.Content = language.GetContent(SweepOneTextId);
        // This is the text before its number is filled in; OnBiographyLevelClick replaces it with
        // the selected level's count.
        sweepAwayTenBtnTxt.Content = language.GetContent(SweepTenTextId);
        challengeBtnTxt.Content = language.GetContent(ChallengeTextId);
        resetTxt.Content = resetWords;

        operation = biographyListView.GameObject.GetOrAddComponent<Operation>();
        operation.RegisterDragEvent(OnBeginDrag, OnEndDrag);
        // Each registration here needs its counterpart in OnDestory, or the manager would go on
        // calling a destroyed screen.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.BIOGRAPHY, this);
        // These five buttons share two handlers, so each listener passes the reward or sweep type
        // it stands for.
        treasureOneBtn.OnClick.AddListener(() => OnTreasureClick(BiographyTreasureType.One));
        treasureTwoBtn.OnClick.AddListener(() => OnTreasureClick(BiographyTreasureType.Two));
        treasureThreeBtn.OnClick.AddListener(() => OnTreasureClick(BiographyTreasureType.Three));
        sweepAwayOneBtn.OnClick.AddListener(() => OnSweepClick(BiographySweepType.One));
        sweepAwayTenBtn.OnClick.AddListener(() => OnSweepClick(BiographySweepType.Ten));
        dialogBiographyData = ZRDataSubjectManager.Instance.GetData<DialogBiographyData>();
        currentBiographyType = BiographyType.Ordinary;
        // The answer comes back asynchronously as a BUIGRAPHY_LEVE_LIST change, so the cards do
        // not exist yet when Init returns.
        ClientContext.Send(BiographyListWriter.Instance.Writer());
        // The list's own scrolling is turned off in both directions; paging is left to the drag
        // events and arrow buttons wired above.
        if (biographyListView.scrollView is { } scroll) (scroll.Horizontal, scroll.Vertical) = (false, false);
        leftBtn.Interactable = false;
    }

    /// <summary>
    /// Opens or closes the screen. Closing empties the cards and level rows but leaves the shared
    /// list alone, so the next opening can draw from it without waiting for the server.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            foreach (var card in listViewBiographyList)
            {
                card.GameObject.SetActive(true);
                card.Clear();
            }
            ClearLevelRows();
            biographyLevelListView.GameObject.SetActive(false);
            biographyLevelImg.GameObject.SetActive(false);
            challengeBiography.SetActive(false);
            // A countdown left running would end in UpdateReset and request a list for a closed
            // screen.
            countDownTools?.Stop();
            isBiographyLevel = false;
            base.ShowDlg(false);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Biography, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        // The top bar and the main screen are looked up on the first opening and reused
        // afterwards; the bar is given this screen's title, tabs and return target each time.
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        dialogMain ??= MainDlg.Screen;
        var language = LanguageTableManager.Instance;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.BIOGRAPHY,
            Title = "writing_Biography",
            Tabs = [new(language.GetContent(OrdinaryTabTextId), OnOrdinaryBiographyClick), new(language.GetContent(EliteTabTextId), OnEliteBiographyClick)],
            Lit = 1,
            ReturnTo = dialogMain,
            OnReturn = OnReturnBtnClick,
            Parent = bgImg,
            TabsParent = bgImg,
        });
        bar.PlayAnimation(false);
        GuideSystem.Instance.ResetDialog(this);
        // With a list at hand the cards are drawn at once; otherwise they wait for the list change
        // in OnDataChange. The default here is the ordinary kind, not the one last shown, unless a
        // return to the challenged biography was asked for.
        if (dialogBiographyData.BiographyLevelDataList.Count > 0)
            UpdateBiographyList(dialogBiographyData.BiographyLevelDataList, isOnNeedBiographyClick ? dialogBiographyData.Type : BiographyType.Ordinary);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_BIOGRAPHY, true);
        base.ShowDlg(true);
    }

    /// <summary>
    /// Takes back what Init registered and removes the screen from the helper's instances. Clearing
    /// the shared list means that a screen created later finds it empty and waits for a fresh one.
    /// </summary>
    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.BIOGRAPHY, this);
        ZRUIHelper.Instance.RemoveInstance<DialogBiography>();
        countDownTools?.Stop();
        dialogBiographyData.BiographyLevelDataList.Clear();
        GameObject.Destroy(GameObject);
    }

    /// <summary>Marks a re-selection of the biography last challenged for the next list.</summary>
    public void AddOnBiographyClick() => isOnNeedBiographyClick = true;

    /// <summary>Rebuilds the cards with the ordinary biographies when the data holds a list.</summary>
    public void UpdateBiography()
    {
        if (dialogBiographyData.BiographyLevelDataList.Count > 0) UpdateBiographyList(dialogBiographyData.BiographyLevelDataList, BiographyType.Ordinary);
    }

    /// <summary>
    /// Only ends the bar's animation. The bar may still be null here if the screen was never
    /// opened.
    /// </summary>
    public void OnReturnBtnClick() => dialogPublicUI?.ClearAnimation();

    /// <summary>
    /// Receives the data changes registered in Init and sorts them by type. Each case also checks
    /// the payload's class, so a null or unexpected object matches no case and is ignored without
    /// an error.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.BIOGRAPHY) return;
        switch ((DialogBiographyDataType)type)
        {
            case DialogBiographyDataType.BUIGRAPHY_LEVE_LIST when obj is BiographyLevelListData list:
                // A refresh keeps the kind on show, in contrast to ShowDlg, which falls back to
                // the ordinary one.
                UpdateBiographyList(list.BiographyLevelList, isOnNeedBiographyClick ? dialogBiographyData.Type : currentBiographyType);
                break;
            case DialogBiographyDataType.CHALLENGE when obj is byte back:
                ChallengeBack(back);
                break;
            case DialogBiographyDataType.BUY_CHALLENGE when obj is BuyBiographyChallengeData buy:
                BuyBack(buy);
                break;
            case DialogBiographyDataType.STAR_REWARD when obj is BiographyStarRewardData star:
                StarRewardBack(star);
                break;
            case DialogBiographyDataType.SWEEP when obj is BiographySweepData sweep:
                SweepBack(sweep);
                break;
            case DialogBiographyDataType.FINISH_REWARD when obj is BiographyFinishRewardData finish:
                FinishRewardBack(finish);
                break;
        }
    }

    // ---- header and purchase ----

    private void UpdateHeader()
    {
        uint max = ConstTableManager.Instance.GetUintValue(MaxConst);
        uint count = UserInfo.Instance.ChallengeCount;
        // Stopped before either branch, so that an old countdown cannot write over the fixed
        // "00:00" text.
        countDownTools?.Stop();
        if (count < max)
        {
            if (countDownTools == null)
            {
                countDownTools = resetTxt.GameObject.GetOrAddComponent<CountDownTools>();
                // Subscribed only when the component is first fetched. Subscribing on each redraw
                // would call UpdateReset several times at the end and send as many list requests.
                countDownTools.TimingCountDownEnd += UpdateReset;
            }
            // The time left is measured against the server's clock and rounded to whole seconds:
            // 90.4 becomes 90. A target already 3 seconds past gives -3, which the next line
            // raises to 0.
            long seconds = (long)Math.Round((dialogBiographyData.ChallengeTargetTime - CommonVariable.GetNowServerTimeByStopWatch()).TotalSeconds);
            countDownTools.Starts(Math.Max(0, seconds), CountDownType.mS, resetWords, string.Empty, true);
        }
        else resetTxt.Content = resetWords + "00:00";
        challengesNumberTxt.Content = surplusWords + "  " + count.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The restore countdown's end: a fresh list is asked for.</summary>
    public void UpdateReset(bool time)
    {
        // Only a call with true counts as the end; the restored count itself is not guessed here
        // but comes with the requested list.
        if (!time) return;
        countDownTools?.Stop();
        ClientContext.Send(BiographyListWriter.Instance.Writer());
    }

    public void OnBuyCountClick()
    {
        var language = LanguageTableManager.Instance;
        var consts = ConstTableManager.Instance;
        // The order has to follow the placeholders of the purchase text: first the number of
        // challenges, then the price.
        var words = new object?[] { consts.GetUintValue(BuyCountConst).ToString(CultureInfo.InvariantCulture), consts.GetUintValue(BuyPriceConst).ToString(CultureInfo.InvariantCulture) };
        // Nothing is bought yet: the request leaves only from OnBuyOkClick, after the player
        // confirms, and cancelling has no handler.
        MsgDlg.Show(language.GetContent(BuyTitleId), language.ReplaceWords(language.GetContent(BuyTextId), words), OnBuyOkClick, null, null,
            language.GetContent(BuyOkId), language.GetContent(BuyCancelId));
    }

    /// <summary>
    /// Sends the purchase without touching the count or the money; the answer reaches BuyBack
    /// through OnDataChange.
    /// </summary>
    public void OnBuyOkClick() => ClientContext.Send(BuyBiographyChallengeWriter.Instance.Writer());

    /// <summary>A purchase's answer: only its refusals are told; the count comes with the next list.</summary>
    public void BuyBack(BuyBiographyChallengeData data)
    {
        // Code 2 is too little gold and 1 means no purchase is possible. Any other code maps to 0,
        // which stands for no tip, so a success passes silently.
        uint tip = data.Back switch { 2 => GoldShortTipId, 1 => NoPurchaseTipId, _ => 0 };
        if (tip != 0) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
    }
}
