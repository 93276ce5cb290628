/*
 * Takes a servant reset from the choice to the server's reply. Init binds the controls and
 * subscribes to servant data; a tapped row reaches OnSelectClick, which stores the servant and
 * sets the toggles, and these lead through OnRestoreType to the preview rows. The reset button
 * asks for confirmation, and OnClickSureBtn then sends the request. The reply comes back through
 * OnDataChange to RestoreBack. The chosen row, its id and the reset type are the state these steps
 * share, so a choice must be stored before the preview is built.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The servant reset screen: a start panel, the list of servants that may be reset (not the
/// player's own role, at least the level of constant 10092), and the reset panel of the chosen
/// one: its figure, job, quality and line-up marks, the reset's cost, the free or paid choice with
/// the preview of what comes back, and the reset button behind a confirmation. The server decides
/// the reset; its returned items show in the reward popup.
/// </summary>
public sealed partial class DialogServantRestore : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// The id of a constant, not a level; UpdateServantList looks the level up in the constant
    /// table.
    /// </summary>
    public const uint MinLevelConstant = 10092;
    public static readonly Vector3 FigurePosition = new(-452, -388, 0);

    private readonly List<Servant> listViewServantList = new();
    private readonly List<Item> listViewItemList = new();
    /// <summary>
    /// Set together with CurrentServantId in OnSelectClick. The preview and the reply's tip read
    /// the unit from this row, while the request uses the id.
    /// </summary>
    private Servant? currentServant;
    private ServantRestoreType currentRestoreType = ServantRestoreType.FREE;
    /// <summary>
    /// Owned by this screen: OnSelectClick creates it, and it is destroyed before another is made,
    /// when the screen hides and when it is destroyed.
    /// </summary>
    private GameObject? character;
    private DialogServantData dialogServantData = null!;
    private DialogReward? dialogReward;

    private ZRUIListView servantListView = null!, itemListView = null!;
    private GameObject servant = null!, item = null!, basePanel = null!, selectPanel = null!, restorePanel = null!;
    private Button restoreBtn = null!;
    private Text nameTxt = null!, needItemNumberTxt = null!, returnDescribeOneTxt = null!;
    private Image needItemImg = null!, restoreJobImg = null!, restoreQualityImg = null!, restoreEmbattleImg = null!, characterTemplate = null!;
    private RectTransform characterPanel = null!;
    private Toggle freeTgl = null!, goldTgl = null!;

    /// <summary>
    /// 0 until a servant is chosen, which OnClickSureBtn takes as nothing to send.
    /// </summary>
    public uint CurrentServantId { get; private set; }

    public ServantRestoreType CurrentRestoreType => currentRestoreType;

    public IReadOnlyList<Servant> ServantRows => listViewServantList;

    public IReadOnlyList<Item> ItemRows => listViewItemList;

    /// <summary>The chosen servant's figure holder (null while none).</summary>
    public GameObject? Model => character;

    /// <summary>
    /// The order matters: InitCtrl must come first because the listeners use the toggles it finds,
    /// and the model must be fetched before its list can fill the rows.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        dialogServantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        InitLanguageText();
        InitListener();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        UpdateServantList(dialogServantData.ListServantData);
    }

    private void InitCtrl()
    {
        servantListView = Ctrl<ZRUIListView>("ServantList");
        // This child is the template passed to AddItemForUnReUse for each servant row; "Item"
        // below serves the returned items in the same way.
        servant = Child(servantListView, "Servant").GameObject;
        itemListView = Ctrl<ZRUIListView>("ItemList");
        item = Child(itemListView, "Item").GameObject;
        basePanel = Ctrl<ZRUIImage>("BasePanel").GameObject;
        selectPanel = Ctrl<ZRUIImage>("SelectPanel").GameObject;
        restorePanel = Ctrl<ZRUIImage>("RestorePanel").GameObject;
        restoreBtn = Clicks("RestoreBtn", OnRestoreClick);
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        needItemNumberTxt = Ctrl<ZRUIText>("NeedItemNumberTxt").text;
        returnDescribeOneTxt = Ctrl<ZRUIText>("ReturnDescribeOneTxt").text;
        needItemImg = Ctrl<ZRUIImage>("NeedItemImg").image;
        restoreJobImg = Ctrl<ZRUIImage>("RestoreJobImg").image;
        restoreQualityImg = Ctrl<ZRUIImage>("RestoreQualityImg").image;
        restoreEmbattleImg = Ctrl<ZRUIImage>("RestoreEmbattleImg").image;
        characterPanel = Ctrl<ZRUIImage>("CharacterPanel").image.Transform;
        characterTemplate = Ctrl<ZRUIImage>("Character").image;
        freeTgl = Ctrl<ZRUICheckBox>("FreeTgl").checkBox;
        goldTgl = Ctrl<ZRUICheckBox>("GoldTgl").checkBox;
    }

    private void InitLanguageText()
    {
        var words = LanguageTableManager.Instance;
        // ReturnDescribeOneTxt starts with the free reset's words (11971), matching the initial
        // reset type; OnRestoreType replaces them when the type changes.
        foreach (var (control, id) in new[] { ("TitleTxt", 11962u), ("AddServantBtnTxt", 11963u), ("TipsTxt", 11964u), ("SelectTitleTxt", 11965u), ("DescribeTxt", 11966u),
                     ("PreviewTxt", 11968u), ("FreeTxt", 11970u), ("ReturnDescribeOneTxt", 11971u), ("ReturnDescribeTwoTxt", 11973u), ("PreviewTipsTxt", 12048u) })
            Ctrl<ZRUIText>(control).text.Content = words.GetContent(id);
    }

    private void InitListener()
    {
        Clicks("AddServantBtn", OnChangeServantClick);
        Clicks("ChangeServantBtn", OnChangeServantClick);
        Clicks("ReturnBtn", OnReturnClick);
        Clicks("SelectReturnBtn", OnSelectReturnClick);
        // Both toggles pass on their new state, and OnRestoreType ignores "off". A switch from
        // free to paid is therefore handled once, by the toggle that turned on.
        freeTgl.OnValueChanged.AddListener(on => OnRestoreType(on, ServantRestoreType.FREE));
        goldTgl.OnValueChanged.AddListener(on => OnRestoreType(on, ServantRestoreType.GOLD));
    }

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.ServantRestore, 0, false, TaskTargrType.KILLMONSTER);
            dialogServantData.UpdateServantListUpgarde();
            GuideSystem.Instance.ResetDialog(this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SERVANT, true);
            // The sort comes before the rows are built, because UpdateServantList keeps the order
            // of the list it is given.
            dialogServantData.UpdateServantListSort();
            UpdateServantList(dialogServantData.ListServantData);
            Transform.SetAsLastSibling();
            return;
        }
        // Hiding drops the figure and returns to the start panel, so the next showing does not
        // open on a reset panel without its figure.
        ServantFigure.Destroy(ref character);
        ZRParticleSystemManager.Clear();
        ShowPanels(basePanel);
    }

    /// <summary>
    /// Compares references, so the argument must be one of the three panel fields; any other object
    /// would hide all three.
    /// </summary>
    private void ShowPanels(GameObject shown)
    {
        basePanel.SetActive(shown == basePanel);
        selectPanel.SetActive(shown == selectPanel);
        restorePanel.SetActive(shown == restorePanel);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ServantFigure.Destroy(ref character);
        // Ends the subscription made in Init, so that data changes are no longer delivered to a
        // destroyed screen.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogServantRestore>();
        GameObject.Destroy(GameObject);
    }

    // ---- the servants ----

    /// <summary>The servants that may be reset, in the model's order: no leading role, none below the level of constant 10092, none without its battle unit.</summary>
    public void UpdateServantList(List<ServantData> servants)
    {
        servantListView.AddItemForUnReUse<Servant>(servant);
        servantListView.RemoveAll();
        listViewServantList.Clear();
        uint minLevel = ConstTableManager.Instance.GetUintValue(MinLevelConstant);
        foreach (var s in servants)
        {
            if (!dialogServantData.GetCombatServant(s.Id, out var unit, true)) continue;
            // The limit itself passes: with a minimum of 20, level 20 is listed and level 19 is
            // not. The level tested is the list record's, while the type comes from the battle
            // unit.
            if (unit.Type == MonsterType.PROTAGONIST || s.Level < minLevel) continue;
            var row = servantListView.AddItemForUnReUse<Servant>(servant);
            row.UpdateInfo(unit);
            listViewServantList.Add(row);
        }
        servantListView.RePostionForUnReUse();
    }

    /// <summary>
    /// Searches the rows built by the last UpdateServantList, so a servant filtered out there gives
    /// null.
    /// </summary>
    public Servant? GetListViewServant(uint id) => listViewServantList.FirstOrDefault(r => r.ServantData?.Id == id);

    public void OnChangeServantClick()
    {
        // A normalized position of 1 is the top of the list, so choosing starts at the first
        // servant.
        if (servantListView.scrollView != null) servantListView.scrollView.VerticalNormalizedPosition = 1f;
        // Opened without ShowPanels, so the start or reset panel stays active beneath and
        // OnSelectReturnClick uncovers it again.
        selectPanel.SetActive(true);
    }

    public void OnSelectReturnClick() => selectPanel.SetActive(false);

    /// <summary>Chooses a servant: its cost, marks and figure, and the free preview.</summary>
    public void OnSelectClick(Servant row)
    {
        var u = row.ServantData;
        if (u == null) return;
        // The cost row is keyed by the servant's level, not by its id, so servants of equal level
        // cost the same.
        if (RestoreTableManager.Instance.TryGetValue(u.Level, out var cost))
        {
            needItemNumberTxt.Content = cost.NeedItemNumber.ToString(CultureInfo.InvariantCulture);
            ItemTableManager.Instance.TryGetValue(cost.NeedItemId, out var costItem);
            CommonVariable.SetItemIcon(needItemImg, costItem, false, 1f);
        }
        // Must be stored before the toggles are touched below, because their listener builds the
        // preview from this row.
        currentServant = row;
        CurrentServantId = u.Id;
        ShowPanels(restorePanel);
        nameTxt.Content = u.Name;
        CommonVariable.SetQualityColor(nameTxt, u.Quality);
        CommonVariable.SetServantJobIcon(restoreJobImg, (uint)u.JobType, false);
        CommonVariable.SetCardQualityIcon(restoreQualityImg, u.Quality, false);
        restoreEmbattleImg.GameObject.SetActive(u.Embattle);
        ServantFigure.Destroy(ref character);
        // A servant without a role row is drawn at scale 1.
        float scale = RoleTableManager.Instance.TryGetValue(u.Id, out var role) ? role.ServantScale : 1f;
        character = ServantFigure.New(characterTemplate, characterPanel, u, scale, FigurePosition);
        goldTgl.IsOn = false;
        // Setting a toggle to the value it already has raises no change event. If free is already
        // on, the preview is therefore built by a direct call; otherwise turning it on runs the
        // listener, which makes the same call.
        if (freeTgl.IsOn) OnRestoreType(true, ServantRestoreType.FREE);
        else freeTgl.IsOn = true;
    }

    // ---- the preview ----

    public void OnRestoreType(bool ok, ServantRestoreType type)
    {
        if (!ok) return;
        currentRestoreType = type;
        returnDescribeOneTxt.Content = LanguageTableManager.Instance.GetContent(type == ServantRestoreType.GOLD ? 11972u : 11971u);
        var unit = currentServant?.ServantData;
        var ids = new List<uint>();
        var amounts = new List<uint>();
        // With no servant chosen, or when the estimate fails, both lists are empty and the preview
        // ends up without rows.
        if (unit != null) ServantRestorePreview.GetRewardItem(unit, type, out ids, out amounts);
        UpdateRewardItem(type, ids, amounts);
    }

    /// <summary>One row per returned item whose amount is not 0 (a free reset's non-experience amounts at the ratio); without the experience row nothing changes.</summary>
    public void UpdateRewardItem(ServantRestoreType type, List<uint> ids, List<uint> amounts)
    {
        if (!ServantRestorePreview.TryGetExpItems(out var expItems)) return;
        itemListView.AddItemForUnReUse<Item>(item);
        itemListView.RemoveAll();
        listViewItemList.Clear();
        var shown = ServantRestorePreview.Shown(type, ids, amounts, expItems);
        for (int i = 0; i < ids.Count && i < shown.Count; i++)
        {
            // Tested after the ratio, which cuts fractions: at a ratio of 0.5 a free reset turns a
            // non-experience amount of 1 into 0 and its row is left out, while 3 becomes 1 and is
            // shown.
            if (shown[i] == 0) continue;
            var row = itemListView.AddItemForUnReUse<Item>(item);
            row.UpdateInfo(ids[i], shown[i]);
            listViewItemList.Add(row);
        }
        itemListView.RePostionForUnReUse();
    }

    // ---- the reset ----

    public void OnRestoreClick()
    {
        CommonVariable.Press(restoreBtn, null);
        var words = LanguageTableManager.Instance;
        // Nothing is sent here; the request waits for the OnClickSureBtn callback. The question's
        // wording follows the reset type, which is read again when the request is written.
        MsgDlg.Show(words.GetContent(11974), words.GetContent(currentRestoreType == ServantRestoreType.FREE ? 11975u : 11976u), OnClickSureBtn, null, null,
            words.GetContent(10225), words.GetContent(10226));
    }

    /// <summary>Sends the reset of the chosen servant (nothing while none is chosen); the server checks the cost and the servant.</summary>
    public void OnClickSureBtn()
    {
        if (CurrentServantId == 0) return;
        ClientContext.Send(ServantRestoreWriter.Instance.Writer(currentRestoreType, CurrentServantId));
    }

    public void OnClickShowEatFood() => ZRUIHelper.Instance.GetInstance<DialogServantEatFood>().SetThisShowServant(CurrentServantId);

    public void OnReturnClick()
    {
        PanelTweenManager.Instance.RecycleBigPanel(this);
        ZRNavigationSystem.Instance.Back(this);
    }

    // ---- data changes ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (IsDestroyed || !GameObject.ActiveSelf || eventData.dataType != ZRDataType.SERVANT) return;
        // List changes are offered to the catch-up helper first, with UpdateServantList as its way
        // to rebuild the rows; when it returns true the event is finished.
        if (ServantListCatchUp.Handle(dialogServantData, (DialogServantDataType)type, UpdateServantList)) return;
        if ((DialogServantDataType)type == DialogServantDataType.Restore && obj is ServantRestoreData data) RestoreBack(data);
    }

    private void RestoreBack(ServantRestoreData data)
    {
        // Codes other than 0 and 3 change nothing on the screen.
        switch (data.Back)
        {
            // The popup lists the items and amounts carried by the reply, not the preview's
            // estimate. It is filled before it is shown, and the start panel replaces the reset
            // panel.
            case 0:
                var reward = ZRUIHelper.Instance.Cached(ref dialogReward);
                reward.UpdateRewardList(data.ItemIdList, data.ItemNumberList, null, false, true, false, 0);
                reward.ShowDlg(true);
                ShowPanels(basePanel);
                break;
            // The tip names the cost item for the chosen servant's level; the name stays empty if
            // the servant, its cost row or the item is missing.
            case 3:
                string name = string.Empty;
                var unit = currentServant?.ServantData;
                if (unit != null && RestoreTableManager.Instance.TryGetValue(unit.Level, out var cost) && ItemTableManager.Instance.TryGetValue(cost.NeedItemId, out var costItem))
                    name = costItem.Name;
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(11979, name));
                break;
        }
    }
}
