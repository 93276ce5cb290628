using System.Globalization;
using System.Numerics;
using Protocol.Messages;

namespace Client;

public abstract partial class ServantLevelUpScreen
{
    public const string Gap = "       ";
    public static readonly Vector3 CardPosition = new(0, -280, 0);
    public static readonly Color ProtagonistNameColor = new(143 / 255f, 102 / 255f, 94 / 255f, 1f);

    // ---- the list ----

    /// <summary>One row per servant with a battle unit, the player's own role left out, in the data model's order; then the current servant's row (or the first) is selected.</summary>
    public void UpdateServantList(List<ServantData> servants)
    {
        AddRow(servantListView, servant);
        servantListView.RemoveAll();
        listViewServantList.Clear();
        foreach (var record in servants)
        {
            if (!dialogServantData.GetCombatServant(record.Id, out var unit, true) || unit.Type == MonsterType.PROTAGONIST) continue;
            var row = AddRow(servantListView, servant);
            listViewServantList.Add(row);
            row.UpdateInfo(unit);
        }
        servantListView.RePostionForUnReUse();
        if (listViewServantList.Count > 0) OnClickServant(GetListViewServant(currentServantId) ?? listViewServantList[0]);
    }

    /// <summary>Makes the row's servant current: its voice, figure, name, job and the level panel. No row, nothing happens.</summary>
    public void OnClickServant(ServantLevelUpRow? row)
    {
        var s = row?.ServantData;
        if (row == null || s == null) return;
        CurrentCv = ServantVoice.Switch(CurrentCv, s.Cv);
        ShowModel(s);
        nameTxt.Content = s.BreakLevel == 0 ? s.Name : s.Name + "<color=#8F665E> +" + N(s.BreakLevel) + "</color>";
        if (s.Type == MonsterType.PROTAGONIST) nameTxt.Color = ProtagonistNameColor;
        else CommonVariable.SetQualityColor(nameTxt, s.Quality);
        currentServantId = s.Id;
        ImageExtend.SetRes(jobImg, UtilityConfig.CommonSpritePath, "Common", "jobIcon_s_" + N((byte)s.JobType));
        foreach (var r in listViewServantList) r.OnSlecte(false);
        row.OnSlecte(true);
        OnClickServantUpgradeLevel(row);
    }

    private void ShowModel(CombatServant s)
    {
        DestroyModel();
        float scale = RoleTableManager.Instance.TryGetValue(s.Id, out var role) ? role.ServantUpgradeScale : 1f;
        character = ServantFigure.New(characterTemplate, characterPanel, s, scale, CardPosition);
    }

    // ---- the level panel ----

    /// <summary>
    /// Experience, the three items with the counts held, the stats now and at the next level (worked
    /// out on a copy of the stored record one level up; the record itself is never written) and the
    /// gains, and the marks. A level without an experience row leaves all but the emptied experience as it was.
    /// </summary>
    public void OnClickServantUpgradeLevel(ServantLevelUpRow row)
    {
        var s = row.ServantData;
        if (s == null) return;
        expNumberTxt.Content = string.Empty;
        expBar.FillAmount = 0f;
        var levels = ServantExpTableManager.Instance;
        if (!levels.TryGetNeedItems(s.Level, out var items) || !levels.TryGetValue(s.Level, out var level)) return;
        if (level.NeedExp > 0)
        {
            expNumberTxt.Content = N(s.Exp) + "/" + N(level.NeedExp);
            expBar.FillAmount = Math.Min(1f, (float)s.Exp / level.NeedExp);
        }
        else
        {
            expNumberTxt.Content = N(s.Exp); // the last level: nothing more to gather
            expBar.FillAmount = 1f;
        }
        for (int k = 0; k < m_Items.Length; k++) ShowItem(m_Items[k], k < items.Count ? items[k] : 0);

        var now = s.Attribute;
        bool physical = s.AttackType == MonsterAttackType.ATTACK;
        currentHpTxt.Content = Stat(hpWords, now.Hp);
        currentAttackTxt.Content = physical ? Stat(attackWords, now.Attack) : Stat(magicAttackWords, now.MagicAttack);
        currentDefenseTxt.Content = Stat(defenseWords, now.Defense);
        currentMagicDefenseTxt.Content = Stat(magicDefenseWords, now.MagicDefense);
        currentSpeedTxt.Content = Stat(speedWords, now.Speed);
        if (NextLevel(s.Id, out var next))
        {
            nextHpTxt.Content = Stat(hpWords, next.Hp);
            nextAttackTxt.Content = physical ? Stat(attackWords, next.Attack) : Stat(magicAttackWords, next.MagicAttack);
            nextDefenseTxt.Content = Stat(defenseWords, next.Defense);
            nextMagicDefenseTxt.Content = Stat(magicDefenseWords, next.MagicDefense);
            nextSpeedTxt.Content = Stat(speedWords, next.Speed);
            upgradeAttackTxt.Content = Gain(physical ? next.Attack - now.Attack : next.MagicAttack - now.MagicAttack);
            upgradeHpTxt.Content = Gain(next.Hp - now.Hp);
            upgradeDefenseTxt.Content = Gain(next.Defense - now.Defense);
            upgradeMagicDefenseTxt.Content = Gain(next.MagicDefense - now.MagicDefense);
            upgradeSpeedTxt.Content = Gain(next.Speed - now.Speed);
        }
        bool mark = s.Embattle && s.LevelUpgrade;
        upgradeLevelUpgradeImg.GameObject.SetActive(mark);
        upgradeAllLevelUpgradeImg.GameObject.SetActive(mark);
    }

