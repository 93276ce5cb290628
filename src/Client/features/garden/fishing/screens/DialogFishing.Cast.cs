/*
 * Runs the three ways of fishing on one screen. A manual cast goes from the start request to
 * OnStartResult, which starts a countdown and the hook's sweep; Stop freezes the hook,
 * JudgeFishingResult compares positions and reports a hit, and TimeDown returns the screen to
 * idle. One-click fishing is a single confirmed request with one answer. Automatic fishing is a
 * chain in which a countdown sends a request and its answer starts the next countdown. The fields
 * countDown, timer, fishId and isUnderway record which stage is active, so each exit path has to
 * reset its own.
 */
using System.Numerics;

namespace Client;

/// <summary>The manual cast and its judging, one-click fishing, buying tries and automatic fishing.</summary>
public sealed partial class DialogFishing
{
    public const float fMoveTime = 5.0f;
    public const int CastSeconds10 = 10, AutomaticStepSeconds = 5, FishMinX = -400, FishMaxX = 400;
    public const float HookLeftX = -436, HookRightX = 436, HookOffset = 9, ResultMs = 1000;
    public const byte FailActionType = (byte)TaskTargrType.RESEARCH;

    /// <summary>The failed cast's record: "0+" and the research type.</summary>
    public static readonly string FailActionText = "0+" + ((int)ResearchType.FishingFail).ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static readonly Vector3 FlightEnd = new(539, 380, 0);

    /// <summary>
    /// Not null only while a manual cast's clock runs; automatic fishing uses the separate
    /// countDownTools.
    /// </summary>
    private CountDownTools? countDown;
    /// <summary>
    /// Not null only while a result is on display. OnCaught relies on this to decide who hands out
    /// the catch.
    /// </summary>
    private Timer? timer;

    /// <summary>The draws of the fish's place on the bar (tests give their own).</summary>
    public Func<int, int, int> NextFishX { get; set; } = static (min, max) => Random.Shared.Next(min, max);

    /// <summary>Where a stop landed: null a miss, else the part of the fish, by d = hook x - 9 - fish x.</summary>
    public static RewardPosition? Judge(float hookX, float fishX)
    {
        // With the fish at 0, a hook at 9 gives d = 0 and BODY, a hook at 50 gives 41 and TAIL, a
        // hook at -41 gives -50 and HEAD, and a hook at 100 gives 91, a miss. The limits -68 and
        // 68 still hit; -34 counts as HEAD and 34 as BODY.
        float d = hookX - HookOffset - fishX;
        if (d < -68 || d > 68) return null;
        if (d <= -34) return RewardPosition.HEAD;
        return d <= 34 ? RewardPosition.BODY : RewardPosition.TAIL;
    }

    public void OnClickStartFishing()
    {
        CommonVariable.Press(m_StartBtn, () =>
        {
            ClientContext.Send(CmdSendStartFishingMessage.Instance.Writer());
            // The other two modes are hidden while the answer is awaited, so they cannot be
            // started beside this cast. A FAILURE answer brings them back at once, otherwise the
            // timeout or EndCast does.
            m_OneStartBtn.GameObject.SetActive(false);
            m_AutomationStartBtn.GameObject.SetActive(false);
        }, UISoundEnum.Fishing_start, ButtonShield);
    }

    private void OnStartResult(ResultType result)
    {
        // Asked for whatever the result, before the branches below return.
        ClientContext.Send(CmdGetFishingTimesMessageSend.Instance.Writer());
        if (result == ResultType.FAILURE)
        {
            Tip(NoTriesTip);
            m_OneStartBtn.GameObject.SetActive(true);
            m_AutomationStartBtn.GameObject.SetActive(true);
            return;
        }
        if (result != ResultType.SUCCEED) return;
        // Forgets an earlier cast's catch; TimeDown hands out any id other than 0.
        fishId = 0;
        // A clock that is still running is kept rather than restarted or subscribed to twice.
        if (countDown == null)
        {
            countDown = m_TimeNum.GameObject.AddComponent<CountDownTools>();
            countDown.TimingCountDownEnd += SendAutoRefreshMessage;
            countDown.Starts(CastSeconds10, CountDownType.S, null, null, true);
        }
        StartFishingAnimation();
    }

