/*
 * Runs the pet travel screen as an observer of ROYALCAT data. Init finds the controls, subscribes,
 * fills the texts and wires the buttons, so it has to run before any other method. Showing the
 * screen sends a fairyland request, and replies come back through OnDataChange, which picks a
 * handler by event type and payload. Result codes in those replies end as tips or as the reward
 * dialog. Countdowns that end call for the list again through FairylandTimeOut. Hiding drops the
 * current choices, and OnDestory undoes the subscription.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The pet travel screen: every fairyland with its state (locked with the next one's price, open, a pet travelling
/// with its countdown, a reward box), the start panel with its pet, food and amulet slots and their choice pages,
/// the travels left and the travel log. Tab 1 of the top bar returns to the cultivation screen.
/// </summary>
public sealed partial class DialogPetTravel : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Two kinds of id share this block: the tab and tip values are language table keys read
    /// through Word, while the two curtain values are animation ids passed to UISkeletonAnimInfo.
    /// </summary>
    public const uint TabCultivate = 11933, TabTravel = 11934, LeftCurtainAnim = 10033, RightCurtainAnim = 10034;
    public const uint PayTitle = 10255, PayText = 10666, SilverShortTip = 10334, GoldShortTip = 10302, NoTravelsTip = 11928;
    public static readonly Vector2 LeftCurtain = new(-806, 433.6f), RightCurtain = new(860.6f, 428.3f);

    /// <summary>
    /// Init fills both data objects; null! only quiets the compiler, so RemoveModel would throw if
    /// it ran before Init.
    /// </summary>
    private DialogPetCultivateData dialogPetCultivateData = null!;
    private DialogItemData itemData = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogPetCultivate? dialogPetCultivate;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;

    private readonly List<FairylandData> fairylandDataList = new();
    /// <summary>
    /// This and the next three properties hold the current choices. Hiding the screen sets all four
    /// back to null, so readers must accept null even after a choice was made.
    /// </summary>
    public FairylandData? currentFairyland { get; private set; }
    public PetData? currentPet { get; private set; }
    public PetPropTableData? currentProperty { get; private set; }
    public PetPropTableData? currentAmulet { get; private set; }
    public uint maxTravel { get; private set; }
    private List<PetPropTableData> propList = new();
    private readonly List<Fairyland> fairylandLists = new();
    private readonly List<SelectPet> selectPetLists = new();
    private readonly List<SelectFood> selectFoodLists = new();
    private readonly List<PetEventItem> petEventLists = new();
    /// <summary>
    /// Stopwatch milliseconds of the last repeat request, by fairyland id; FairylandTimeOut uses it
    /// to hold back requests that follow too closely.
    /// </summary>
    private readonly Dictionary<uint, long> lastAsked = new();

    private string travelNumberName = "", courseBtnWord = "", selectPetWord = "", selectFoodWord = "", selectPropWord = "", startTravelBtnWord = "", travelCancelBtnWord = "";

    private Image bgImg = null!, panelImg = null!, selectFoodImageBtn = null!, selectFoodIconImage = null!, selectPropImageBtn = null!, selectPropIconImage = null!;
    private Image selectPetImage = null!;
    private Text travelNumberTxt = null!, startTravelTitleTxt = null!;
    private GameObject startTravelPanel = null!, selectPetSlot = null!, selectFoodAndPropPanel = null!, selectPetPanel = null!, middlePet = null!, middleFood = null!, petThings = null!;
    private GameObject fairylandTemplate = null!, petTemplate = null!, foodTemplate = null!, eventTemplate = null!;
    private Button selectFoodBtn = null!, selectPropBtn = null!;
    private ZRUIListView fairylandList = null!, petList = null!, petFoodList = null!, petEventList = null!;

    /// <summary>
    /// These four views expose the live lists, not copies, so a caller that keeps one sees later
    /// row changes.
    /// </summary>
    public IReadOnlyList<Fairyland> FairylandRows => fairylandLists;
    public IReadOnlyList<SelectPet> PetRows => selectPetLists;
    public IReadOnlyList<SelectFood> FoodRows => selectFoodLists;
    public IReadOnlyList<PetEventItem> EventRows => petEventLists;
    /// <summary>
    /// The text and visibility getters read straight from the controls, so they work only once Init
    /// has bound them.
    /// </summary>
    public string TravelNumber => travelNumberTxt.Content;
    public string StartTitle => startTravelTitleTxt.Content;
    public bool StartPanelShown => startTravelPanel.ActiveSelf;
    public bool PetSlotShown => selectPetSlot.ActiveSelf;
    public bool ChoicePanelShown => selectPetPanel.ActiveSelf;
    public bool PetPageShown => middlePet.ActiveSelf;
    public bool FoodPageShown => middleFood.ActiveSelf;
    public bool EventLogShown => petThings.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bgImg = Ctrl<ZRUIImage>("BgImg").image;
        panelImg = Ctrl<ZRUIImage>("PanelImg").image;
        fairylandList = Ctrl<ZRUIListView>("FairylandList");
        fairylandTemplate = Child(fairylandList, "Fairyland").GameObject;
        travelNumberTxt = Ctrl<ZRUIText>("TravelNumberTxt").text;
        startTravelPanel = Ctrl<ZRUIPanel>("StartTravelPanel").GameObject;
        Ctrl<ZRUIImage>("StartTravelBgImg");
        startTravelTitleTxt = Ctrl<ZRUIText>("StartTravelTitleTxt").text;
        selectPetSlot = Ctrl<ZRUIPanel>("SelectPet").GameObject;
        selectFoodAndPropPanel = Ctrl<ZRUIPanel>("SelectFoodAndPropPanel").GameObject;
        selectFoodIconImage = Ctrl<ZRUIImage>("SelectFoodIconImage").image;
        selectPropIconImage = Ctrl<ZRUIImage>("SelectPropIconImage").image;
        selectPetPanel = Ctrl<ZRUIPanel>("SelectPetPanel").GameObject;
        Ctrl<ZRUIImage>("SelectPetPanelBgImg");
        middlePet = Ctrl<ZRUIPanel>("MiddlePet").GameObject;
        middleFood = Ctrl<ZRUIPanel>("MiddleFood").GameObject;
        petList = Ctrl<ZRUIListView>("PetList");
        petTemplate = Child(petList, "PetItem").GameObject;
        petFoodList = Ctrl<ZRUIListView>("PetFoodList");
        foodTemplate = Child(petFoodList, "PetFoodItem").GameObject;
        petThings = Ctrl<ZRUIPanel>("PetThings").GameObject;
        Ctrl<ZRUIImage>("PetEventImage");
        petEventList = Ctrl<ZRUIListView>("PetEventList");
        eventTemplate = Child(petEventList, "PetEventItem").GameObject;
        // The three overlays start hidden, whatever state the layout was saved in, so the first
        // show presents the fairyland list alone.
        startTravelPanel.SetActive(false);
        selectPetPanel.SetActive(false);
        petThings.SetActive(false);

        dialogPetCultivateData = ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();
        itemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Balanced by RemoveOnChangedCallback in OnDestory; without that, the manager would go on
        // calling a destroyed screen.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROYALCAT, this);
        // Must follow the control look-ups above, because it writes to startTravelTitleTxt.
        InitLanguage();
        InitListener();
        PetConstTableManager.Instance.TryGetMaxTravelNumer(out uint most);
        maxTravel = most;
        PetPropTableManager.Instance.TryGetPropInfo(out var props);
        // A null result becomes an empty list, so code that walks propList needs no null check.
        propList = props ?? new List<PetPropTableData>();
    }

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static void Tip(uint id) => TipManager.Instance.ShowTip(Word(id));

    private void InitLanguage()
    {
        travelNumberName = Word(11901);
        courseBtnWord = Word(11902);
        selectPetWord = Word(11903);
        selectFoodWord = Word(11904);
        selectPropWord = Word(11905);
        startTravelBtnWord = Word(11906);
        travelCancelBtnWord = Word(11899);
        Ctrl<ZRUIText>("TravelNumberNameTxt").text.Content = travelNumberName;
        Ctrl<ZRUIText>("CourseBtnTxt").text.Content = courseBtnWord;
        Ctrl<ZRUIText>("PetEventTitleTxt").text.Content = courseBtnWord;
        // The start panel's title opens with the same words as the pet slot's caption, as choosing
        // a pet is the first step.
        startTravelTitleTxt.Content = selectPetWord;
        Ctrl<ZRUIText>("LeftSelectPetTxt").text.Content = selectPetWord;
        Ctrl<ZRUIText>("SelectFoodTxt").text.Content = selectFoodWord;
        Ctrl<ZRUIText>("SelectPropTxt").text.Content = selectPropWord;
        Ctrl<ZRUIText>("StartTravelTxt").text.Content = startTravelBtnWord;
        Ctrl<ZRUIText>("TravelCancelTxt").text.Content = travelCancelBtnWord;
    }

    /// <summary>
    /// Several controls share one handler: a caption button and its picture button act alike, and
    /// so do the two ways to cancel a travel or close the log. A change to a handler therefore
    /// affects each control wired to it.
    /// </summary>
    private void InitListener()
    {
        Clicks("StartTravelBtn", OnClickStartTravelBtn);
        Clicks("StartTravelCloseBtn", OnClickCancelTravelBtn);
        Clicks("TravelCancelBtn", OnClickCancelTravelBtn);
        Clicks("SelectPetBtn", OnClickSelectPetBtn);
        selectPetImage = Face(Clicks("SelectPetImageBtn", OnClickSelectPetBtn));
        Clicks("SelectPetPanelCloseBg", OnClickSelectPetBtn);
        Clicks("SelectPetPanelCloseBtn", OnClickSelectPetPanelCloseBtn);
        selectFoodBtn = Clicks("SelectFoodBtn", OnclickSelectPropertyBtn);
        selectFoodImageBtn = Face(Clicks("SelectFoodImageBtn", OnclickSelectPropertyBtn));
        selectPropBtn = Clicks("SelectPropBtn", OnclickSelectAmuletBtn);
        selectPropImageBtn = Face(Clicks("SelectPropImageBtn", OnclickSelectAmuletBtn));
        Clicks("CourseBtn", OnClickCourseBtn);
        Clicks("CloseEventBtn", OnClickCloseEventBtn);
        Clicks("PetEventImageCloseBtn", OnClickCloseEventBtn);
    }

    /// <summary>
    /// Expects the Image on the same object as the button; the ! hides a missing one, which would
    /// surface only when the stored field is used.
    /// </summary>
    private static Image Face(Button button) => button.GameObject.GetComponent<Image>()!;

    private static void Sound(UISoundEnum sound) => PWAudioPlayer.Instance.PlayUIAudio(sound);

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            (currentFairyland, currentPet, currentProperty, currentAmulet) = (null, null, null, null);
            // A countdown left running could end while the screen is hidden and send a request
            // whose reply OnDataChange would then ignore.
            foreach (var row in fairylandLists) row.StopCountDown();
            ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim).Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            base.ShowDlg(false);
            return;
        }
        // Later siblings are drawn on top, so this brings the screen in front of the others under
        // the same parent.
        Transform.SetAsLastSibling();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.None, 0);
        // Asked on each show, so the rows do not depend on events missed while hidden.
        // OnDataChange ignores replies until the object is active, so the reply has to arrive
        // after base.ShowDlg(true) below.
        ClientContext.Send(CmdRequestFairylandData.Instance.Writer());
        UpdatePublicUI();
        UpdateUISkeletonAnim();
        base.ShowDlg(true);
    }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        // Lit counts from 1, so 2 lights the travel tab, the second in Tabs. That tab has a null
        // callback because its screen is already open.
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.PET, DescribeAt = DescribePosition.FOUR_WORDS, Title = "writing_Pet_travel",
            Tabs = [new(Word(TabCultivate), OnclickToCultivate), new(Word(TabTravel), null)], Lit = 2,
            OnReturn = RemoveModel, Parent = bgImg.RectTransform, TabsParent = bgImg.RectTransform,
        });
        bar.PlayAnimation(true);
    }

    private void UpdateUISkeletonAnim()
    {
        // Both curtains are registered under GameObject, the same owner the hiding branch passes
        // to Clear, so a change of owner must be made in both places.
        var anim = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = LeftCurtainAnim, Position = LeftCurtain, Parent = panelImg.RectTransform }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = RightCurtainAnim, Position = RightCurtain, Parent = panelImg.RectTransform }, GameObject);
    }

    /// <summary>The cultivation tab: this screen hides and the cultivation screen opens.</summary>
    public void OnclickToCultivate()
    {
        // Hiding comes first so the countdowns and curtains are gone before the other screen
        // opens; the navigation record that ShowDlg added is then taken back.
        ShowDlg(false);
        ZRNavigationSystem.Instance.RemoveRecord(this);
        ZRUIHelper.Instance.Cached(ref dialogPetCultivate).ShowDlg(true);
    }

    public void RemoveModel() => dialogPetCultivateData.petModel.Clear();

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Events are dropped, not queued, when the object is gone, the data is of another type or
        // the screen is hidden. The list is asked for again on the next show, but a missed result
        // tip is not shown later.
        if (GameObject == null || eventData.dataType != ZRDataType.ROYALCAT || !GameObject.ActiveSelf) return;
        // Each case also tests the payload's class, so a known type with a null or different
        // object matches nothing and is ignored.
        switch ((DialogPetCultivateDataType)type)
        {
            case DialogPetCultivateDataType.FairylandDataList when obj is List<FairylandData> list:
                UpdateFairylandDataList(list);
                break;
            case DialogPetCultivateDataType.GetNewFairyland when obj is GetNewFairylandData land:
                GetNewFairyland(land);
                break;
            case DialogPetCultivateDataType.StartTravel when obj is StartTravelData start:
                StartTravel(start);
                break;
            case DialogPetCultivateDataType.GetTravelReward when obj is GetTravelRewardData reward:
                GetTravelReward(reward);
                break;
            case DialogPetCultivateDataType.PetEventInFo when obj is List<PetEventInFo> events:
                UpdatePetEventInFoList(events);
                break;
        }
    }

    public void GetNewFairyland(GetNewFairylandData data)
    {
        // Codes outside 1 to 4 show nothing; 1 and 4 share one text.
        switch (data.back)
        {
            case 1 or 4: Tip(11929); break;
            case 2: Tip(GoldShortTip); break;
            case 3: Tip(11930); break;
        }
    }

    public void StartTravel(StartTravelData data)
    {
        switch (data.back)
        {
            case 1 or 2: Tip(11926); break;
            case 3:
                // The name comes from the player's pet data, else from the pet table, else it is
                // the id itself: a petId of 7 found in neither puts "7" into the tip. The
                // invariant culture keeps those digits the same in every locale.
                string name = dialogPetCultivateData.DicPetData.TryGetValue(data.petId, out var pet) ? pet.PetName
                    : PetInfoTableManager.Instance.TryGetValue(data.petId, out var kind) ? kind.petName : data.petId.ToString(CultureInfo.InvariantCulture);
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(Word(11922), name));
                break;
            case 4: Tip(11927); break;
            case 5: Tip(GoldShortTip); break;
            case 6: Tip(SilverShortTip); break;
            case 7: Tip(NoTravelsTip); break;
        }
    }

    public void GetTravelReward(GetTravelRewardData data)
    {
        // Code 2 carries awards and opens the reward dialog, code 1 gives only a tip, and other
        // codes are ignored.
        if (data.back == 2) BackUseItem(data);
        else if (data.back == 1) Tip(11925);
    }

    /// <summary>
    /// ToList gives the dialog lists of its own, so changes it makes to them leave the message's
    /// collections as they were.
    /// </summary>
    private static void BackUseItem(GetTravelRewardData data) =>
        ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(data.awards.ToList(), data.awardsNumber.ToList(), null, true, true, false, 0);

    /// <summary>A travel countdown ended: the fairylands again, at most once a second per fairyland.</summary>
    public void FairylandTimeOut(uint fairylandId)
    {
        long now = ClientContext.Current.Clock.StopwatchMilliseconds();
        // With a request sent at 5000, a call at 5600 is dropped (600 < 1000) and one at 6000 goes
        // through. The limit is kept per id, so two fairylands ending together still send two
        // requests, though each asks for the whole list.
        if (lastAsked.TryGetValue(fairylandId, out long last) && now - last < 1000) return;
        // Stamped only when a request goes out, so dropped calls do not lengthen the wait.
        lastAsked[fairylandId] = now;
        ClientContext.Send(CmdRequestFairylandData.Instance.Writer());
    }

    public override void OnDestory()
    {
        // Countdowns and the subscription end before the object is destroyed, so neither can call
        // back into dead controls; the helper's entry for this screen is removed as well.
        foreach (var row in fairylandLists) row.StopCountDown();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROYALCAT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogPetTravel>();
        GameObject.Destroy(GameObject);
    }
}
