/*
 * Builds and drives the pop-up from which a chat screen picks emoji and chat bubbles. Toggle loads
 * and copies the template, Init binds the controls and takes the data, and RegisterListener stores
 * the screen's callbacks and opens the first tab; they have to run in that order. From then on the
 * tab handlers lead to FillEmoji or FillBubbles, which clear their list and add a row for each
 * entry. curFaceType and curBubbleType remember the tab of each side, and the model's bubble
 * events refresh the stored lists while the panel lives.
 */
using System.Numerics;

namespace Client;

/// <summary>Which list of the emoji and bubble panel is shown.</summary>
public enum FacePanelListViewType
{
    /// <summary>
    /// Emoji lists are numbered from 1 and bubble lists from 11 in a single enum, so ShowListView
    /// can switch between lists of both sides.
    /// </summary>
    Recent = 1,
    Small = 2,
    Big = 3,
    Owned = 11,
    Tobuy = 12,
    Act = 13,
}

/// <summary>The kind of an emoji row.</summary>
public enum EmojiSmallBig
{
    None = -1,
    Small = 0,
    Big = 1,
}

/// <summary>
/// The emoji and bubble pop-up of the chat screens: two sides (emoji: recent, small, big; bubbles: owned, to buy,
/// activity), each tab rebuilt from scratch when chosen. Emoji taps go to the owning screen's callbacks; bubble
/// rows act themselves. The panel follows the private chat model's two bubble events until it is destroyed, and
/// then removes only its own handlers.
/// </summary>
public sealed class FacePanel : Component
{
    public const uint FaceTextId = 10204, BubbleTextId = 10702, RecentTextId = 10782, SmallTextId = 10783, BigTextId = 11534;
    public const uint OwnedTextId = 10785, ToBuyTextId = 10278, ActTextId = 10354;
    /// <summary>
    /// Tips for the outcome of buying a bubble, chosen in OnBuyBubble.
    /// </summary>
    public const uint SuccTipId = 10309, GoldTipId = 10302, SilverTipId = 10334, OwnedTipId = 11721, CanNotBuyTipId = 11722, OtherTipId = 10341;

    public GameObject faceTogGroups = null!, bubbleTogGroups = null!;
    public RectTransform faceBgImg = null!;
    public Text biaoqing_text = null!, qipao_text = null!, zuijin_text = null!, xiaobiaoqing_text = null!, dabiaoqing_text = null!,
        yongyou_text = null!, goumai_text = null!, huodong_text = null!;
    public string biaoqing_str = "", qipao_str = "", zuijin_str = "", xiaobiaoqing_str = "", dabiaoqing_str = "", yongyou_str = "", goumai_str = "", huodong_str = "";
    public Toggle FaceToggle = null!, BubbleToggle = null!, recentTog = null!, smallFaceTog = null!, bigFaceTog = null!, ownedTog = null!, toBuyTog = null!, actTog = null!;
    /// <summary>
    /// The tab to return to on each side. The two are separate, so a visit to the bubbles does not
    /// lose the emoji tab.
    /// </summary>
    public FacePanelListViewType curFaceType = FacePanelListViewType.Small, curBubbleType = FacePanelListViewType.Owned;
    public Button maskBtn = null!;
    public ZRUIListView recentListView = null!, smallFaceListView = null!, bigFaceListView = null!, ownedListView = null!, toBuyListView = null!, activityListView = null!;
    public GameObject emojiItemGo = null!, bubbleItemGo = null!;
    public readonly List<EmojiItem> recentFaceList = new(), smallFaceList = new(), bigFaceList = new();
    public readonly List<BubbleItem> ownedBubbleItemList = new(), toBuyBubbleItemList = new(), actBubbleItemList = new();
    /// <summary>
    /// Copies of the model's values, not live views: a change in the model shows here only once the
    /// list is taken again.
    /// </summary>
    public List<BubbleInfo> ownedList = new(), toBuyList = new(), actList = new();
    /// <summary>
    /// The ids of all emoji in the table. The rows hold this same list and pass it on when a tap
    /// records a recent emoji, so it is refilled in place.
    /// </summary>
    public readonly List<uint> emojiIdList = new();
    public EmojiItem.ClickCallBack? smallFaceBtnClick, bigFaceBtnClick;
    public BubbleItem.ToChargeDelegate? toDialogPayEvent;

    public const string TemplateName = "ChatFacePanel", InstanceName = "FacePanelNew";

