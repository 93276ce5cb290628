/*
 * Runs the decoration panel of the role screen: five tabs, one per kind, each with a list of
 * decorations that can be tried on around the model and then saved. InitDecorationPanel builds one
 * DecorationTab per kind and must run first, since the other methods look tabs up in
 * m_DecorationTabs. Opening the panel asks the server for the records, and OnDecorationChange
 * turns the notices that follow into list rebuilds, effects and tips. A tap on a row reaches
 * SelectDecoration, which updates the choice kept in m_Stats and the effects being played.
 * OnSaveClick then compares that choice with what is owned and worn before it sends anything.
 */
using System.Collections.Immutable;

namespace Client;

public sealed partial class InterfaceRoleInfo
{
    public const uint TopTabTextId = 12030, BottomTabTextId = 12031, SideTabTextId = 12032, FrameTabTextId = 12033,
        CloseDecorationTextId = 12034, SaveDecorationTextId = 12035, DecorationUnchangedTipId = 10763, DecorationSavedTipId = 10539,
        DecorationFailedTipId = 90001;
    /// <summary>
    /// Seconds for which a control is shielded after use. CloseSaveShield applies to the save
    /// button when the panel is closed, not to the close button.
    /// </summary>
    public const float DecorationBtnShield = 0.5f, TogShield = 0.2f, SaveShield = 1f, CloseSaveShield = 0.5f;

    /// <summary>The five kinds in the order the screen's hide reports the chosen rows.</summary>
    public static readonly ImmutableArray<emDecorationType> DecorationTypes =
        [emDecorationType.BACKGROUND, emDecorationType.TOP, emDecorationType.BOTTOM, emDecorationType.FRAME, emDecorationType.SIDE];

    /// <summary>One kind's tab: toggle, labels, red dot, "current" flag, list view, its records and its filled rows.</summary>
    public sealed class DecorationTab
    {
        public emDecorationType Type;
        public UISoundEnum Sound;
        /// <summary>
        /// Zero means that ShowDecorationPanel leaves the tab's labels as they are, which is the
        /// case for the background tab.
        /// </summary>
        public uint LabelTextId;
        public Toggle Tog = null!;
        public Text SelectedLabel = null!, Label = null!;
        public GameObject RedDot = null!;
        /// <summary>
        /// Kept apart from Tog.IsOn so that a toggle event for the tab already in front changes
        /// nothing.
        /// </summary>
        public bool IsCurrent;
        public ZRUIListView List = null!;
        /// <summary>
        /// The list's data index points into this, so its order is the order of the slots.
        /// </summary>
        public readonly List<DecorationData> Data = new();
        /// <summary>
        /// Holds the items filled so far, at most one per decoration id. Slots are reused, so it
        /// can be shorter than Data.
        /// </summary>
        public readonly List<DecorationItem> Rows = new();
    }

    /// <summary>
    /// Filled by InitDecorationPanel with the five real kinds. The indexer throws for a kind
    /// without a tab, such as ALL.
    /// </summary>
    private readonly Dictionary<emDecorationType, DecorationTab> m_DecorationTabs = new();
    private Button saveBtn = null!, closeDecorationBtn = null!, decorationBtnButton = null!;

    public IReadOnlyDictionary<emDecorationType, DecorationTab> DecorationTabs => m_DecorationTabs;
    public bool DecorationPanelShown => decorationPanel.ActiveSelf;

