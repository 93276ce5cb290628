/*
 * Runs the royal cat screen: it switches scenes, sells visits and the second scene, and asks for
 * confirmation first. Clicks send requests through ClientContext; the results come back as change
 * codes in OnDataChange, which redraws the part concerned while the screen is shown. Init must
 * bind the controls and fetch the cat data before it registers the observer and the click
 * handlers. Three fields tie the steps together: currSceneIntex picks the scene to draw,
 * typeOnClickSure tells the confirm button what to do, and setPanelLevel tells the curtains what
 * lies under the top panel.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The royal cat screen: one courtyard scene at a time with its dish and five positions, the toy and food stores, the handbook with
/// the cat detail, the event log, the award preview and the confirmation panel, framed by the shared top bar and curtains. It is
/// drawn from the cat data (<see cref="DialogCatData"/>) as its change codes arrive.
/// </summary>
public sealed partial class DialogCat : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Ids of the skeleton animations that AddCurtains hangs at the left and right of a panel.
    /// </summary>
    public const uint LeftCurtain = 10035, RightCurtain = 10036;
    /// <summary>
    /// These and the ids in the next three rows are keys of the language table, not texts.
    /// </summary>
    public const uint SureText = 10071, CancelText = 10072, LeftSceneText = 12044, RightSceneText = 12045;
    public const uint VisitsLeftText = 11137, PortionsText = 11138;
    public const uint VisitsTitle = 10255, VisitsAsk = 11382, VisitsUsedUp = 11381, GoldShort = 10302;
    public const uint GradeTitle = 11130, GradeAsk = 11432, SceneTitle = 10278, SceneAsk = 11431, SceneRefused = 11426, SceneBought = 10309;
    /// <summary>
    /// Keys of the constant table. The price and the number of visits per purchase are looked up
    /// when the question is asked.
    /// </summary>
    public const uint VisitPriceConstant = 11025, VisitsPerPurchaseConstant = 11026;

    /// <summary>The gold below which no visit purchase is offered, and the official grade up to which the second scene is not sold.</summary>
    public const uint VisitGoldFloor = 50, SceneGradeFloor = 9;

    /// <summary>The official-introduction row whose grade the second scene needs.</summary>
    public const uint SceneGradeRow = 1010;

    /// <summary>
    /// Only fills the placeholder of the question; the purchase request names the kind of purchase
    /// and carries no price.
    /// </summary>
    public const string ScenePrice = "100";

    /// <summary>The confirmation kind of the grade notice: its confirm does nothing.</summary>
    public const uint GradeNotice = 2;
    public const string FirstSceneTexture = "10022", SecondSceneTexture = "10027";
    public const uint DailyPointItem = 500062;

    // ---- state, in declaration order ----
    public int toyOrFood = -1;
    /// <summary>
    /// Stands in for the position when a CatPropUse change arrives without one.
    /// </summary>
    public uint setPos = 1000;
    public string? objName;
    public uint currItem;
    /// <summary>
    /// 0 for the first scene, 1 for the second. ShowScene sets it, and the next CatMain change
    /// draws that scene.
    /// </summary>
    public int currSceneIntex;
    public int currCatCount;
    /// <summary>
    /// Visits allowed per day, read once in InitCtrl; 0 when the table has no usable value.
    /// </summary>
    public uint catEveryDayCanComeCounts;
    /// <summary>
    /// What lies under the confirmation panel or the cat detail: 0 the courtyard, 1 a store, 2 the
    /// handbook. It chooses the curtain places and what returns on closing.
    /// </summary>
    public uint setPanelLevel;
    /// <summary>
    /// What the confirm button does: 0 confirms the store choice through SureOnClick, 1 buys
    /// visits, GradeNotice only closes, 3 buys the second scene.
    /// </summary>
    public uint typeOnClickSure;
    public string sureString = "", cancelString = "";

    private DialogCatData dialogCatData = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogReward? dialogReward;
    /// <summary>
    /// DialogData gives both fields the same instance, so clearing through one also removes the
    /// curtains added through the other.
    /// </summary>
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim, uiSkeletonAnimOne;
    private Button? m_BtnGuideDialogCat;

    private Image catBg = null!;
    private GameObject catTool = null!, catToolTwo = null!;
    private RectTransform foodItem = null!, foodPosOne = null!, foodPosTwo = null!;
    private Button dish = null!;
    private Image foodDish = null!, feeding = null!;
    private Text eatCouts = null!, limitedCouts = null!;
    private RectTransform catCurtainPanel = null!, catCurtainPanelOne = null!;
    private GameObject objPanel = null!;
    private Text tipsTitle = null!, tipsContent = null!;
    private Button tipsConfirm = null!, tipsCancel = null!;

    /// <summary>
    /// Set by ShowDlg; while it is false OnDataChange ignores changes.
    /// </summary>
    public bool IsShow { get; private set; }

    public DialogCatData Data => dialogCatData;
    public bool ConfirmPanelShown => objPanel.ActiveSelf;
    public string ConfirmTitle => tipsTitle.Content;
    public string ConfirmText => tipsContent.Content;
    public string VisitsLeftLine => limitedCouts.Content;
    public bool SecondSceneShown => catToolTwo.ActiveSelf;

    /// <summary>
    /// The order matters: the handlers and callbacks use the controls and dialogCatData, so both
    /// must be in place before a change or a click can arrive.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        DialogData();
        InitCallBack();
        AddListener();
        InitLanguage();
    }

    private void InitCtrl()
    {
        catBg = Ctrl<ZRUIImage>("CatBg").image;
        catTool = Ctrl<ZRUIPanel>("CatTool").GameObject;
        catToolTwo = Ctrl<ZRUIPanel>("CatToolTwo").GameObject;
        foodItem = Ctrl<ZRUIImage>("FoodItem").Transform;
        foodPosOne = Child("CatBg/FoodPosOne");
        foodPosTwo = Child("CatBg/FoodPosTwo");
        foodDish = Ctrl<ZRUIImage>("FoodDish").image;
        feeding = Ctrl<ZRUIImage>("Feeding").image;
        eatCouts = Ctrl<ZRUIText>("EatCouts").text;
        limitedCouts = Ctrl<ZRUIText>("LimitedCouts").text;
        catCurtainPanel = Ctrl<ZRUIPanel>("CatCurtainPanel").Transform;
        catCurtainPanelOne = Ctrl<ZRUIPanel>("CatCurtainPanelOne").Transform;
        var panel = Ctrl<ZRUIPanel>("ObjPanel");
        objPanel = panel.GameObject;
        tipsTitle = Child<Text>(panel, "ImageBase/Title");
        tipsContent = Child<Text>(panel, "Content");
        tipsCancel = Child<Button>(panel, "CancelBtn");
        tipsConfirm = Child<Button>(panel, "ConfirmBtn");
        m_BtnGuideDialogCat = Ctrl<ZRUIButton>("GuideDialogCatBtn").button;
        InitCourtyardCtrl();
        InitStoreCtrl();
        InitPanelCtrl();
        // A missing row or a value that is not an unsigned number gives 0, and VisitsLeft then
        // falls to zero or below.
        catEveryDayCanComeCounts = CatConstTableManager.Instance.TryGetValue(CatConstTableManager.DailyVisitsId, out var row) && row.constNum is uint n ? n : 0;
    }

    private void DialogData()
    {
        dialogCatData = ZRDataSubjectManager.Instance.GetData<DialogCatData>();
        m_DialogUISkeletonAnim = uiSkeletonAnimOne = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
    }

    /// <summary>
    /// Paired with the removal in OnDestory; both must name the same data type and observer.
    /// </summary>
    private void InitCallBack() => ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROYALCAT, this);

    private void AddListener()
    {
        Clicks("OneBgBtn", () => OnNewSceneClick(1));
        Clicks("TwoBgBtn", OldPosClick);
        // The dish is kept in a field as well, unlike the other buttons, whose handlers are all
        // that is needed here.
        dish = Clicks("Dish", () => OnClickPropFoodBtn(0));
        Clicks("AddComeCounts", OnClickAddCatComeCouts);
        Clicks("AwardShowBtn", UpdataAwardShowInfo);
        Clicks("HandbookBtn", OnClickHangbookBtn);
        Clicks("CatShopBtn", OnClickShopBtn);
        Clicks("CatConversion", OnClickConversion);
        Clicks("CatThingsBtn", OnClickCatThings);
        Clicks("CloseBtn1", OnclickHandbookClose);
        Clicks("CloseBtn2", OnclickCatToyClose);
        Clicks("ToyCancelBtn", OnclickCatToyClose);
        Clicks("CloseBtn3", OnclickCatFoodClose);
        Clicks("FoodCancelBtn", OnclickCatFoodClose);
        Clicks("CloseAwardBtn", CloseAwardShowClick);
        Child<Button>(Ctrl<ZRUIPanel>("CatAwardShow"), "SureBtn").OnClick.AddListener(CloseAwardShowClick);
        Child<Button>(Ctrl<ZRUIPanel>("CatOfShow"), "BlackBgBtn1").OnClick.AddListener(CatHandBookShowFalse);
        Child<Button>(Ctrl<ZRUIPanel>("CatOfShow"), "BlackBgBtn").OnClick.AddListener(CatHandBookShowFalse);
        // Both stores confirm through one handler, so the store that is open has to be known from
        // the screen's state and not from the button.
        Clicks("ToySureBtn", OnclickToyFoodSure);
        Clicks("FoddSureBtn", OnclickToyFoodSure);
        Clicks("CloseEventBtn", OnclickThingsClose);
        tipsCancel.OnClick.AddListener(OnclickTipsCancel);
        tipsConfirm.OnClick.AddListener(OnclickTipsSure);
        Child<Button>(Ctrl<ZRUIPanel>("ObjPanel"), "ButtonR").OnClick.AddListener(OnclickTipsClose);
    }

    private void InitLanguage()
    {
        var l = LanguageTableManager.Instance;
        sureString = l.GetContent(SureText);
        cancelString = l.GetContent(CancelText);
        Child<Text>("CatBg/OneBgBtn/LeftTxt").Content = l.GetContent(LeftSceneText);
        Child<Text>("CatBg/TwoBgBtn/RightTxt").Content = l.GetContent(RightSceneText);
    }

    /// <summary>
    /// Opening asks for fresh data each time, because changes that came while the screen was hidden
    /// were dropped. Closing clears the animations and returns to the court music.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Set before the requests go out, so that their answers pass the check in OnDataChange.
        IsShow = bShow;
        if (bShow)
        {
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Cat, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            ShowInFront(UpdatePublicUI);
            // Nothing is drawn from these calls directly: the courtyard and the handbook follow
            // when the CatMain and CatHandbook changes arrive.
            ClientContext.Send(CmdRequestCatData.Instance.Writer(CatDataType.CatMain, null, CmdRequestCatData.NoScene));
            ClientContext.Send(CmdRequestCatData.Instance.Writer(CatDataType.CatHandbook, null, CmdRequestCatData.NoScene));
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_CAT, true);
            // No sub-panel or confirmation is open yet, so both curtain holders start hidden; the
            // panels switch them on as they open.
            catCurtainPanel.GameObject.SetActive(false);
            catCurtainPanelOne.GameObject.SetActive(false);
        }
        else
        {
            m_DialogUISkeletonAnim?.Clear(GameObject);
            uiSkeletonAnimOne?.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_COURT, true);
        }
    }

    /// <summary>
    /// The shared bar is fetched on first use and kept. It is given this screen's background as
    /// parent and the daily point item as third currency.
    /// </summary>
    public void UpdatePublicUI()
    {
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.CAT,
            Title = "writing_Royal_cat",
            LeftBg = false,
            Parent = catBg.Transform,
            ThirdCurrency = DailyPointItem,
        });
        bar.PlayAnimation(true);
    }

    /// <summary>
    /// Entry for changes of the cat data. The type is either a CatDataType value or the separate
    /// NewScene code, and obj carries an optional detail whose type depends on it.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A change is dropped and not queued when the screen is hidden, destroyed or not
        // concerned.
        if (IsDestroyed || !IsShow || eventData.dataType != ZRDataType.ROYALCAT) return;
        switch (type)
        {
            case (int)CatDataType.CatMain:
                MianInfo(currSceneIntex);
                break;
            case (int)CatDataType.CatHandbook:
                HandBookInfo();
                break;
            case (int)CatDataType.CatPropUse:
                // A detail that is not an unsigned number falls back to setPos, the position held
                // by the screen.
                ToyStoreSetActive(false, obj is uint pos ? pos : setPos);
                NetworkEngine.Instance.RecordPlayerAction(5, "0+290");
                break;
            case (int)CatDataType.CatFoodUse:
                OnclickCatFoodClose();
                NetworkEngine.Instance.RecordPlayerAction(5, "0+291");
                break;
            case (int)CatDataType.CatThings:
                CatThingsInfo();
                break;
            case (int)CatDataType.CatAwardsGet:
                GetAwardTrue();
                break;
            case (int)CatDataType.CatComeBuy:
                CatComeCountsRefrensh();
                break;
            case (int)CatDataType.CatComeCount:
                // The record is a side matter, so a failure is logged and the screen goes on. A
                // detail of 3 is recorded as "500108+3".
                try { NetworkEngine.Instance.RecordPlayerAction(3, "500108+" + Convert.ToString(obj, CultureInfo.InvariantCulture)); }
                catch (Exception e) { GameDebugLog.Log("cat visit record: " + e.Message); }
                break;
            case DialogCatData.NewScene:
                // A detail that is not an int counts as 0 scenes, which BuySceneSur reports as a
                // refusal.
                BuySceneSur(obj is int count ? count : 0);
                break;
            default:
                GameDebugLog.LogError("御猫数据刷新错误" + type.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    // ---- visits ----

    /// <summary>The visits left today, a signed difference (negative when more came than the day allows).</summary>
    public long VisitsLeft => (long)catEveryDayCanComeCounts - dialogCatData.catEveyDayCounts;

    /// <summary>
    /// Shows the signed rest as it is: with 10 visits allowed and 12 come, VisitsLeft widens to
    /// long before subtracting and gives -2 instead of wrapping round.
    /// </summary>
    public void CatComeCountsRefrensh()
    {
        limitedCouts.Content = LanguageTableManager.Instance.ReplaceWord(VisitsLeftText, VisitsLeft.ToString(CultureInfo.InvariantCulture));
        // The clamp keeps the cast in range: a rest of 3000000000 is stored as 2147483647 and not
        // as a negative number.
        currCatCount = (int)Math.Clamp(VisitsLeft, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// Checks gold, then the VIP row, then the purchases already made, and only opens the question.
    /// The request goes out from OnclickTipsSure.
    /// </summary>
    public void OnClickAddCatComeCouts()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatFood);
        // 49 gold ends here with a tip; 50 goes on to the next check.
        if (UserInfo.Instance.dwUserGold < VisitGoldFloor)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(GoldShort));
            return;
        }
        // Without a row for the player's VIP level there is no purchase limit to compare with, so
        // the click ends without a tip.
        if (!VIPTableManager.Instance.GetVIPTableDataByVIP(UserInfo.Instance.dwUserVipLevel, out var vip) || vip == null) return;
        // The comparison is strict: with a limit of 3, two earlier purchases still allow one more,
        // while three bring the tip that they are used up.
        if (dialogCatData.catComeBuyCounts < vip.CatComeCanBuyCounts)
        {
            var c = ConstTableManager.Instance;
            var l = LanguageTableManager.Instance;
            // The list order must match the placeholders of the text: price first, then visits per
            // purchase.
            OpenTips(0, VisitsTitle, l.ReplaceWords(l.GetContent(VisitsAsk), new List<uint> { c.GetUintValue(VisitPriceConstant), c.GetUintValue(VisitsPerPurchaseConstant) }));
            typeOnClickSure = 1;
        }
        else
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(VisitsUsedUp));
        }
    }

    /// <summary>
    /// Only sends the request; the line of visits left is redrawn when the CatComeBuy change
    /// arrives.
    /// </summary>
    public void CatCountsBuySure()
    {
        ClientContext.Send(CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyCount));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatFoodSure);
    }

    // ---- scenes ----

    public void OnNewSceneClick(int sceneid)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToySureBtn);
        // The list must hold more entries than the scene's index: for scene 1, two entries show
        // it, while one leads on to the grade check and the offer.
        if (dialogCatData.catscenePoslist.Count > sceneid)
        {
            ShowScene(1, catTool: false, foodPosTwo, SecondSceneTexture);
            return;
        }
        // Grade 9 still gets the notice; the purchase is offered from grade 10.
        if (UserInfo.Instance.OfficialGrade <= SceneGradeFloor)
        {
            // Without the row the notice is still shown, with an empty grade in its text.
            string grade = OfficialIntroduceTableManager.Instance.TryGetValue(SceneGradeRow, out var row) ? row.officialGradeText : "";
            OpenTips(0, GradeTitle, LanguageTableManager.Instance.ReplaceWord(GradeAsk, grade));
            // the notice's confirm does nothing (no store placement rides on it)
            typeOnClickSure = GradeNotice;
        }
        else
        {
            // Makes the confirm button send the BuyScene request.
            typeOnClickSure = 3;
            if (OfficialIntroduceTableManager.Instance.TryGetValue(SceneGradeRow, out _))
                OpenTips(0, SceneTitle, LanguageTableManager.Instance.ReplaceWord(SceneAsk, ScenePrice));
            else OpenTips(0, (string?)null, null);
        }
    }

    public void OldPosClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToySureBtn);
        ShowScene(0, catTool: true, foodPosOne, FirstSceneTexture);
    }

    /// <summary>
    /// Switches the view at once and then asks for the courtyard data, so the positions follow with
    /// the CatMain change. The parameter catTool hides the field of that name, hence the "this"
    /// below.
    /// </summary>
    private void ShowScene(int scene, bool catTool, RectTransform foodPos, string texture)
    {
        this.catTool.SetActive(catTool);
        catToolTwo.SetActive(!catTool);
        // Both scenes share one food item. It moves under the anchor of the scene shown, and the
        // zero position then sets it exactly on that anchor.
        foodItem.SetParent(foodPos, false);
        foodItem.LocalPosition = Vector3.Zero;
        ImageExtend.SetResSingle(catBg, CommonVariable.BundlePath("Texture/Public/OriginPaint/"), texture);
        // Must be set before the answer to the request below arrives, because OnDataChange passes
        // it to MianInfo.
        currSceneIntex = scene;
        ClientContext.Send(CmdRequestCatData.Instance.Writer(CatDataType.CatMain, null, CmdRequestCatData.NoScene));
    }

    /// <summary>
    /// Takes the number of scenes now owned: below 2 the second one was not gained and the refusal
    /// is shown, from 2 on the success.
    /// </summary>
    public void BuySceneSur(int scenecount)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToySureBtn);
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(scenecount < 2 ? SceneRefused : SceneBought));
    }

    // ---- mall and exchange ----

    public void OnClickShopBtn()
    {
        GameDebugLog.Log("打开商城界面");
        // Closes this screen first, which also clears its animations; the exchange in
        // OnClickConversion opens without closing it.
        ShowDlg(false);
        ShopScreens.ShowCatShop(1);
    }

    public void OnClickConversion()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatConversion);
        ShopScreens.ShowConversion(ConversionType.SignInIntegral);
    }

    // ---- curtains ----

    private void AddCurtains(DialogUISkeletonAnim? anim, RectTransform parent, Vector2 left, Vector2 right)
    {
        // Without the shared animation dialog the panels still work, just without curtains.
        if (anim == null) return;
        // This screen's GameObject is passed as owner, and the same object is given to Clear to
        // remove the pair again.
        anim.AddAnimation(new UISkeletonAnimInfo { Id = LeftCurtain, Position = left, Parent = parent }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = RightCurtain, Position = right, Parent = parent }, GameObject);
    }

    /// <summary>The curtains of a sub-panel (1 a store, 2 the handbook, 3 the event log) on, or every curtain of the screen off.</summary>
    public void UpdateUISkeletonAnim(bool setBones, int PosNum)
    {
        if (setBones)
        {
            // Only the offsets differ between the panels. Another number adds no curtains but
            // still switches the holder on below.
            switch (PosNum)
            {
                case 1: AddCurtains(m_DialogUISkeletonAnim, catCurtainPanel, new(-473, 361), new(435, 365)); break;
                case 2: AddCurtains(m_DialogUISkeletonAnim, catCurtainPanel, new(-880, 408), new(868, 408)); break;
                case 3: AddCurtains(m_DialogUISkeletonAnim, catCurtainPanel, new(-463, 319), new(452, 323)); break;
            }
        }
        else
        {
            // Clears by owner, so curtains of the confirmation panel go as well.
            m_DialogUISkeletonAnim?.Clear(GameObject);
        }
        catCurtainPanel.GameObject.SetActive(setBones);
    }

    /// <summary>The curtains of the confirmation panel or the cat detail, by what lies under it; off brings back the sub-panel's.</summary>
    public void UpdateSkeletonAnimOne(bool setBones)
    {
        if (setBones)
        {
            // The courtyard and a store use the same places; over the handbook the pair hangs
            // closer together.
            if (setPanelLevel is 0 or 1) AddCurtains(uiSkeletonAnimOne, catCurtainPanelOne, new(-473, 361), new(435, 365));
            else if (setPanelLevel == 2) AddCurtains(uiSkeletonAnimOne, catCurtainPanelOne, new(-340, 309), new(418, 309));
        }
        else
        {
            // Clear comes first, because the shared instance would also drop the sub-panel's
            // curtains if they were added before it. Closing a confirmation at level 1 clears both
            // pairs and then adds the store's again.
            switch (setPanelLevel)
            {
                case 2:
                    uiSkeletonAnimOne?.Clear(GameObject);
                    UpdateUISkeletonAnim(true, 2);
                    break;
                case 1:
                    uiSkeletonAnimOne?.Clear(GameObject);
                    UpdateUISkeletonAnim(true, 1);
                    break;
                case 0:
                    uiSkeletonAnimOne?.Clear(GameObject);
                    break;
            }
        }
        catCurtainPanelOne.GameObject.SetActive(setBones);
    }

    // ---- the confirmation panel ----

    public void TipsShow(string? tipsName, string? tipsAll)
    {
        // Null becomes an empty text, so a missing title or content shows nothing.
        tipsTitle.Content = tipsName ?? "";
        tipsContent.Content = tipsAll ?? "";
    }

    /// <summary>Opens the panel over <paramref name="level"/> with its title and text (a null title leaves the last one).</summary>
    private void OpenTips(uint level, uint? title, string? text) => OpenTips(level, title is { } t ? LanguageTableManager.Instance.GetContent(t) : null, text);

    /// <summary>
    /// Callers set typeOnClickSure themselves, before or after this call, as the panel does not
    /// know its own purpose.
    /// </summary>
    private void OpenTips(uint level, string? title, string? text)
    {
        if (title != null) TipsShow(title, text);
        objPanel.SetActive(true);
        // The last sibling is drawn on top, so the panel covers a store or the handbook that is
        // open.
        objPanel.Transform.SetAsLastSibling();
        catCurtainPanelOne.GameObject.SetActive(true);
        // Must come before UpdateSkeletonAnimOne, which reads the level to place the curtains.
        setPanelLevel = level;
        UpdateSkeletonAnimOne(true);
    }

    /// <summary>
    /// Carries out what typeOnClickSure asks for and then closes the panel. The grade notice has no
    /// case, so it only closes.
    /// </summary>
    public void OnclickTipsSure()
    {
        ShieldSelectableTools.ShieldSelectable(tipsConfirm, 0.1f, ShieldSelectableType.ENABLE);
        CommonVariable.Press(tipsConfirm, null, shieldSeconds: 0.2f);
        switch (typeOnClickSure)
        {
            case 3:
                ClientContext.Send(CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyScene));
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatFoodSure);
                // Back to the store kind, so that the next confirm does not send this purchase
                // again.
                typeOnClickSure = 0;
                break;
            case 1:
                CatCountsBuySure();
                typeOnClickSure = 0;
                break;
            case 0:
                // The kind stays 0 here, as 0 is the resting value that store confirmations rely
                // on.
                SureOnClick();
                break;
        }
        objPanel.SetActive(false);
        // Removes the panel's curtains and, by setPanelLevel, brings back those of the store or
        // handbook under it.
        UpdateSkeletonAnimOne(false);
    }

    /// <summary>
    /// Sends nothing. Resetting the kind drops the pending purchase, which a later store
    /// confirmation would otherwise carry out.
    /// </summary>
    public void OnclickTipsCancel()
    {
        ShieldSelectableTools.ShieldSelectable(tipsCancel, 0.1f, ShieldSelectableType.ENABLE);
        CommonVariable.Press(tipsCancel, null, shieldSeconds: 0.2f);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToyClose);
        objPanel.SetActive(false);
        UpdateSkeletonAnimOne(false);
        typeOnClickSure = 0;
    }

    /// <summary>
    /// The corner button: the same effect as cancel, without shielding the button and with another
    /// sound.
    /// </summary>
    public void OnclickTipsClose()
    {
        objPanel.SetActive(false);
        UpdateSkeletonAnimOne(false);
        typeOnClickSure = 0;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatFoodClose);
    }

    /// <summary>
    /// Stops listening first, so no change reaches a destroyed screen, and drops the registered
    /// instance before the object itself goes.
    /// </summary>
    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROYALCAT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogCat>();
        GameObject.Destroy(GameObject);
    }
}
