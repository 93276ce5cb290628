/*
 * Drives the cultivation screen from server answers. Init looks up the controls, registers the
 * screen as an observer of ROYALCAT data and builds the timer. ShowDlg(true) then requests the pet
 * data, and the answers come back through OnDataChange, which hands each one to its handler by
 * type. A successful action shows a tip and requests the pet data again, so the screen is redrawn
 * from a fresh answer and not from a local guess. Hiding stops the countdowns and the timer but
 * keeps the registration, which ends in OnDestory.
 */
using System.Globalization;
using System.Numerics;
using Protocol.Messages;

namespace Client;

/// <summary>
/// The pet cultivation screen: the pet list, the chosen pet's name, stars, level and experience, six attributes and
/// vitality with the time to the next point, cultivating, the vitality pill, the sum of all pets' attributes and the
/// first pet for a player who has none. Tab 2 of the top bar switches to the travel screen.
/// </summary>
public sealed partial class DialogPetCultivate : ZRUIDialogBase, ZRUIObserver
{
    public const uint PetKindOfFirstPet = 10000, PillItem = 100109, CurtainAnim = 10033;
    /// <summary>
    /// Language table ids, turned into text by Word. The first two caption the tabs; the others are
    /// tips shown for particular answer codes.
    /// </summary>
    public const uint TabCultivate = 11933, TabTravel = 11934, NoPillTip = 11921, DoneTip = 11922, CultivateRefusedTip = 11923, TopLevelTip = 11924;
    public const string DataError = "数据错误", NoPet = "无宠物";
    public static readonly Vector2 CurtainScale = new(110, 110), LeftCurtain = new(-410.3f, 484.2f), RightCurtain = new(427.2f, 484.2f);

    /// <summary>The bar's timer never ticks faster than this (milliseconds).</summary>
    public const float LeastTimerMs = 50;

    private DialogPetCultivateData dialogPetCultivateData = null!;
    private DialogItemData itemData = null!;
    /// <summary>
    /// These three start as null and are reached through Cached(ref ...) at the point of use, so
    /// read them that way and not directly.
    /// </summary>
    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private DialogPetTravel? dialogPetTravel;

    /// <summary>
    /// The pet being shown. Hiding the screen sets it to null, so nothing stays chosen between two
    /// openings.
    /// </summary>
    public PetData? currPet { get; private set; }
    /// <summary>
    /// Read from the pet constants in Init; a hundredth of it sets the timer's interval.
    /// </summary>
    public ulong timeNumber { get; private set; }
    public uint pillNumber { get; private set; }
    /// <summary>
    /// Two similar names for two texts: countDownTools sits on vitalityOrTimeTxt and countTools on
    /// vitalityTxt. Both have to be stopped when the screen hides or is destroyed.
    /// </summary>
    private CountDownTools countDownTools = null!, countTools = null!;
    private Timer timer = null!;
    private readonly List<PetItem> petLists = new();
    private long? lastTimeOutMs;

    private Image panelImg = null!, bgImg = null!, expBar = null!, timeBar = null!, frameImg = null!, iconImg = null!, numberImg = null!;
    /// <summary>
    /// The lengths match the loops in Init, which look up LightStar1 to LightStar5 and
    /// LightVitality1 to LightVitality3.
    /// </summary>
    private readonly Image[] stars = new Image[5], vitalityMarks = new Image[3];
    private Text petName = null!, synthesizeTxt = null!, levelTxt = null!, expTxt = null!, vitalityOrTimeNameTxt = null!, vitalityOrTimeTxt = null!, vitalityTxt = null!;
    private Text shyTxt = null!, funTxt = null!, friendlyTxt = null!, coolTxt = null!, cuteTxt = null!, feelingTxt = null!, cultivateBtnTxt = null!;
    private Text numberTxt = null!, confirmTxt = null!;
    /// <summary>
    /// Ten slots, filled in the order of the name list in Init: 0 to 4 are the pet attributes, 5 to
    /// 9 are TotalAttribute1 to TotalAttribute5. Totals returns them in that order too.
    /// </summary>
    private readonly Text[] totalTxt = new Text[10];
    private GameObject petPanel = null!, petGiftsPanel = null!, useVitalityPillPanel = null!, totalAttributePanel = null!, petTemplate = null!;
    private RawImage petRawImage = null!, petGiftsRawImage = null!;
    private ZRUIListView petList = null!;
    private Button cultivateBtn = null!, totalAttributeBtn = null!;

