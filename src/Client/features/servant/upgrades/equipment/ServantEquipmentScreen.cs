using System.Globalization;

namespace Client;

/// <summary>
/// What the three servant equipment screens share: the servant list and the chosen servant's
/// pieces in the screen's mode, the selection kept by servant id and piece type across rebuilds,
/// the servant's voice, the top bar with the three tabs (this screen's always, the others when
/// their functions are open), the talents button (while their function is open), the switch between
/// the screens, and the catch-up with the servant
/// data (its list and re-sort notices) while shown. The server decides every upgrade; the screens
/// send and turn its result codes into tips.
/// </summary>
public abstract class ServantEquipmentScreen : ZRUIDialogBase, ZRUIObserver
{
    public const uint JewelFunction = 10033, EvolutionFunction = 10060, TalentFunction = 10046;

    /// <summary>The talents button's word.</summary>
    public const uint TalentWord = 11516;
    public const uint UpgradeEquipmentItem = 500043, UpgradeJewelItem = 500087;

    protected readonly List<ListViewEquipmentServant> listViewServantList = new();
    protected readonly List<ListViewEquipment> listViewEquipmentList = new();
    protected ListViewEquipmentServant? currentListViewServant;
    protected uint currentServantId;
    protected ListViewEquipment? currentEquipment;
    protected string? CurrentCv;
    protected DialogServantData dialogServantData = null!;

    private ZRUIListView servantListView = null!, equipmentListView = null!;
    private GameObject servant = null!, equipment = null!;
    private DialogPublicUI? dialogPublicUI;
    private ZRUIDialogBase? dialogMain;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    protected GameObject panelImg = null!;
    protected RectTransform bgImg = null!;
    private Button accomplishmentBtn = null!;

    /// <summary>The rows' mode on this screen.</summary>
    protected abstract DialogUpgradeEquipmentType Mode { get; }

    public IReadOnlyList<ListViewEquipmentServant> ServantRows => listViewServantList;

    public IReadOnlyList<ListViewEquipment> EquipmentRows => listViewEquipmentList;

    public uint CurrentServantId => currentServantId;

    public ListViewEquipment? CurrentEquipment => currentEquipment;

