/*
 * Turns data notices and button presses into what the appointment screen draws and what it asks of
 * the server. OnDataChange takes in the notices and passes those of the companion data to
 * OnCompanionNotice, which rebuilds the rows, updates the times left or opens the next dialog. The
 * press handlers check what the client already knows and then send a request; the outcome arrives
 * as a later notice, not as a return value. Init must have run first, because the handlers here
 * use the controls, data objects and prices it fills in.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogAppointMain
{
    /// <summary>
    /// The number in type means something different for each dataType, so each case casts it to its
    /// own enum; a combination that matches no case is ignored.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject.IsDestroyed) return;
        switch (eventData.dataType)
        {
            case ZRDataType.ITEM when type == (int)DialogBagDataType.BAGLIST:
                // With none held this passes false and the counter reads "(0)" in red; with 3 held
                // it passes true and reads "1(3)", the count in green.
                DrawItemCounter(itemData.GetItemCount(RefreshItemId) > 0);
                break;
            case ZRDataType.VIP when type == (int)DialogVIPData.DialogVIPDataType.upgrade:
                // Only a request goes out here; the times label is redrawn when
                // UpdateMainAppointData runs.
                ClientContext.Send(UpdateAppointTimesWriter.Instance.Writer(AppointTimesChangeType.INCREASE));
                break;
            case ZRDataType.ROLE when eventData is DialogCompanionData:
                // Reset before the notice is handled, so a refresh confirmed afterwards sends a
                // cost of 1.
                actualCost = 1;
                numAppointMax = dialogAppointData.curPlayerMaxNum;
                OnCompanionNotice((CompanionNPCMessageType)type, obj);
                break;
        }
    }

    /// <summary>
    /// Apart from TASKLIST, which reads the list from dialogAppointData, a case also tests the
    /// payload's type. A null payload, or a boxed int where a uint is expected, matches nothing and
    /// the notice has no effect.
    /// </summary>
    private void OnCompanionNotice(CompanionNPCMessageType code, object? obj)
    {
        switch (code)
        {
            case CompanionNPCMessageType.TASKLIST:
                RestartCountDown();
                UpdateTaskList(dialogAppointData.currentTaskListData);
                currencyImage.SetActive(true);
                DrawItemCounter(true);
                break;
            // The cost check only decides which dialog follows: the quick purchase on FAIL, the
            // question on SUCCESS. The refresh itself is sent from ConfirmRefresh once the player
            // agrees.
            case CompanionNPCMessageType.REFRESHCOST when obj is RefreshCostResult cost:
                if (cost == RefreshCostResult.FAIL)
                {
                    Tip(QuickBuyTip);
                    ShopScreens.QuickBuy(RefreshItemId);
                }
                else if (cost == RefreshCostResult.SUCCESS)
                {
                    var lang = LanguageTableManager.Instance;
                    MsgDlg.Show(lang.GetContent(TitleText), lang.GetContent(RefreshQuestionText), ConfirmRefresh, CancelRefresh, CloseUI, lang.GetContent(OkText), lang.GetContent(CancelText));
                }
                break;
            case CompanionNPCMessageType.MAINUIDATA when obj is uint count:
                UpdateMainAppointData(count);
                break;
            case CompanionNPCMessageType.COMPLETETASKHANDLE when obj is uint taskNum:
                Collect(taskNum);
                break;
            case CompanionNPCMessageType.SHOWUNLOCKRESULT when obj is ResultType unlock:
                // The rows are not edited here; the list is asked again and UpdateTaskList redraws
                // the places from the answer.
                if (unlock == ResultType.SUCCEED) ClientContext.Send(UpdateAppointTaskListWriter.Instance.Writer());
                else if (unlock == ResultType.FAILURE) Tip(FailureTip);
                break;
            // The payload holds only the verdict, so the task is looked up through
            // playerSelectAppointNum.
            case CompanionNPCMessageType.CANENTERCHILDAPPOINTUI when obj is ResultType open:
                // an answer for a task no longer listed opens nothing
                if (open != ResultType.SUCCEED) TipManager.Instance.ShowTip(timesNotEnough);
                else if (dialogAppointData.currentTaskListData.TryGetValue(dialogAppointData.playerSelectAppointNum, out var task))
                    ZRUIHelper.Instance.GetInstance<DialogAppoint>().OpenTheChildInterface(task);
                break;
            case CompanionNPCMessageType.BUYAPPOINTTIMESRESULT when obj is ResultType bought:
                if (bought == ResultType.SUCCEED)
                {
                    // NOCHANGE asks for the current figures, so the label follows the server's
                    // count instead of being raised locally.
                    ClientContext.Send(UpdateAppointTimesWriter.Instance.Writer(AppointTimesChangeType.NOCHANGE));
                    Tip(BoughtTip);
                }
                else if (bought == ResultType.FAILURE) Tip(FailureTip);
                else if (bought == ResultType.FAILFORFULL) Tip(FullTip);
                break;
        }
    }

    private static void Tip(uint textId) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(textId));

    /// <summary>A collected task leaves the list, the list is asked again and its table rewards are shown; qualities 3 to 5 are recorded.</summary>
    private void Collect(uint taskNum)
    {
        dialogAppointData.currentTaskListData.Remove(taskNum);
        ClientContext.Send(UpdateAppointTaskListWriter.Instance.Writer());
        // Without a table row there is nothing to show or record, but the removal and the request
        // above have already happened.
        if (!AppointTableManager.Instance.TryGetValue(taskNum, out var row)) return;
        // Negative amounts become 0 before the cast; a plain cast would turn -1 into 4294967295.
        var counts = row.awardNumList.Select(static n => (uint)Math.Max(0, n)).ToList();
        ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(row.awardTypicalList.ToList(), counts);
        string? record = row.taskQuality switch { 5 => "0+311", 4 => "0+310", 3 => "0+309", _ => null };
        if (record != null) NetworkEngine.Instance.RecordPlayerAction(5, record);
    }

    /// <summary>Rebuilds every row: the tasks in the list's order, then the locked places (the first one with its unlock button).</summary>
    public void UpdateTaskList(Dictionary<uint, AppointTaskData> taskListData)
    {
        listViewTask.RemoveAll();
        listViewTaskItemList.Clear();
        // Rows add their servants' ids again while being filled below, so without this each
        // rebuild would pile up duplicates.
        allTaskAppointedServants.Clear();
        // Place 0 has no price, hence one place more than there are prices: 4 prices give 5
        // places.
        taskListTotalNum = unlockGoldCost.Count + 1;
        foreach (var task in taskListData.Values)
        {
            var row = listViewTask.AddItemForUnReUse<ListViewAppointTaskForShow>(taskItemObj);
            // These three lines undo what ShowLocked does to a row, since a reused row may have
            // been a locked place before.
            row.lockImg.SetActive(false);
            row.taskBtn.GameObject.SetActive(true);
            row.canvasGroup.Alpha = 1f;
            row.UpdateAppointTask(task);
            listViewTaskItemList.Add(row);
        }
        // with no task at all place 0 has no price: it shows locked, without the unlock button
        for (int p = taskListData.Count; p < taskListTotalNum; p++)
        {
            var row = listViewTask.AddItemForUnReUse<ListViewAppointTaskForShow>(taskItemObj);
            row.ShowLocked(p);
            // Place p costs entry p - 1. With prices 100, 200, 300 and two tasks, place 2 shows
            // 200 with the unlock button and place 3 shows 300 without it.
            row.unlockTextCostNum.Content = p >= 1 && p - 1 < unlockGoldCost.Count ? unlockGoldCost[p - 1].ToString(CultureInfo.InvariantCulture) : "";
            bool first = p == taskListData.Count && p >= 1;
            row.unlockBtn.GameObject.SetActive(first);
            row.unlockTotalText.SetActive(first);
            row.lockActualImg.SetActive(!first);
            listViewTaskItemList.Add(row);
        }
        if (taskListData.Count > 0)
            ZRUIHelper.Instance.Cached(ref dialogPublicUI).SetToggleUpgrade(this, 4, taskListData.Values.Any(static t => t.taskStateType == TaskStateType.COMPLETETASK));
    }

    /// <summary>The times left: the most less those used, never below zero.</summary>
    public void UpdateMainAppointData(uint actualRemain)
    {
        // Despite its name the value counts times used: a maximum of 5 and a value of 2 leave 3.
        // Subtracting as long lets 5 and 7 give -2, which becomes 0, where uint would wrap round.
        actualRemainNum = actualRemain;
        if (dialogVIP.DicVip.Count > 0) numAppointMax = dialogAppointData.curPlayerMaxNum;
        long left = Math.Max(0L, (long)numAppointMax - actualRemainNum);
        todayAppointTimes.Content = left.ToString(CultureInfo.InvariantCulture) + LanguageTableManager.Instance.GetContent(TimesSuffixText);
        currencyImage.SetActive(true);
        DrawItemCounter(true);
    }

    /// <summary>"1(N)" in green when refresh items are held, red when none; the short form "(N)" only for an item notice with none held.</summary>
    private void DrawItemCounter(bool fullForm)
    {
        uint held = itemData.GetItemCount(RefreshItemId);
        string count = "(" + held.ToString(CultureInfo.InvariantCulture) + ")</color>";
        // The leading 1 is the price of a refresh in items and stays outside the colour tag; the
        // colour depends on the count alone, not on fullForm.
        textItemNum.Content = fullForm ? "1" + (held > 0 ? "<color=#00FF00>" : "<color=#FF0000>") + count : "<color=#FF0000>" + count;
    }

    public void OnRefreshTaskList()
    {
        var tasks = dialogAppointData.currentTaskListData;
        // An empty list passes this check; a filled one needs at least one task in STARTTASK, or
        // the player gets a tip and nothing is sent.
        if (tasks.Count > 0 && !tasks.Values.Any(static t => t.taskStateType == TaskStateType.STARTTASK))
        {
            TipManager.Instance.ShowTip(NoTaskToRefresh);
            return;
        }
        numAppointMax = dialogAppointData.curPlayerMaxNum;
        // currentRemainAppointTimes is compared as times used, so 5 of 5 gives the tip and 4 of 5
        // goes on to ask for the cost.
        if (dialogAppointData.currentRemainAppointTimes < numAppointMax)
            CommonVariable.StartClickScaleTween(refreshBtn, static () => ClientContext.Send(GetRoleRefreshNumWriter.Instance.Writer()));
        else TipManager.Instance.ShowTip(NoTaskToRefreshCauseNoTimes);
    }

    public void ConfirmRefresh() => ClientContext.Send(RefreshAppointTaskListWriter.Instance.Writer(actualCost));

    public void CancelRefresh() => MsgDlg.Hide();

    public void CloseUI() => MsgDlg.Hide();

    public void OnBuyAppointTimes()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_Refresh);
        // This button is bound through Clicks without a sound or delay, so the handler plays the
        // sound and blocks repeated presses itself.
        ShieldSelectableTools.ShieldSelectable(appointTimesAdd, 0.5f, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(appointTimesAdd, () =>
        {
            var lang = LanguageTableManager.Instance;
            string text = lang.ReplaceWord(lang.GetContent(BuyQuestionText), ConstTableManager.Instance.GetUintValue(BuyPriceConstant).ToString(CultureInfo.InvariantCulture));
            MsgDlg.Show(lang.GetContent(TitleText), text, OnSureBuy, OnCancelBuy, OnCloseBuy, lang.GetContent(OkText), lang.GetContent(CancelText));
        });
    }

    public void OnSureBuy()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_Refresh);
        // The outcome returns as BUYAPPOINTTIMESRESULT, which picks the tip and asks for the new
        // times.
        ClientContext.Send(CmdSendAddAppointTimesByGoldToLs.Instance.writer());
    }

    public void OnCancelBuy() => MsgDlg.Hide();

    public void OnCloseBuy() => MsgDlg.Hide();
}