    private void InitDecorationPanel()
    {
        (emDecorationType Type, string Name, UISoundEnum Sound, uint Text)[] kinds =
        [
            (emDecorationType.BACKGROUND, "Background", UISoundEnum.Pla_TogBackGround, 0),
            (emDecorationType.TOP, "Top", UISoundEnum.Pla_TogTop, TopTabTextId),
            (emDecorationType.BOTTOM, "Bottom", UISoundEnum.Pla_TogBottom, BottomTabTextId),
            (emDecorationType.SIDE, "Side", UISoundEnum.Pla_TogSide, SideTabTextId),
            (emDecorationType.FRAME, "Frame", UISoundEnum.Pla_TogFrame, FrameTabTextId),
        ];
        // Control names are built from the prefix: "Top" gives TopTog, TopSelectedLabel, TopLabel,
        // TopRedDot and TopListView. Renaming a control in the layout breaks the lookup here.
        foreach (var (type, name, sound, text) in kinds)
        {
            var tab = new DecorationTab
            {
                Type = type, Sound = sound, LabelTextId = text,
                Tog = Ctrl<ZRUICheckBox>(name + "Tog").checkBox,
                SelectedLabel = Ctrl<ZRUIText>(name + "SelectedLabel").text,
                Label = Ctrl<ZRUIText>(name + "Label").text,
                RedDot = Ctrl<ZRUIImage>(name + "RedDot").GameObject,
                List = Ctrl<ZRUIListView>(name + "ListView"),
            };
            var template = Child(tab.List, "DecorationItem").GameObject;
            // The tab is declared inside the loop, so each handler keeps its own tab and fills
            // rows from that tab's Data.
            tab.List.onUpdateItem += (go, index) => UpdateDecorationItem(tab, go, index);
            tab.List.InitItemForReUse<DecorationItem>(template);
            tab.Tog.OnValueChanged.AddListener(isOn => OnDecorationTogValueChanged(type, isOn));
            m_DecorationTabs[type] = tab;
        }
        decorationBtnButton = Ctrl<ZRUIButton>("DecorationBtn").button;
        saveBtn = Ctrl<ZRUIButton>("SaveBtn").button;
        closeDecorationBtn = Ctrl<ZRUIButton>("CloseDecorationBtn").button;
        saveBtn.OnClick.AddListener(OnSaveClick);
        closeDecorationBtn.OnClick.AddListener(OnCloseDecorationClick);
    }

    // ---- opening and closing ----

    public void OnDecorationBtnClick()
    {
        CommonVariable.Press(decorationBtnButton, null, UISoundEnum.Pla_Decoration, DecorationBtnShield);
        // While the panel is open a tap gives the sound and the shield but sends no request and
        // leaves the current tab alone.
        if (DecorationPanelShown) return;
        ClientContext.Send(CmdUpdateDecorationRequestData.Instance.Writer());
        // the top tab is made current here: a toggle already on raises no change
        SetCurrent(emDecorationType.TOP);
        // SetCurrent has to come first. When this turns the top toggle on, its handler finds the
        // tab already current and returns, so the lists and labels are switched by the explicit
        // call below.
        SwitchDecorationTog(emDecorationType.TOP);
        UpdateTogAndListActive(emDecorationType.TOP);
        ShowDecorationPanel(true);
    }

    public void ShowDecorationPanel(bool isShow)
    {
        // Asking for the state the panel is already in does nothing, so the texts are written only
        // on a real opening.
        if (decorationPanel.ActiveSelf == isShow) return;
        decorationPanel.SetActive(isShow);
        if (!isShow) return;
        foreach (var tab in m_DecorationTabs.Values)
        {
            if (tab.LabelTextId == 0) continue;
            tab.SelectedLabel.Content = W(tab.LabelTextId);
            tab.Label.Content = W(tab.LabelTextId);
        }
        Ctrl<ZRUIText>("CloseDecorationTxt").text.Content = W(CloseDecorationTextId);
        Ctrl<ZRUIText>("SaveTxt").text.Content = W(SaveDecorationTextId);
    }

