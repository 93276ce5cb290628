namespace Client;

/// <summary>
/// The awakening popup: the chosen servant's awakening level now and next, its stats with the next
/// level's bonus, up to three materials and the servant level the step needs. The awaken button
/// sends the request; a success plays the result panel comparing the two awakening rows.
/// </summary>
public sealed class DialogServantNewAwaken : ServantGrowthScreen
{
    /// <summary>The servant and its awakening level when the last request left: the result panel's "before".</summary>
    private (uint Id, uint AwakenLevel)? m_Sent;

    protected override ServantGrowthRow AddRow(ZRUIListView list, GameObject template) => list.AddItemForUnReUse<Servant>(template);

    protected override void RemoveFromRegistry() => ZRUIHelper.Instance.RemoveInstance<DialogServantNewAwaken>();

    protected override bool Visible => ZRUIHelper.Instance.DialogVisible<DialogServantNewAwaken>();

    protected override bool TipShowsWhereToGet => false;

    protected override void ShowStep(ServantGrowthRow row, CombatServant s) => OnClickServantAwaken(row);

    public void OnClickAwakenBtnClick() => OnClickUpgrade();

    /// <summary>
    /// The awakening panel: the next level's bonus and its materials (positive counts only) and
    /// level gate while a next level exists; at the top, the current values and no needs.
    /// </summary>
    public void OnClickServantAwaken(ServantGrowthRow row)
    {
        var s = row.ServantData;
        if (s == null || !RoleTableManager.Instance.TryGetValue(s.Id, out var role)
            || !UpgradeAwakenTableManager.Instance.TryGetValue(role.PrototypeId, out var awakenings)) return;
        string word = Word(10088);
        if (!ShowHead(s, word, s.AwakenLevel, awakenings.DicAwakeningTableData.Count)) return;
        if (!UpgradeAwakenTableManager.Instance.TryGetAwakenNeed(s.Id, s.AwakenLevel + 1, out var ids, out var counts, out uint needLevel)) return;
        nextLevelTxt.Content = word + "+" + N(s.AwakenLevel + 1);
        UpgradeAwakenTableManager.Instance.TryGetAwakenAttribute(s.Id, s.AwakenLevel + 1, out var bonus);
        ShowNext(s, bonus, false);
        var needIds = new List<uint>();
        var needCounts = new List<uint>();
        for (int i = 0; i < ids.Count && i < counts.Count; i++)
        {
            if (counts[i] <= 0) continue; // a count of 0 or below asks for nothing
            needIds.Add(ids[i]);
            needCounts.Add((uint)counts[i]);
        }
        ShowNeeds(needIds, needCounts);
        breakNextLevelTxt.Content = Word(10093).Replace("%s", N(needLevel), StringComparison.Ordinal);
        breakNextLevelTxt.GameObject.SetActive(s.Level < needLevel);
        BuildStars(s.Id, StarRows(s.Id) - 1, 0);
        redPointImg.GameObject.SetActive(s.Embattle && s.AwakenUpgrade);
    }

    protected override void Send(CombatServant s)
    {
        m_Sent = (s.Id, s.AwakenLevel);
        ClientContext.Send(UpgradeServantAwakeningWriter.Instance.Writer(s.Id));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AwaAwaken);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreUpgrade);
    }

    protected override void OnServantCode(DialogServantDataType type, object? obj)
    {
        if (type == DialogServantDataType.Awaken && obj is byte back) AwakeBack(back);
    }

    public void AwakeBack(byte result)
    {
        switch (result)
        {
            case Protocol.Messages.UpgradeServantAwakeningMessage.AtMaximum:
                TipManager.Instance.ShowTip(Word(10146));
                break;
            case Protocol.Messages.UpgradeServantAwakeningMessage.LevelShort:
                TipManager.Instance.ShowTip(Word(10145));
                break;
            case Protocol.Messages.UpgradeServantAwakeningMessage.ItemShort:
                TipManager.Instance.ShowTip(Word(10144));
                break;
            case Protocol.Messages.UpgradeServantAwakeningMessage.Done:
                PlayUpgradeLevelAnimator(currentServantId);
                break;
        }
    }

    /// <summary>
    /// The result panel: the awakening row of the level before the step (remembered when the request
    /// left; the stored record otherwise, never raised here) against the row one level up.
    /// </summary>
    // The stored record is not raised: when the servant's new record has come first, raising it
    // would leave the servant one awakening level above the server's until its next record.
    public void PlayUpgradeLevelAnimator(uint servantId)
    {
        if (!RoleTableManager.Instance.TryGetValue(servantId, out var role)) return;
        uint level;
        if (m_Sent is { } sent && sent.Id == servantId) level = sent.AwakenLevel;
        else if (dialogServantData.GetServant(servantId, out var stored)) level = stored.AwakenLevel;
        else return;
        var table = UpgradeAwakenTableManager.Instance;
        table.TryGetAwakenAttribute(servantId, level, out var before);
        table.TryGetAwakenAttribute(servantId, level + 1, out var after);
        PlayResult(servantId, DialogSuiCongTuPo.Title(role.Name, level + 1), before, after);
    }

    /// <summary>One servant of the awakening list; its mark: in the line-up and able to awaken.</summary>
    public sealed class Servant : ServantGrowthRow
    {
        protected override bool Mark(CombatServant s) => s.Embattle && s.AwakenUpgrade;

        public override void OnClick()
        {
            ZRUIHelper.Instance.GetInstance<DialogServantNewAwaken>().OnClickServant(this);
            ZRParticleSystemManager.Clear();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreListview);
        }
    }
}
