using System.Globalization;

namespace Client;

public sealed partial class DialogStartChallenge
{
    /// <summary>Prepares the challenge of a post (callers show the dialog first): the examination's hint and drawn questions, the battle's hint and recommended power, or the application screen.</summary>
    public void UpDateItemContent(uint officialId)
    {
        recommandForceTxt.GameObject.SetActive(false);
        curChallengeOfficialID = officialId;
        dialogOfficialData.curChallengeOfficialID = officialId;
        dialogOfficialData.officialBeforePromote = UserInfo.Instance.OfficialPosition;
        if (!OfficialPromoteTableManager.Instance.TryGetValue(officialId, out var data))
        {
            // no row: the hint says nothing and the start stays shut, else it would start a challenge of nothing
            GameDebugLog.LogError("official challenge: no promotion row for post " + officialId);
            ShowHint("");
            startChallengeBtn.Interactable = false;
            return;
        }
        startChallengeBtn.Interactable = true;
        switch (data.applyOfficialType)
        {
            case ExamApplyType:
                ShowHint(LanguageTableManager.Instance.ReplaceWords(ExamHintText, HintLanguage(data.officialRank,
                    data.answerNum.ToString(CultureInfo.InvariantCulture), data.needAnswerNum.ToString(CultureInfo.InvariantCulture))));
                Draw(data.answerNum);
                break;
            case BattleApplyType:
                ShowHint(LanguageTableManager.Instance.GetContent(BattleHintText));
                recommandForceTxt.GameObject.SetActive(true);
                bool known = LevelMonsterTableManager.Instance.GetRecommendCbtPw(data.monsterGroup, out uint power);
                recommandForceNum.Content = power.ToString(CultureInfo.InvariantCulture);
                // a missing group shows 0, which every player meets
                recommandForceNum.Color = known && UserInfo.Instance.CombatPower < power ? BelowRecommended : AtRecommended;
                break;
            default:
                recommandForceTxt.GameObject.SetActive(false);
                hintInterface.SetActive(false);
                ZRUIHelper.Instance.GetInstance<DialogOfficialApplyForJon>().ShowDlg(true);
                break;
        }
    }

    private void ShowHint(string hint)
    {
        hintInterface.SetActive(true);
        backGround.GameObject.SetActive(true);
        returnBtn.GameObject.SetActive(true);
        text_Hint.Content = hint;
    }

    /// <summary>Draws the questions of the player's set (2 with a post, 1 without) in random order without repeats; a set smaller than asked gives all of it.</summary>
    private void Draw(uint answerNum)
    {
        noRepetition.Clear();
        uint type = UserInfo.Instance.OfficialGrade != 0 ? 2u : 1u;
        var kept = OfficialAnswerTableManager.Instance.ObjectsSet.Values.Where(r => r.itemType == type).Select(r => r.itemId).ToList();
        int count = (int)Math.Min(answerNum, (uint)kept.Count);
        if (count < answerNum)
            GameDebugLog.LogError($"official challenge of post {curChallengeOfficialID}: {answerNum} questions asked, {kept.Count} of type {type} kept; {count} drawn");
        for (int i = 0; i < count; i++)
        {
            int at = Dice.Next(kept.Count);
            noRepetition.Add(kept[at]);
            kept.RemoveAt(at);
        }
    }

    public void OnClickStartChallengeBtn()
    {
        ShieldSelectableTools.ShieldSelectable(startChallengeBtn, 1f, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(startChallengeBtn, StartChallenge);
    }

    /// <summary>The start's step after the press: 31/2 with the post's amounts, then the battle or the first question.</summary>
    public void StartChallenge()
    {
        if (!OfficialPromoteTableManager.Instance.TryGetValue(curChallengeOfficialID, out var data)) return;
        ClientContext.Send(ChallengeOfficialDataToLsSend.Instance.Writer(data.applyMoney, data.applyCharmvalue));
        hintInterface.SetActive(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CP_StartChallenge);
        if (data.applyOfficialType == BattleApplyType)
        {
            // a lost battle answers nothing: no stale success may show after the return
            dialogOfficialData.promoteResult = default;
            CommonVariable.S_TurnMainType = TurnMainType.Official;
            ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(data.monsterGroup, data.monsterGroup, BattleType.Pve, BattleSite.HomeCourt,
                "0", "0", BattleSign.Grade, string.Empty, string.Empty));
            return;
        }
        if (data.applyOfficialType != ExamApplyType) return;
        ItemContentShow();
        answerInterface.SetActive(true);
        backGround.GameObject.SetActive(false);
        returnBtn.GameObject.SetActive(false);
    }

