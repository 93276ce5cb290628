/*
 * Handles the presses on the servant panel: the growth buttons, the tabs, the return, the figure
 * and the one-key equipment result. Most handlers read DangQianSuiCongId, the servant currently
 * chosen, and pass it to a cached screen before showing that screen. The one-key button instead
 * sends a request, whose answer ZhuangBeiQiangHuaBack turns into tips and effects. The figure
 * needs a press and a release together: the press stores its position in kaiShiZuoBiao and the
 * release compares against it.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogSuiCong
{
    public const uint OneKeyEffect = 500008, SlotSound = 400013;
    public const byte ActionType = 3;

    // ---- the five buttons ----

    public void DianJiShengJi()
    {
        CommonVariable.StartClickScaleTween(shengJiBtn, null);
        // Passing the field by reference lets the helper keep the screen for the next press. The
        // servant is set before ShowDlg so the screen opens on the one chosen here.
        var screen = ZRUIHelper.Instance.Cached(ref dialogSuiCongShengJi);
        StopVoice();
        screen.SetCurrentServant(DangQianSuiCongId);
        screen.ShowDlg(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpgradeLel);
    }

    public void DianJiTuPo()
    {
        CommonVariable.StartClickScaleTween(tuPoBtn, null);
        // Below the opening level the player gets a tip, with the level put in place of "%s", and
        // no screen opens. The button sound after the branch plays either way.
        if (!Reached(BreakFunction))
        {
            string level = OpenLevel(BreakFunction).ToString(CultureInfo.InvariantCulture);
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(10860).Replace("%s", level, StringComparison.Ordinal));
        }
        else
        {
            var screen = ZRUIHelper.Instance.Cached(ref dialogSuiCongTuPo);
            StopVoice();
            screen.SheZhiDangQianSuiCongId(DangQianSuiCongId);
            screen.ShowDlg(true);
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Break);
    }

    public void DianJiJueXing()
    {
        CommonVariable.StartClickScaleTween(jueXingBtn, null);
        var screen = ZRUIHelper.Instance.Cached(ref dialogSuiCongJueXing);
        screen.SetCurrentServant(DangQianSuiCongId);
        screen.ShowDlg(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Awaken);
    }

    /// <summary>Raises every piece of the current servant as far as the server allows (the result comes back as change 6); the server checks the servant.</summary>
    public void DianJiYiJianShengJi()
    {
        CommonVariable.Press(yiJianShengJiBtn, null, shieldSeconds: 1f);
        // AllPieces stands where a single piece would be named, so one request covers the whole
        // set; nothing is changed locally until the answer comes.
        ClientContext.Send(UpgradeServantEquipmentWriter.Instance.Writer(Protocol.Messages.UpgradeServantEquipmentMessage.AllPieces, DangQianSuiCongId));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AllUpEquip);
    }

    public void DianJiFengWei()
    {
        CommonVariable.StartClickScaleTween(fengWeiBtn, null);
        // The screen is fetched only once the entrance check passes, so a closed function creates
        // nothing; the press still makes its sound.
        if (FunctionEntranceTableManager.Instance.CanOpen(PalaceFunction, true)) ZRUIHelper.Instance.Cached(ref dialogSuiCongFengWei).ShowDlg(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Palace);
    }

    /// <summary>The equipment screen on the row's servant and the slot's piece; no row, nothing opens.</summary>
    public void DianJiZhuangBei(SuiCong? row, EquipmentType slot)
    {
        // Null both for no row and for a row without servant data. The servant comes from the row
        // passed in, not from DangQianSuiCongId.
        var s = row?.SuiCongShuJu;
        if (s == null) return;
        var screen = ZRUIHelper.Instance.Cached(ref dialogSuiCongZhuangBeiQiangHua);
        // Servant, slot and list are all handed over before the screen is shown, so it opens with
        // its selection in place.
        screen.SetCurrentServant(s.Id);
        screen.SetCurrentEquipment(slot);
        screen.UpdateServantList(dialogSuiCongData.ListServantData);
        screen.ShowDlg(true);
        PWAudioPlayer.Instance.PlayUIAudio((int)SlotSound);
    }

    private void StopVoice()
    {
        // An empty or null name means there is no voice to stop, so the player is not called.
        if (!string.IsNullOrEmpty(dangQianCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, dangQianCv);
    }

    // ---- the top bar's tabs and return ----

    public void DianJiBuZheng()
    {
        // This panel is hidden before the other is opened; the two tabs below keep the same order.
        ShowDlg(false);
        Entrances.Open("DialogEmbattle");
    }

    public void DianJiYuanYuan()
    {
        ShowDlg(false);
        Entrances.Open("DialogKizuna");
    }

    public void DianJiZhenBao()
    {
        ShowDlg(false);
        Entrances.Open("DialogTreasure");
    }

    /// <summary>The top bar's return, before the navigation closes the panel: the next opening starts at the head of the list.</summary>
    public void DianJiFanHui()
    {
        // Resets the choice to the first row. With an empty list, or a first row without servant
        // data, the current choice stays as it is.
        if (suiCongList.Count > 0 && suiCongList[0].SuiCongShuJu is { } first) DangQianSuiCongId = first.Id;
        GongYouUI.ClearAnimation();
        PanelTweenManager.Instance.RecycleBigPanel(this);
    }

    // ---- the figure ----

    public void DianJiDownSuiCongXinXi(PointerEventData? eventData)
    {
        // Remembers where the press began; DianJiUpSuiCongXinXi needs it to tell a click from a
        // drag.
        if (eventData != null) kaiShiZuoBiao = eventData.Position;
    }

    /// <summary>A release where the press was opens the info popup on the current servant; any movement opens nothing.</summary>
    public void DianJiUpSuiCongXinXi(PointerEventData? eventData)
    {
        // The limit is on the squared distance, so 1e-10 means 0.00001 units: in practice the
        // positions must be equal. A move of one unit gives 1 and opens nothing.
        if (eventData == null || Vector2.DistanceSquared(eventData.Position, kaiShiZuoBiao) > 1e-10f) return;
        var s = HuoQuSuiCong(DangQianSuiCongId)?.SuiCongShuJu;
        if (s == null) return;
        var info = ZRUIHelper.Instance.GetInstance<DialogServantInfo>();
        // Shown first and filled second, the order the popup's callers follow.
        info.ShowDlg(true);
        info.SetInfo(s);
    }

    // ---- the one-key result ----

    public void ZhuangBeiQiangHuaBack(UpgradeServantEquipmentData d)
    {
        var words = LanguageTableManager.Instance;
        // Each listed code gives one tip; only Done adds the particle, the two action records and
        // the sound. Other codes pass silently.
        switch (d.Back)
        {
            case Protocol.Messages.UpgradeServantEquipmentMessage.AtMaximum:
                TipManager.Instance.ShowTip(words.GetContent(10146));
                break;
            case Protocol.Messages.UpgradeServantEquipmentMessage.SilverShort:
                TipManager.Instance.ShowTip(words.GetContent(10334));
                break;
            case Protocol.Messages.UpgradeServantEquipmentMessage.Done:
                TipManager.Instance.ShowTip(words.GetContent(10336));
                ZRParticleSystemManager.PlayParticle(chuangLianBgImg, OneKeyEffect, false);
                // Appended to both action records, so 7 gives "500043+7" and "500113+7"; the
                // invariant culture keeps the text the same on every system.
                string number = d.Number.ToString(CultureInfo.InvariantCulture);
                NetworkEngine.Instance.RecordPlayerAction(ActionType, "500043+" + number);
                NetworkEngine.Instance.RecordPlayerAction(ActionType, "500113+" + number);
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_UpgradeEquipOneKey);
                break;
            case Protocol.Messages.UpgradeServantEquipmentMessage.LevelShort:
                TipManager.Instance.ShowTip(words.GetContent(10145));
                break;
        }
    }
}