    private ZRUILayoutBinder? _binder;
    /// <summary>
    /// Keeps a repeated Init from adding the handlers twice, which would show each purchase tip
    /// twice.
    /// </summary>
    private bool _subscribed;

    private ZRUILayoutBinder Binder => _binder ??= new ZRUILayoutBinder(this);

    public IReadOnlyList<string> BindProblems => Binder.Problems;

    private static DialogPrivateChatData Data => ZRDataSubjectManager.Instance.GetData<DialogPrivateChatData>();

    /// <summary>
    /// A screen's emoji button: the first tap loads the template, puts a copy under <paramref name="root"/> (named
    /// "FacePanelNew"), sets it up at <paramref name="at"/> and shows the big emoji tab; later taps flip its
    /// visibility. A template that does not load leaves no panel, and the next tap loads again.
    /// </summary>
    public static GameObject? Toggle(GameObject? panel, RectTransform root, Vector3 at, EmojiItem.ClickCallBack? small, EmojiItem.ClickCallBack? big,
        BubbleItem.ToChargeDelegate? pay)
    {
        // A destroyed panel counts as none, so a caller still holding the old reference gets a new
        // copy.
        if (panel != null && !panel.IsDestroyed)
        {
            panel.SetActive(!panel.ActiveSelf);
            // Runs after hiding as well, which does no harm: it just sets which list is active,
            // without rebuilding rows.
            panel.GetComponent<FacePanel>()?.ShowPanel();
            return panel;
        }
        GameObject? made = null;
        var request = new ResourceItem(UtilityConfig.PublicTemplatePath + TemplateName, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false);
        ResourceCenter.instance.loadSingleResource(request, (obj, name, args) =>
        {
            if (obj is not GameObject template) return;
            made = GameObject.Instantiate(template, root, false);
            made.Name = InstanceName;
            made.SetActive(true);
            var face = made.GetOrAddComponent<FacePanel>();
            // Init comes first because RegisterListener uses the toggles and tab groups that Init
            // binds.
            face.Init(at);
            face.RegisterListener(small, big, pay);
        }, null, null);
        // Filled in by the callback, so this relies on the loader running it before
        // loadSingleResource returns.
        return made;
    }