    /// <summary>The servant the voice now playing belongs to.</summary>
    public string? CurrentVoice => CurrentCv;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        servantListView = Ctrl<ZRUIListView>("ServantList");
        servant = Child(servantListView, "Servant").GameObject;
        equipmentListView = Ctrl<ZRUIListView>("EquipmentList");
        equipment = Child(equipmentListView, "Equipment").GameObject;
        panelImg = Ctrl<ZRUIImage>("PanelImg").GameObject;
        bgImg = Ctrl<ZRUIImage>("BgImg").image.Transform;
        accomplishmentBtn = Ctrl<ZRUIButton>("AccomplishmentBtn").button;
        CommonVariable.Presses(accomplishmentBtn, OnClickServantAccomplishment, shieldSeconds: 0.5f);
        Ctrl<ZRUIText>("AccomplishmentTxt").text.Content = LanguageTableManager.Instance.GetContent(TalentWord);
        InitScreen();
        dialogServantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        UpdateServantList(dialogServantData.ListServantData);
    }

    /// <summary>Finds the screen's own controls, binds them and writes its fixed captions.</summary>
    protected abstract void InitScreen();

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
            CurrentCv = null;
            if (dialogUISkeletonAnim != null && !dialogUISkeletonAnim.IsDestroyed) dialogUISkeletonAnim.Clear(GameObject);
            OnHide();
            ZRParticleSystemManager.Clear();
            base.ShowDlg(false);
            return;
        }
        AddRecord();
        Transform.SetAsLastSibling();
        ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim).AddBigWindowCurtains(panelImg.Transform, GameObject);
        OnOpen();
        accomplishmentBtn.GameObject.SetActive(FunctionEntranceTableManager.Instance.CanOpen(TalentFunction, false));
        GuideSystem.Instance.ResetDialog(this);
        UpdateServantList(dialogServantData.ListServantData);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SERVANTUPGRADEEQUIPMENT, true);
        dialogServantData.UpdateServantListSort();
        base.ShowDlg(true);
    }

    /// <summary>The screen's navigation record.</summary>
    protected abstract void AddRecord();

    /// <summary>What the screen plays when it opens, after the curtains (nothing by default).</summary>
    protected virtual void OnOpen() { }

    /// <summary>What the screen refreshes when it hides: the buttons shown again, the hide sound and every row's mark.</summary>
    protected virtual void OnHide()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Intensify);
        foreach (var row in listViewEquipmentList) row.UpgradeImg();
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRUIHelper.Instance.RemoveInstance(GetType());
        GameObject.Destroy(GameObject);
    }

    // ---- lists and selection ----

    /// <summary>
    /// Rebuilds the servant rows in the list's order (a servant without its battle unit is left out),
    /// selects the current servant again by id (else the first row) and refreshes the top bar.
    /// </summary>
    public void UpdateServantList(List<ServantData> servants)
    {
        servantListView.AddItemForUnReUse<ListViewEquipmentServant>(servant);
        servantListView.RemoveAll();
        listViewServantList.Clear();
        foreach (var s in servants)
        {
            if (!dialogServantData.GetCombatServant(s.Id, out var unit, true)) continue;
            var row = servantListView.AddItemForUnReUse<ListViewEquipmentServant>(servant);
            listViewServantList.Add(row);
            row.UpdateInfo(unit, Mode);
        }
        servantListView.RePostionForUnReUse();
        ListViewEquipmentServant? chosen = null;
        if (currentListViewServant != null) GetServant(currentServantId, out chosen);
        chosen ??= listViewServantList.FirstOrDefault();
        if (chosen != null) OnClickServant(chosen);
        UpdatePublicUI();
    }

    public bool GetServant(uint id, out ListViewEquipmentServant? row)
    {
        row = listViewServantList.FirstOrDefault(r => r.Servant?.Id == id);
        return row != null;
    }

    /// <summary>Remembers the servant the next list build selects; true when a row already holds it (nothing is redrawn).</summary>
    public bool SetCurrentServant(uint id)
    {
        currentServantId = id;
        if (!GetServant(id, out var row)) return false;
        currentListViewServant = row;
        return true;
    }

    /// <summary>Selects the piece of that type on the current servant; false when no row has it.</summary>
    public bool SetCurrentEquipment(EquipmentType type)
    {
        var row = listViewEquipmentList.FirstOrDefault(r => r.Equipment.Type == type);
        if (row == null) return false;
        currentEquipment = row;
        OnClickEquipment(row);
        return true;
    }

    public void OnClickServant(ListViewEquipmentServant row)
    {
        var unit = row.Servant;
        if (unit == null) return;
        if (CurrentCv != unit.Cv && !GuideSystem.Instance.IsInServantGuide())
        {
            if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
            CurrentCv = unit.Cv;
            // a servant without a voice line says nothing
            if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.PlayAudio(CurrentCv, null, null, true, false);
        }
        foreach (var r in listViewServantList) r.OnSlecte(false);
        row.OnSlecte(true);
        currentListViewServant = row;
        currentServantId = unit.Id;
        UpdateEquipmentList(unit);
    }

    /// <summary>Rebuilds the pieces of the servant in its record's order and selects the piece of the same type as before (else the first).</summary>
    protected void UpdateEquipmentList(CombatServant unit)
    {
        var before = currentEquipment?.Equipment.Type;
        equipmentListView.AddItemForUnReUse<ListViewEquipment>(equipment);
        equipmentListView.RemoveAll();
        listViewEquipmentList.Clear();
        foreach (var piece in unit.DicEquipment.Values)
        {
            var row = equipmentListView.AddItemForUnReUse<ListViewEquipment>(equipment);
            row.UpdateInfo(unit, piece, Mode);
            listViewEquipmentList.Add(row);
        }
        equipmentListView.RePostionForUnReUse();
        var chosen = (before == null ? null : listViewEquipmentList.FirstOrDefault(r => r.Equipment.Type == before)) ?? listViewEquipmentList.FirstOrDefault();
        if (chosen != null) OnClickEquipment(chosen);
    }

    public void OnClickEquipment(ListViewEquipment row)
    {
        foreach (var r in listViewEquipmentList) r.OnSlecte(false);
        row.OnSlecte(true);
        currentEquipment = row;
        SetEquipmentInfo(row);
    }

    /// <summary>Shows the chosen piece in the screen's panel.</summary>
    protected abstract void SetEquipmentInfo(ListViewEquipment row);

    /// <summary>The current servant is in the line-up.</summary>
    protected bool Deployed => currentListViewServant?.Servant?.Embattle == true;

    // ---- top bar and switching ----

    /// <summary>The top bar with its tabs: this screen's always, the gem and evolution tabs when their functions are open; this screen's tab highlighted.</summary>
    public void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        dialogMain = MainDlg.Screen;
        var words = LanguageTableManager.Instance;
        var entrances = FunctionEntranceTableManager.Instance;
        var tabs = new List<TopBarTab>();
        uint own = 1;
        void Tab(DialogUpgradeEquipmentType mode, uint word, DialogPublicUI.CallBack callBack, bool mark, bool open)
        {
            if (mode != Mode && !open) return;
            tabs.Add(new(words.GetContent(word), mode == Mode ? null : callBack, 0, mark));
            // the shown screen's tab is lit where it stands, also when a tab before it is closed
            if (mode == Mode) own = (uint)tabs.Count;
        }
        Tab(DialogUpgradeEquipmentType.Equipment, 10283, OnClickServantEquipment, dialogServantData.ServantEquipmentUpgrade(), true);
        Tab(DialogUpgradeEquipmentType.Jewe, 10269, OnClickServantJewel, dialogServantData.ServantJewelUpgrade(), entrances.CanOpen(JewelFunction, false));
        Tab(DialogUpgradeEquipmentType.Evolution, 11197, OnClickServantEvolution, dialogServantData.ServantEvolutionUpgrade(), entrances.CanOpen(EvolutionFunction, false));
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.SERVANT_INFO,
            Title = "writing_Servant_1",
            Tabs = tabs,
            Lit = own,
            ReturnTo = dialogMain,
            OnReturn = OnClickReturn,
            Parent = bgImg,
            TabsParent = bgImg,
        });
    }

    public void OnClickServantEquipment() => SwitchTo<DialogServantUpgradeEquipment>();

    public void OnClickServantJewel() => SwitchTo<DialogServantUpgradeJewel>();

    public void OnClickServantEvolution() => SwitchTo<DialogServantEquipmentEvolution>();

    public void OnClickServantAccomplishment() => SwitchTo<DialogServantAccomplishment>();

    private void SwitchTo<T>() where T : ZRUIDialogBase, new()
    {
        var target = ZRUIHelper.Instance.GetInstance<T>();
        ShowDlg(false);
        target.ShowDlg(true);
        OnSwitchedTo(target);
    }

    /// <summary>After this screen handed over to another (nothing by default).</summary>
    protected virtual void OnSwitchedTo(ZRUIDialogBase target) { }

    /// <summary>The top bar's return: the big panel is recycled and the bar closes the screen.</summary>
    public virtual void OnClickReturn()
    {
        PanelTweenManager.Instance.RecycleBigPanel(this);
        ZRUIHelper.Instance.Cached(ref dialogPublicUI).ClearAnimation();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpEReturn);
    }

    // ---- data changes and results ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (IsDestroyed || !GameObject.ActiveSelf || eventData.dataType != ZRDataType.SERVANT) return;
        if (!ServantListCatchUp.Handle(dialogServantData, (DialogServantDataType)type, UpdateServantList)) OnResult((DialogServantDataType)type, obj);
    }

    /// <summary>A result notice of the servant data (the payload unchecked).</summary>
    protected abstract void OnResult(DialogServantDataType code, object? payload);

    /// <summary>The equipment upgrade's result: tips, and on success the sound, the effect and the action record.</summary>
    protected void UpgradeEquipmentBack(UpgradeServantEquipmentData record)
    {
        var words = LanguageTableManager.Instance;
        switch (record.Back)
        {
            case 2: TipManager.Instance.ShowTip(words.GetContent(10146)); break;
            case 3: TipManager.Instance.ShowTip(words.GetContent(10334)); break;
            case 4:
                TipManager.Instance.ShowTip(words.GetContent(10336));
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_EquipInternsify);
                ZRParticleSystemManager.PlayParticle(Transform, (uint)EffectEnum.EquipIntensify, false);
                NetworkEngine.Instance.RecordPlayerAction(3, UpgradeEquipmentItem.ToString(CultureInfo.InvariantCulture) + "+" + record.Number.ToString(CultureInfo.InvariantCulture));
                break;
            case 5: TipManager.Instance.ShowTip(words.GetContent(10145)); break;
        }
    }

    /// <summary>The gem upgrade's result: tips, and on success the sound.</summary>
    protected void UpgradeJewelBack(UpgradeServantJewelData record)
    {
        var words = LanguageTableManager.Instance;
        switch (record.Back)
        {
            case 3: TipManager.Instance.ShowTip(words.GetContent(10146)); break;
            case 4: TipManager.Instance.ShowTip(words.GetContent(10334)); break;
            case 5:
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_UpgradeJewelOK);
                TipManager.Instance.ShowTip(words.GetContent(10337));
                break;
            case 6: TipManager.Instance.ShowTip(words.GetContent(10144)); break;
            case 7: TipManager.Instance.ShowTip(words.GetContent(10145)); break;
        }
    }

    /// <summary>Both upgrade results, as the equipment and gem screens answer them.</summary>
    protected void UpgradeResults(DialogServantDataType code, object? payload)
    {
        if (code == DialogServantDataType.UpgradeEquipment && payload is UpgradeServantEquipmentData e) UpgradeEquipmentBack(e);
        else if (code == DialogServantDataType.UpgradeJewel && payload is UpgradeServantJewelData j) UpgradeJewelBack(j);
    }
}