    /// <summary>
    /// From here on, the read-only properties report what the widgets hold at the moment of the
    /// call. Those that read a control need Init to have run, because the control fields are null
    /// until then.
    /// </summary>
    public IReadOnlyList<PetItem> Rows => petLists;
    public bool GiftsShown => petGiftsPanel.ActiveSelf;
    public bool PillPanelShown => useVitalityPillPanel.ActiveSelf;
    public bool TotalPanelShown => totalAttributePanel.ActiveSelf;
    /// <summary>
    /// Looks at the bar's parent, since the bar's own active flag would not tell whether the object
    /// around it is hidden.
    /// </summary>
    public bool TimeBarShown => timeBar.Transform.Parent!.GameObject.ActiveSelf;
    public bool TimerRunning => timer.IsRunning;
    /// <summary>
    /// Counts active star objects, so it gives the stars displayed and not the level stored in the
    /// pet's data.
    /// </summary>
    public int LitStars => stars.Count(s => s.GameObject.ActiveSelf);
    public int LitVitality => vitalityMarks.Count(s => s.GameObject.ActiveSelf);
    public string VitalityLabel => vitalityOrTimeNameTxt.Content;
    public string VitalityValue => vitalityOrTimeTxt.Content;
    public string VitalityCountdown => vitalityTxt.Content;
    public bool VitalityCounting => !countTools.Prop_IsOver;
    public bool TimeCounting => !countDownTools.Prop_IsOver;
    public string CultivateCaption => cultivateBtnTxt.Content;
    public string ExpLine => expTxt.Content;
    public float ExpFill => expBar.FillAmount;
    public float TimeFill => timeBar.FillAmount;
    public string LevelLine => levelTxt.Content;
    public string PillCount => numberTxt.Content;
    public IReadOnlyList<string> Totals => totalTxt.Select(t => t.Content).ToList();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bgImg = Ctrl<ZRUIImage>("BgImg").image;
        panelImg = Ctrl<ZRUIImage>("PanelImg").image;
        for (int i = 0; i < 5; i++)
        {
            stars[i] = Ctrl<ZRUIImage>("LightStar" + (i + 1)).image;
            // Stars and vitality marks start dark, so nothing is lit before the first pet data
            // arrives.
            stars[i].GameObject.SetActive(false);
        }
        for (int i = 0; i < 3; i++)
        {
            vitalityMarks[i] = Ctrl<ZRUIImage>("LightVitality" + (i + 1)).image;
            vitalityMarks[i].GameObject.SetActive(false);
        }
        expBar = Ctrl<ZRUIImage>("ExpBar").image;
        foreach (string icon in new[] { "AttributeShy", "AttributeFun", "AttributeFriendly", "AttributeCool", "AttributeCute", "AttributeFeeling", "GiftsBgImg", "UseBgImg" })
            Ctrl<ZRUIImage>(icon);
        timeBar = Ctrl<ZRUIImage>("TimeBar").image;
        frameImg = Ctrl<ZRUIImage>("FrameImg").image;
        iconImg = Ctrl<ZRUIImage>("IconImg").image;
        numberImg = Ctrl<ZRUIImage>("NumberImg").image;
        petName = Ctrl<ZRUIText>("PetName").text;
        synthesizeTxt = Ctrl<ZRUIText>("SynthesizeAttributeTxt").text;
        levelTxt = Ctrl<ZRUIText>("PetLevelTxt").text;
        expTxt = Ctrl<ZRUIText>("ExpTxt").text;
        shyTxt = Ctrl<ZRUIText>("AttributeShyTxt").text;
        funTxt = Ctrl<ZRUIText>("AttributeFunTxt").text;
        friendlyTxt = Ctrl<ZRUIText>("AttributeFriendlyTxt").text;
        coolTxt = Ctrl<ZRUIText>("AttributeCoolTxt").text;
        cuteTxt = Ctrl<ZRUIText>("AttributeCuteTxt").text;
        feelingTxt = Ctrl<ZRUIText>("AttributeFeelingTxt").text;
        vitalityOrTimeNameTxt = Ctrl<ZRUIText>("VitalityOrTimeNameTxt").text;
        vitalityOrTimeTxt = Ctrl<ZRUIText>("VitalityOrTimeTxt").text;
        vitalityTxt = Ctrl<ZRUIText>("Vitality").text;
        cultivateBtnTxt = Ctrl<ZRUIText>("CultivateBtnTxt").text;
        numberTxt = Ctrl<ZRUIText>("NumberTxt").text;
        confirmTxt = Ctrl<ZRUIText>("ConfirmTxt").text;
        // The order matters, because the position in this list becomes the index in totalTxt. It
        // runs shy, friendly, cute, fun, cool, which differs from the shy, fun, friendly, cool,
        // cute order of the single-pet texts above. Writing the totals in the other order would
        // put values beside the wrong names.
        string[] totals = ["TotalAttributeShyTxt", "TotalAttributeFriendlyTxt", "TotalAttributeCuteTxt", "TotalAttributeFunTxt", "TotalAttributeCoolTxt",
            "TotalAttribute1Txt", "TotalAttribute2Txt", "TotalAttribute3Txt", "TotalAttribute4Txt", "TotalAttribute5Txt"];
        for (int i = 0; i < totals.Length; i++) totalTxt[i] = Ctrl<ZRUIText>(totals[i]).text;
        petPanel = Ctrl<ZRUIPanel>("PetPanel").GameObject;
        petGiftsPanel = Ctrl<ZRUIPanel>("PetGiftsPanel").GameObject;
        useVitalityPillPanel = Ctrl<ZRUIPanel>("UseVitalityPillPanel").GameObject;
        totalAttributePanel = Ctrl<ZRUIPanel>("TotalAttributePanel").GameObject;
        // The three popups start hidden; totalAttributePanel, for one, opens only when a
        // successful answer arrives.
        petGiftsPanel.SetActive(false);
        useVitalityPillPanel.SetActive(false);
        totalAttributePanel.SetActive(false);
        petList = Ctrl<ZRUIListView>("PetList");
        petTemplate = Child(petList, "Pet").GameObject;
        petRawImage = Ctrl<ZRUIRawImage>("PetRawImage").rawImage;
        petGiftsRawImage = Ctrl<ZRUIRawImage>("PetGiftsRawImage").rawImage;
        // Each countdown component lives on the text object it belongs to, and one already present
        // there is reused.
        countDownTools = vitalityOrTimeTxt.GameObject.GetOrAddComponent<CountDownTools>();
        countTools = vitalityTxt.GameObject.GetOrAddComponent<CountDownTools>();
        // Both are marked as over before any countdown has started, so VitalityCounting and
        // TimeCounting read false on a fresh screen.
        countDownTools.Prop_IsOver = countTools.Prop_IsOver = true;