    /// <summary>Sets the panel up and places its frame at the world position <paramref name="v"/>.</summary>
    public void Init(Vector3 v)
    {
        curFaceType = FacePanelListViewType.Small;
        curBubbleType = FacePanelListViewType.Owned;
        faceBgImg = Binder.Child(null, "FaceBgFrame");
        recentListView = List("EmojiListViews/RecentlyListView");
        smallFaceListView = List("EmojiListViews/SmallFaceListView");
        bigFaceListView = List("EmojiListViews/BigFaceListView");
        emojiItemGo = Binder.Child(null, "FaceBgFrame/EmojiListViews/EmojiItem").GameObject;
        ownedListView = List("BubbleListViews/OwnedListView");
        toBuyListView = List("BubbleListViews/ToBuyListView");
        activityListView = List("BubbleListViews/ActivityListView");
        bubbleItemGo = Binder.Child(null, "FaceBgFrame/BubbleListViews/BubbleItem").GameObject;
        // Both are patterns that the lists copy for their rows, so they stay hidden themselves.
        emojiItemGo.SetActive(false);
        bubbleItemGo.SetActive(false);

        maskBtn = Binder.Child<Button>(null, "MaskBtn");
        // A tap beside the panel hides it without destroying it, so the next Toggle shows the same
        // copy again.
        maskBtn.OnClick.AddListener(() => GameObject.SetActive(false));

        faceTogGroups = Binder.Child(null, "FaceBgFrame/FaceUpToggleGroup").GameObject;
        bubbleTogGroups = Binder.Child(null, "FaceBgFrame/BubbleUpToggleGroup").GameObject;
        recentTog = Binder.Child<Toggle>(null, "FaceBgFrame/FaceUpToggleGroup/RecentTog");
        smallFaceTog = Binder.Child<Toggle>(null, "FaceBgFrame/FaceUpToggleGroup/SmallFaceTog");
        bigFaceTog = Binder.Child<Toggle>(null, "FaceBgFrame/FaceUpToggleGroup/BigFaceTog");
        ownedTog = Binder.Child<Toggle>(null, "FaceBgFrame/BubbleUpToggleGroup/OwnedTog");
        toBuyTog = Binder.Child<Toggle>(null, "FaceBgFrame/BubbleUpToggleGroup/ToBuyTog");
        actTog = Binder.Child<Toggle>(null, "FaceBgFrame/BubbleUpToggleGroup/ActivityTog");
        FaceToggle = Binder.Child<Toggle>(null, "FaceBgFrame/TogglesGate/FaceToggle");
        BubbleToggle = Binder.Child<Toggle>(null, "FaceBgFrame/TogglesGate/BubbleToggle");
        FaceToggle.OnValueChanged.AddListener(OnFaceToggle);
        BubbleToggle.OnValueChanged.AddListener(OnBubbleToggle);
        recentTog.OnValueChanged.AddListener(OnRecentTogSelected);
        smallFaceTog.OnValueChanged.AddListener(OnSmallFaceTogSelected);
        bigFaceTog.OnValueChanged.AddListener(OnBigFaceTogSelected);
        ownedTog.OnValueChanged.AddListener(OnOwnedTogSelected);
        toBuyTog.OnValueChanged.AddListener(OnToBuyTogSelected);
        actTog.OnValueChanged.AddListener(OnActivityTogSelected);

        var data = Data;
        TakeBubbleLists();
        // Taken here and not in TakeBubbleLists, so a bubble event leaves the activity list as it
        // is.
        actList = data.activityBubbleDataDic.Values.ToList();
        emojiIdList.Clear();
        foreach (var row in EmojiDataTableManager.Instance.ObjectsSet.Values) emojiIdList.Add(row.emojiDataId);
        data.emojiIdList = emojiIdList;

        biaoqing_text = Label(FaceToggle, "biaoqing_text", FaceTextId, out biaoqing_str);
        qipao_text = Label(BubbleToggle, "qipao_text", BubbleTextId, out qipao_str);
        zuijin_text = Label(recentTog, "zuijin_text", RecentTextId, out zuijin_str);
        xiaobiaoqing_text = Label(smallFaceTog, "xiaobiaoqing_text", SmallTextId, out xiaobiaoqing_str);
        dabiaoqing_text = Label(bigFaceTog, "dabiaoqing_text", BigTextId, out dabiaoqing_str);
        yongyou_text = Label(ownedTog, "yongyou_text", OwnedTextId, out yongyou_str);
        goumai_text = Label(toBuyTog, "goumai_text", ToBuyTextId, out goumai_str);
        huodong_text = Label(actTog, "huodong_text", ActTextId, out huodong_str);

        SetFacePanelPosition(v);
        if (!_subscribed)
        {
            data.OnBubbleChangedEvent += OnBubbleChanged;
            data.OnBuyBubbleEvent += OnBuyBubble;
            _subscribed = true;
        }
    }

    /// <summary>
    /// Paths are relative to FaceBgFrame. The list is initialised here, before any tab handler adds
    /// rows to it.
    /// </summary>
    private ZRUIListView List(string path)
    {
        var list = Binder.Child<ZRUIListView>(null, "FaceBgFrame/" + path);
        list.Init();
        return list;
    }

    private Text Label(Toggle toggle, string child, uint textId, out string value)
    {
        var text = Binder.Child<Text>(toggle, child);
        LanguageTableManager.Instance.TryGetContent(textId, out value);
        text.Content = value;
        return text;
    }

    public void SetFacePanelPosition(Vector3 v) => faceBgImg.Position = v;

    /// <summary>Keeps the screen's three callbacks and shows the big emoji tab.</summary>
    public void RegisterListener(EmojiItem.ClickCallBack? _small, EmojiItem.ClickCallBack? _big, BubbleItem.ToChargeDelegate? _toDialogPay)
    {
        // Stored before the tab is opened: FillEmoji hands these callbacks to the rows it builds,
        // so rows built earlier would have none.
        smallFaceBtnClick = _small;
        bigFaceBtnClick = _big;
        toDialogPayEvent = _toDialogPay;
        // Set without notifying, because OnFaceToggle would first fill the tab in curFaceType,
        // which Init set to Small, and play the tab sound once more. That is why the two groups
        // are switched by hand below.
        FaceToggle.SetIsOnWithoutNotify(true);
        BubbleToggle.SetIsOnWithoutNotify(false);
        faceTogGroups.SetActive(true);
        bubbleTogGroups.SetActive(false);
        Choose(FacePanelListViewType.Big);
    }

    /// <summary>After the screen toggled the panel: the list of the side that is on, as it is.</summary>
    public void ShowPanel()
    {
        if (FaceToggle.IsOn) ShowListView(curFaceType);
        else if (BubbleToggle.IsOn) ShowListView(curBubbleType);
    }

