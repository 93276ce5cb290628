namespace Client;

public sealed partial class DialogWorldBoss
{
    /// <summary>Cheer: refused when the fight is over or the morale is at its highest; else the price is confirmed and the purchase sent.</summary>
    public void OnHeartenBtnClick()
    {
        CommonVariable.Press(heartenBtn, null, shieldSeconds: ShieldSeconds);
        var state = dialogActivityData.WorldBossData;
        var constants = WorldBossConstTableManager.Instance;
        if (state.Hp == 0)
        {
            TipManager.Instance.ShowTip(OverText);
            return;
        }
        if (state.HeartenLevel == (uint)Math.Max(0, constants.IntValue(WorldBossConstTableManager.HeartenMax)))
        {
            TipManager.Instance.ShowTip(hearteMaxWords);
            return;
        }
        int price = constants.Price(WorldBossConstTableManager.HeartenPrices, state.HeartenLevel);
        MsgDlg.Show(heartenTipsWords, LanguageTableManager.Instance.ReplaceWord(needHeartenWords, Price(price)),
            () => ClientContext.Send(HeartenWorldBossWriter.Instance.CreateNewWriter()), null, null, sureWords, cancelWords);
    }

    public void HeartenBack(HeartenWorldBossData reply)
    {
        switch (reply.Back)
        {
            case 0:
                TipManager.Instance.ShowTip(heartenOKWords);
                heartenTxt.Content = HeartenText(reply.Level);
                break;
            case 1: TipManager.Instance.ShowTip(hearteNeedMoneyWords); break;
            case 2: TipManager.Instance.ShowTip(hearteMaxWords); break;
            case 3: TipManager.Instance.ShowTip(OverText); break;
        }
    }

    /// <summary>Paid revive: the price of the next revive is confirmed and the revive sent.</summary>
    public void OnClickReviveBtn()
    {
        CommonVariable.Press(reviveBtn, null, shieldSeconds: ShieldSeconds);
        int price = WorldBossConstTableManager.Instance.Price(WorldBossConstTableManager.RevivePrices, dialogActivityData.WorldBossData.ReviveCount);
        MsgDlg.Show(reviveTipsWords, LanguageTableManager.Instance.ReplaceWord(needReviveWords, Price(price)),
            () => ClientContext.Send(ReviveWorldBossWriter.Instance.CreateNewWriter()), null, null, sureWords, cancelWords);
    }

    public void ReviveBack(bool flag) => TipManager.Instance.ShowTip(flag ? reviveOkWords : notReviveWords);

    public void OnStartAttackBtnClick() => ClientContext.Send(AttackWorldBossWriter.Instance.CreateNewWriter());

    /// <summary>
    /// A granted attack starts the boss battle on its row's chapter and level, and the main screen
    /// brings the player back here afterwards; a refusal, or a boss level without its row, only tips.
    /// </summary>
    public void AttackBack(bool flag)
    {
        uint level = dialogActivityData.WorldBossData.Level;
        if (!flag || !WorldBossTableManager.Instance.TryGetValue(level, out var boss))
        {
            if (flag) GameDebugLog.LogError("world boss: no boss_base_data row for level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            TipManager.Instance.ShowTip(OverText);
            return;
        }
        CommonVariable.S_TurnMainType = TurnMainType.WorldBoss;
        ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(boss.ChapterId, boss.LevelId, BattleType.WorldBoss, BattleSite.HomeCourt,
            string.Empty, string.Empty, BattleSign.None, string.Empty, string.Empty));
    }

    public void OnIndividualListBtnClick()
    {
        individualListSelectImg.GameObject.SetActive(true);
        factionListSelectImg.GameObject.SetActive(false);
        currentRankingListType = WorldBossRankingListType.INDIVIDUAL;
        UpdateRankingList();
    }

    public void OnFactionListBtnClick()
    {
        individualListSelectImg.GameObject.SetActive(false);
        factionListSelectImg.GameObject.SetActive(true);
        currentRankingListType = WorldBossRankingListType.FACTION;
        UpdateRankingList();
    }

    public void OnClickCheckRewardBtn() => ZRUIHelper.Instance.GetInstance<DialogWorldBossReward>().ShowDlg(true);

    /// <summary>The line-up screen in place of this one, kept after its first use while the registry holds it.</summary>
    public void OnClickEmbattle() =>
        CommonVariable.Press(embattleBtn, () =>
        {
            ShowDlg(false);
            Entrances.Open("DialogEmbattle");
        }, shieldSeconds: ShieldSeconds);

    private static string Price(int price) => price.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