    private void StartFishingAnimation()
    {
        // the words of a catch answered after its result display belong to that cast, not to this one
        m_SpeakBubble.GameObject.SetActive(false);
        m_FishProgessImg.GameObject.SetActive(true);
        // The upper bound of Random.Next is exclusive, so the default draw gives whole places from
        // -400 to 399.
        m_FishImg.RectTransform.AnchoredPosition = new Vector2(NextFishX(FishMinX, FishMaxX), 0);
        m_FishImg.GameObject.SetActive(true);
        OnMoveComplete2();
        m_StartBtn.GameObject.SetActive(false);
        m_StopBtn.GameObject.SetActive(true);
    }

    // each sweep's turn made once; a sweep's handle goes back when it ends or the hook is stopped
    private ZRTweener.ZRTweenCallBack? m_TurnLeft, m_TurnRight;

    /// <summary>
    /// The two methods form an endless loop: this one sweeps the hook from right to left and ends
    /// in OnMoveComplete2, which sweeps it back and ends here. Only killing the hook's tweens
    /// breaks it, as OnClickStopFishing and EndCast do.
    /// </summary>
    private void OnMoveComplete1() =>
        ZRTweenAction.Instance.DOAnchoredMove(m_FishHookImg.RectTransform, new Vector3(HookRightX, 0, 0), new Vector3(HookLeftX, 0, 0), fMoveTime, Ease.Linear, 1f,
            m_TurnRight ??= OnMoveComplete2).RecycleWhenDone();

    private void OnMoveComplete2() =>
        ZRTweenAction.Instance.DOAnchoredMove(m_FishHookImg.RectTransform, new Vector3(HookLeftX, 0, 0), new Vector3(HookRightX, 0, 0), fMoveTime, Ease.Linear, 1f,
            m_TurnLeft ??= OnMoveComplete1).RecycleWhenDone();

