/*
 * Drives the stroll dialog's automatic mode, speed-up, answers, reset and pop-up panes. Button
 * handlers play a sound, shield the button and hand the real action to a click tween as a
 * callback. While the automatic mode is on, one timer calls TimeDown each second, which either
 * counts toward an automatic talk step or, when sped up, toward reporting the task done without a
 * talk. Both paths end by switching the mode off once all tasks are done. The panes share
 * maskImage, the curtains and the chat strip, so opening or closing one must refresh these after
 * its active flag has changed.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogCourtRamble
{
    /// <summary>
    /// Counted in timer ticks, so with TickMs at 1000 an automatic step runs every 3 seconds;
    /// changing either constant changes that pace.
    /// </summary>
    public const uint StepTicks = 3;
    public const float TickMs = 1000f;
    public const string OffColour = "BD5900FF", OnColour = "6E6EB1FF";
    public const string MotionOff = "开启自动", MotionOn = "取消自动", SpeedOff = "开启加速", SpeedOn = "取消加速";
    public const string NeedMotionTip = "小主，请先开启自动！";
    public const uint NoCardTextId = 11723, ResetHintTextId = 10779;
    public const uint ResetPriceConstant = 10047;
    /// <summary>
    /// Compared with curResetNum, the resets already used: 0, 1 and 2 still allow another, 3 does
    /// not.
    /// </summary>
    public const int MaxResetsADay = 3;
    public const string ResetUnfinishedHint = "小主，请完成全部任务后再重置！", ConfirmText = "确定", ResetText = "重置", ResetHeadline = "任务重置";
    public const string ResetDoneTip = "重置成功", IngotShortTip = "小主，元宝不足！", AwardHeadline = "奖励记录";
    public const float ButtonShield = 0.5f, LongShield = 1f;

    // ---- automatic mode ----

    private void OnClickOpenMotionBtn()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_OpenAuto);
        ShieldSelectableTools.ShieldSelectable(openMotionBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        ShieldSelectableTools.ShieldSelectable(openMotionBtn, LongShield, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(openMotionBtn, OnClickOpenMotionBtnForUse);
    }

    /// <summary>Switches the automatic mode off, or on when tasks remain (its timer runs only for a VIP row and a known task).</summary>
    public void OnClickOpenMotionBtnForUse()
    {
        if (isOpenMotion)
        {
            // Speed-up may only be on together with the automatic mode. Left on here, it would
            // send the next automatic run straight into the sped-up branch of TimeDown.
            if (isOpenSpeedUp) SetSpeedUp(false);
            StopTimer();
            Countdown.GameObject.SetActive(false);
            TaskHintMask.GameObject.SetActive(false);
            isOpenMotion = false;
            SetSwitch(OffMotionBg, OpenMotionBg, text_MotionState, false, MotionOff, MotionOn);
            // The flicker loops without end, so it has to be recycled before the fill is set to 0;
            // a running tween would go on changing the fill.
            m_TweenerPoint?.Recycle();
            m_TweenerPoint = null;
            point.FillAmount = 0;
            rambleState.Content = StateIdle;
            return;
        }
        if (AllTasksDone)
        {
            TipManager.Instance.ShowTip(AllDoneTip);
            return;
        }
        isOpenMotion = true;
        SetSwitch(OffMotionBg, OpenMotionBg, text_MotionState, true, MotionOff, MotionOn);
        rambleState.Content = StateRunning;
        StartPointFlicker();
        Countdown.GameObject.SetActive(true);
        if (!VIPTableManager.Instance.GetVIPTableDataByVIP(UserInfo.Instance.dwUserVipLevel, out var vip) || vip == null)
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_OpenAuto);
            return;
        }
        // Both countdowns are loaded at the start, whichever mode is on, so that speed-up can be
        // switched on later without setting a time of its own.
        downTimer = StepTicks;
        ShowCountdown(downTimer);
        upperTimer = SpeedUpTicks(vip);
        if (CurrentTask == null) return;
        Entrance_Test(TickMs);
        TaskHintMask.GameObject.SetActive(true);
    }

    /// <summary>The speed-up countdown of a VIP row; a time below one tick counts as one.</summary>
    private static int SpeedUpTicks(VIPTableData vip) => (int)Math.Clamp(vip.weeksCardSpeedUpTime, 1u, int.MaxValue);

    /// <summary>
    /// Exactly one of the two images is active afterwards. The label names what the next press
    /// does, not the present state: a switch that is on shows the cancel text.
    /// </summary>
    private static void SetSwitch(Image off, Image on, Text text, bool isOn, string offText, string onText)
    {
        off.GameObject.SetActive(!isOn);
        on.GameObject.SetActive(isOn);
        text.Content = isOn ? onText : offText;
        text.Color = CommonVariable.HexToColor(isOn ? OnColour : OffColour);
    }

    private void ShowCountdown(long value) =>
        text_CountDownNum.Content = LanguageTableManager.Instance.ReplaceWord(text_Countdown, value.ToString(CultureInfo.InvariantCulture));

    private void StartPointFlicker()
    {
        // Recycles an earlier flicker first, so that two endless loops never drive the same fill
        // amount.
        m_TweenerPoint?.Recycle();
        var tween = point.TweenFillAmount(1f, duration);
        m_TweenerPoint = ZRTweenManager.GetTweener().SetTweener(tween).SetLoop(-1, LoopType.Restart);
    }

    /// <summary>The automatic mode's timer: a tick every <paramref name="delay"/> ms, without end.</summary>
    private void Entrance_Test(float delay)
    {
        // An earlier timer must go first; otherwise both would tick and the countdowns would fall
        // twice as fast.
        StopTimer();
        timer = new Timer(delay, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTimerTick);
        timer.Start();
    }

    private void StopTimer()
    {
        // Clearing the field below lets this be called again, or before any timer was started,
        // without effect.
        if (timer == null) return;
        timer.Stop();
        timer.Dispose();
        timer = null;
    }

    private void OnTimerTick(object sender, ZREventArgs args) => TimeDown();

    /// <summary>
    /// One tick. Sped up: the countdown falls, and at 0 the task is reported done with answer 1
    /// (no talk), then the countdown starts again (the mode switches off once the plan is done). Otherwise the step countdown falls (never below 0)
    /// and every third tick one automatic step runs. With all tasks done the mode switches off.
    /// </summary>
    public void TimeDown()
    {
        if (isOpenSpeedUp)
        {
            // With a speed-up time of 5, the ticks show 4, 3, 2 and 1, and the fifth reaches 0,
            // sends the completion and reloads the countdown.
            if (upperTimer > 0) upperTimer--;
            ShowCountdown(upperTimer);
            if (upperTimer > 0) return;
            optionId = 1;
            SendCompletion(1);
            if (AllTasksDone)
            {
                // This method is a toggle. It switches the mode off here because isOpenMotion is
                // still true while the timer runs; calling it with the mode already off would take
                // the switching-on path.
                OnClickOpenMotionBtnForUse();
                return;
            }
            if (VIPTableManager.Instance.GetVIPTableDataByVIP(UserInfo.Instance.dwUserVipLevel, out var vip) && vip != null) upperTimer = SpeedUpTicks(vip);
            ShowCountdown(upperTimer);
            return;
        }
        // held at 0: a step that cannot run (no task row) must not wrap the countdown round
        if (downTimer > 0) downTimer--;
        // Starting from 3, the ticks show 2, 1 and 0, and the step runs on the tick that shows 0.
        ShowCountdown(downTimer);
        if (AllTasksDone) OnClickOpenMotionBtnForUse();
        else AutoProceedCourtRamble();
    }

    /// <summary>An automatic step: open the task's talk, then answer one or tap the talk on.</summary>
    private void AutoProceedCourtRamble()
    {
        var task = CurrentTask;
        // Without a task the countdown is not reloaded and stays at 0, so every following tick
        // tries again and the step runs as soon as a task is there.
        if (downTimer != 0 || task == null) return;
        if (!isHaveInMovieTalk)
        {
            // The mask goes up before the talk opens, as it does when the player starts the stroll
            // by hand. The flag set below makes later steps continue this talk instead of opening
            // it again.
            maskImage.GameObject.SetActive(true);
            OnClickPlot(task.dialogueGroup);
            isHaveInMovieTalk = true;
        }
        else if (answerParent.GameObject.ActiveSelf)
        {
            // The automatic mode picks the first option whatever the question is, through the same
            // handler as a player's press, with its sound and button shield.
            OnClickOptionOneBtn();
        }
        else
        {
            movieTalk.TapToViewDialogue();
        }
        // Reloaded after each of the three actions, so that the next one again waits three ticks.
        downTimer = StepTicks;
    }

    // ---- speed-up ----

    private void OnClickOpenSpeedUpBtn()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_OpenSpeed);
        ShieldSelectableTools.ShieldSelectable(openSpeedUpBtn, LongShield, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(openSpeedUpBtn, SwitchSpeedUp);
    }

    /// <summary>The speed-up switch: only with the automatic mode on and a week or month card.</summary>
    public void SwitchSpeedUp()
    {
        // Switching off is handled before the checks, so it needs neither the automatic mode nor a
        // card that is still valid.
        if (isOpenSpeedUp)
        {
            SetSpeedUp(false);
            TipManager.Instance.ShowTip(text_NextNoUpSeed);
            return;
        }
        if (!isOpenMotion)
        {
            TipManager.Instance.ShowTip(NeedMotionTip);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_OpenSpeed);
            return;
        }
        var cards = ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();
        // Either card is enough; the switch is refused only when both are missing.
        if (!cards.TryPrivilegesState(CardKinds.WeekCards) && !cards.TryPrivilegesState(CardKinds.MonthCards))
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoCardTextId));
            return;
        }
        SetSpeedUp(true);
        TipManager.Instance.ShowTip(text_NextStartUpSpeed);
    }

    private void SetSpeedUp(bool on)
    {
        // Only the flag and the look change. Both countdowns keep their values, so speed-up
        // switched off with 2 ticks left goes on from 2 when switched on again within the same
        // automatic run.
        isOpenSpeedUp = on;
        SetSwitch(OffSpeedUpBg, OpenSpeedUpBg, text_SpeedUpState, on, SpeedOff, SpeedOn);
    }

    // ---- start and answers ----

    private void OnClickstartRambleBtn()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_BeginRamble);
        ShieldSelectableTools.ShieldSelectable(startRambleBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        if (AllTasksDone)
        {
            TipManager.Instance.ShowTip(AllDoneTip);
            return;
        }
        ShieldSelectableTools.ShieldSelectable(startRambleBtn, ButtonShield, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(startRambleBtn, () =>
        {
            // The task is read inside the callback, not at the press, so the talk belongs to the
            // task current at that moment; without one, neither mask nor talk opens.
            var task = CurrentTask;
            if (task == null) return;
            maskImage.GameObject.SetActive(true);
            OnClickPlot(task.dialogueGroup);
        });
    }

    /// <summary>
    /// The number is the option passed on to ChooseAnswer; 1 is also what a sped-up task reports.
    /// </summary>
    public void OnClickOptionOneBtn() => OnAnswer(OptionOneBtn, 1);

    public void OnClickOptionTwoBtn() => OnAnswer(OptionTwoBtn, 2);

    private void OnAnswer(Button button, uint n)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_Option);
        ShieldSelectableTools.ShieldSelectable(button, ButtonShield, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(button, () => ChooseAnswer(n));
    }

    // ---- reset ----

    private void OnClickResetBtn()
    {
        ShieldSelectableTools.ShieldSelectable(resetBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(resetBtn, FillResetHint);
        UpdateUISkeletonAnim();
        PanelTweenManager.Instance.PlayOpenPopUp(m_HintStrategyPanel.GameObject, this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_TaskReset);
    }

    /// <summary>Fills and shows the reset hint: finish the tasks first, or the next reset's number and price; three a day at most.</summary>
    public void FillResetHint()
    {
        string confirm;
        // Unfinished tasks are checked first, so a player who has used all three resets but still
        // has tasks left sees the unfinished hint, not the daily-limit tip.
        if (!AllTasksDone)
        {
            em_hintType = em_HintType.TaskUnfinished;
            text_content.Content = ResetUnfinishedHint;
            confirm = ConfirmText;
        }
        else if (curResetNum >= MaxResetsADay)
        {
            TipManager.Instance.ShowTip(text_ToDayResetNumNull);
            return;
        }
        else
        {
            em_hintType = em_HintType.TaskAccomplish;
            // The order matters, as the words are passed by position: the number of the coming
            // reset, then its price. After one reset these are 2 and the price at index 1.
            var words = new List<string>
            {
                (curResetNum + 1).ToString(CultureInfo.InvariantCulture),
                ResetPrice(curResetNum).ToString(CultureInfo.InvariantCulture),
            };
            text_content.Content = LanguageTableManager.Instance.ReplaceWords(LanguageTableManager.Instance.GetContent(ResetHintTextId), words);
            confirm = ResetText;
        }
        text_InterfaceJump.Content = confirm;
        text_headline.Content = ResetHeadline;
        maskImage.GameObject.SetActive(true);
        hintInterFace.GameObject.SetActive(true);
        StripBesidePanes();
    }

    /// <summary>The price of the reset after <paramref name="used"/> resets; a list too short gives its last price, with a log.</summary>
    public static uint ResetPrice(uint used)
    {
        var prices = ConstTableManager.Instance.GetListUintValue(ResetPriceConstant);
        // The count of used resets is also the index: 0 gives the first price. With two prices
        // listed, a used count of 2 logs that reset 3 has none and returns the second price; an
        // empty list gives 0.
        if (used < prices.Count) return prices[(int)used];
        GameDebugLog.LogError($"sys_const_data {ResetPriceConstant} lists {prices.Count} reset prices; reset {used + 1} has none");
        return prices.Count > 0 ? prices[^1] : 0;
    }

    private void OnClickInterfaceJumpBtn()
    {
        ShieldSelectableTools.ShieldSelectable(InterfaceJumpBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        // Only the hint that showed a price sends the reset; the unfinished hint's button just
        // closes the pane. The request carries the companion's id, not the price shown.
        if (em_hintType == em_HintType.TaskAccomplish) ClientContext.Send(ResetRambleTaskSend.Instance.Writer(pitchOnNpcId));
        if (em_hintType is >= em_HintType.Notmonthly and <= em_HintType.TaskAccomplish)
        {
            hintInterFace.GameObject.SetActive(false);
            maskImage.GameObject.SetActive(false);
            StripBesidePanes();
        }
        Curtains.Clear(GameObject);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_True);
    }

    private void RambleTaskResetResult(RambleResetResult result)
    {
        switch (result)
        {
            case RambleResetResult.Succeed:
                // The success answer carries no new state, so the stroll data is fetched through
                // GetRambleData instead of being changed here. A result of None matches no case
                // and shows nothing.
                GetRambleData();
                TipManager.Instance.ShowTip(ResetDoneTip);
                break;
            case RambleResetResult.VipInsufficient:
                TipManager.Instance.ShowTip(text_ToDayResetNumNull);
                break;
            case RambleResetResult.IngotInsufficient:
                TipManager.Instance.ShowTip(IngotShortTip);
                break;
        }
    }

    // ---- panes ----

    private DialogUISkeletonAnim Curtains => dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();

    private void OnClickOpenAwardBtn()
    {
        ShieldSelectableTools.ShieldSelectable(openAwardRecordBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(openAwardRecordBtn, OpenAwardRecord);
    }

    private void OpenAwardRecord()
    {
        maskImage.GameObject.SetActive(true);
        // The pane must be active before the two refreshes below, because both decide by its
        // ActiveSelf flag.
        awardInterFace.GameObject.SetActive(true);
        StripBesidePanes();
        text_Awardheadline.Content = AwardHeadline;
        UpdateUISkeletonAnim();
        PanelTweenManager.Instance.PlayOpenPopUp(m_AwardStrategyPanel.GameObject, this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_OpenAward);
    }

    private void OnClickCloseAwardBtn()
    {
        ShieldSelectableTools.ShieldSelectable(awardReturnBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(awardReturnBtn, () => ClosePane(m_AwardStrategyPanel, awardInterFace));
    }

    private void OnClickCloseHintBtn()
    {
        ShieldSelectableTools.ShieldSelectable(hintReturnBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(hintReturnBtn, () => ClosePane(m_HintStrategyPanel, hintInterFace));
    }

    private void ClosePane(RectTransform popUp, RectTransform pane)
    {
        PanelTweenManager.Instance.PlayClosePopUp(popUp.GameObject, () =>
        {
            // Hiding is left to the closing animation's callback, so the pane stays visible while
            // it plays. The chat strip is refreshed last, since it would stay hidden while the
            // pane still counts as active.
            pane.GameObject.SetActive(false);
            maskImage.GameObject.SetActive(false);
            StripBesidePanes();
        });
        Curtains.Clear(pane.GameObject);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_Return);
    }

    private void OnclickTaskAwardBtn()
    {
        ShieldSelectableTools.ShieldSelectable(taskAwardBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(taskAwardBtn, OpenTaskAward);
    }

    /// <summary>The task reward preview: one cell per item of task 10000's first answer, the last item first.</summary>
    private void OpenTaskAward()
    {
        taskAwardPanel.GameObject.SetActive(true);
        StripBesidePanes();
        UpdateUISkeletonAnim();
        // The cells and the list that tracks them are emptied together; otherwise opening the
        // preview again would add the same rewards a second time.
        rewardItemListView.RemoveAll();
        listViewPreviewAwardItemList.Clear();
        for (int i = rambleItems.Count - 1; i >= 0; i--)
        {
            var cell = rewardItemListView.AddItemForUnReUse<PreviewAwardItem>(itemRewardObj);
            cell.SetItemInfo(rambleItems[i]);
            listViewPreviewAwardItemList.Add(cell);
        }
        rewardItemListView.RePostionForUnReUse();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_OpenAward);
    }

    private void OnclickCloseTaskAwardBtn()
    {
        // This pane closes at once, without an animation, and leaves maskImage alone because
        // opening it never showed the mask.
        taskAwardPanel.GameObject.SetActive(false);
        StripBesidePanes();
        Curtains.Clear(taskAwardPanel.GameObject);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_Return);
    }

    /// <summary>The chat strip shows along the stroll only while no pane or question lies over it: a pane reaches down to where the strip lies.</summary>
    private void StripBesidePanes()
    {
        // A hidden dialog leaves the strip as it is, so a closing callback that arrives after the
        // stroll was left does not change it for another screen.
        if (!GameObject.ActiveSelf) return;
        ChatStrip.Show(!awardInterFace.GameObject.ActiveSelf && !hintInterFace.GameObject.ActiveSelf && !taskAwardPanel.GameObject.ActiveSelf
            && !answerParent.GameObject.ActiveSelf);
    }

    /// <summary>The small-window curtains of each shown pane, with its close button in front.</summary>
    private void UpdateUISkeletonAnim()
    {
        var curtains = Curtains;
        // Curtains are cleared for every possible owner before the shown panes get theirs, so that
        // repeated calls do not pile them up.
        curtains.Clear(awardInterFace.GameObject);
        curtains.Clear(hintInterFace.GameObject);
        curtains.Clear(taskAwardPanel.GameObject);
        curtains.Clear(GameObject);
        if (awardInterFace.GameObject.ActiveSelf) AddCurtains(curtains, m_AwardStrategyPanel, awardInterFace, awardReturnBtn);
        if (hintInterFace.GameObject.ActiveSelf) AddCurtains(curtains, m_HintStrategyPanel, hintInterFace, hintReturnBtn);
        if (taskAwardPanel.GameObject.ActiveSelf) AddCurtains(curtains, bgImg.Transform, taskAwardPanel, awardCloseBtn);
    }

    private static void AddCurtains(DialogUISkeletonAnim curtains, RectTransform under, RectTransform owner, Button close)
    {
        curtains.AddSmallWindowCurtains(under, owner.GameObject);
        // Must follow the adding of the curtains: later siblings are drawn on top, so curtains
        // added afterwards could cover the button.
        close.Transform.SetAsLastSibling();
    }
}
