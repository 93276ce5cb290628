/*
 * Drives the companions' entry screen from control lookup to teardown. Init finds the controls,
 * wires the clicks and the ROLE listener and fills the texts that come from tables. ShowDlg(true)
 * then sends the list request, and the grades, rough values and radar are written when
 * OnDataChange receives GET_NPCINFO. The chosen tab is kept in the data model's CurrentToggleOne,
 * so it outlasts a hide and decides which tab the next showing lights. Hiding drops the bubble
 * timer and the player's model, and the next showing makes both again.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The companions' entry screen: the player's dressed model with a speech bubble of a random line,
/// the six rough attributes as texts and as a radar, five head slots with short name, background
/// and grade, and on the first tab the companion cards. A head slot or an open card selects that
/// companion and opens the companion screen; a locked one shows a tip and opens nothing. It asks
/// for the companion list each time it is shown and refreshes when the list arrives.
/// </summary>
public sealed partial class DialogCompanionMain : ZRUIDialogBase, ZRUIObserver
{
    public const int HeadSlotCount = 5, RoughlyRowCount = 6;
    public const uint BubbleTimeConstant = 11053;
    public const uint LockedTipId = 12154;
    public const string BaseAtlas = "DialogCompanion_Base";
    public const string TableDataError = "Error,please check your table data", ClickIndexError = "Error,please check",
        NoRowError = "npcID is null,please check the table,the buttonindex is :";

    /// <summary>The companion textures' folder: the resource prefix without "Assets/Resources/", then the companion folder.</summary>
    public static string TexturePath => UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + "Texture/UI/DialogCompanion/";

    private static readonly Vector3 ModelPosition = new(-346, -479, 0), ModelScale = new(88, 88, 0);

    public GameObject toggle_Parent = null!;
    public Image NPCshowImg = null!;
    public GameObject NPCItem = null!;
    public readonly List<NPCItemPrefab> NPCItemList = new();
    public ZRUIListView NPCItemListView = null!;
    public RawImage PlayerModelRawImage = null!;
    public Image BGImage = null!;
    public GameObject PlayerTrans = null!;
    public Button PlayerButton = null!;
    public Image PlayerSayWordsImage = null!;
    public Text PlayerSayWordsText = null!;
    public Button RoughlyButton = null!;
    public Button ChangToDialogCompanionButton = null!;
    public ZRPolygonPast zRPolygonPast = null!;
    /// <summary>
    /// Entry k - 1 holds the controls numbered k, so slot 1 sits at index 0. InitFirstUIShow gives
    /// each entry the NPCID by which grades and enabling later find it.
    /// </summary>
    public readonly List<NPCHeadIntimcyComponent> npcHeadIntimcyComponentList = new();
    public readonly List<PlayerRoughlyComponent> npcPlayerRoughlyComponentList = new();
    /// <summary>
    /// Null until UpdatePublicUI first fetches it, then reused.
    /// </summary>
    public DialogPublicUI? dialogPublicUI;
    public DialogCompanionData dialogCompanionData = null!;
    /// <summary>
    /// Null while no countdown runs: StartTimer sets it, TimeDispose clears it.
    /// </summary>
    private Timer? playerSayWordTimer;
    public Image m_ImgDialogCompanionMainGuide = null!;
    /// <summary>
    /// The result of the last CreateRoleSkin, set to null on hiding once ChangeSkinSystem has been
    /// cleared.
    /// </summary>
    public RoleSkin? m_RoleSkin;

    public bool IsDialogShow { get; private set; }

    /// <summary>How long the bubble stays, in seconds (constant 11053).</summary>
    public float playerSayWordsImageDisappearTime { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        toggle_Parent = Ctrl<ZRUIPanel>("ToggleParent").GameObject;
        NPCshowImg = Ctrl<ZRUIImage>("NPCShowImg").image;
        NPCItemListView = Ctrl<ZRUIListView>("NPCListView");
        NPCItem = Child(NPCItemListView, "NPCItem").GameObject;
        PlayerModelRawImage = Ctrl<ZRUIRawImage>("PlayerModelRawImage").rawImage;
        var bg = Ctrl<ZRUIImage>("BGImage");
        BGImage = bg.image;
        PlayerTrans = Child(bg, "PlayerTrans").GameObject;
        PlayerButton = Ctrl<ZRUIButton>("PlayerButton").button;
        PlayerSayWordsImage = Ctrl<ZRUIImage>("PlayerSayWordsImage").image;
        PlayerSayWordsText = Ctrl<ZRUIText>("PlayerSayWordsText").text;
        RoughlyButton = Ctrl<ZRUIButton>("RoughlyButton").button;
        ChangToDialogCompanionButton = Ctrl<ZRUIButton>("ChangToDialogCompanionButton").button;
        zRPolygonPast = Ctrl<ZRUIPolygonPast>("RoughlyPolygon").polygonPast;
        m_ImgDialogCompanionMainGuide = Ctrl<ZRUIImage>("DialogCompanionMainGuideImg").image;
        // Emptied before filling, so a repeated Init would not append a second set of slots and
        // break the match between index and control number.
        npcHeadIntimcyComponentList.Clear();
        for (int k = 1; k <= HeadSlotCount; k++)
        {
            var button = Ctrl<ZRUIButton>("NPCButton" + k);
            npcHeadIntimcyComponentList.Add(new NPCHeadIntimcyComponent
            {
                NPCButton = button.button,
                NPCBgImage = Child<Image>(button, "NPCBgImage"),
                NPCNameText = Child<Text>(button, "NPCNameText"),
                NPCIntimacyValueText = Ctrl<ZRUIText>("NPCIntimacyValueText" + k).text,
            });
        }
        npcPlayerRoughlyComponentList.Clear();
        for (int k = 1; k <= RoughlyRowCount; k++)
            npcPlayerRoughlyComponentList.Add(new PlayerRoughlyComponent
            {
                RoughlyNameText = Ctrl<ZRUIText>("RoughlyNameText" + k).text,
                RoughlyValueText = Ctrl<ZRUIText>("RoughlyValueText" + k).text,
            });
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        PlayerButton.OnClick.AddListener(OnPlayerButtonClick);
        CommonVariable.Presses(RoughlyButton, static () => ZRUIHelper.Instance.GetInstance<DialogNPCRoughlyAttribute>().ShowDlg(true));
        CommonVariable.Presses(ChangToDialogCompanionButton, static () => ZRUIHelper.Instance.GetInstance<DialogCompanionChooseNPC>().ShowDlg(true));
        for (int k = 1; k <= HeadSlotCount; k++)
        {
            // A copy for each pass: the lambdas would otherwise share k, which ends at 6, and
            // every button would report slot 6.
            int index = k;
            npcHeadIntimcyComponentList[k - 1].NPCButton.OnClick.AddListener(() => OnNPCButtonClick(index));
        }
        // Paired with RemoveOnChangedCallback in OnDestory; the list's arrival reaches this screen
        // through OnDataChange only while this registration stands.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        playerSayWordsImageDisappearTime = ConstTableManager.Instance.GetFloatValue(BubbleTimeConstant);
        InitFirstUIShow();
    }

    /// <summary>The head slots' companions, names and backgrounds and the rough rows' names, for the player's sex.</summary>
    private void InitFirstUIShow()
    {
        PlayerModelRawImage.GameObject.SetActive(false);
        var sex = UserInfo.Instance.Gender;
        var ids = CompanionTypeTableManager.Instance.GetAllCompanionNPCID(sex);
        // The loop below indexes slots by companion, so the counts must agree. With 4 or 6 ids for
        // the 5 slots it logs and leaves, and the rough rows' names stay unset too, as they are
        // filled further down.
        if (ids.Count != npcHeadIntimcyComponentList.Count)
        {
            GameDebugLog.LogError(TableDataError);
            return;
        }
        for (int i = 0; i < ids.Count; i++)
        {
            var slot = npcHeadIntimcyComponentList[i];
            // Stored before the table lookup, so a slot whose row is missing still gets its grade
            // and can be enabled by id; it lacks only photo id, background and name.
            slot.NPCID = ids[i];
            if (!CompanionTypeTableManager.Instance.TryGetValue(ids[i], out var row)) continue;
            slot.NPCItemID = row.CompanionNPCPhotoID;
            ImageExtend.SetRes(slot.NPCBgImage, TexturePath, BaseAtlas, row.CompanionNPCBgImageName, true);
            slot.NPCNameText.Content = row.CompanionNPCSimplyName;
        }
        var rough = CompanionLVSZTableManager.Instance.GetAllIdList();
        // Stops at the shorter of the two: with 4 ids only the first 4 rows get a name and an id,
        // and ids beyond the sixth are ignored.
        for (int i = 0; i < RoughlyRowCount && i < rough.Count; i++)
        {
            if (!CompanionLVSZTableManager.Instance.TryGetValue(rough[i], out var row)) continue;
            var line = npcPlayerRoughlyComponentList[i];
            // The key RefreshCompanionList uses to find this row's value in the player's
            // attributes.
            line.RoughtlyID = row.ID;
            switch (sex)
            {
                case emSexType.Female: line.RoughlyNameText.Content = row.MalePropType; break;
                case emSexType.Male: line.RoughlyNameText.Content = row.FemalePropType; break;
            }
        }
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        IsDialogShow = bShow;
        if (!bShow)
        {
            // Without this the countdown would go on behind the hidden screen and still call
            // TimeEnd.
            TimeDispose();
            ChangeSkinSystem.Instance.Clear(true);
            m_RoleSkin = null;
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.CompanionMain, 0, true,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        ShowInFront();
        // Sends the list request on each showing; the slots and cards keep their former content
        // until the answer comes.
        RefreshDialog();
        UpdatePublicUI(dialogCompanionData.CurrentToggleOne ? 1u : 2u);
    }

    /// <summary>
    /// Stops the timer before the objects go, so TimeEnd can't touch a destroyed bubble, and takes
    /// this screen off the ROLE listeners so no later notice reaches it.
    /// </summary>
    public override void OnDestory()
    {
        TimeDispose();
        ZRUIHelper.Instance.RemoveInstance<DialogCompanionMain>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // ROLE notices carry other message types as well, so both the source and the type must
        // match; a null eventData fails the first test and is ignored.
        if (eventData?.dataType != ZRDataType.ROLE || type != DialogCompanionData.GET_NPCINFO) return;
        OnRefreshNPCInfoDataChange();
    }

    public void OnRefreshNPCInfoDataChange()
    {
        RefreshCompanionList();
        // Only for the first tab: ToggleOne shows the card panel and sets the flag, so calling it
        // on the second tab would pull the player back to the first.
        if (dialogCompanionData.CurrentToggleOne) ToggleOne();
    }

    /// <summary>The shared top bar with its two tabs, tab <paramref name="index"/> highlighted.</summary>
    public void UpdatePublicUI(uint index)
    {
        dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        var bar = dialogPublicUI;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.COMPANION,
            Title = "writing_accompany",
            Tabs = [new("陪伴", ToggleOne), new("属性", ToggleTwo)],
            Lit = index,
            LeftBg = false,
            TabsParent = toggle_Parent.Transform,
        });
        // Tab 2 is applied here by a direct call. For tab 1 this method only passes the highlight
        // to the bar; the cards are rebuilt when the list arrives or the tab's ToggleOne runs.
        if (index == 2) ToggleTwo();
    }

    /// <summary>Tab 1: the card panel, the cards rebuilt from the companion records (none held: nothing changes but the panel).</summary>
    public void ToggleOne()
    {
        NPCshowImg.GameObject.SetActive(true);
        if (dialogCompanionData.CompanionNPCInfoDic.Count == 0) return;
        // View and list are emptied together, so NPCItemList holds just the cards on display and a
        // repeated call does not double them.
        NPCItemListView.RemoveAll();
        NPCItemList.Clear();
        int n = 0;
        foreach (var (_, info) in dialogCompanionData.CompanionNPCInfoDic)
        {
            var card = NPCItemListView.AddItemForUnReUse<NPCItemPrefab>(NPCItem);
            NPCItemList.Add(card);
            // The number is raised before use, so cards count from 1 in the order the records are
            // enumerated: 1, 2, 3.
            card.NPCItemPrefabInfo(info, ++n);
        }
        // Lays the cards out once, after the last one is added.
        NPCItemListView.RePostionForUnReUse();
        dialogCompanionData.CurrentToggleOne = true;
    }

    /// <summary>Tab 2: the cards hidden.</summary>
    public void ToggleTwo()
    {
        NPCshowImg.GameObject.SetActive(false);
        dialogCompanionData.CurrentToggleOne = false;
    }

    /// <summary>
    /// Shows the bubble and requests the list and the model. StartTimer replaces the timer
    /// RefreshRandomSayWord has just started, so the bubble's full time counts from that second
    /// call.
    /// </summary>
    public void RefreshDialog()
    {
        RefreshRandomSayWord();
        ClientGetCompanionNPCInfoDataCmd();
        StartTimer();
        CreateRoleSkin();
    }

    /// <summary>
    /// Only sends. The reply is handled in OnDataChange under GET_NPCINFO, so code after this call
    /// must not expect fresh records.
    /// </summary>
    public void ClientGetCompanionNPCInfoDataCmd() =>
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetCompanionDataWriter(CompanionNPCMessageType.GET_NPCINFO));

    /// <summary>Head-slot grades, rough values and the radar from the data model; what it lacks keeps its text.</summary>
    public void RefreshCompanionList()
    {
        foreach (var slot in npcHeadIntimcyComponentList)
            if (dialogCompanionData.CompanionNPCInfoDic.TryGetValue(slot.NPCID, out var info))
                slot.NPCIntimacyValueText.Content = info.CurrentPerpetualIntimacyGradle.ToString(CultureInfo.InvariantCulture);
        var rough = dialogCompanionData.PlayerRoughtlyAttributeDic;
        foreach (var line in npcPlayerRoughlyComponentList)
            if (rough.TryGetValue(line.RoughtlyID, out uint value)) line.RoughlyValueText.Content = value.ToString(CultureInfo.InvariantCulture);
        RefreshPolygonPast(rough);
    }

    /// <summary>Each corner at value ÷ the player's ceiling, unclamped.</summary>
    public void RefreshPolygonPast(OrderedDictionary<uint, uint> roughtlyAttributeDic)
    {
        // Held as float so that the division below keeps its fraction; two uints would give whole
        // numbers only.
        float ceiling = CompanionGwPropChatTableManager.Instance.GetPlayerMaxValue();
        int k = 0;
        // Corners are numbered by the dictionary's order, not by attribute id, so its first entry
        // sets corner 0. With a ceiling of 200, a value of 50 puts its corner at 0.25 and 300 puts
        // it at 1.5, beyond the full radius.
        foreach (var (_, value) in roughtlyAttributeDic) zRPolygonPast.SetVerticesDistance(k++, value / ceiling);
        zRPolygonPast.SetVerticesDirty();
    }

    /// <summary>Selects the companion at roster place <paramref name="buttonIndex"/> and opens the companion screen; a locked one shows a tip instead.</summary>
    public void OnNPCButtonClick(int buttonIndex)
    {
        // The buttons wired in Init pass 1 to 5; a 6 is logged and opens nothing.
        if (buttonIndex > npcHeadIntimcyComponentList.Count)
        {
            GameDebugLog.LogError(ClickIndexError);
            return;
        }
        // The companion is found by its order in the table, not by the slot's NPCID, so table
        // order and slot order have to agree for the right one to open.
        var row = CompanionTypeTableManager.Instance.GetCompanionTypeTableDataWithNPCOrder(buttonIndex);
        if (row != null)
        {
            // Stored before the lock test, so a locked companion becomes the current one in the
            // data model too, though its screen stays closed.
            dialogCompanionData.CurrentCompanionNPCID = row.CompanionNPCID;
            if (!dialogCompanionData.CanNpcOpen(row.CompanionNPCID))
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(LockedTipId));
                return;
            }
        }
        else
        {
            GameDebugLog.LogError(NoRowError + buttonIndex);
        }
        ZRUIHelper.Instance.GetInstance<DialogCompanion>().ShowDlg(true);
    }

    public void OnPlayerButtonClick() => RefreshRandomSayWord();

    /// <summary>Enables or disables the head slots of that companion.</summary>
    public void NPCInfoCloseDic(uint NPCID, bool PO)
    {
        // Goes through the whole list without stopping at a match; an id that no slot holds
        // changes nothing.
        foreach (var slot in npcHeadIntimcyComponentList)
            if (slot.NPCID == NPCID) slot.NPCButton.Enabled = PO;
    }

    /// <summary>
    /// Stops the countdown only: a bubble that is up stays up until something else hides it or
    /// starts the timer again.
    /// </summary>
    public void ResetDialog() => TimeDispose();

    public void ResetUI() { }

    public void AttendChange() { }

    public void AttributeChange() { }

    public void CreatePlayerModes() { }

    /// <summary>
    /// Requests the player's model anew; ControlRoleSkin then parents, places and scales it as at a
    /// showing.
    /// </summary>
    public void RefreshNPCDragonAndPlayerModels() => CreateRoleSkin();
}