    public void OnClickStopFishing()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fishing_stop);
        if (!m_StopBtn.GameObject.ActiveSelf) return;
        // the hook stops where the press found it, not where the press animation ends
        m_FishHookImg.RectTransform.KillTweens();
        CommonVariable.Press(m_StopBtn, () =>
        {
            // Checked again because the callback runs after the press: if EndCast or an earlier
            // press has hidden the button meanwhile, the cast must not be judged a second time.
            if (!m_StopBtn.GameObject.ActiveSelf) return;
            m_StopBtn.GameObject.SetActive(false);
            // Dropped before judging, so the clock cannot run out during the result display and
            // record a miss on top of the result.
            DropCountDown();
            m_CountDownToolBg.GameObject.SetActive(false);
            JudgeFishingResult();
        }, shieldSeconds: ButtonShield);
    }

    private void DropCountDown()
    {
        // Returns at once when no clock exists, so each exit path may call it. Clearing the field
        // afterwards is what lets OnStartResult add a clock for the next cast.
        if (countDown == null) return;
        countDown.TimingCountDownEnd -= SendAutoRefreshMessage;
        countDown.Stop();
        GameObject.DestroyImmediate(countDown);
        countDown = null;
    }

    private void JudgeFishingResult()
    {
        float hx = HookX, fx = FishX;
        m_ResultTipBg.GameObject.SetActive(true);
        timer?.Dispose();
        // Started before the judging so that a hit and a miss both end in TimeDown. The first tick
        // is the only one used, since EndCast disposes the timer there.
        timer = new Timer(ResultMs, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => TimeDown());
        timer.Start();
        var part = Judge(hx, fx);
        // A miss sends no fishing result request, only the player-action record, and leaves the
        // return to idle to the timer.
        if (part == null)
        {
            m_FailureTipImg.GameObject.SetActive(true);
            m_SucceedTipImg.GameObject.SetActive(false);
            NetworkEngine.Instance.RecordPlayerAction(FailActionType, FailActionText);
            return;
        }
        m_FailureTipImg.GameObject.SetActive(false);
        m_SucceedTipImg.GameObject.SetActive(true);
        ClientContext.Send(CmdSendFishingResultToLs.Instance.Writer(ResultType.SUCCEED, part.Value));
    }

    /// <summary>The caught item: the maid names it; after the result display it is handed out at once.</summary>
    private void OnCaught(uint caught)
    {
        m_SpeakBubble.GameObject.SetActive(true);
        m_BubbleTxt.Content = Text(BubbleText) + FishName(caught) + "!";
        // The answer and the result display race. An answer after 300 ms finds the timer set and
        // only stores the id, which TimeDown hands out at 1000 ms; an answer after 1500 ms finds
        // it null and hands the item out here.
        if (timer != null) fishId = caught;
        else HandOut(caught);
    }

    /// <summary>
    /// The cast's ten seconds ran out: the miss is recorded and the bar hidden, one-click and automatic fishing are offered
    /// again; Stop stays and the hook sweeps on, so a later stop is judged like any other.
    /// </summary>
    private void SendAutoRefreshMessage(bool _)
    {
        NetworkEngine.Instance.RecordPlayerAction(FailActionType, FailActionText);
        m_FishProgessImg.GameObject.SetActive(false);
        DropCountDown();
        m_OneStartBtn.GameObject.SetActive(true);
        m_AutomationStartBtn.GameObject.SetActive(true);
    }

    /// <summary>Ends a running cast: no countdown, timer or sweep; the idle buttons again.</summary>
    private void EndCast()
    {
        DropCountDown();
        timer?.Dispose();
        timer = null;
        m_FishHookImg.RectTransform.KillTweens();
        m_FishProgessImg.GameObject.SetActive(false);
        m_ResultTipBg.GameObject.SetActive(false);
        // Hiding Stop also cancels a stop press whose callback is still pending, because that
        // callback checks the button first.
        m_StopBtn.GameObject.SetActive(false);
        m_StartBtn.GameObject.SetActive(true);
        m_OneStartBtn.GameObject.SetActive(true);
        m_AutomationStartBtn.GameObject.SetActive(true);
        m_CountDownToolBg.GameObject.SetActive(true);
    }

    /// <summary>The end of the result display: back to idle, and the catch named by then handed out.</summary>
    private void TimeDown()
    {
        uint caught = fishId;
        // Clears timer before the hand-out, so an answer arriving from now on takes the direct way
        // in OnCaught.
        EndCast();
        m_SpeakBubble.GameObject.SetActive(false);
        if (caught != 0) HandOut(caught);
        fishId = 0;
    }

    private void HandOut(uint caught)
    {
        itemIdCountDic.Clear();
        itemIdCountDic[caught] = 1;
        // The reward dialog gets its own copy, so clearing the shared dictionary afterwards does
        // not empty the list it was given.
        ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(new OrderedDictionary<uint, uint>(itemIdCountDic), null, false, true, false, 0);
        itemIdCountDic.Clear();
    }

    // ---- one-click fishing and buying tries ----

    public void OnClickOneStartFishingBtn()
    {
        CommonVariable.Press(m_OneStartBtn, () =>
        {
            if (gardenData.remainFishingTimes == 0)
            {
                Tip(NoTriesTip);
                return;
            }
            // Without a constant row the price is 0, so the gold check does not stop the player
            // and the question names 0.
            uint price = constTableData?.UintValue ?? 0;
            if (UserInfo.Instance.dwUserGold < price)
            {
                MsgDlg.Show(Text(GoldShortTitle), Text(GoldShortText), () =>
                {
                    MsgDlg.Hide();
                    ShowDlg(false);
                    ShopScreens.ShowPay();
                    PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreListview);
                }, MsgDlg.Hide, MsgDlg.Hide);
                return;
            }
            MsgDlg.Show(Text(QuestionTitle), LanguageTableManager.Instance.ReplaceWord(Text(OneClickQuestion), price.ToString(System.Globalization.CultureInfo.InvariantCulture)), () =>
            {
                MsgDlg.Hide();
                // Sent only from the confirm button; the catch and the new count follow in
                // OnOneClickResult.
                ClientContext.Send(CmdSendFishingToLs.Instance.Writer());
            }, MsgDlg.Hide, MsgDlg.Hide, Text(OkText), Text(CancelText));
        }, UISoundEnum.Fishing_addFishingCount, ButtonShield);
    }

    private void OnOneClickResult(CmdGetFishingFromLs reply)
    {
        ClientContext.Send(CmdGetFishingTimesMessageSend.Instance.Writer());
        // 1 shows the rewards and 0 tips the lack of gold; another value only refreshes the count
        // requested above.
        if (reply.fishingResult == OneClickCaught)
            ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(new OrderedDictionary<uint, uint>(reply.fishingReward), null, false, true, false, 0);
        else if (reply.fishingResult == 0) TipManager.Instance.ShowTip(OneClickGoldShortTip);
    }

    public const uint OneClickCaught = 1;

    public void OnClickAddFishCount()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fishing_addFishingCount);
        ShieldSelectableTools.ShieldSelectable(m_AddFishingCount, ButtonShield, ShieldSelectableType.ENABLE);
        // Both constants are needed for the question; if either row is missing, the click ends
        // here without a dialog.
        if (!FishingConstTableManager.Instance.TryGetValue(FishingConstTableManager.PurchasePrice, out var price)
            || !FishingConstTableManager.Instance.TryGetValue(FishingConstTableManager.PurchaseCount, out var count)) return;
        // Price first, then count: the list's order has to fit the placeholders of the question
        // text.
        var words = new List<string> { price.constValue.ToString(System.Globalization.CultureInfo.InvariantCulture), count.constValue.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        CommonVariable.StartClickScaleTween(m_AddFishingCount, () =>
            MsgDlg.Show(Text(QuestionTitle), LanguageTableManager.Instance.ReplaceWords(Text(BuyQuestion), words), () =>
            {
                MsgDlg.Hide();
                ClientContext.Send(CmdSendBuyFishingCountToLs.Instance.Writer());
            }, MsgDlg.Hide, MsgDlg.Hide, Text(OkText), Text(CancelText)));
    }

    // ---- automatic fishing ----

    public void OnClickAutomationFishingBtn()
    {
        CommonVariable.Press(m_AutomationStartBtn, () =>
        {
            // Either card is enough; the tip appears only when both are inactive.
            if (!activityWeekCardData.TryPrivilegesState(CardKinds.WeekCards) && !activityWeekCardData.TryPrivilegesState(CardKinds.MonthCards))
            {
                Tip(NoCardTip);
                return;
            }
            if (gardenData.remainFishingTimes == 0)
            {
                EndAutomation();
                Tip(NoTriesTip);
                return;
            }
            // The same button switches off: a press while automatic fishing runs ends it instead
            // of starting another step.
            if (isUnderway)
            {
                EndAutomation();
                return;
            }
            ImageExtend.SetRes(m_AutomationImage, CommonSpritePath, "Common", AutomationOnSprite);
            m_AutomationLabel.Content = Text(AutomationOnText);
            StartAutomaticStep();
            isUnderway = true;
        }, UISoundEnum.Fishing_addFishingCount, ButtonShield);
    }

    private const string CommonSpritePath = "ResourcesAB/Texture/Public/Common";

    private void StartAutomaticStep()
    {
        // Removed before it is added again below, so TimeOut is attached once however many steps
        // have run; otherwise one countdown's end would send several requests.
        countDownTools.TimingCountDownEnd -= TimeOut;
        countDownTools.Stop();
        m_FishingTime.Content = CommonVariable.TimelongToCount(AutomaticStepSeconds, CountDownType.S);
        // made before the count-down starts: its end sends it on a screen at rest
        _ = CmdSendAutomationFishingToLs.Instance;
        countDownTools.TimingCountDownEnd += TimeOut;
        countDownTools.Starts(AutomaticStepSeconds, CountDownType.S, null, null, true);
        ShowAutomaticCountdown(true);
        m_StartBtn.GameObject.SetActive(false);
        m_OneStartBtn.GameObject.SetActive(false);
    }

    private void EndAutomation()
    {
        // Cleared so that the answer to a request already on its way finds the mode off in
        // GoHeadFishing and starts no further step.
        isUnderway = false;
        ShowAutomaticCountdown(false);
        m_StartBtn.GameObject.SetActive(true);
        m_OneStartBtn.GameObject.SetActive(true);
        countDownTools.TimingCountDownEnd -= TimeOut;
        countDownTools.Stop();
        ImageExtend.SetRes(m_AutomationImage, CommonSpritePath, "Common", AutomationOffSprite);
        m_AutomationLabel.Content = Text(AutomationOffText);
    }

    /// <summary>The automatic countdown with its two labels: without its number "倒计时：  秒" would stand empty.</summary>
    private void ShowAutomaticCountdown(bool show)
    {
        m_FishingTime.GameObject.SetActive(show);
        m_FishingTimeName.GameObject.SetActive(show);
        m_FishingTime1.GameObject.SetActive(show);
    }

    /// <summary>
    /// Does not restart the countdown. The next one begins in GoHeadFishing once the answer is in,
    /// which keeps the chain at one request per step.
    /// </summary>
    private void TimeOut(bool _) => ClientContext.Send(CmdSendAutomationFishingToLs.Instance.Writer());

    /// <summary>An automatic catch flies away; automatic fishing goes on only while it is switched on.</summary>
    private void OnAutomationResult(CmdGetAutomationFishingFromLs reply)
    {
        // Result 0 stops the chain without a catch. The isUnderway test avoids resetting the
        // buttons when the player has already switched the mode off.
        if (reply.fishingResult == 0)
        {
            if (isUnderway) EndAutomation();
            return;
        }
        // The catch is shown even if the mode was switched off while the request was under way;
        // only the next step depends on isUnderway.
        UpdateFashionIcon(reply.fishingId);
        MoveFish();
        GoHeadFishing();
    }

    /// <summary>After an automatic catch: the next step while tries remain, else the end with the no-tries tip.</summary>
    private void GoHeadFishing()
    {
        if (!isUnderway) return;
        if (gardenData.remainFishingTimes != 0) StartAutomaticStep();
        else
        {
            EndAutomation();
            Tip(NoTriesTip);
        }
    }

    private void UpdateFashionIcon(uint id)
    {
        if (!ItemTableManager.Instance.TryGetValue(id, out var item)) return;
        CommonVariable.SetItemIconBg(m_FishIconImageBg, item, true, false, 1f);
        CommonVariable.SetItemIcon(m_FishIconImage, item, false, 1.8f);
        m_FishIcon.SetActive(true);
    }

    private void MoveFish()
    {
        // Move and scale share their timing arguments, so the icon shrinks to half its size as it
        // flies to FlightEnd. Only the move carries the end callback that hides the icon.
        ZRTweenAction.Instance.DOAnchoredMove(m_FishIconImageBg.RectTransform, Vector3.Zero, FlightEnd, 1f, Ease.Linear, 1f, OnStarImgeEnd, 0.2f);
        ZRTweenAction.Instance.DOScale(m_FishIconImageBg.RectTransform, Vector3.One, new Vector3(0.5f, 0.5f, 0.5f), 1f, Ease.Linear, 1f, null, 0.2f);
    }

    private void OnStarImgeEnd() => m_FishIcon.SetActive(false);
}
