using System.Numerics;

namespace Client;

// The dialogue player's choices, taps, skip and end of a talk.
public sealed partial class Dialogue
{
    public const string OptionTemplate = "OptionBtn";
    public const string MissingOptionGroupError = "未找到该选项的对话组Id,请策划检查";
    public const float OptionTopY = 219.6f, OptionStepY = 108.6f, OptionEndX = -14.4f;

    /// <summary>Guide step whose voice a tap or an end silences.</summary>
    public const uint GuideVoiceStep = 10049;

    /// <summary>Shows the choice line's options, sliding in one after another.</summary>
    private void DealWithDialogueAnswer()
    {
        foreach (var button in memberDicObjDialogueAnswers.Values)
        {
            if (button.IsDestroyed) continue;
            button.Transform.KillTweens(true);
            GameObject.Destroy(button);
        }
        memberDicObjDialogueAnswers.Clear();
        memberButtonSkipDialogue.GameObject.SetActive(false);
        var options = memberCurDialogue!.ListOption;
        var placed = new List<RectTransform>();
        foreach (var option in options)
        {
            var template = LoadOptionTemplate();
            if (template == null) continue;
            var copy = GameObject.Instantiate(template, memberFacePlateDialogueAnswers);
            copy.Name = OptionTemplate;
            var label = copy.Transform.Find("OptionTxt")?.GameObject.GetComponent<Text>();
            if (label != null) label.Content = option.OptionContent;
            var button = copy.GetComponent<Button>();
            var chosen = option;
            button?.OnClick.AddListener(() => TapAnswer(button, chosen));
            copy.SetActive(true);
            memberDicObjDialogueAnswers[option.TalkGroupId] = copy;
            placed.Add(copy.Transform);
        }
        memberFacePlateDialogueAnswers.GameObject.SetActive(true);
        float width = Screen.Width;
        for (int i = 0; i < placed.Count; i++)
        {
            placed[i].AnchoredPosition = new Vector2(-width / 5f, OptionTopY - OptionStepY * i);
            var slide = ZRTweenManager.GetTweener()
                .SetTweener(placed[i].TweenAnchorPosX(OptionEndX, 0.5f + 0.2f * i, snapping: true))
                .SetEase(Ease.OutBack, EaseCurves.DefaultOvershoot);
            memberListDialogueTween.Add(slide);
        }
    }

    private static GameObject? LoadOptionTemplate()
    {
        GameObject? loaded = null;
        ResourceCenter.instance.loadSingleResource(
            new ResourceItem(UtilityConfig.PublicPrefabPath + OptionTemplate, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
            (obj, name, args) => loaded = obj as GameObject, null, null);
        return loaded;
    }

    /// <summary>The player took an option: it is recorded, and the group it leads to starts.</summary>
    public void TapAnswer(Button? button, TalkOptionTableData? option)
    {
        if (option == null || button == null || memberCurDialogue == null) return;
        memberDialogueAnswersId = memberCurDialogue.Id;
        memberDialogueAnswersSelectData = option;
        ShieldSelectableTools.ShieldSelectable(button, 0.5f, ShieldSelectableType.ENABLE);
        if (!TalkGroupTableManager.Instance.TryGetValue(option.TalkGroupId, out var group))
        {
            GameDebugLog.DonotForget(MissingOptionGroupError);
            return;
        }
        StartDialogue(group);
        SetUpDialogue();
        RequestStoryDeblocking(group.TalkGroupId);
    }

    /// <summary>A tap: completes the typing line, else shows the next line, else ends the talk.</summary>
    public void TapToViewDialogue()
    {
        if (memberIsGuideStaging) return;
        memberDialogueContentAnime?.Recycle();
        memberDialogueContentAnime = null;
        KillTweenList();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Movie_Mask);
        TurnOffSound();
        if (!memberIsDialogueAllFinish && memberCurDialogue != null)
        {
            string content = CommonVariable.ReplaceHalfWidthSpaces(memberCurDialogueContent);
            memberTxtNpcTalkContent.Content = content;
            memberTxtDarkAside.Content = content;
            DealWithDialogueCharacter(false);
            memberIsDialogueAllFinish = true;
            DisplayLookingGlassCharacter(false);
        }
        else if (memberFormationDialogue.Count == 0)
        {
            ShieldSelectableTools.ShieldSelectable(memberButtonFinishRead, 1f, ShieldSelectableType.ENABLE);
            ShieldSelectableTools.ShieldSelectable(memberButtonTapGoOn, 1f, ShieldSelectableType.ENABLE);
            ShieldSelectableTools.ShieldSelectable(memberButtonSkipDialogue, 1f, ShieldSelectableType.ENABLE);
            EndDialogue();
        }
        else
        {
            memberCurDialogue = memberFormationDialogue.Dequeue();
            SetUpDialogue();
        }
        WhenDialogueSubstanceOver(false);
    }

