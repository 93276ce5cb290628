using System.Globalization;
using Protocol.Messages;

namespace Client;

/// <summary>
/// The break-through popup. A servant below the top of its star table is in star mode (the next
/// star's needs and bonus, the action button asks for a star); otherwise in break mode (the next
/// break level's needs, awakening and level gates, the button asks to break through). A success
/// plays the result panel; the servant's new record follows and the list catches up.
/// </summary>
public sealed partial class DialogSuiCongTuPo : ServantGrowthScreen
{
    public const string NormalButton = "button_Universal_red_button_5", LockedButton = "button_Universal_red_button_7";
    public const string ButtonAtlas = "Common", ButtonPath = "Texture/Public/Common";
    public const byte ActionType = 5;

    /// <summary>The servant as it was when the last request left: the result panel's "before".</summary>
    private (uint Id, ServantData Record, AttributeData Attribute)? m_Sent;

    /// <summary>The current servant is shown in star mode.</summary>
    public bool StarMode { get; private set; }

    protected override ServantGrowthRow AddRow(ZRUIListView list, GameObject template) => list.AddItemForUnReUse<SuiCong>(template);

    protected override void RemoveFromRegistry() => ZRUIHelper.Instance.RemoveInstance<DialogSuiCongTuPo>();

    protected override bool Visible => ZRUIHelper.Instance.DialogVisible<DialogSuiCongTuPo>();