        dialogPetCultivateData = ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();
        itemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Must be matched by the removal in OnDestory, or the data manager would keep calling a
        // destroyed screen.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROYALCAT, this);
        // Has to follow the lookups above, because it writes through fields such as
        // vitalityOrTimeNameTxt, cultivateBtnTxt and confirmTxt.
        InitLanguageText();
        InitListener();
        PetConstTableManager.Instance.TryGetTime(out ulong seconds);
        timeNumber = seconds;
        // The division is on whole numbers and the result is raised to at least 50 ms. A
        // timeNumber of 28800 gives 288 ms; 3000 would give 30 and becomes 50, and zero becomes 50
        // as well.
        timer = new Timer(Math.Max(LeastTimerMs, timeNumber / 100), int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, ImageFillAmout);
        // Sent once per Init, unlike the pet data request, which goes out at each opening.
        ClientContext.Send(CmdRequestFairylandData.Instance.Writer());
    }

    private void InitListener()
    {
        cultivateBtn = Clicks("CultivateBtn", OnClickCultivate);
        Clicks("PetGetBtn", OnClickPetGet);
        // SureBtn has its own handler, while CancelBtn and MaskBtn share one, so a click on the
        // mask acts as a cancel. Only the two buttons stored in fields are needed again after
        // wiring.
        Clicks("SureBtn", OnClickSure);
        Clicks("CancelBtn", OnClickCancel);
        Clicks("MaskBtn", OnClickCancel);
        totalAttributeBtn = Clicks("TotalAttributeBtn", OnClickTotalAttribute);
        Clicks("TotalAttributeCloseBtn", OnClickTotalAttributeClose);
    }

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    private void Label(string name, uint id) => Ctrl<ZRUIText>(name).text.Content = Word(id);

    /// <summary>
    /// Writes the fixed captions once, during Init. The total panel reuses the word ids of the
    /// single-pet attributes, 11887 to 11891, so a changed word shows in both places.
    /// </summary>
    private void InitLanguageText()
    {
        Label("SynthesizeAttributeNameTxt", 11885);
        Label("PetLevelNameTxt", 11886);
        Label("AttributeShyNameTxt", 11887);
        Label("AttributeFunNameTxt", 11888);
        Label("AttributeFriendlyNameTxt", 11889);
        Label("AttributeCoolNameTxt", 11890);
        Label("AttributeCuteNameTxt", 11891);
        Label("AttributeFeelingNameTxt", 11892);
        Ctrl<ZRUIText>("VitalityNameTxt").text.Content = Word(11893) + Word(10040);
        vitalityOrTimeNameTxt.Content = Word(11894);
        cultivateBtnTxt.Content = Word(11895);
        Label("GiftsTitleTxt", 11896);
        Label("LeftBgTxt", 11916);
        Label("PetGetTxt", 11897);
        Label("UseTitleTxt", 11898);
        confirmTxt.Content = Word(11915);
        Label("SureBtnTxt", 11900);
        Label("CancelBtnTxt", 11899);
        Label("TotalAttributeBtnTxt", 11907);
        Label("TotalAttributeShyNameTxt", 11887);
        Label("TotalAttributeFriendlyNameTxt", 11889);
        Label("TotalAttributeCuteNameTxt", 11891);
        Label("TotalAttributeFunNameTxt", 11888);
        Label("TotalAttributeCoolNameTxt", 11890);
        // Paired by position with TotalAttribute1NameTxt to TotalAttribute5NameTxt: index 0 puts
        // word 10103 into TotalAttribute1NameTxt. The ids are not in ascending order, so sorting
        // them would mislabel the values.
        uint[] player = [10103, 10104, 10101, 10102, 10105];
        for (int i = 0; i < player.Length; i++) Ctrl<ZRUIText>("TotalAttribute" + (i + 1) + "NameTxt").text.Content = Word(player[i]) + Word(10040);
    }

    /// <summary>
    /// Opens or closes the screen. Closing undoes what runs over time (animations, both countdowns,
    /// the timer) and leaves the navigation record alone, so a caller that moves to another screen
    /// removes the record itself, as OnclickToTravel does.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim).Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            StopCountDown(countDownTools);
            StopCountDown(countTools);
            timer.Stop();
            // Cleared so that the next opening does not begin with the pet chosen last time.
            currPet = null;
            base.ShowDlg(false);
            return;
        }
        // Being the last sibling puts the screen in front of the others under the same parent.
        Transform.SetAsLastSibling();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.None, 0);
        UpdatePublicUI();
        UpdateUISkeletonAnim();
        // Requested at each opening, because OnDataChange drops whatever arrives while the screen
        // is hidden.
        ClientContext.Send(CmdRequestPetData.Instance.Writer());
        base.ShowDlg(true);
    }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        // The first tab is lit and has no callback, since it stands for the screen already open.
        // The second leads to OnclickToTravel, and the bar's return action clears the pet model
        // through RemoveModel.
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.PET, DescribeAt = DescribePosition.FOUR_WORDS, Title = "writing_Pet_travel",
            Tabs = [new(Word(TabCultivate), null), new(Word(TabTravel), OnclickToTravel)], Lit = 1,
            OnReturn = RemoveModel, Parent = bgImg.RectTransform, TabsParent = bgImg.RectTransform,
        });
        bar.PlayAnimation(true);
    }

    /// <summary>The travel tab: this screen hides and the travel screen opens.</summary>
    public void OnclickToTravel()
    {
        // Hiding comes first so the countdowns and skeleton animations are stopped before the
        // travel screen opens. The record is then removed by hand, because ShowDlg(false) does not
        // do it.
        ShowDlg(false);
        ZRNavigationSystem.Instance.RemoveRecord(this);
        ZRUIHelper.Instance.Cached(ref dialogPetTravel).ShowDlg(true);
    }

    public void RemoveModel() => dialogPetCultivateData.petModel.Clear();

    private void UpdateUISkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        // Old animations go first; otherwise each opening would add another pair of curtains.
        anim.Clear(GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainAnim, Scale = CurtainScale, Position = LeftCurtain, Parent = petPanel.GetComponent<RectTransform>() }, GameObject);
        // The right curtain is the same animation turned by 180 degrees around the y axis, which
        // makes it the mirror image of the left one.
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainAnim, Scale = CurtainScale, Position = RightCurtain, Rotation = new Vector3(0, -180, 0),
            Parent = petPanel.GetComponent<RectTransform>() }, GameObject);
    }

    /// <summary>
    /// Entry point for ROYALCAT changes. The number in type selects the handler, and obj has to be
    /// of the matching payload type; a mismatch falls through the switch without an error.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Changes are ignored after the object is gone, for another data type, and while the
        // screen is hidden. Skipping them while hidden loses nothing lasting, as ShowDlg(true)
        // asks for the pet data again.
        if (GameObject == null || eventData.dataType != ZRDataType.ROYALCAT || !GameObject.ActiveSelf) return;
        switch ((DialogPetCultivateDataType)type)
        {
            case DialogPetCultivateDataType.PetDataDic when obj is Dictionary<uint, PetData> map:
                UpdatePetDataList(map);
                break;
            case DialogPetCultivateDataType.GetNewPet when obj is GetNewPetData got:
                GetNewPetDataBack(got);
                break;
            case DialogPetCultivateDataType.PetVitality when obj is PetCultivateData done:
                GetPetVitality(done);
                break;
            case DialogPetCultivateDataType.CurrentPetData when obj is PetData pet:
                UpdateCurrentPetData(pet);
                break;
            case DialogPetCultivateDataType.UseVitalityPill when obj is UseVitalityPillData pill:
                UseVitalityPill(pill);
                break;
            // The pattern needs a boxed byte. The same code boxed as an int would not match and
            // the panel would never open.
            case DialogPetCultivateDataType.PetTotalAttribute when obj is byte back:
                GetPetTotalAttribute(back);
                break;
        }
    }

    /// <summary>The pet's name for a tip: from the pet map, else the pet kind's name.</summary>
    private string NameOf(uint petId) =>
        dialogPetCultivateData.DicPetData.TryGetValue(petId, out var pet) ? pet.PetName
        : PetInfoTableManager.Instance.TryGetValue(petId, out var kind) ? kind.petName : petId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Common end of each successful action: the tip names the pet, then the pet data is requested
    /// so that level, stars and vitality follow from the server's answer. The name is looked up
    /// before that answer, so a pet that is not yet in the map is named from its kind, and with
    /// neither found the id's digits are shown.
    /// </summary>
    private void DoneTipFor(uint petId)
    {
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(Word(DoneTip), NameOf(petId)));
        ClientContext.Send(CmdRequestPetData.Instance.Writer());
    }

    /// <summary>
    /// Code 1 means done and code 2 is logged as a data error without telling the player. Any other
    /// code does nothing.
    /// </summary>
    public void GetNewPetDataBack(GetNewPetData data)
    {
        if (data.Back == 1) DoneTipFor(data.PetId);
        else if (data.Back == 2) GameDebugLog.LogError(DataError);
    }

    /// <summary>
    /// Maps the answer to cultivating: 1 succeeded, 2 was refused, 3 means the top level is
    /// reached. Only 1 leads to a new data request, since the other two show just a tip.
    /// </summary>
    public void GetPetVitality(PetCultivateData data)
    {
        switch (data.Back)
        {
            case 1: DoneTipFor(data.PetId); break;
            case 2: TipManager.Instance.ShowTip(Word(CultivateRefusedTip)); break;
            case 3: TipManager.Instance.ShowTip(Word(TopLevelTip)); break;
        }
    }

    public void UseVitalityPill(UseVitalityPillData data)
    {
        // Success gives the same tip and refresh as cultivating; 2 tells the player that there is
        // no pill.
        if (data.back == 1) DoneTipFor(data.petId);
        else if (data.back == 2) TipManager.Instance.ShowTip(Word(NoPillTip));
    }

    /// <summary>
    /// Opens the totals panel on success only. The two failures are written to the log and leave
    /// the panel as it is.
    /// </summary>
    public void GetPetTotalAttribute(byte code)
    {
        switch (code)
        {
            case PetTotalAttributeMessage.DataError: GameDebugLog.LogError(DataError); break;
            case PetTotalAttributeMessage.NoPet: GameDebugLog.LogError(NoPet); break;
            case PetTotalAttributeMessage.Success:
                // The texts are filled before the panel appears, so old totals are not seen for a
                // moment.
                UpdatePetTotalAttribute();
                totalAttributePanel.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Final teardown. Countdowns and timer end first and the observer is removed, so nothing calls
    /// back into the screen; then the shared instance is dropped and the game object is destroyed.
    /// </summary>
    public override void OnDestory()
    {
        StopCountDown(countDownTools);
        StopCountDown(countTools);
        timer.Dispose();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROYALCAT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogPetCultivate>();
        GameObject.Destroy(GameObject);
    }
}