    /// <summary>
    /// Leaves one list active out of both sides, so opening a bubble tab also hides the emoji list
    /// shown before.
    /// </summary>
    public void ShowListView(FacePanelListViewType type)
    {
        recentListView.GameObject.SetActive(type == FacePanelListViewType.Recent);
        smallFaceListView.GameObject.SetActive(type == FacePanelListViewType.Small);
        bigFaceListView.GameObject.SetActive(type == FacePanelListViewType.Big);
        ownedListView.GameObject.SetActive(type == FacePanelListViewType.Owned);
        toBuyListView.GameObject.SetActive(type == FacePanelListViewType.Tobuy);
        activityListView.GameObject.SetActive(type == FacePanelListViewType.Act);
    }

    /// <summary>Turns the tab's toggle on and runs its handler (also when it was on already).</summary>
    private void Choose(FacePanelListViewType type)
    {
        // Any type not named here, Act included, falls to the activity tab.
        var (toggle, handler) = type switch
        {
            FacePanelListViewType.Recent => (recentTog, (Action<bool>)OnRecentTogSelected),
            FacePanelListViewType.Small => (smallFaceTog, OnSmallFaceTogSelected),
            FacePanelListViewType.Big => (bigFaceTog, OnBigFaceTogSelected),
            FacePanelListViewType.Owned => (ownedTog, OnOwnedTogSelected),
            FacePanelListViewType.Tobuy => (toBuyTog, OnToBuyTogSelected),
            _ => (actTog, (Action<bool>)OnActivityTogSelected),
        };
        // Without notifying, so the toggle does not run the handler too; the call below runs it
        // exactly once, even when the toggle was already on and would have reported no change.
        toggle.SetIsOnWithoutNotify(true);
        handler(true);
    }

    /// <summary>
    /// When the emoji side is switched on, its tabs replace the bubble tabs and the remembered one
    /// is filled again; with curFaceType at Recent, the recent list is read anew.
    /// </summary>
    private void OnFaceToggle(bool x)
    {
        faceTogGroups.SetActive(x);
        bubbleTogGroups.SetActive(!x);
        Choose(curFaceType);
    }

    private void OnBubbleToggle(bool x)
    {
        bubbleTogGroups.SetActive(x);
        faceTogGroups.SetActive(!x);
        Choose(curBubbleType);
    }

    // ---- emoji tabs ----

    public void OnBigFaceTogSelected(bool on)
    {
        // A toggle also reports being switched off; the tab that was switched on does the work.
        if (!on) return;
        // The big tab holds the Q_edition rows and the small tab the Scriptures rows. The table's
        // type column decides this, while EmojiItem picks the atlas by id range.
        FillEmoji(FacePanelListViewType.Big, bigFaceListView, bigFaceList,
            EmojiDataTableManager.Instance.ObjectsSet.Values.Where(static r => r.emojiDataType == EmojiType.Q_edition));
    }

    public void OnSmallFaceTogSelected(bool on)
    {
        if (!on) return;
        FillEmoji(FacePanelListViewType.Small, smallFaceListView, smallFaceList,
            EmojiDataTableManager.Instance.ObjectsSet.Values.Where(static r => r.emojiDataType == EmojiType.Scriptures));
    }

    public void OnRecentTogSelected(bool on)
    {
        if (!on) return;
        var rows = new List<EmojiDataTableData?>();
        // A recent id without a table row becomes a null entry, so it still takes up a place in
        // the list as a blank row.
        foreach (uint id in JsonFileHelper.GetEmojiIdList(emojiIdList))
            rows.Add(EmojiDataTableManager.Instance.TryGetValue(id, out var row) ? row : null);
        FillEmoji(FacePanelListViewType.Recent, recentListView, recentFaceList, rows);
    }