    public void OnCloseDecorationClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pla_CloseDecoration);
        // The save button is shielded while the panel is on its way out. The choice itself is left
        // alone here; OnOwnRecordForDecoration drops it later, once the panel is hidden.
        ShieldSelectableTools.ShieldSelectable(saveBtn, CloseSaveShield, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(closeDecorationBtn, () => ShowDecorationPanel(false));
    }

    // ---- tabs ----

    public void OnBackgroundTogValueChanged(bool isOn) => OnDecorationTogValueChanged(emDecorationType.BACKGROUND, isOn);
    public void OnTopTogValueChanged(bool isOn) => OnDecorationTogValueChanged(emDecorationType.TOP, isOn);
    public void OnBottomTogValueChanged(bool isOn) => OnDecorationTogValueChanged(emDecorationType.BOTTOM, isOn);
    public void OnSideTogValueChanged(bool isOn) => OnDecorationTogValueChanged(emDecorationType.SIDE, isOn);
    public void OnFrameTogValueChanged(bool isOn) => OnDecorationTogValueChanged(emDecorationType.FRAME, isOn);

    private void OnDecorationTogValueChanged(emDecorationType type, bool isOn)
    {
        var tab = m_DecorationTabs[type];
        PWAudioPlayer.Instance.PlayUIAudio(tab.Sound);
        // Toggles report both directions. Going from Top to Side, the event for Side passes and
        // switches the lists, while the one for Top stops here because isOn is false.
        if (!isOn || tab.IsCurrent) return;
        CommonVariable.Press(tab.Tog, null, shieldSeconds: TogShield);
        SetCurrent(type);
        UpdateTogAndListActive(type);
    }

    /// <summary>
    /// One pass sets the wanted flag and clears the others, so at most one tab is current.
    /// </summary>
    private void SetCurrent(emDecorationType type)
    {
        foreach (var tab in m_DecorationTabs.Values) tab.IsCurrent = tab.Type == type;
    }

    public void UpdateTogAndListActive(emDecorationType type)
    {
        foreach (var tab in m_DecorationTabs.Values)
        {
            // List and SelectedLabel go with the current tab and Label with the rest, so each tab
            // shows just one of its two labels.
            bool current = tab.Type == type;
            tab.List.GameObject.SetActive(current);
            tab.SelectedLabel.GameObject.SetActive(current);
            tab.Label.GameObject.SetActive(!current);
        }
    }

    public void SwitchDecorationTog(emDecorationType type)
    {
        // The other toggles go off before the wanted one goes on. Each real change calls
        // OnDecorationTogValueChanged, so callers that must not trigger a switch set IsCurrent
        // beforehand.
        foreach (var tab in m_DecorationTabs.Values)
            if (tab.Type != type) tab.Tog.IsOn = false;
        m_DecorationTabs[type].Tog.IsOn = true;
    }

    // ---- lists ----

    public void UpdateAllDecorationList()
    {
        foreach (var type in DecorationTypes) UpdateDecorationList(type);
    }

    /// <summary>Rebuilds one kind's list: no rows, the kind's records, one reusable slot each.</summary>
    public void UpdateDecorationList(emDecorationType type)
    {
        // Halts scrolling in all five lists, not just this one, before the rows are taken away.
        StopMovement();
        var tab = m_DecorationTabs[type];
        tab.List.RemoveAll();
        tab.Data.Clear();
        tab.Rows.Clear();
        // The records must be in place before slots are added: UpdateDecorationItem reads Data by
        // index and ignores an index beyond its end, which would leave the slot unfilled.
        tab.Data.AddRange(m_Stats.GetDecorationListByType(type));
        foreach (var _ in tab.Data) tab.List.AddItemForReUse();
    }

    private void UpdateDecorationItem(DecorationTab tab, ZRUIListViewItem go, int dataIndex)
    {
        // Ignores an index outside Data and items of another type.
        if (dataIndex < 0 || dataIndex >= tab.Data.Count || go is not DecorationItem item) return;
        var data = tab.Data[dataIndex];
        item.RefreshItem(data);
        // RefreshItem has already given this item the new record, so the item itself must be left
        // out of the search for another row with the same id.
        int same = tab.Rows.FindIndex(r => !ReferenceEquals(r, item) && r.Prop_DecorationData?.Id == data.Id);
        // Keeps Rows free of double ids as slots are reused. Take Rows as A with id 5 and B with
        // id 7: if B is refilled with 5, A is removed; if a new item C is filled with 7 instead, C
        // takes B's place.
        if (tab.Rows.Contains(item))
        {
            if (same >= 0) tab.Rows.RemoveAt(same);
        }
        else if (same >= 0) tab.Rows[same] = item;
        else tab.Rows.Add(item);
    }

    /// <summary>Refills every kind's records and shows them again in the rows already filled.</summary>
    public void RefreshAllDecorationListItemAndData()
    {
        foreach (var type in DecorationTypes)
        {
            var tab = m_DecorationTabs[type];
            tab.Data.Clear();
            tab.Data.AddRange(m_Stats.GetDecorationListByType(type));
            // Rows are matched by id, not by index, so each keeps its decoration and the list its
            // place. A row whose id has no record any more is left as it was.
            foreach (var row in tab.Rows)
                if (row.Prop_DecorationData != null && m_Stats.TryGetDecorationValue(row.Prop_DecorationData.Id, out var record)) row.RefreshItem(record);
        }
    }

    public void StopMovement()
    {
        foreach (var tab in m_DecorationTabs.Values) tab.List.scrollView?.StopMovement();
    }

    // ---- choosing ----

    public void SelectDecoration(emDecorationType type, DecorationData decorationData)
    {
        // The row has flipped IsChosed before calling, so this tests the new state: true means
        // just tried on, false means just taken off.
        if (decorationData.IsChosed)
        {
            m_Stats.ChooseDecoration(decorationData.Id);
            // Closes the effects the table names for this id, so that the previous choice of the
            // kind does not play on beside the new one.
            foreach (string name in DecorationTableManager.Instance.GetSameEmDecorationTypeOtherEffectName(decorationData.Id))
                if (name.Length > 0) ZRParticleSystemManager.CloseParticle(name);
        }
        else
        {
            m_Stats.RemoveChooseDecoration(decorationData.Id);
            if (DecorationTableManager.Instance.TryGetValue(decorationData.Id, out var row) && row.EffectName.Length > 0) ZRParticleSystemManager.CloseParticle(row.EffectName);
        }
        // Comes after the closing above, because LoadDecoration skips effects that still play.
        // Choices of the other kinds therefore run on without a restart.
        LoadDecoration(ChosenIds());
        UpdateDecorationItemState(type, decorationData);
    }

    /// <summary>
    /// The dictionary has one entry per kind, and an entry may be present with IsChosed false,
    /// hence the filter.
    /// </summary>
    private List<uint> ChosenIds() => m_Stats.DicHasChosedDecoration.Values.Where(d => d.IsChosed).Select(d => d.Id).ToList();

    public void UpdateDecorationItemState(emDecorationType type, DecorationData decorationData)
    {
        // Leaves one choice per kind: RefreshChosedState clears the flag in the other rows'
        // records as well as the mark on screen.
        foreach (var row in m_DecorationTabs[type].Rows)
            if (row.Prop_DecorationData != null && row.Prop_DecorationData.Id != decorationData.Id) row.RefreshChosedState(false);
    }

    /// <summary>A kind's red dot shows while any of its records is new; with all five hidden the button's goes too.</summary>
    public void HideBonusPoint(DecorationData decorationData)
    {
        if (!DecorationTableManager.Instance.TryGetValue(decorationData.Id, out var row) || !m_DecorationTabs.TryGetValue(row.EmDecorationType, out var tab)) return;
        // The record's new flag must be cleared before this call, or its own entry would keep the
        // dot lit; DecorationItem.OnClick does so.
        tab.RedDot.SetActive(m_Stats.GetDecorationListByType(row.EmDecorationType).Any(d => d.IsNew));
        // The button's dot is only ever switched off here; UpdateDecorationRedDot is what lights
        // it.
        if (m_DecorationTabs.Values.All(t => !t.RedDot.ActiveSelf)) decorationRedDot.SetActive(false);
    }

    public void UpdateDecorationRedDot()
    {
        decorationRedDot.SetActive(m_Stats.IsContainNewDecorationDataByType(emDecorationType.ALL));
        foreach (var tab in m_DecorationTabs.Values) tab.RedDot.SetActive(m_Stats.IsContainNewDecorationDataByType(tab.Type));
    }

    // ---- saving ----

    public void OnSaveClick()
    {
        CommonVariable.Press(saveBtn, null, UISoundEnum.Pla_Save, SaveShield);
        // Entries that were tapped off stay in the dictionary with IsChosed false and do not count
        // as chosen.
        var chosen = m_Stats.DicHasChosedDecoration.Where(e => e.Value.IsChosed).ToList();
        // An empty choice is still sent, with true and no list, so that everything worn can be
        // taken off.
        if (chosen.Count == 0)
        {
            ClientContext.Send(CmdSaveDecorationRequestData.Instance.Writer(true, null));
            return;
        }
        // One decoration that is not owned holds back the whole save, the owned ones included, and
        // opens the settle dialog.
        if (chosen.Any(e => !m_Stats.IsOwn(e.Value.Id)))
        {
            Entrances.Open("DialogSettle");
            return;
        }
        var worn = m_Stats.GetDecoratedDecorationList();
        // Unchanged means that each worn decoration is chosen in its kind and nothing is added.
        // With top 11 and frame 20 worn, choosing both gives the tip; choosing only 11 fails on
        // the frame, and adding side 31 makes 3 against 2, so both of those are sent. With nothing
        // worn a choice always counts as a change.
        bool unchanged = worn.Count > 0 && chosen.Count <= worn.Count && worn.All(d =>
            DecorationTableManager.Instance.TryGetValue(d.Id, out var row) && chosen.Any(e => e.Key == row.EmDecorationType && e.Value.Id == d.Id));
        if (unchanged)
        {
            TipManager.Instance.ShowTip(W(DecorationUnchangedTipId));
            return;
        }
        ClientContext.Send(CmdSaveDecorationRequestData.Instance.Writer(false, chosen.Select(e => new KeyValuePair<uint, bool>(e.Value.Id, true))));
    }

    public void SaveDecorationSuccess() => TipManager.Instance.ShowTip(W(DecorationSavedTipId));

    public void SaveDecorationDefeat(SaveDecorationReturnCode returnCode)
    {
        // The player sees the same tip for every code; only the log tells an empty dictionary from
        // a null one.
        TipManager.Instance.ShowTip(W(DecorationFailedTipId));
        if (returnCode == SaveDecorationReturnCode.DICEMPTY) GameDebugLog.LogError("要保存的背景装饰的字典长度为0");
        else if (returnCode == SaveDecorationReturnCode.DICNULL) GameDebugLog.LogError("要保存的背景装饰的字典为null");
    }

    /// <summary>The list reply: the red dots, then the lists rebuilt or refreshed in place.</summary>
    public void UpdateDecorationSuccess()
    {
        if (memberWhetherRoleSelf)
        {
            UpdateDecorationRedDot();
            BringUpToDateCommunalBonusPoint();
        }
        // A full update rebuilds the rows; otherwise the existing rows are refilled and the lists
        // keep their place.
        if (m_Stats.IsUpdateDecorationListOverAll) UpdateAllDecorationList();
        else RefreshAllDecorationListItemAndData();
    }

    /// <summary>Reports every chosen row of the five lists as looked at.</summary>
    public void BringUpToDateSelectState()
    {
        // Only rows that have been filled are looked at, and each chosen one sends its own
        // request.
        foreach (var type in DecorationTypes)
            foreach (var row in m_DecorationTabs[type].Rows)
                if (row.Prop_DecorationData is { IsChosed: true } d) ClientContext.Send(CmdUpdateDecorationStateRequestData.Instance.Writer(d));
    }

    /// <summary>
    /// After the own record: reopens the panel when the pay screen asked for it; otherwise drops the
    /// choice, unless the panel shows (its choice is being edited).
    /// </summary>
    private void OnOwnRecordForDecoration()
    {
        // Goes through the normal button path, so the list is requested again and the top tab
        // comes to the front.
        if (m_Stats.IsOnDecoration) OnDecorationBtnClick();
        else if (!DecorationPanelShown) m_Stats.DicHasChosedDecoration.Clear();
    }

    private void OnDecorationChange(RoleInfoNotice code, object? obj)
    {
        switch (code)
        {
            // A list notice is ignored while another player's page is open, as the panel belongs
            // to the own role.
            case RoleInfoNotice.Decorations when memberWhetherRoleSelf:
                UpdateDecorationSuccess();
                break;
            case RoleInfoNotice.DecorationsBought:
                LoadDecoration(UserInfo.Instance.ListDecorationId);
                break;
            case RoleInfoNotice.DecorationsSaved:
                SaveDecorationSuccess();
                break;
            // A refusal that does not carry a byte matches no case and is ignored.
            case RoleInfoNotice.DecorationsSaveRefused when obj is byte b:
                SaveDecorationDefeat((SaveDecorationReturnCode)b);
                break;
        }
    }

    /// <summary>Plays the effects of the decorations around the model, looping; ids without a row, or whose effect already plays, are skipped.</summary>
    public void LoadDecoration(IReadOnlyList<uint>? decorations)
    {
        // Null is logged as an error, while an empty list simply plays nothing.
        if (decorations == null)
        {
            GameDebugLog.LogError("List为null");
            return;
        }
        // This only starts effects and never stops one, so a caller that replaces a choice must
        // close the old effect first, as SelectDecoration does.
        foreach (uint id in decorations)
        {
            if (!DecorationTableManager.Instance.TryGetValue(id, out var row) || row.EffectName.Length == 0 || ZRParticleSystemManager.GetParticleIsPlaying(row.EffectName)) continue;
            ZRParticleSystemManager.PlayParticle(modelImg, row.EffectName, true);
        }
    }
}