    protected override bool TipShowsWhereToGet => true;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        FindStarAnimation();
    }

    // ---- the operations by their own names ----

    /// <summary>Makes the servant current for the next showing when a row shows it.</summary>
    public bool SheZhiDangQianSuiCongId(uint id) => SetCurrentServant(id);

    public SuiCong? HuoQuSuiCong(uint id) => GetListViewServant(id) as SuiCong;

    public void DianJiSuiCong(ServantGrowthRow? row) => OnClickServant(row);

    public void DianJiShengXingHuoTuPo() => OnClickUpgrade();

    public void DianJiTuPoMianBan() => OnClickBreakUpgradePanelBtn();

    public void DianJiFanHui() => OnClickReturn();

    // ---- the mode ----

    /// <summary>Star mode while the star level is below the star table's top (signed: an empty table gives break mode).</summary>
    private static bool InStarMode(CombatServant s) => (long)s.StarLevel < StarRows(s.Id) - 1;

    protected override void ShowStep(ServantGrowthRow row, CombatServant s)
    {
        StarMode = InStarMode(s);
        if (StarMode) DianJiTuPoXing(row);
        else DianJiTuPo(row);
    }

    /// <summary>The normal action button (star mode, the top break level): the server answers whatever it asks.</summary>
    private void NormalLook(bool interactable = true)
    {
        ImageExtend.SetRes(upgradeBtnImage, ButtonPath, ButtonAtlas, interactable ? NormalButton : LockedButton);
        upgradeBtnImage.Grey = !interactable;
        upgradeBtn.Interactable = interactable;
    }

    /// <summary>Break mode: the next break level's bonus and needs, its awakening and level gates; at the top, the current values and no needs.</summary>
    public void DianJiTuPo(ServantGrowthRow row)
    {
        var s = row.ServantData;
        if (s == null || !RoleTableManager.Instance.TryGetValue(s.Id, out var role)
            || !UpgradeBreakTableManager.Instance.TryGetValue(role.PrototypeId, out var breaks)) return;
        string word = Word(10087);
        if (!ShowHead(s, word, s.BreakLevel, breaks.DicBreakTableData.Count))
        {
            // else the button keeps the locked look of an awakening-gated servant shown before
            NormalLook();
            return;
        }
        if (!UpgradeBreakTableManager.Instance.TryGetBreakNeed(s.Id, s.BreakLevel + 1, out var ids, out var counts, out uint needLevel)) return;
        nextLevelTxt.Content = word + "+" + N(s.BreakLevel + 1);
        UpgradeBreakTableManager.Instance.TryGetBreakAttribute(s.Id, s.BreakLevel + 1, out var bonus);
        ShowNext(s, bonus, false);
        ShowNeeds(ids, counts);
        uint needAwaken = breaks.DicBreakTableData.TryGetValue(s.BreakLevel + 1, out var next) ? next.NeedAwakenLevel : 0;
        if (s.AwakenLevel < needAwaken)
        {
            NormalLook(false);
            breakNextLevelTxt.Content = Word(12011).Replace("%s", N(needAwaken), StringComparison.Ordinal);
        }
        else
        {
            NormalLook();
            breakNextLevelTxt.Content = Word(10093).Replace("%s", N(needLevel), StringComparison.Ordinal);
            breakNextLevelTxt.GameObject.SetActive(s.Level < needLevel);
        }
        BuildStars(s.Id, StarRows(s.Id) - 1, 0);
        redPointImg.GameObject.SetActive(s.Embattle && s.BreakUpgrade);
    }

    /// <summary>Star mode: the next star's bonus and needs, the stars held and after the step; the break level stays.</summary>
    public void DianJiTuPoXing(ServantGrowthRow row)
    {
        var s = row.ServantData;
        if (s == null || !UpgradeStarTableManager.Instance.TryGetStarNeedItems(s.Id, s.StarLevel + 1, out var ids, out var counts)) return;
        string star = Word(10143), word = Word(10087);
        upgradeBtnTxt.Content = star;
        upgradeNameTxt.Content = star;
        currentLevelTxt.Content = word + "+" + N(s.BreakLevel);
        nextLevelTxt.Content = currentLevelTxt.Content;
        ShowCurrent(s);
        UpgradeStarTableManager.Instance.TryGetStarAttribute(s.Id, s.StarLevel + 1, out var bonus);
        ShowNext(s, bonus, true);
        ShowNeedParts(true);
        ShowNeeds(ids, counts);
        breakNextLevelTxt.GameObject.SetActive(false);
        NormalLook();
        long clear = StarAnimationRunning ? (long)s.StarLevel - 1 : -1;
        BuildStars(s.Id, s.StarLevel, (long)s.StarLevel + 1, clear);
        redPointImg.GameObject.SetActive(s.Embattle && s.StarUpgrade);
    }

    // ---- the request and the replies ----

    protected override void Send(CombatServant s)
    {
        m_Sent = dialogServantData.GetServant(s.Id, out var stored) ? (s.Id, stored.ShallowCopy(), s.Attribute) : null;
        ClientContext.Send(InStarMode(s) ? UpgradeStarWriter.Instance.Writer(s.Id) : UpgradeServantBreakWriter.Instance.Writer(s.Id));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreUpgrade);
    }

    /// <summary>The servant as it was when its request left; the stored record when none was remembered for it.</summary>
    private (ServantData Record, AttributeData Attribute)? Before(uint id)
    {
        if (m_Sent is { } sent && sent.Id == id) return (sent.Record, sent.Attribute);
        if (!dialogServantData.GetServant(id, out var stored)) return null;
        return (stored.ShallowCopy(), GetListViewServant(id)?.ServantData?.Attribute ?? default);
    }

    protected override void OnServantCode(DialogServantDataType type, object? obj)
    {
        if (type == DialogServantDataType.Break && obj is UpgradeServantBreakData b) TuPoHuiDiao(b);
        else if (type == DialogServantDataType.UpgradeStar && obj is UpgradeServantStarData s) ShengXingHuiDiao(s);
    }

    public void TuPoHuiDiao(UpgradeServantBreakData data)
    {
        switch (data.Back)
        {
            case UpgradeServantBreakMessage.LevelShort:
                TipManager.Instance.ShowTip(Word(10145));
                break;
            case UpgradeServantBreakMessage.ItemShort:
                TipManager.Instance.ShowTip(Word(10144));
                QuickBuyShortItem();
                break;
            case UpgradeServantBreakMessage.Done:
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_BreakThrough);
                DestroyStarAnimation();
                string id = data.ServantId.ToString(CultureInfo.InvariantCulture);
                NetworkEngine.Instance.RecordPlayerAction(ActionType, id + "+147");
                NetworkEngine.Instance.RecordPlayerAction(ActionType, id + "+5");
                DianJiSuiCong(GetListViewServant(currentServantId));
                BoFangTuPoShengJiDongHua(data.ServantId);
                break;
            case UpgradeServantBreakMessage.Refused:
                TipManager.Instance.ShowTip(Word(11884));
                break;
        }
    }

    /// <summary>The break result: the break sums up to the level before the step against one level more; the title names the level reached.</summary>
    public void BoFangTuPoShengJiDongHua(uint servantId)
    {
        if (Before(servantId) is not { } was || !RoleTableManager.Instance.TryGetValue(servantId, out var role)) return;
        var record = was.Record.ShallowCopy();
        var attributes = ServantAttributeManager.Instance;
        attributes.GetBreakAttribute(record, out var before);
        record.BreakLevel++;
        attributes.GetBreakAttribute(record, out var after);
        PlayResult(servantId, Title(role.Name, record.BreakLevel), before, after);
    }

    public static string Title(string name, uint level) => name + "<color=#1BE621>（+" + N(level) + "）</color> ";

    public void ShengXingHuiDiao(UpgradeServantStarData data)
    {
        switch (data.Back)
        {
            case UpgradeStarMessage.AtMaximum:
                TipManager.Instance.ShowTip(Word(10146));
                break;
            case UpgradeStarMessage.ItemShort:
                TipManager.Instance.ShowTip(Word(10144));
                QuickBuyShortItem();
                break;
            case UpgradeStarMessage.Done:
                StarDone(data.ServantId);
                break;
        }
    }

    /// <summary>
    /// A star gained: the star-gain animation on the star reached (or, when it cannot play, the
    /// lit star at once), the action records, and the result panel comparing the stats with the
    /// star's bonus added under the unchanged break level.
    /// </summary>
    // The break result would title a star-up with a break level not reached and show the next
    // break's gains, which the star did not give; the panel shows what the star changed instead.
    private void StarDone(uint servantId)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_StarUp);
        DianJiSuiCong(GetListViewServant(currentServantId));
        var was = Before(servantId);
        uint level = was?.Record.StarLevel ?? GetListViewServant(currentServantId)?.ServantData?.StarLevel ?? 0;
        PlayStarAnimation(servantId, level);
        string id = servantId.ToString(CultureInfo.InvariantCulture);
        NetworkEngine.Instance.RecordPlayerAction(ActionType, id + "+4");
        NetworkEngine.Instance.RecordPlayerAction(ActionType, id + "+5");
        if (was is not { } before || !RoleTableManager.Instance.TryGetValue(servantId, out var role)) return;
        UpgradeStarTableManager.Instance.TryGetStarAttribute(servantId, before.Record.StarLevel + 1, out var bonus);
        PlayResult(servantId, Title(role.Name, before.Record.BreakLevel), before.Attribute, before.Attribute + bonus);
    }
}
