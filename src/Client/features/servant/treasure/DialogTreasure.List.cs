namespace Client;

public sealed partial class DialogTreasure
{
    public const uint TopQuality = 5;

    // ---- the treasure list ----

    /// <summary>One row per loose treasure of the position (every one for <see cref="TreasurePositionType.NONE"/>); the consumption choices start empty.</summary>
    public void UpdateTreasure(List<TreasureData> list, TreasurePositionType position)
    {
        treasureListView.RemoveAll();
        listViewTreasureList.Clear();
        upgradeTreasureList.Clear();
        foreach (var t in list)
        {
            if (position != TreasurePositionType.NONE && t.PositionType != position) continue;
            var row = treasureListView.AddItemForUnReUse<ServantTreasure>(treasure);
            row.UpdateInfo(t);
            listViewTreasureList.Add(row);
        }
        treasureListView.RePostionForUnReUse();
    }

    private void ShowServantList()
    {
        servantListView.GameObject.SetActive(true);
        treasureListView.GameObject.SetActive(false);
    }

    private void ShowTreasureList()
    {
        servantListView.GameObject.SetActive(false);
        treasureListView.GameObject.SetActive(true);
    }

    /// <summary>What every slot button does first: the consumption choices and the chosen row let go, the confirm button hidden.</summary>
    private void StartSlotButton()
    {
        if (currentChangeType == DialogTreasureChangeType.Upgrade)
            foreach (var r in listViewTreasureList) r.OnSlecteUpgrade(false);
        upgradeTreasureList.Clear();
        currentTreasure = null;
        equipmentBtn.GameObject.SetActive(false);
    }

    private void Highlight(TreasurePositionType position)
    {
        foreach (var slot in slots) slot.Selecte.GameObject.SetActive(slot.Position == position);
    }

    private CombatServant? Current => currentServant?.ServantData;

