namespace Client;

/// <summary>The official posts' opener of their screens for other features (the court's building).</summary>
[FeatureFace]
public static class OfficialScreens
{
    /// <summary>
    /// The edict the server says waits (31, 13): the old post's rank as the current one; when the new
    /// post has its row too, the edict shows for it and the server is told it was shown (31, 14). A
    /// post without a row stops there.
    /// </summary>
    public static void ShowEdict(string playerName)
    {
        var rank = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        var table = OfficialIntroduceTableManager.Instance;
        var edict = ZRUIHelper.Instance.GetInstance<DialogOfficialWordOfEmperor>();
        if (!table.TryGetValue(rank.oldOfficialId, out var old))
        {
            edict.SetTexts(playerName, "", "");
            return;
        }
        if (!table.TryGetValue(rank.newOfficialId, out var now))
        {
            edict.SetTexts(playerName, old.officialGradeText, "");
            return;
        }
        edict.SetTexts(playerName, old.officialGradeText, now.officialGradeText);
        edict.m_CurrentOfficialId = rank.newOfficialId;
        edict.ShowDlg(true);
        ClientContext.Send(CmdSendHonorHaveShowToLs.Instance.Writer());
    }

    /// <summary>Shows the introduction of the official ranks.</summary>
    public static void ShowIntroduce() => ZRUIHelper.Instance.GetInstance<DialogOfficialIntroduce>().ShowDlg(true);

    /// <summary>Hides the advancement screen that is shown (the first of the four tiers found visible).</summary>
    public static void HideAdvancement()
    {
        var registry = ZRUIHelper.Instance;
        if (registry.DialogVisible<DialogOfficialAdvancement>()) registry.GetInstance<DialogOfficialAdvancement>().ShowDlg(false);
        else if (registry.DialogVisible<DialogOfficialAdvancementMiddle>()) registry.GetInstance<DialogOfficialAdvancementMiddle>().ShowDlg(false);
        else if (registry.DialogVisible<DialogOfficialAdvancementHigh>()) registry.GetInstance<DialogOfficialAdvancementHigh>().ShowDlg(false);
        else if (registry.DialogVisible<DialogOfficialAdvancementHighest>()) registry.GetInstance<DialogOfficialAdvancementHighest>().ShowDlg(false);
    }

    /// <summary>Closes the challenge screen and its answer panel.</summary>
    public static void CloseChallenge()
    {
        var challenge = ZRUIHelper.Instance.GetInstance<DialogStartChallenge>();
        challenge.answerInterface.SetActive(false);
        challenge.ShowDlg(false);
    }

    /// <summary>Marks the won post enrolled on the first tier's list: its pass button goes, its enrolled mark shows.</summary>
    public static void MarkEnrolled(uint officialId)
    {
        foreach (var row in ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancement>().officalPassbList)
        {
            if (row.m_CurrentCofficialId != officialId) continue;
            row.m_PassBtn?.GameObject.SetActive(false);
            row.m_EnrollIcon?.GameObject.SetActive(true);
        }
    }
}
