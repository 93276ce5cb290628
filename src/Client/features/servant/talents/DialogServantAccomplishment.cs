/*
 * Drives the talents screen from the servant records the data hub holds; a talent's level and
 * experience are read from them and not changed here. Init binds the controls and subscribes to
 * servant data, so it must run before anything else. ShowDlg requests fresh records and draws at
 * once from those at hand, and a later talent notice comes in through OnDataChange and redraws
 * both panels. UpdateAccomplishment draws the header, figure and slots, and
 * UpdateCurrentAccomplishment draws the picked talent. Both read currentServant and
 * currentAccomplishment, while DebrisItem and selectNumber carry the fragment pick that the
 * sending methods use.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The talents screen: one servant at a time (paged through the servant list), its ten talent
/// slots with their levels or locks, and for the picked talent its attribute now and next, its
/// level and experience bar, and the fragments of the bag to feed it: picked by taps, in bulk by
/// quality through the one-key choice, or one at a time by holding a row. Levels and experience
/// are the server's; the screen sends the talent requests and redraws on the talent notice.
/// </summary>
public sealed partial class DialogServantAccomplishment : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// FirstDebris is the item id whose stacks UpdateDebrisList puts ahead of the other fragments.
    /// </summary>
    public const uint FirstDebris = 100110, OwnPiece = 101004;
    public const uint ServantBreakUse = 147, FragmentSynthesisUse = 146;
    /// <summary>
    /// An upper bound: Init binds fewer slots when the list control has fewer children.
    /// </summary>
    public const int SlotCount = 10;
    /// <summary>
    /// The word id of slot 0's caption. Slot i reads FirstCaption + i, so slot 3 reads 11509, and
    /// the ids must stay consecutive and in slot order.
    /// </summary>
    public const uint FirstCaption = 11506;
    public static readonly Vector3 CardPosition = new(-180, -380, 0), ProtagonistPosition = new(-180, -370, 0);
    public const float ProtagonistScale = 80f;

    /// <summary>The caption and icon name of each attribute a talent may raise.</summary>
    private static readonly FrozenDictionary<uint, string> s_icons = new Dictionary<uint, string>
    {
        [20023] = "qixueue", [21023] = "gongji", [22023] = "fagong", [23023] = "wufang", [24023] = "fafang", [25023] = "sudu",
        [26011] = "mingzhong", [27010] = "shanbi", [28010] = "baoji", [29010] = "kangbao", [30010] = "mingzhong",
    }.ToFrozenDictionary();

    /// <summary>
    /// The rows in display order. UpdateDebrisList replaces them with new objects, so a row
    /// reference kept across a rebuild no longer belongs to this list.
    /// </summary>
    private readonly List<Debris> listViewDebrisList = new();
    /// <summary>
    /// The position in this list is the talent index: slot i stands for Talent(i), so the order in
    /// which Init adds them matters.
    /// </summary>
    private readonly List<Slot> slots = new();
    /// <summary>
    /// UpdateAccomplishment looks this up again by id on each redraw, so it follows the object now
    /// in the hub's list. It is null when that list is empty.
    /// </summary>
    private ServantData? currentServant;
    /// <summary>
    /// Zero until a slot is first tapped. Going back to the slot list keeps the last talent here,
    /// so a notice still redraws its panel.
    /// </summary>
    private uint currentAccomplishment;
    /// <summary>
    /// The row focused by a tap or a hold. Null makes the confirm button send the selected rows'
    /// whole stacks instead, so clear it together with selectNumber.
    /// </summary>
    private Debris? DebrisItem;
    /// <summary>
    /// How many fragments of the focused row are picked: taps raise it from 1 up to the row's
    /// count, a hold sets it to 1, and letting the focus go sets it to 0.
    /// </summary>
    private int selectNumber;
    private DialogAKeyChoice? dialogAKeyChoice;
    private GameObject? character;
    /// <summary>
    /// Stands in the figure panel itself and not under character, so destroying character leaves it
    /// in place and it has to be dropped separately.
    /// </summary>
    private readonly OwnModelView ownModel = new(ProtagonistPosition, ProtagonistScale);
    /// <summary>
    /// Both data hubs are fetched in Init; the null! initialisers on these fields merely quiet the
    /// compiler until then.
    /// </summary>
    private DialogServantData dialogServantData = null!;
    private DialogItemData dialogItemData = null!;
    private DialogPublicUI? dialogPublicUI;

    private ZRUIListView debrisList = null!;
    private GameObject debrisTemplate = null!;
    private Text servantName = null!, servantLevel = null!, talentNameTxt = null!, attributeNameTxt = null!, currentAttributeTxt = null!, nextAttributeTxt = null!,
        levelTxt = null!, expTxt = null!, addExpTxt = null!;
    private Image attributeIconImg = null!, expBar = null!, expBar1 = null!, characterTemplate = null!;
    private GameObject accomplishmentSelect = null!, accomplishmentUpgrade = null!, panelImg = null!, accomplishmentPanel = null!, protagonist = null!;
    private RectTransform bgImg = null!, characterPanel = null!;

    public ServantData? CurrentServant => currentServant;

    public uint CurrentAccomplishment => currentAccomplishment;

    public Debris? FocusedRow => DebrisItem;

    public int SelectNumber => selectNumber;

    public IReadOnlyList<Debris> DebrisRows => listViewDebrisList;

    public bool UpgradePanelShown => accomplishmentUpgrade.ActiveSelf;

    /// <summary>One talent slot: its button, caption, level badge, recommendation mark and lock.</summary>
    public sealed record Slot(Button Button, Text Name, GameObject LevelBadge, Text Level, GameObject Recommend, Button Lock);

    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>
    /// Meant to run once per dialog: a second run would add the slots again behind the first ones
    /// and add the reset listener again.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        debrisList = Ctrl<ZRUIListView>("DebrisList");
        debrisTemplate = Child(debrisList, "Item").GameObject;
        var list = Ctrl<ZRUIPanel>("AccomplishmentList");
        // The smaller bound keeps GetChild in range when the layout holds fewer than SlotCount
        // children.
        for (int i = 0; i < Math.Min(SlotCount, list.RectTrans.ChildCount); i++)
        {
            // The child's own name becomes the path prefix, so slot objects may be renamed freely,
            // but the names of the controls inside them may not.
            string slot = list.RectTrans.GetChild(i).GameObject.Name + "/";
            // The first slot's button has a name of its own in the layout; the later slots share
            // the other one.
            var button = Child<Button>(list, slot + (i == 0 ? "AccomplishmentBtn1" : "AccomplishmentBtn"));
            var badge = Child<Image>(button, "AccomplishmentLevelImg");
            slots.Add(new Slot(button, Child<Text>(button, "AccomplishmentNameTxt"), badge.GameObject, Child<Text>(badge, "AccomplishmentLevelTxt"),
                Child(list, slot + "PalaceUpgradeImg").GameObject, Child<Button>(list, slot + "PalaceUpgradeLockBtn")));
        }
        servantName = Ctrl<ZRUIText>("ServantName").text;
        servantLevel = Ctrl<ZRUIText>("ServantLevel").text;
        accomplishmentSelect = Ctrl<ZRUIImage>("AccomplishmentSelect").GameObject;
        accomplishmentUpgrade = Ctrl<ZRUIImage>("AccomplishmentUpgrade").GameObject;
        talentNameTxt = Ctrl<ZRUIText>("AtttibuteAccomplishmentNameTxt").text;
        attributeNameTxt = Ctrl<ZRUIText>("AttributeNameTxt").text;
        currentAttributeTxt = Ctrl<ZRUIText>("CurrentAttributeTxt").text;
        nextAttributeTxt = Ctrl<ZRUIText>("NextAttributeTxt").text;
        levelTxt = Ctrl<ZRUIText>("LevelTxt").text;
        expTxt = Ctrl<ZRUIText>("ExpTxt").text;
        addExpTxt = Ctrl<ZRUIText>("addExpTxt").text;
        attributeIconImg = Ctrl<ZRUIImage>("AttributeIconImg").image;
        expBar = Ctrl<ZRUIImage>("ExpBar").image;
        expBar1 = Ctrl<ZRUIImage>("ExpBar1").image;
        panelImg = Ctrl<ZRUIImage>("PanelImg").GameObject;
        accomplishmentPanel = Ctrl<ZRUIImage>("AccomplishmentPanel").GameObject;
        bgImg = Ctrl<ZRUIImage>("BgImg").image.Transform;
        characterPanel = Ctrl<ZRUIPanel>("CharacterPanel").RectTrans;
        characterTemplate = Ctrl<ZRUIImage>("Character").image;
        protagonist = Ctrl<ZRUIRawImage>("Protagonist").GameObject;
        Clicks("TurnLeft", OnClickTurnLeftBtn);
        Clicks("TurnRight", OnClickTurnRightBtn);
        Clicks("TurnBtn", OnClickReturnAccomplishment);
        // Passing true also lets the focused row go and gives the tip and sound; the internal
        // callers pass false to clear just the marks and the preview.
        Ctrl<ZRUIButton>("ResetBtn").button.OnClick.AddListener(() => ResetItemInfo(true));
        Clicks("AKeyChoiceBtn", OnClickOpenAKeyChoice);
        Clicks("ConfirmBtn", OnClickUseDebris);
        dialogServantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Paired with the removal in OnDestory.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        for (int i = 0; i < slots.Count; i++) slots[i].Name.Content = Word(FirstCaption + (uint)i);
    }

    internal static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// The invariant culture keeps the digits the same whatever the device's regional settings are.
    /// </summary>
    private static string N(uint n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Talent ids are consecutive from FirstId, so index 0 gives FirstId and index 9 gives FirstId
    /// + 9.
    /// </summary>
    private static uint Talent(int index) => AccomplishmentTableManager.FirstId + (uint)index;

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            // The figure and the player's model are separate objects, so hiding has to release
            // both. The next show builds them again through JudgeProtagonist.
            ServantFigure.Destroy(ref character);
            DropModel();
            ZRParticleSystemManager.Clear();
            base.ShowDlg(false);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ServantAccomplishment, 0, true, TaskTargrType.KILLMONSTER);
        ShowInFront();
        // The answer is not awaited: the drawing below uses the records already held, and the
        // talent notice redraws them when it arrives.
        ClientContext.Send(UpdateServantAccomplishment.Instance.Writer());
        // The screen opens on the slot list, even if it was hidden with the upgrade panel up.
        accomplishmentSelect.SetActive(true);
        accomplishmentUpgrade.SetActive(false);
        PanelTweenManager.Instance.PlaySingleBigPanel(panelImg, accomplishmentPanel, true, this, null);
        // Each showing starts at the first servant of the list, or at null when there is none;
        // UpdateAccomplishment then returns early.
        currentServant = dialogServantData.ListServantData.FirstOrDefault();
        UpdateAccomplishment();
        UpdatePublicUI();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SERVANTUPGRADEEQUIPMENT, true);
        base.ShowDlg(true);
    }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.SERVANT_ACCOMPLISHMENT,
            Title = "writing_Talent_1",
            Lit = 1,
            OnReturn = OnClickReturn,
            Parent = bgImg,
            TabsParent = bgImg,
        });
    }

    public void OnClickReturn()
    {
        PanelTweenManager.Instance.RecycleBigPanel(this);
        ZRUIHelper.Instance.Cached(ref dialogPublicUI).ClearAnimation();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreReturn);
    }

    public override void OnDestory()
    {
        // Without this the subject manager would keep calling back into a destroyed dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        DropModel();
        ZRUIHelper.Instance.RemoveInstance<DialogServantAccomplishment>();
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Notices are dropped while the dialog is hidden. Nothing is lost by that, since ShowDlg
        // redraws from the hub's records.
        if (!ZRUIHelper.Instance.DialogVisible<DialogServantAccomplishment>() || eventData.dataType != ZRDataType.SERVANT) return;
        OnDataChangeServant((DialogServantDataType)type, obj);
    }

    /// <summary>The talent notice: the list and the open panel redrawn from the hub's records, then the result's tip.</summary>
    public void OnDataChangeServant(DialogServantDataType type, object? obj)
    {
        if (type != DialogServantDataType.Accomplishment) return;
        // Runs before the panel's redraw because it renews currentServant, whose records the panel
        // reads.
        UpdateAccomplishment();
        // Zero means no talent has been picked yet. When KeepHeldRow has refreshed the held row in
        // place, the list must not be rebuilt, so its result is inverted.
        if (currentAccomplishment != 0) UpdateCurrentAccomplishment(!KeepHeldRow());
        // A notice without a spend result, such as one that just brings new records, ends here
        // after the redraw.
        if (obj is not UseDebrisData result) return;
        if (result.Back == Protocol.Messages.UseDebrisMessage.TooFew) TipManager.Instance.ShowTip(Word(11528));
        else if (result.Back == Protocol.Messages.UseDebrisMessage.HighestLevel) TipManager.Instance.ShowTip(Word(11527));
    }

    // ---- the talent list ----

    /// <summary>The position of the current servant in the hub's list (0 when none has its id).</summary>
    private int CurrentServantIndex
    {
        get
        {
            // Both no servant and an id that is not found give -1, which the next line turns into
            // 0. Index 0 is valid only in a list that is not empty, so callers check the count
            // first.
            int i = currentServant == null ? -1 : dialogServantData.ListServantData.FindIndex(s => s.Id == currentServant.Id);
            return Math.Max(i, 0);
        }
    }

    /// <summary>The header, the figure and every slot: locked below its open level, else its level badge; the recommendation marks.</summary>
    public void UpdateAccomplishment()
    {
        var list = dialogServantData.ListServantData;
        if (list.Count == 0)
        {
            currentServant = null;
            return;
        }
        currentServant = list[CurrentServantIndex];
        // Without a combat unit there is nothing to draw from, so the header, figure and slots
        // stay as they were.
        if (!dialogServantData.GetCombatServant(currentServant.Id, out var unit, true)) return;
        servantName.Content = unit.Type == MonsterType.PROTAGONIST ? UserInfo.Instance.strName : unit.Name;
        servantLevel.Content = Word(11958).Replace("%s", N(unit.Level), StringComparison.Ordinal);
        JudgeProtagonist(unit);
        var table = AccomplishmentTableManager.Instance;
        for (int index = 0; index < Math.Min(slots.Count, table.Count); index++)
        {
            var slot = slots[index];
            uint t = Talent(index);
            // A copy for the listeners below. A for loop has one variable for all its rounds, so
            // closures over index itself would all see its final value, 10 with ten slots.
            int shown = index;
            slot.Recommend.SetActive(false);
            // This method runs again on each redraw. Without clearing, one tap would fire several
            // handlers, and a slot that has since opened would still show its lock tip.
            slot.Button.OnClick.RemoveAllListeners();
            slot.Lock.OnClick.RemoveAllListeners();
            // A failed lookup is logged and the loop goes on with the value the call left in open.
            if (!table.TryGetOpenLevel(t, out uint open)) GameDebugLog.LogError("Accomplishment OpenLevel Error");
            // The open level itself counts as open: with an open level of 30, a servant at 29 sees
            // the lock and one at 30 the badge.
            if (currentServant.Level < open)
            {
                slot.Lock.GameObject.SetActive(true);
                slot.LevelBadge.SetActive(false);
                slot.Lock.OnClick.AddListener(() => OnClickLockBtn(shown));
                // The lock and the button under it get the same handler, so a tap on either one
                // explains the needed level.
                slot.Button.OnClick.AddListener(() => OnClickLockBtn(shown));
            }
            else
            {
                slot.Lock.GameObject.SetActive(false);
                slot.LevelBadge.SetActive(true);
                slot.Level.Content = Word(11531).Replace("%s", N(LevelOf(t)), StringComparison.Ordinal);
                slot.Button.OnClick.AddListener(() => OnClickOneAccomplishment(shown));
            }
            if (!table.TryGetIsReccomnd(t, out bool recommended)) GameDebugLog.LogError("Accomplishment reccomand Error");
            slot.Recommend.SetActive(recommended);
        }
    }

    /// <summary>The current servant's record of a talent (a fresh level-1 record when its record lacks it).</summary>
    private AccomplishmentLevelData Record(uint talent) =>
        currentServant != null && currentServant.DicAccomplishment.TryGetValue(talent, out var r) ? r : new AccomplishmentLevelData { Id = talent, AccomplishmentLevel = 1 };

    private uint LevelOf(uint talent) => Record(talent).AccomplishmentLevel;

    public void OnClickLockBtn(int index)
    {
        if (!AccomplishmentTableManager.Instance.TryGetOpenLevel(Talent(index), out uint open)) GameDebugLog.LogError("Accomplishment OpenLevel Error");
        TipManager.Instance.ShowTip(Word(11526).Replace("%s", N(open), StringComparison.Ordinal));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLReturn);
    }

    public void OnClickOneAccomplishment(int index)
    {
        accomplishmentUpgrade.SetActive(true);
        accomplishmentSelect.SetActive(false);
        // Must be set before the update call, which takes the talent to draw from this field.
        currentAccomplishment = Talent(index);
        UpdateCurrentAccomplishment();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLUpgradeLvl);
    }

    public void OnClickReturnAccomplishment()
    {
        // The focus and its number are let go here so that a pick made for one talent is not
        // carried over to the next one opened.
        if (DebrisItem != null) DebrisItem.count = 0;
        accomplishmentSelect.SetActive(true);
        accomplishmentUpgrade.SetActive(false);
        DebrisItem = null;
        selectNumber = 0;
        UpdateAccomplishment();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLReturn);
    }

    // ---- the upgrade panel ----

    /// <summary>The experience the current talent's level needs.</summary>
    private uint NeededExp => AccomplishmentUpgradeExpTableManager.Instance.TryGetLevelExp(Record(currentAccomplishment).AccomplishmentLevel);

    /// <summary>
    /// While a row is held down and its stack lasts, an answer refreshes that row in place instead of
    /// rebuilding the list, so the hold goes on at the pace of the answers.
    /// </summary>
    private bool KeepHeldRow()
    {
        // Needs a focused row that is still pressed and has its table row; otherwise false tells
        // the caller to rebuild the list.
        if (DebrisItem is not { Press.isPointDown: true } held || held.TableData == null) return false;
        // The stack is looked up by its own OnlyId, since several stacks may share an item id. A
        // stack that is gone or used up gives false, and the rebuild then removes its row.
        if (!dialogItemData.GetItem(held.OnlyId, out var item) || item == null || item.Count == 0) return false;
        held.UpdateInfo(item, held.TableData);
        return true;
    }

    /// <summary>The picked talent: its name, the attribute fitting the servant's job, the value now and next, level and experience; then the fragments (rebuilt unless <paramref name="rebuildList"/> is false).</summary>
    public void UpdateCurrentAccomplishment(bool rebuildList = true)
    {
        var table = AccomplishmentTableManager.Instance;
        uint t = currentAccomplishment;
        var record = Record(t);
        if (!table.TryGetAccomplishmentName(t, out var name)) GameDebugLog.LogError("accomplishmentName Error");
        talentNameTxt.Content = name;
        if (!table.TryGetAttributeUpNumber(t, out uint up)) GameDebugLog.LogError("AccomplishmentAttributeUpNumber");
        if (!table.TryGetAttribute(t, out var attrs)) GameDebugLog.LogError("AccomplishmentAttribute");
        attributeNameTxt.Content = string.Empty;
        // With no attribute the caption stays empty and the icon is left unchanged.
        if (attrs.Count > 0)
        {
            uint shown = attrs[0];
            SetIcon(shown);
            // The job matters just for a talent with several attributes; a single one is shown
            // whatever the job.
            if (attrs.Count > 1 && currentServant != null && dialogServantData.GetCombatServant(currentServant.Id, out var unit, true))
            {
                foreach (uint a in attrs)
                {
                    SetIcon(a);
                    // The walk stops at the first fitting attribute, so the caption and the icon
                    // both show that one. The caption falls back to the first attribute when none
                    // fits.
                    if (!Fits(a, unit.JobType)) continue;
                    shown = a;
                    break;
                }
            }
            attributeNameTxt.Content = Caption(shown);
        }
        uint level = record.AccomplishmentLevel;
        // Level 1 gives no bonus yet, and each further level adds up. With up at 20, level 3 shows
        // 20 * 2 = 40 now and 20 * 3 = 60 next. Math.Max keeps a level of 0 from wrapping below
        // zero in the unsigned subtraction, so it shows 0.
        currentAttributeTxt.Content = N(unchecked(up * (Math.Max(level, 1) - 1)));
        nextAttributeTxt.Content = N(unchecked(up * level));
        levelTxt.Content = "lv" + N(level);
        uint need = NeededExp;
        expTxt.Content = N(record.AccomplishmentExp) + "/" + N(need);
        expBar.FillAmount = Fill(record.AccomplishmentExp, need);
        // The preview is cleared even when the list is kept, so during a hold the "+" text of the
        // last step goes away with each answer.
        expBar1.FillAmount = 0;
        addExpTxt.Content = string.Empty;
        if (!rebuildList) return;
        UpdateDebrisList();
        // Passing false clears the marks and the preview but leaves DebrisItem and selectNumber
        // alone; callers that want no focus reset those themselves.
        ResetItemInfo(false);
    }

    /// <summary>The share of a bar: full when nothing is needed or more is there than needed.</summary>
    public static float Fill(ulong have, uint need) => need == 0 || have >= need ? 1f : (float)have / need;

    /// <summary>Whether an attribute of a talent with several fits the job: physical attack for the guard, magic attack for the other two.</summary>
    public static bool Fits(uint attribute, JobType job) => job switch
    {
        JobType.YULIN => attribute == (uint)AccomplishmentAttribute.物攻,
        JobType.HANLIN or JobType.XINLIN => attribute == (uint)AccomplishmentAttribute.法攻,
        _ => false,
    };

    /// <summary>The attribute's caption: the name of its value (empty for another value).</summary>
    public static string Caption(uint attribute) => Enum.IsDefined(typeof(AccomplishmentAttribute), attribute) ? ((AccomplishmentAttribute)attribute).ToString() : string.Empty;

    /// <summary>
    /// For example, 21023 gives "plus_gongji". An attribute missing from the table gives the bare
    /// "plus_".
    /// </summary>
    public static string IconName(uint attribute) => "plus_" + s_icons.GetValueOrDefault(attribute, string.Empty);

    private void SetIcon(uint attribute) => ImageExtend.SetRes(attributeIconImg, UtilityConfig.CommonSpritePath, "Common", IconName(attribute));

    // ---- paging ----

    public void OnClickTurnLeftBtn()
    {
        var list = dialogServantData.ListServantData;
        if (list.Count == 0) return;
        int i = CurrentServantIndex;
        // Paging does not wrap around: at the first servant there is no redraw and no sound.
        if (i == 0)
        {
            currentServant = list[0];
            return;
        }
        // Set before the update, which finds the servant's place again by its id.
        currentServant = list[i - 1];
        UpdateAccomplishment();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Break);
    }

    public void OnClickTurnRightBtn()
    {
        var list = dialogServantData.ListServantData;
        if (list.Count == 0) return;
        int i = CurrentServantIndex;
        // The last position ends the paging, so i + 1 below stays within the list.
        if (i >= list.Count - 1)
        {
            currentServant = list[^1];
            return;
        }
        currentServant = list[i + 1];
        UpdateAccomplishment();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Break);
    }

    // ---- the figure ----

    /// <summary>A fresh holder; the leading role's own dressed model placed beside it, a card's armature inside it.</summary>
    private void JudgeProtagonist(CombatServant unit)
    {
        // Both branches below create a new figure, so the old one has to go first or the two would
        // stand over each other.
        ServantFigure.Destroy(ref character);
        if (unit.Type == MonsterType.CARD)
        {
            // The player's model shares this panel with the card's figure and would otherwise stay
            // visible beside it.
            DropModel();
            protagonist.SetActive(false);
            // A card without a role row is drawn at its natural scale of 1.
            float scale = RoleTableManager.Instance.TryGetValue(unit.Id, out var role) ? role.ServantScale : 1f;
            character = ServantFigure.New(characterTemplate, characterPanel, unit, scale, CardPosition);
            return;
        }
        character = ServantFigure.New(characterTemplate, characterPanel, unit, 1f, Vector3.Zero);
        // Show does nothing while a model is standing, so repeated redraws keep the model instead
        // of building it anew.
        if (unit.Type == MonsterType.PROTAGONIST) ownModel.Show(characterPanel);
    }

    /// <summary>
    /// Drop also raises the view's build counter, so a creation callback that arrives late finds a
    /// different number and places nothing.
    /// </summary>
    private void DropModel() => ownModel.Drop();

    /// <summary>The leading role's model standing in the figure panel; null when none.</summary>
    internal RoleSkin? OwnModel => ownModel.Skin;
}