    /// <summary>The equip button of an empty slot: the loose treasures of its position to wear (a tip when there is none).</summary>
    public void OnClickEquipmentTreasure(TreasurePositionType position)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Equip);
        StartSlotButton();
        if (dialogServantData.GetTreasureCount(position) == 0)
        {
            TipManager.Instance.ShowTip(notTreasureWords);
            return;
        }
        currentChangeType = DialogTreasureChangeType.Equipment;
        Highlight(position);
        currentPositionType = position;
        ShowTreasureList();
        upgradeBtn.GameObject.SetActive(false);
        UpdateTreasure(dialogServantData.ListTreasureData, position);
        foreach (var r in listViewTreasureList) r.ShowUpgrade(false);
    }

    /// <summary>The change button of a worn slot: the list of its position (also empty), confirm reading "Unload" until a row is chosen.</summary>
    public void OnClickChangeTreasure(TreasurePositionType position)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Change);
        StartSlotButton();
        equipmentTxt.Content = unloadWords;
        currentChangeType = DialogTreasureChangeType.Equipment;
        Highlight(position);
        currentPositionType = position;
        ShowTreasureList();
        upgradeBtn.GameObject.SetActive(false);
        equipmentBtn.GameObject.SetActive(true);
        UpdateTreasure(dialogServantData.ListTreasureData, position);
        foreach (var r in listViewTreasureList) r.ShowUpgrade(false);
    }

    /// <summary>The upgrade button of a worn slot: every loose treasure, with its consume toggle (a tip when there is none).</summary>
    public void OnClickUpgradeTreasure(TreasurePositionType position)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Inten);
        StartSlotButton();
        if (dialogServantData.ListTreasureData.Count == 0)
        {
            TipManager.Instance.ShowTip(notUpgradeWords);
            return;
        }
        currentChangeType = DialogTreasureChangeType.Upgrade;
        Highlight(position);
        currentPositionType = position;
        ShowTreasureList();
        upgradeBtn.GameObject.SetActive(true);
        UpdateTreasure(dialogServantData.ListTreasureData, TreasurePositionType.NONE);
        foreach (var r in listViewTreasureList) r.ShowUpgrade(true);
    }

    /// <summary>A slot's icon: the tip of the treasure worn there.</summary>
    public void OnClickTreasure(TreasurePositionType position)
    {
        if (Current is { } s && s.DicTreasure.TryGetValue(position, out var t)) ItemTips.Show(t.ItemId, false, t.OnlyId);
    }


    /// <summary>A row's main button: its tip, and in the wear mode the row chosen (its tip first when it was chosen already).</summary>
    public void OnClickTreasure(ServantTreasure row)
    {
        currentTreasure = row;
        if (row.Treasure == null) return;
        if (currentChangeType != DialogTreasureChangeType.Equipment)
        {
            ItemTips.Show(row.Treasure.ItemId, false, row.Treasure.OnlyId);
            return;
        }
        if (row.IsSlecte) ItemTips.Show(row.Treasure.ItemId, false, row.Treasure.OnlyId);
        foreach (var r in listViewTreasureList) r.OnSlecte(false);
        row.OnSlecte(true);
        equipmentTxt.Content = equipmentWords;
        equipmentBtn.GameObject.SetActive(true);
    }

    /// <summary>A row's consume toggle, in the consume mode: chosen or let go, in the order chosen.</summary>
    public void OnClickUpgradeTreasure(ServantTreasure row)
    {
        if (currentChangeType != DialogTreasureChangeType.Upgrade || row.Treasure == null) return;
        if (row.IsSlecte)
        {
            row.OnSlecteUpgrade(false);
            upgradeTreasureList.Remove(row.Treasure);
            return;
        }
        row.OnSlecteUpgrade(true);
        upgradeTreasureList.Add(row.Treasure);
    }

    // ---- sending ----

    /// <summary>Wears the chosen row's treasure in the slot, or takes the worn one off when no row is chosen.</summary>
    public void OnClickEquipment()
    {
        var s = Current;
        string target = currentTreasure?.Treasure?.OnlyId ?? Protocol.Messages.ChangeTreasureMessage.Unload;
        ShowServantList();
        if (s != null) ClientContext.Send(ChangeTreasureWriter.Instance.Writer(s.Id, currentPositionType, target));
        currentTreasure = null;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Equip);
        treasureListView.SetViewPosition(0);
    }

    /// <summary>Consumes the choices into the slot's treasure; a top-quality one among them asks first.</summary>
    public void OnClickUpgrade()
    {
        foreach (var t in upgradeTreasureList)
        {
            if (!ItemTableManager.Instance.TryGetValue(t.ItemId, out var item) || item.Quality != TopQuality) continue;
            MsgDlg.Show(tipsWords, treasureTipsWords, OnClickUpgradeSure, OnClickUpgradeCancel, OnClickUpgradeClose, sureWords, cancelWords);
            return;
        }
        if (!SendUpgrade()) return;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Inten);
        treasureListView.SetViewPosition(0);
    }

    public void OnClickUpgradeSure() => SendUpgrade();

    public void OnClickUpgradeCancel() => MsgDlg.Hide();

    public void OnClickUpgradeClose() => MsgDlg.Hide();

    /// <summary>The level-up request with the choices in the order chosen, which are then let go.</summary>
    private bool SendUpgrade()
    {
        var s = Current;
        if (s == null) return false;
        ShowServantList();
        ClientContext.Send(UpgradeTreasureLevelWriter.Instance.Writer(s.Id, currentPositionType, upgradeTreasureList.Select(t => t.OnlyId).ToList()));
        foreach (var r in listViewTreasureList) r.OnSlecteUpgrade(false);
        upgradeTreasureList.Clear();
        return true;
    }

    public void UpgradeBack(byte code)
    {
        if (code == Protocol.Messages.UpgradeTreasureLevelMessage.Done) TipManager.Instance.ShowTip(upgradeOkWords);
        else if (code == Protocol.Messages.UpgradeTreasureLevelMessage.AtMaximum) TipManager.Instance.ShowTip(levelMaxWords);
    }

    public void OnClickClose()
    {
        ShowServantList();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLReturn);
    }

    // ---- the tabs ----

    public void OnClickServantMain() => SwitchTo("DialogServant");

    public void OnClickEmbattle() => SwitchTo("DialogEmbattle");

    public void OnClickKizuna() => SwitchTo("DialogKizuna");

    private void SwitchTo(string entrance)
    {
        ShowDlg(false);
        Entrances.Open(entrance);
    }

    public void OnClickReturn()
    {
        ZRUIHelper.Instance.Cached(ref dialogPublicUI).ClearAnimation();
        ZRUIHelper.Instance.Cached(ref dialogServant);
        PanelTweenManager.Instance.RecycleBigPanel(this);
    }
}