    /// <summary>The question at <see cref="index"/>, or past the last one the count of right answers to the server.</summary>
    public void ItemContentShow()
    {
        if (index >= noRepetition.Count)
        {
            ClientContext.Send(ChallengeResultToLsSend.Instance.Writer(curChallengeOfficialID, cutGotItNum));
            index = 0;
            cutGotItNum = 0;
            return;
        }
        if (!OfficialAnswerTableManager.Instance.TryGetValue(noRepetition[index], out var question)) return;
        if (!OfficialPromoteTableManager.Instance.TryGetValue(curChallengeOfficialID, out var data)) return;
        curAnswerIndex.Content = LanguageTableManager.Instance.ReplaceWord(QuestionNumberText, (index + 1).ToString(CultureInfo.InvariantCulture))
            + string.Format(CultureInfo.InvariantCulture, "共{0}题，答对{1}题通过考核", noRepetition.Count, data.needAnswerNum);
        precisionText.Content = string.Format(CultureInfo.InvariantCulture, "准确率：{0}/{1}", cutGotItNum, data.needAnswerNum);
        ItemContent.Content = question.itemContent;
        text_optionOne.Content = "1." + question.OptionOne;
        text_optionTwo.Content = "2." + question.OptionTwo;
        curItemAnswer = question.correctAnswer;
    }

    public void OnClickOptionOneBtn() => Pick(optionOneBtn, optionOneBg, optionTwoBg);

    public void OnClickOptionTwoBtn() => Pick(optionTwoBtn, optionTwoBg, optionOneBg);

    /// <summary>The first pick of a question shows its mark and the right option's icon, counts a right pick and starts the pause; later picks only sound.</summary>
    private void Pick(Button button, Image picked, Image other)
    {
        ShieldSelectableTools.ShieldSelectable(button, 1f, ShieldSelectableType.INTERACTABLE);
        if (!isHaveSelected)
        {
            isHaveSelected = true;
            picked.GameObject.SetActive(true);
            other.GameObject.SetActive(false);
            var right = curItemAnswer == 1 ? one_CorrectIcon : two_CorrectIcon;
            right.GameObject.SetActive(true);
            if ((curItemAnswer == 1 ? optionOneBg : optionTwoBg) == picked) cutGotItNum++;
            Entrance_Test();
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CP_True);
    }

    /// <summary>The pause after a pick; a pause still held is disposed first.</summary>
    public void Entrance_Test()
    {
        DropTimer();
        timer = new Timer(PauseMilliseconds, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, TimeDown);
        timer.Start();
    }

    private void TimeDown(object sender, ZREventArgs args)
    {
        timer?.Stop();
        isHaveSelected = false;
        foreach (var mark in new[] { optionOneBg, optionTwoBg, one_CorrectIcon, two_CorrectIcon }) mark.GameObject.SetActive(false);
        index++;
        ItemContentShow();
    }

    public void OnClickConfirmBtn()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CP_True);
        ShieldSelectableTools.ShieldSelectable(confirmBtn, 1f, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(confirmBtn, () =>
        {
            if (optionOneBg.GameObject.ActiveSelf || optionTwoBg.GameObject.ActiveSelf) confirmBtn.Interactable = false;
            else TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(PickFirstText));
        });
    }

    /// <summary>Hides the dialog and resets the position and the count; the drawn questions stay until the next post is prepared.</summary>
    public void OnClickReturnBtn()
    {
        ShieldSelectableTools.ShieldSelectable(returnBtn, 1f, ShieldSelectableType.ENABLE);
        ShowDlg(false);
        index = 0;
        cutGotItNum = 0;
        hintInterface.SetActive(true);
        answerInterface.SetActive(false);
        optionOneBg.GameObject.SetActive(false);
        optionTwoBg.GameObject.SetActive(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Str_Return);
    }
}
