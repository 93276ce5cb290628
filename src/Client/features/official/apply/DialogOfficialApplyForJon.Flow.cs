/*
 * Runs the dialog that applies for a post and shows its standings. GetOfficialApplyData must come
 * first: it stores the post's officialId, which every later request and the confirmed application
 * send. Answers do not return to the sender; they arrive in OnDataChange, which picks one of three
 * update methods, for the applicants, the imperial list or the battles. The tab buttons share Tab,
 * which switches the view and then asks for that tab's data. m_ShownState ties the flow together:
 * the applicant answer sets it, and OnApplyForJoin refuses to open the confirmation unless it is
 * None.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogOfficialApplyForJon
{
    /// <summary>The tips of an application's answer by its code.</summary>
    private static readonly System.Collections.Immutable.ImmutableArray<uint> s_applyTips = [10976, 10145, 10334, 11594, 11595, 11596];

    /// <summary>Opens the application tab on a post and asks for its applicants (31/4) and its battle button (31/11).</summary>
    public void GetOfficialApplyData(uint officialId)
    {
        ShowTab(ApplyForInterFace, applySortBtn);
        foreach (var t in new[] { huangList_Text, battleResult_Text }) t.Color = TabNormal;
        apply_Text.Color = TabSelected;
        this.officialId = officialId;
        // The state belongs to the post shown before; left in place it would block applying for
        // this one until its own answer arrives.
        m_ShownState = EnterOfficialApplyResult.None;
        // A post without a promotion row gets an empty title, so the previous post's rank does not
        // stay on screen; both requests are still sent.
        if (OfficialPromoteTableManager.Instance.TryGetValue(officialId, out var row)) curChallengeOfficialRank = row.officialRank;
        else
        {
            GameDebugLog.LogError("official application: no promotion row for post " + officialId);
            curChallengeOfficialRank = "";
        }
        headline_Text.Content = curChallengeOfficialRank;
        ClientContext.Send(FactionEntryJoinListSend.Instance.Writer(officialId));
        ClientContext.Send(CmdSendUpdateCurrentOfficialBattleResultToLs.Instance.Writer(officialId));
    }

    /// <summary>
    /// The three views are compared by reference with the given one, so exactly one stays active as
    /// long as the caller passes one of them. The single highlight image moves under the chosen
    /// button: its anchored position is zeroed because it would otherwise keep its offset from the
    /// former parent, and being first sibling draws it behind the button's other children.
    /// </summary>
    private void ShowTab(GameObject tab, Button button)
    {
        ApplyForInterFace.SetActive(tab == ApplyForInterFace);
        HuangListInterFace.SetActive(tab == HuangListInterFace);
        battleResultInterFace.SetActive(tab == battleResultInterFace);
        selectedImg.Transform.SetParent(button.Transform, false);
        selectedImg.Transform.AnchoredPosition = System.Numerics.Vector2.Zero;
        selectedImg.Transform.SetAsFirstSibling();
    }

    private void Tab(Button button, UISoundEnum sound, GameObject tab, Text caption, Action ask)
    {
        PWAudioPlayer.Instance.PlayUIAudio(sound);
        ShieldSelectableTools.ShieldSelectable(button, 0.5f, ShieldSelectableType.INTERACTABLE);
        // The switch and the request sit in the callback handed to the click tween, so they read
        // officialId when the callback runs and not when the button is pressed. The request goes
        // last, after the view and captions have changed.
        CommonVariable.StartClickScaleTween(button, () =>
        {
            ShowTab(tab, button);
            foreach (var t in new[] { apply_Text, huangList_Text, battleResult_Text }) t.Color = TabNormal;
            caption.Color = TabSelected;
            ask();
        });
    }

    /// <summary>
    /// Going back to this tab repeats the whole opening step for the stored post, which also resets
    /// m_ShownState until the new applicant data arrives.
    /// </summary>
    public void OnClickApplySortBtn() => Tab(applySortBtn, UISoundEnum.Official_Apply, ApplyForInterFace, apply_Text, () => GetOfficialApplyData(officialId));

    public void OnClickHuangListBtn() => Tab(HuangListBtn, UISoundEnum.Official_HuangBang, HuangListInterFace, huangList_Text,
        () => ClientContext.Send(CmdSendUpdateKingOfListToLs.Instance.Writer(officialId)));

    public void OnShowBattleResult() => Tab(battleResultBtn, UISoundEnum.Official_BattleResult, battleResultInterFace, battleResult_Text,
        () => ClientContext.Send(CmdSendCallBattleResultUIToLs.Instance.Writer(officialId)));

    /// <summary>Asks to confirm the application; blocked while the shown post's last state says the player has applied.</summary>
    public void OnApplyForJoin()
    {
        // Failure blocks here as well as Succeed. The state may also come from
        // UpdateOfficialWenTao, when the player's id is found among the applicants.
        if (m_ShownState != EnterOfficialApplyResult.None) return;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Official_ApplyForJoin);
        ShieldSelectableTools.ShieldSelectable(applyForJoinBtn, 0.5f, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(applyForJoinBtn, () =>
        {
            var l = LanguageTableManager.Instance;
            MsgDlg.Show(l.GetContent(10222), l.GetContent(11749), OnSureApply, OnCancelApply, OnCloseApply, l.GetContent(11521), l.GetContent(11522), default);
        });
    }

    /// <summary>
    /// Sends the request only; neither the button nor m_ShownState changes here. They follow when
    /// applicant data is next shown, while the result code by itself just brings up a tip.
    /// </summary>
    public void OnSureApply() => ClientContext.Send(CmdSendEntryForThisOfficialPromote.Instance.Writer(officialId));

    public void OnCancelApply() => MsgDlg.Hide();

    public void OnCloseApply() => MsgDlg.Hide();

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The type number is read as a DialogOfficialDataType only once the event is known to be
        // of the OFFICIALRANK kind, and a destroyed dialog must not touch its controls.
        if (IsDestroyed || eventData.dataType != ZRDataType.OFFICIALRANK) return;
        switch ((DialogOfficialDataType)type)
        {
            case DialogOfficialDataType.OfficialApplyJoinList:
                // The event's own payload is ignored here: the data comes from dialogOfficialData,
                // and nothing is drawn while the dialog is hidden or that data is null.
                if (ZRUIHelper.Instance.DialogVisible<DialogOfficialApplyForJon>() && dialogOfficialData.officialApplyData != null)
                    UpDateOfficialApplyDataShow(dialogOfficialData.officialApplyData);
                break;
            case DialogOfficialDataType.officialApplyResult:
                // The code is an index into s_applyTips: 2 shows text 10334, while -1, 6 or a
                // payload that is not an int shows nothing.
                if (obj is int code && code >= 0 && code < s_applyTips.Length) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(s_applyTips[code]));
                break;
            case DialogOfficialDataType.officialHuangBangList:
                // A payload that is null or of another type falls back to the list held in
                // dialogOfficialData.
                UpdateOfficialListData(obj as List<KingOfListData> ?? dialogOfficialData.curPeriodHuangBangList);
                break;
            case DialogOfficialDataType.officialHuangBangNoData:
                registrationTimerText.SetActive(false);
                Text_applyTime.GameObject.SetActive(false);
                Text_NoData.GameObject.SetActive(true);
                // An empty list only clears the rows; UpdateOfficialListData leaves the labels set
                // just above untouched in that case.
                UpdateOfficialListData([]);
                break;
            case DialogOfficialDataType.officialBattleResultShow:
                // Only the int 0 shows the button; another number, null or another type hides it.
                battleResultBtn.GameObject.SetActive(obj is int shown && shown == 0);
                break;
            case DialogOfficialDataType.officialBattleResultRefresh:
                if (obj is List<OfficialBattleData> list) UpdateOfficialBattleData(list);
                break;
            case DialogOfficialDataType.officialBattleResultRefreshNoBattle:
                // Without battles there is no first record to read the standing from, so the
                // enrolled layout is filled with fixed values: 0 points and rank 1.
                formalEnrollShow.SetActive(true);
                text_EnrollNotFormal.GameObject.SetActive(false);
                text_MyPointNum.Content = "0";
                text_SelfRankNum.Content = "1";
                text_EnrollState.Content = LanguageTableManager.Instance.GetContent(11601);
                break;
        }
    }

    /// <summary>The application tab: counters, the period (open on the server clock's day only), the button by the own state, the applicants.</summary>
    public void UpDateOfficialApplyDataShow(OfficialEntryData data)
    {
        Official.Content = curChallengeOfficialRank;
        ApplyJoinNum.Content = N(data.applyJoinCount) + "/" + N(data.applyLimitCount);
        EnrollNum.Content = N(data.enrollCount);
        BeInState.Content = N(data.currewntTakeOfficeCount) + "/" + N(data.TakeOfficeLimitCount);
        // The slash in a .NET date format stands for the culture's own separator, so the invariant
        // culture is what keeps it a slash on every device.
        Text_StartYearsApply.Content = data.startEntryTime.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
        Text_StartTimeApply.Content = data.startEntryTime.ToString("HH:mm", CultureInfo.InvariantCulture);
        Text_OverYearsApply.Content = data.endEntryTime.Date.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
        Text_OverTimeApply.Content = data.endEntryTime.ToString("HH:mm", CultureInfo.InvariantCulture);
        // Only the calendar day of the start counts, not the hour or the end time: with a start at
        // 12:00 the button shows at 08:00 that day and is gone at 00:00 the next.
        bool today = data.startEntryTime.Date == CommonVariable.GetNowServerTimeByStopWatch().Date;
        applyForJoinBtn.GameObject.SetActive(today);
        Text_notApplyJoinbtn.GameObject.SetActive(!today);
        // This method runs on every applicant answer, so removing first keeps a single listener.
        // It must precede the switch and the applicant list, since MarkApplied takes the listener
        // off again.
        applyForJoinBtn.OnClick.RemoveAllListeners();
        applyForJoinBtn.OnClick.AddListener(OnApplyForJoin);
        m_ShownState = data.enterOfficialApplyResult;
        switch (data.enterOfficialApplyResult)
        {
            // MarkApplied changes the caption, colour and sprite of this same button, so all three
            // are restored for a post that is still open.
            case EnterOfficialApplyResult.None:
                Text_applyJoinbtn.Content = LanguageTableManager.Instance.GetContent(10654);
                Text_applyJoinbtn.Color = MayApply;
                SetButtonSprite(MayApplySprite);
                break;
            case EnterOfficialApplyResult.Succeed:
            case EnterOfficialApplyResult.Failure:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(data.enterOfficialApplyResult == EnterOfficialApplyResult.Succeed ? 11597u : 11598u));
                MarkApplied();
                break;
        }
        // Runs last so that the list can overrule the state: with None but the player's id among
        // the applicants, the button ends up marked and m_ShownState becomes Succeed.
        UpdateOfficialWenTao(data);
    }

    /// <summary>
    /// Leaves m_ShownState to the caller. The button stays without a listener until
    /// UpDateOfficialApplyDataShow adds it again.
    /// </summary>
    private void MarkApplied()
    {
        Text_applyJoinbtn.Content = AppliedText;
        SetButtonSprite(AppliedSprite);
        applyForJoinBtn.OnClick.RemoveAllListeners();
        Text_applyJoinbtn.Color = Applied;
    }

    private void SetButtonSprite(string sprite) => ImageExtend.SetRes(applyForJoinBtn.GameObject.GetComponent<Image>(), ButtonFolder, ButtonAtlas, sprite);

    /// <summary>The applicants in order; the player's own id among them marks the button applied.</summary>
    public void UpdateOfficialWenTao(OfficialEntryData data)
    {
        listViewItemList.AddItemForUnReUse<ListViewApplyMemberItem>(applyListMesObj);
        listViewItemList.RemoveAll();
        foreach (var applicant in data.applicantUserLists)
        {
            if (applicant.applicantUserId == UserInfo.Instance.dwUserOnlyId)
            {
                MarkApplied();
                m_ShownState = EnterOfficialApplyResult.Succeed;
            }
            listViewItemList.AddItemForUnReUse<ListViewApplyMemberItem>(applyListMesObj).UpDateInfo(applicant);
        }
        listViewItemList.RePostionForUnReUse();
    }

    /// <summary>The imperial list by position; a non-empty list shows its publish time.</summary>
    public void UpdateOfficialListData(List<KingOfListData> list)
    {
        listViewHuangBangList.AddItemForUnReUse<ListViewHuangListItem>(huangListMesObj);
        listViewHuangBangList.RemoveAll();
        // Cleared together with the view, because ListViewHuangListItem derives a place from this
        // list's count; leftovers would push the places up.
        listViewHuangLists.Clear();
        if (list.Count > 0)
        {
            registrationTimerText.SetActive(true);
            Text_applyTime.GameObject.SetActive(true);
            Text_NoData.GameObject.SetActive(false);
            text_ResultYearsHuang.Content = list[0].resultPublishTime;
            for (int i = 0; i < list.Count; i++)
            {
                var row = listViewHuangBangList.AddItemForUnReUse<ListViewHuangListItem>(huangListMesObj);
                row.UpDateInfo(list[i], (uint)(i + 1));
                // Added only after UpDateInfo, so that while row i is being filled the count is
                // still i.
                listViewHuangLists.Add(row);
            }
        }
        listViewHuangBangList.RePostionForUnReUse();
    }

    /// <summary>The player's battles for the post and, by the first record, the own standing.</summary>
    public void UpdateOfficialBattleData(List<OfficialBattleData> list)
    {
        listViewBattleResult.AddItemForUnReUse<ListViewBattleListItem>(battleListMesObj);
        listViewBattleResult.RemoveAll();
        for (int i = 0; i < list.Count; i++) listViewBattleResult.AddItemForUnReUse<ListViewBattleListItem>(battleListMesObj).UpDateInfo(list[i], i);
        listViewBattleResult.RePostionForUnReUse();
        // With no battles the standing labels keep what they showed before.
        if (list.Count == 0) return;
        // The standing is read from the first record alone; the others only fill their rows.
        var first = list[0];
        switch (first.officialGetResultType)
        {
            case OfficialGetResultType.ENROLL:
                formalEnrollShow.SetActive(true);
                text_EnrollNotFormal.GameObject.SetActive(false);
                text_MyPointNum.Content = N(first.intergalNumber);
                text_SelfRankNum.Content = N(first.rankCount);
                text_EnrollState.Content = LanguageTableManager.Instance.GetContent(11601);
                break;
            // These two types swap the points panel for a single line of text, 11602 or 11603;
            // NONE hides both.
            case OfficialGetResultType.RELEGATION:
            case OfficialGetResultType.MINIMUM:
                formalEnrollShow.SetActive(false);
                text_EnrollNotFormal.GameObject.SetActive(true);
                text_EnrollNotFormal.Content = LanguageTableManager.Instance.GetContent(first.officialGetResultType == OfficialGetResultType.RELEGATION ? 11602u : 11603u);
                break;
            case OfficialGetResultType.NONE:
                formalEnrollShow.SetActive(false);
                text_EnrollNotFormal.GameObject.SetActive(false);
                break;
        }
    }

    private static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