    /// <summary>The skip: the rest of the talk is dropped and it ends after the button's press.</summary>
    public void TapToPassDialogue()
    {
        if (memberIsGuideStaging) return;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Movie_Skip);
        ShieldSelectableTools.ShieldSelectable(memberButtonFinishRead, 1f, ShieldSelectableType.ENABLE);
        ShieldSelectableTools.ShieldSelectable(memberButtonTapGoOn, 1f, ShieldSelectableType.ENABLE);
        WhenDialogueSubstanceOver(false);
        CommonVariable.Press(memberButtonSkipDialogue, EndDialogue, shieldSeconds: 1f);
    }

    private void KillTweenList()
    {
        foreach (var t in memberListDialogueTween) t.Recycle();
        memberListDialogueTween.Clear();
    }

    /// <summary>
    /// Ends the talk once: the task queue goes on, the default answer is taken when none was, then
    /// the end steps run and the answer is reported. A second end of the same talk does nothing.
    /// </summary>
    public void EndDialogue()
    {
        if (memberIsDialogueEnded) return;
        memberIsDialogueEnded = true;
        memberImageExclaimMark.GameObject.SetActive(false);
        StopAllCoroutines();
        TurnOffSound();
        memberFormationDialogue.Clear();
        ZRTaskMain.Instance.DoAction();
        if (memberDialogueAnswersSelectData == null) ChooseTacitAnswer();
        PulseOnRetracement();
    }

    /// <summary>The last choice line of the group (looked up in the table its lines came from), with its first option.</summary>
    private void ChooseTacitAnswer()
    {
        var group = memberCurDialogueGroupSheetData;
        if (group == null) return;
        foreach (var id in group.TalkGroup)
        {
            TalkTableData? line = null;
            if (memberIsCourtRamble)
            {
                if (CourtRambleTalkTableManager.Instance.TryGetValue(id, out var ramble)) line = ramble;
            }
            else if (TalkTableManager.Instance.TryGetValue(id, out var talk)) line = talk;
            if (line is { IsOption: true, ListOption.Count: > 0 })
            {
                memberDialogueAnswersId = line.Id;
                memberDialogueAnswersSelectData = line.ListOption[0];
            }
        }
    }

    /// <summary>Runs the first end step, then offers the answer to the palace dialog or runs the second end step.</summary>
    private void PulseOnRetracement()
    {
        var first = DialogueAction;
        DialogueAction = null;
        first?.Invoke();
        var answer = memberDialogueAnswersSelectData;
        if (answer != null && TalkGroupTableManager.Instance.ContainsKey(answer.TalkGroupId)
            && PalaceAttributeDlg.Show(memberDialogueAnswersId, answer, DialogueAction2))
        {
            DialogueAction2 = null;
            ForgetAnswer();
            return;
        }
        var second = DialogueAction2;
        DialogueAction2 = null;
        ForgetAnswer();
        second?.Invoke();
    }

    private void ForgetAnswer()
    {
        memberDialogueAnswersId = 0;
        memberDialogueAnswersSelectData = null;
    }

    /// <summary>Asks the server to unlock every story level whose talk is this group, in the level table's order.</summary>
    public void RequestStoryDeblocking(uint talkGroupId) => RequestUnlockSingleStoryRoundData.SendForTalkGroup(talkGroupId);

}
