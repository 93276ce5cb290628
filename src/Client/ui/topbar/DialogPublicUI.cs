/*
 * Holds the bar's controls and state, and its life from Init to OnDestory. A dialog normally calls
 * Show, which first resets the bar through ShowDlg(true) and then applies the TopBar record step
 * by step, lending parts to other parents last. A return click runs either the stored callback
 * alone or ReturnAction, which goes back through the navigation system or, for a dialog it does
 * not hold, through the IButtonReturn hook. Hiding keeps the return data, because the return path
 * hides the bar first and reads that data afterwards. The hooks point to the bar itself until a
 * caller replaces them.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The shared top bar that full-screen dialogs borrow while they are open: return button, title
/// picture, three currency slots, help button with its two help panels, a tab list on the left
/// with its background, and the hooks that decide what the return button and the currency display
/// do. A dialog configures it on each showing; showing it resets it (the hooks and the slide-in
/// mark survive).
/// </summary>
public sealed partial class DialogPublicUI : ZRUIDialogBase, ZRUIObserver, IButtonReturnable, IShowMoneyable
{
    /// <summary>A callback without arguments or result: the return action and the tab clicks.</summary>
    public delegate void CallBack();

    public const uint DescribeTitleId = 10456;
    /// <summary>
    /// Shield time in seconds for the return button and the three currency buttons.
    /// </summary>
    public const float ButtonShieldSeconds = 0.5f;

    public ZRUIListView toggleListView = null!;
    public GameObject toggle = null!;
    /// <summary>
    /// The rows built by the last UpdateToggles. The four lists below hold the tabs' data, one
    /// entry per tab at the same position, and may run ahead of the rows until the next rebuild.
    /// </summary>
    public readonly List<ListViewToggles> listViewToggleList = new();
    public readonly List<string> nameList = new();
    public readonly List<bool> upgradeList = new();
    public readonly List<CallBack?> callBackList = new();
    public readonly List<float> btnTimeList = new();
    public int togglesCount;

    public Button returnBtn = null!;
    public Button okBtn = null!, childOkBtn = null!, closeBtn = null!, childCloseBtn = null!;

    /// <summary>
    /// While true, a return click runs only returnCallBack and leaves the bar open. Hiding the bar
    /// clears it.
    /// </summary>
    public bool returnCallBackBool;
    public CallBack? returnCallBack;
    /// <summary>
    /// The dialog using the bar: it is hidden on return and when a currency tap shows another
    /// dialog. Null after a reset until AddReturn sets it.
    /// </summary>
    public ZRUIDialogBase? currentDialog;
    public ZRUIDialogBase? targetDialog;

    public Text oneMoneyTxt = null!, twoMoneyTxt = null!, threeMoneyTxt = null!;
    /// <summary>
    /// The item in each slot, kept so that a currency update knows which count to read. A null slot
    /// is skipped.
    /// </summary>
    public ItemTableData? oneItem, twoItem, threeItem;
    public ZRUIDialogBase? oneDialogBase, twoDialogBase, threeDialogBase;
    public Button oneItemBtn = null!, twoItemBtn = null!, threeItemBtn = null!;

    public Button questionBtn = null!;
    public Image titleImg = null!;
    public RectTransform topUI = null!, title = null!, money = null!, describe = null!, childDescribe = null!;
    /// <summary>
    /// The parent childDescribe had at Init, used as its home when it is lent. It need not be the
    /// bar's root.
    /// </summary>
    private RectTransform childDescribeHome = null!;
    public Image leftBgImage = null!;

    /// <summary>
    /// Where the return button and the currency display end up. Init points both hooks at the bar
    /// itself; a replacement stays across showings until the matching ToNormal method is called.
    /// </summary>
    public IButtonReturnable IButtonReturn = null!;
    public IShowMoneyable IShowMoney = null!;

    public RectTransform toggleList = null!;
    /// <summary>
    /// True once a play-once slide-in has run, which makes PlayAnimation skip the tweens until
    /// ClearAnimation.
    /// </summary>
    public bool play;

    public Text describeTitleTxt = null!, childDescribeTitleTxt = null!, describeTxt = null!, childDescribeTxt = null!;

    /// <summary>
    /// The home positions of the currencies and the title, where their slide-in ends.
    /// </summary>
    public Vector2 targetMoneyPos, targetTitlePos;

    public DialogItemData dialogItemData = null!;
    public Image oneItemImg = null!, twoItemImg = null!, threeItemImg = null!;
    /// <summary>
    /// The silver count last seen, against which OnDataChange decides whether an update is a gain.
    /// </summary>
    public uint lastSilver;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        IButtonReturn = this;
        IShowMoney = this;

        toggleList = Ctrl<ZRUIPanel>("ToggleList").RectTrans;
        toggleListView = Ctrl<ZRUIListView>("ToggleListView");
        toggle = Child(toggleListView, "Toggle").GameObject;
        returnBtn = Ctrl<ZRUIButton>("ReturnBtn").button;
        twoMoneyTxt = Ctrl<ZRUIText>("GoldNumber").text;
        oneMoneyTxt = Ctrl<ZRUIText>("SilverNumber").text;
        threeMoneyTxt = Ctrl<ZRUIText>("PointNumber").text;
        twoItemBtn = Ctrl<ZRUIButton>("GoldBtn").button;
        oneItemBtn = Ctrl<ZRUIButton>("SilverBtn").button;
        threeItemBtn = Ctrl<ZRUIButton>("PointBtn").button;
        questionBtn = Ctrl<ZRUIButton>("QuestionBtn").button;
        titleImg = Ctrl<ZRUIImage>("TitleImg").image;
        title = Ctrl<ZRUIPanel>("Title").RectTrans;
        money = Ctrl<ZRUIPanel>("Money").RectTrans;
        topUI = Ctrl<ZRUIPanel>("TopUI").RectTrans;
        leftBgImage = Ctrl<ZRUIImage>("Bg").image;
        describe = Ctrl<ZRUIPanel>("Describe").RectTrans;
        childDescribe = Ctrl<ZRUIPanel>("ChildDescribe").RectTrans;
        // Read before anything can lend the panel away, or a borrower's parent would be taken for
        // its home.
        childDescribeHome = childDescribe.Parent ?? Transform;
        describeTitleTxt = Ctrl<ZRUIText>("DescribeTitleTxt").text;
        childDescribeTitleTxt = Ctrl<ZRUIText>("ChildDescribeTitleTxt").text;
        describeTxt = Ctrl<ZRUIText>("DescribeTxt").text;
        childDescribeTxt = Ctrl<ZRUIText>("ChildDescribeTxt").text;
        okBtn = Ctrl<ZRUIButton>("OkBtn").button;
        childOkBtn = Ctrl<ZRUIButton>("ChildOkBtn").button;
        closeBtn = Ctrl<ZRUIButton>("CloseBtn").button;
        childCloseBtn = Ctrl<ZRUIButton>("ChildCloseBtn").button;
        oneItemImg = Ctrl<ZRUIImage>("OneItemImg").image;
        twoItemImg = Ctrl<ZRUIImage>("TwoItemImg").image;
        threeItemImg = Ctrl<ZRUIImage>("ThreeItemImg").image;

        returnBtn.OnClick.AddListener(OnReturnBtnClick);
        twoItemBtn.OnClick.AddListener(OnGoldBtnClick);
        oneItemBtn.OnClick.AddListener(OnSilverBtnClick);
        threeItemBtn.OnClick.AddListener(OnPointBtnClick);
        okBtn.OnClick.AddListener(OnDescribeCloseClick);
        closeBtn.OnClick.AddListener(OnDescribeCloseClick);
        childOkBtn.OnClick.AddListener(OnChildDescribeCloseClick);
        childCloseBtn.OnClick.AddListener(OnChildDescribeCloseClick);
        questionBtn.OnClick.AddListener(OnQuestionBtnClick);

        var helpTitle = LineBreaks(LanguageTableManager.Instance.GetContent(DescribeTitleId));
        describeTitleTxt.Content = helpTitle;
        childDescribeTitleTxt.Content = helpTitle;

        // Taken here, before any slide has moved the parts; read during a slide, they would give a
        // wrong home.
        targetMoneyPos = new Vector2(money.LocalPosition.X, money.LocalPosition.Y);
        targetTitlePos = new Vector2(title.LocalPosition.X, title.LocalPosition.Y);

        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Paired with the removal in OnDestory; in between, OnDataChange is called even while the
        // bar is hidden.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);

        toggleList.GameObject.SetActive(false);
        // Runs after the tab column is switched off, so the background goes off with it.
        UpdateLeftBg();
        topUI.GameObject.SetActive(false);
        money.GameObject.SetActive(false);
        title.GameObject.SetActive(false);
        SetTogglesDrag(false);
        // Starts from the current balance; left at 0, the first update would play the gain burst
        // for silver already owned.
        lastSilver = UserInfo.Instance.dwUserSilver;
    }

    /// <summary>
    /// Turns the two characters backslash and n, as they stand in the language table, into a real
    /// line break.
    /// </summary>
    private static string LineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>
    /// Showing is a full reset, so settings made before it are lost and callers configure the bar
    /// afterwards. Hiding only ends the slide, clears the particles and return-only mode, and takes
    /// the help panel home; the tabs and the return data stay.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Completes the tweens, so the parts are at home for the next showing even when the
            // bar closes in mid-slide.
            StopSlideIn();
            ZRParticleSystemManager.Clear();
            returnCallBackBool = false;
            describe.SetParent(Transform, true);
            return;
        }
        questionBtn.GameObject.SetActive(false);
        Transform.SetAsLastSibling();
        // Comes before the slots and parts are set up again, and it is why AddReturn and AddToggle
        // must follow the showing.
        ClearBar();
        GuideHooks.Current?.PublicReset(this);
        // Brings home the parts a previous dialog may have borrowed; true keeps their world
        // position. The background then becomes the first sibling, so it is drawn behind the
        // others.
        leftBgImage.Transform.SetParent(Transform, true);
        leftBgImage.Transform.SetAsFirstSibling();
        toggleList.SetParent(Transform, true);
        topUI.SetParent(Transform, true);
        ShowLeftBg(true);
        ShowQuestion(true);
        // Null as the dialog drops the one a previous user of the bar had put in the slot, so a
        // tap uses the bar's own action again.
        SetMoneyType(MoneyTitlePosition.ONE, (uint)MoneyType.SILVER, null);
        SetMoneyType(MoneyTitlePosition.TWO, (uint)MoneyType.GOLD, null);
        SetMoneyType(MoneyTitlePosition.THREE, (uint)MoneyType.POINT, null);
        describe.SetParent(Transform, true);
    }

    /// <summary>What every showing forgets: the tabs, the return data and the count colour.</summary>
    private void ClearBar()
    {
        ClearToggles();
        returnCallBack = null;
        currentDialog = null;
        targetDialog = null;
        SetMoneyColor(Color.White);
    }

    public override void OnDestory()
    {
        // The controls are still touched here and by StopSlideIn, so the game object is destroyed
        // last.
        ClearBar();
        StopSlideIn();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRUIHelper.Instance.RemoveInstance<DialogPublicUI>();
        GameObject.Destroy(GameObject);
    }

    /// <summary>Shows the bar for <paramref name="owner"/> as <paramref name="bar"/> says.</summary>
    public void Show(ZRUIDialogBase owner, TopBar bar)
    {
        // Must come first: it clears the tabs, the return data and the colour, and takes lent
        // parts home, undoing anything set earlier.
        ShowDlg(true);
        if (bar.Describe is { } describe) SetDescribe(describe, bar.DescribeAt);
        foreach (var tab in bar.Tabs) AddToggle(tab.Name, tab.Press, tab.ShieldSeconds, tab.Upgrade);
        // Rows are built once, after the loop has added the tabs. With no tabs, ShowDlg has
        // already emptied the list and ShowToggles hides the column.
        if (bar.Tabs.Count > 0) UpdateToggles(bar.Lit);
        ShowToggles(bar.Tabs.Count > 0);
        if (bar.TabsDrag is { } drag) SetTogglesDrag(drag);
        AddReturn(owner, bar.ReturnTo, bar.OnReturn);
        ShowTopUI(true);
        // Must follow ShowTopUI(true), which switches the currencies on and would override a false
        // here.
        ShowMoney(bar.Money);
        // Replaces the points that ShowDlg put in the third slot.
        if (bar.ThirdCurrency is { } item) SetMoneyType(MoneyTitlePosition.THREE, item, bar.ThirdCurrencyShop);
        if (bar.MoneyColour is { } colour) SetMoneyColor(colour);
        ShowLeftBg(bar.LeftBg);
        if (bar.Title != null) SetTitle(UtilityConfig.AllTitleIconSpritePath, "AllTitleIcon", bar.Title);
        // Lending comes last, since ShowDlg has just taken these parts home.
        if (bar.TabsParent != null) SetTogglePrant(bar.TabsParent);
        if (bar.Parent != null) SetTopUIPrant(bar.Parent);
        if (bar.DescribeParent != null) SetDescribeParent(bar.DescribeParent);
    }

    // ---- return ----

    /// <summary>Stores the dialog using the bar, the one to show on return (the main screen when none) and a return callback.</summary>
    public void AddReturn(ZRUIDialogBase? current, ZRUIDialogBase? target, CallBack? callBack)
    {
        currentDialog = current;
        // Resolved already here; PublicUIButtonReturn looks the main screen up again if the target
        // has been destroyed by then.
        targetDialog = target ?? ClientContext.Current.Features.Service<IMainScreen>()?.Screen;
        returnCallBack = callBack;
    }

    /// <summary>Return-only mode; <paramref name="returnBack"/> runs the bar's own return action (for leaving after an own confirmation).</summary>
    public void SetReturnCallBack(bool callBack, out CallBack returnBack)
    {
        returnCallBackBool = callBack;
        // Hands out ReturnAction itself, which does not look at returnCallBackBool, so the caller
        // can leave while return-only mode is on. It also runs returnCallBack when one is stored.
        returnBack = ReturnAction;
    }

    public void SetReturnCallBack(bool callBack) => returnCallBackBool = callBack;

    public void ShieldReturnButtonInteractable(float shieldSeconds) =>
        ShieldSelectableTools.ShieldSelectable(returnBtn, shieldSeconds, ShieldSelectableType.ENABLE);

    /// <summary>
    /// Null puts the bar's own action back, so the hook is never null once Init has run.
    /// </summary>
    public void SetIButtonableFunctionToSpecial(IButtonReturnable buttonReturnable) => IButtonReturn = buttonReturnable ?? this;

    public void SetIButtonableFunctionToNormal() => IButtonReturn = this;

    /// <summary>
    /// The replacement is called by ShowMoney, so it must not call ShowMoney on the bar, or it
    /// would call itself without end. PublicUIShowMoney switches the panel directly.
    /// </summary>
    public void SetIShowMoneyableFunctionToSpecial(IShowMoneyable showMoneyable) => IShowMoney = showMoneyable ?? this;

    public void SetIShowMoneyableFuntionToNormal() => IShowMoney = this;

    private void OnReturnBtnClick()
    {
        if (returnCallBackBool)
        {
            // In this mode a click without a stored callback does nothing, and neither the shield
            // nor the return sound is used.
            returnCallBack?.Invoke();
            return;
        }
        ReturnAction();
    }

    private void ReturnAction()
    {
        ShieldSelectableTools.ShieldSelectable(returnBtn, ButtonShieldSeconds, ShieldSelectableType.ENABLE);
        var nav = ZRNavigationSystem.Instance;
        // A dialog held by the navigation system is left through Back, which takes the place of
        // the IButtonReturn hook and of targetDialog.
        if (currentDialog != null && nav.Contain(currentDialog))
        {
            ShowDlg(false);
            // Still set after ShowDlg(false), since only a showing or the bar's destruction clears
            // it.
            returnCallBack?.Invoke();
            nav.Back(currentDialog);
        }
        else
        {
            IButtonReturn.PublicUIButtonReturn();
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    /// <summary>The bar's own return: hide the bar and the current dialog, show the target (the main screen when none).</summary>
    public void PublicUIButtonReturn()
    {
        ShowDlg(false);
        returnCallBack?.Invoke();
        // The current dialog and the target are read after the callback, so a callback that
        // changes them decides what is hidden and shown here.
        if (currentDialog is { IsDestroyed: false } current) current.ShowDlg(false);
        // Covers a return without AddReturn as well as a target destroyed since then. If there is
        // no main screen either, nothing is shown.
        if (targetDialog == null || targetDialog.IsDestroyed) targetDialog = ClientContext.Current.Features.Service<IMainScreen>()?.Screen;
        targetDialog?.ShowDlg(true);
    }

    // ---- groups ----

    /// <summary>Sets the title picture from an atlas, at its native size; a picture that does not ship leaves no blank plate.</summary>
    public void SetTitle(string path, string atlasName, string spriteName)
    {
        ImageExtend.SetRes(titleImg, path, atlasName, spriteName);
        // An image without a sprite would draw as a plain rectangle, so it is disabled; a later
        // title that loads enables it again.
        titleImg.Enabled = titleImg.Sprite != null;
        if (titleImg.Sprite != null) titleImg.SetNativeSize();
    }

    public void ShowTopUI(bool show)
    {
        topUI.GameObject.SetActive(show);
        // Goes through the IShowMoney hook, so a replacement also decides here whether the
        // currencies appear.
        ShowMoney(show);
        ShowTitle(show);
        Transform.SetAsLastSibling();
    }

    public void ShowMoney(bool show) => IShowMoney.PublicUIShowMoney(show);

    public void PublicUIShowMoney(bool isShow) => money.GameObject.SetActive(isShow);

    public void ShowTitle(bool show) => title.GameObject.SetActive(show);

    // the left background is the tab column's backing: without tabs shown it would stand as an empty column
    private bool leftBgShown = true;

    /// <summary>
    /// Stores the wish even while no tabs are shown; the background then appears as soon as
    /// ShowToggles(true) runs.
    /// </summary>
    public void ShowLeftBg(bool isShow)
    {
        leftBgShown = isShow;
        UpdateLeftBg();
    }

    /// <summary>
    /// ActiveSelf is the column's own flag, so the result does not depend on whether the bar or a
    /// borrowing parent is visible.
    /// </summary>
    private void UpdateLeftBg() => leftBgImage.GameObject.SetActive(leftBgShown && toggleList.GameObject.ActiveSelf);

    public void ShowQuestion(bool show) => questionBtn.GameObject.SetActive(show);

    // The parts below are lent to the screen that shows them: a screen destroyed while holding one gives it back.
    // The tabs' background goes with them, just under them: left at home it would be drawn over them.
    public void SetTogglePrant(RectTransform parent)
    {
        leftBgImage.Transform.LendTo(parent, Transform);
        toggleList.LendTo(parent, Transform);
    }

    public void SetTopUIPrant(RectTransform parent) => topUI.LendTo(parent, Transform);

    public void SetDescribeParent(RectTransform parent) => describe.LendTo(parent, Transform);

    public void SetChildDescribeParent(RectTransform parent) => childDescribe.LendTo(parent, childDescribeHome);
}