    /// <summary>The attributes of the stored record one level up, worked out on a copy; false when the servant has no stored record.</summary>
    public bool NextLevel(uint servantId, out AttributeData next)
    {
        next = default;
        if (!dialogServantData.GetServant(servantId, out var stored)) return false;
        var copy = stored.ShallowCopy();
        copy.Level = stored.Level + 1;
        ServantAttributeManager.Instance.GetAttribute(copy, out next, null, true);
        return true;
    }

    private void ShowItem(ItemSlot slot, uint itemId)
    {
        if (itemId == 0 || !ItemTableManager.Instance.TryGetValue(itemId, out var item))
        {
            slot.NumberTxt.Content = string.Empty;
            return;
        }
        slot.NumberTxt.Content = N(dialogBagData.GetItemCount(itemId));
        CommonVariable.SetItemNumBg(slot.NumberImg, slot.NumberTxt, item, true);
        CommonVariable.SetItemIcon(slot.Icon, item, true, 1.8f);
        CommonVariable.SetItemIconBg(slot.Flower, item, true, false, 1.0f);
    }

    private static string Stat(string word, float value) => word + " " + N(Truncate(value));

    private static string Gain(float value) => Gap + N(Truncate(value));

    /// <summary>Toward zero, saturating (NaN is 0).</summary>
    private static int Truncate(float value) => float.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Truncate((double)value), int.MinValue, int.MaxValue);

    private static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    // ---- the experience items ----

    public void OnClickNeedSmallItem(bool isOn) => OnItem(0, isOn);

    public void OnClickNeedSecondaryItem(bool isOn) => OnItem(1, isOn);

    public void OnClickNeedBigItem(bool isOn) => OnItem(2, isOn);

    /// <summary>Chooses the slot's item of the current servant's level; choosing it again opens its tip. The secondary and big slots sound on every change.</summary>
    private void OnItem(int slot, bool isOn)
    {
        if (slot > 0) PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLToggle);
        if (!isOn) return;
        var row = GetListViewServant(currentServantId);
        if (row?.ServantData == null || !ServantExpTableManager.Instance.TryGetValue(row.ServantData.Level, out var level)) return;
        if (slot >= level.ListNeedItemId.Count) return;
        uint item = level.ListNeedItemId[slot];
        if (NeedItemId == item) ItemTips.Show(NeedItemId, true, null);
        NeedItemId = item;
    }

    /// <summary>Turns on the first slot whose fixed item the bag holds (small, secondary, big), else the small one; nothing without a current row or its level's row.</summary>
    public void UpCheckBox()
    {
        var row = GetListViewServant(currentServantId);
        if (row?.ServantData == null || !ServantExpTableManager.Instance.ContainsKey(row.ServantData.Level)) return;
        int slot = 0;
        try
        {
            if (dialogBagData.GetItemCount(SmallItem) > 0) slot = 0;
            else if (dialogBagData.GetItemCount(SecondaryItem) > 0) slot = 1;
            else if (dialogBagData.GetItemCount(BigItem) > 0) slot = 2;
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("ServantLevelUpScreen: the default item could not be chosen: " + e.Message);
            slot = 0;
        }
        m_Items[slot].CheckBox.IsOn = true;
    }

    // ---- sending and the result ----

    public void OnClickUpgradeLevel() => Send(upgradeLevelBtn, false, UISoundEnum.Ser_UpLUpgradeLvl);

    public void OnClickUpgradeAllLevel() => Send(upgradeAllLevelBtn, true, UISoundEnum.Ser_UpLUpgradeAll);

    /// <summary>One request with the chosen item (the small slot's when none is chosen); the server judges caps, counts and the servant.</summary>
    private void Send(Button button, bool all, UISoundEnum sound)
    {
        CommonVariable.Press(button, null, shieldSeconds: 1f);
        if (NeedItemId == 0) OnClickNeedSmallItem(true);
        ClientContext.Send(UpgradeServantLevelWriter.Instance.Writer(all, currentServantId, NeedItemId));
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    public void UpgradeLevelBack(UpgradeServantLevel record)
    {
        switch (record.Back)
        {
            case UpgradeServantLevelMessage.AtMaximum:
                TipManager.Instance.ShowTip(levelMaxWords);
                break;
            case UpgradeServantLevelMessage.Quiet:
                RecordAction(record);
                break;
            case UpgradeServantLevelMessage.ItemShort:
                TipManager.Instance.ShowTip(notNeedItemWords);
                ShopScreens.QuickBuy(NeedItemId);
                break;
            case UpgradeServantLevelMessage.LevelShort:
                TipManager.Instance.ShowTip(notLevelWords);
                break;
            case UpgradeServantLevelMessage.Done:
                PlayUpgradeLevelAnimator();
                RecordAction(record);
                ZRParticleSystemManager.PlayParticle(servantBg, (uint)EffectEnum.ServantUpgrade, false);
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_ServantUpgrade);
                break;
        }
    }

    private static void RecordAction(UpgradeServantLevel record) =>
        NetworkEngine.Instance.RecordPlayerAction(ActionType, "500090+" + record.Number.ToString(CultureInfo.InvariantCulture));
}