    /// <summary>A small row gets the small callback, a big one the big callback; a row of another kind is left empty.</summary>
    private void FillEmoji(FacePanelListViewType type, ZRUIListView list, List<EmojiItem> rows, IEnumerable<EmojiDataTableData?> emoji)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Chat_Toggle);
        // Set before the list is filled, so that ShowPanel and the side toggle come back to this
        // tab.
        curFaceType = type;
        ShowListView(type);
        // The view and the row list are cleared together, as each is filled with the same rows in
        // the same order.
        list.RemoveAll();
        rows.Clear();
        foreach (var e in emoji)
        {
            var row = list.AddItemForUnReUse<EmojiItem>(emojiItemGo);
            row.emojiIdList = emojiIdList;
            // The null-conditional test sends a null entry past both branches, leaving that row
            // without emoji or callback.
            if (e?.emojiDataType == EmojiType.Scriptures) row.SetEmoji(e, smallFaceBtnClick);
            else if (e?.emojiDataType == EmojiType.Q_edition) row.SetEmoji(e, bigFaceBtnClick);
            rows.Add(row);
        }
        // Called once after the loop, when all rows are in the list to be placed.
        list.RePostionForUnReUse();
    }

    // ---- bubble tabs ----

    public void OnOwnedTogSelected(bool on)
    {
        if (!on) return;
        // Read from the model on each opening, whereas the to-buy tab shows the list last taken by
        // TakeBubbleLists.
        ownedList = Data.alreadyHadBubbleDataDic.Values.ToList();
        FillBubbles(FacePanelListViewType.Owned, ownedListView, ownedBubbleItemList, ownedList, static (row, info, panel) => row.RefreshOwned(info, BubbleActionType.Activate));
    }

    public void OnToBuyTogSelected(bool on)
    {
        if (!on) return;
        // The static lambda captures nothing and gets the panel as an argument, so it reads
        // toDialogPayEvent at the time of filling.
        FillBubbles(FacePanelListViewType.Tobuy, toBuyListView, toBuyBubbleItemList, toBuyList,
            static (row, info, panel) => row.RefreshToBuy(info, BubbleActionType.Buy, panel.toDialogPayEvent));
    }

    public void OnActivityTogSelected(bool on)
    {
        if (!on) return;
        FillBubbles(FacePanelListViewType.Act, activityListView, actBubbleItemList, actList, static (row, info, panel) => row.RefreshAct(info));
    }

    /// <summary>
    /// Common path of the bubble tabs: fill is the part that differs, deciding how a row shows its
    /// bubble and which action it offers.
    /// </summary>
    private void FillBubbles(FacePanelListViewType type, ZRUIListView list, List<BubbleItem> rows, List<BubbleInfo> bubbles, Action<BubbleItem, BubbleInfo, FacePanel> fill)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Chat_Toggle);
        curBubbleType = type;
        list.RemoveAll();
        rows.Clear();
        ShowListView(type);
        foreach (var info in bubbles)
        {
            var row = list.AddItemForUnReUse<BubbleItem>(bubbleItemGo);
            fill(row, info, this);
            rows.Add(row);
        }
        list.RePostionForUnReUse();
    }

    private void TakeBubbleLists()
    {
        var data = Data;
        ownedList = data.alreadyHadBubbleDataDic.Values.ToList();
        // Bubbles already bought are left out: of three on sale with one bought, two are listed.
        toBuyList = data.canBuyBubbleDataDic.Values.Where(static b => !b.isAlreadyBuy).ToList();
    }

    // ---- the model's events ----

    /// <summary>New bubble lists: kept for the bubble tabs, and the tab shown refilled only while the bubble side shows.</summary>
    public void OnBubbleChanged()
    {
        // The model can outlive the panel, so an event may still arrive after the controls are
        // gone.
        if (IsDestroyed) return;
        // Taken even while the emoji side shows, so the to-buy tab is up to date when it is next
        // opened.
        TakeBubbleLists();
        if (!BubbleToggle.IsOn) return;
        // The activity tab is not refilled, since its list did not change above.
        if (curBubbleType == FacePanelListViewType.Tobuy) Choose(FacePanelListViewType.Tobuy);
        else if (curBubbleType == FacePanelListViewType.Owned) Choose(FacePanelListViewType.Owned);
    }

    public void OnBuyBubble(BuyBubbleState statge)
    {
        // 0 stands for no tip, so a state not listed here shows nothing.
        uint tip = statge switch
        {
            BuyBubbleState.Succ => SuccTipId,
            BuyBubbleState.GoldRequest => GoldTipId,
            BuyBubbleState.SilverRequest => SilverTipId,
            BuyBubbleState.Owned => OwnedTipId,
            BuyBubbleState.BubbleCanNotBuy => CanNotBuyTipId,
            BuyBubbleState.Other => OtherTipId,
            _ => 0,
        };
        if (tip != 0) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
    }

    /// <summary>Clears both bubble events of the data model, for every panel subscribed.</summary>
    public void RemoveListener()
    {
        Data.RemoveEvent();
        // Lets a later Init subscribe again.
        _subscribed = false;
    }

    public override void OnDestroy() => RemoveListener();
}
