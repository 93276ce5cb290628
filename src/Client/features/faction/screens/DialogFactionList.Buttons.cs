namespace Client;

public sealed partial class DialogFactionList
{
    public void OnReturnBtnClick()
    {
        ShowDlg(false);
        pitchOnFactionId = 0;
        findInput.Text = "";
        ShowJoinState(false);
        joinBtn.Interactable = true;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_ListReturn);
    }

    private void JoinSelected()
    {
        if (factionPrefabList.Count == 0) Tip(NoFactionText);
        else if (pitchOnFactionId == 0) Tip(NoSelectionText);
        // a full faction could never take the application: say so instead of reporting it sent
        else if (factionPrefabList.Find(r => r.factionListData?.factionOnlyId == pitchOnFactionId)?.factionListData is { } picked
            && picked.factionCurNum >= picked.factionSumNum) Tip(FullTipText);
        else
        {
            ClientContext.Send(CmdApplyforJoinFactionSend.Instance.Writer(pitchOnFactionId));
            Tip(AppliedTipText);
        }
    }

    /// <summary>
    /// Applies to every row that is not full and not applied to, up to twenty in one pass; a row
    /// whose faction has no apply state ends the pass at once. Rows past the twentieth are not applied to.
    /// </summary>
    private void OneKeyJoin()
    {
        if (factionPrefabList.Count == 0)
        {
            Tip(NoFactionText);
            ClientContext.Send(GetFactionListSend.Instance.Writer());
            return;
        }
        int sent = 0;
        foreach (var row in factionPrefabList)
        {
            if (sent >= OneKeyLimit) break;
            var record = row.factionListData!;
            if (record.factionCurNum >= record.factionSumNum) continue;
            if (!dialogFactionData.m_factionListApplyState.TryGetValue(record.factionOnlyId, out bool applied)) return;
            if (applied) continue;
            ClientContext.Send(CmdApplyforJoinFactionSend.Instance.Writer(record.factionOnlyId));
            sent++;
        }
        Tip(OneKeyTipText);
        GameDebugLog.LogError("一键申请了几个派系：" + sent);
        ClientContext.Send(GetFactionListSend.Instance.Writer());
    }

    public void OnCreateBtnClick() => ZRUIHelper.Instance.GetInstance<DialogCreatFactionTips>().ShowDlg(true);

    private void Find()
    {
        string text = findInput.Text;
        switch (FactionNameCheck.Check(text))
        {
            case FactionNameFault.TooLong:
                return;
            case FactionNameFault.Empty:
                Tip(EmptySearchText);
                return;
            case FactionNameFault.Sensitive:
                Tip(SensitiveText);
                return;
            case FactionNameFault.NotChinese:
                TipManager.Instance.ShowTip(notNameWords);
                return;
        }
        ClientContext.Send(FindFactionNameGetFactionSend.Instance.Writer(text));
    }
}
