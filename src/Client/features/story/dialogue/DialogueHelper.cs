using System.Globalization;

namespace Client;

/// <summary>
/// The one way talk groups are played: each operation looks the group up, shows the dialogue
/// screen, starts it and sets what happens when the talk ends (hide the screen or not, the
/// caller's action, the watched-talk report, a guide talk's closing animation). A normal talk and
/// a story level's second action join the end steps already waiting (an earlier talk that never
/// ended runs its own with them); the other talks replace the first end step.
/// </summary>
[FeatureFace]
public static class DialogueHelper
{
    public const string MissingGroupError = "没找到对话组 ";

    /// <summary>The player action of a watched talk group.</summary>
    public const byte WatchedTalkAction = 104;

    private static IDialoguePlayerSource Players => ClientContext.Current.Features.Service<IDialoguePlayerSource>()!;

    private static IDialoguePlayer Show()
    {
        var player = Players.Get();
        player.ShowDlg(true);
        return player;
    }

    /// <summary>
    /// Plays a quest film: its talk group, or, for a film from the server that names its lines
    /// only, those lines. A film with neither is logged, nothing opens and the task queue goes on.
    /// </summary>
    public static void OpenMissionDialogue(CmdQuestFilmDialogugMessageData cmdData)
    {
        var group = cmdData.Pub_TalkGroupTableData;
        if (group == null && cmdData.m_queFilmTalk.Count == 0)
        {
            GameDebugLog.LogError("任务剧情 " + cmdData.dwQuestId + " 没有可播放的对话");
            ZRTaskMain.Instance.DoAction();
            return;
        }
        var player = Show();
        if (group != null) player.StartDialogue(group);
        else player.StartDialogue(cmdData.m_queFilmTalk);
        player.SetUpDialogue();
        if (group != null) player.RequestStoryDeblocking(group.TalkGroupId);
    }

    /// <summary>A talk group by id (the story replay); at its end the screen is shut and the action runs, after any end step still waiting.</summary>
    public static void OpenNormalDialogue(uint talkGroupId, Action? action)
    {
        if (!TalkGroupTableManager.Instance.TryGetValue(talkGroupId, out var group))
        {
            GameDebugLog.LogError(MissingGroupError + talkGroupId);
            return;
        }
        var player = Show();
        player.StartDialogue(group);
        player.SetUpDialogue();
        var end = new DialogueEnd(action);
        player.DialogueAction += () =>
        {
            ShutDialogue();
            end.Run();
        };
    }

    /// <summary>Court-stroll lines; at the end the screen is hidden when asked and the action runs.</summary>
    public static void OpenCourtRambleDialogue(List<uint> courtRambleTalkGroupList, Action? action, bool isShowDlgFalseEnd)
    {
        var player = Show();
        player.StartDialogue(courtRambleTalkGroupList ?? []);
        player.SetUpDialogue();
        var end = new DialogueEnd(action);
        player.DialogueAction = () =>
        {
            if (isShowDlgFalseEnd) player.ShowDlg(false);
            end.Run();
        };
    }

    /// <summary>
    /// A guide step's talk group: its first line comes after the opening animation of the player's
    /// sex, and at its end the closing animation runs before the screen hides (when asked) and the action.
    /// </summary>
    public static void OpenGuidanceDialogue(uint talkGroupId, Action? action, bool isShowDlgFalseEnd)
    {
        if (!TalkGroupTableManager.Instance.TryGetValue(talkGroupId, out var group))
        {
            GameDebugLog.LogError(MissingGroupError + talkGroupId);
            return;
        }
        var player = Show();
        player.StartDialogue(group);
        switch (UserInfo.Instance.Gender)
        {
            case emSexType.Female: player.PreDialogueWomanGuide(talkGroupId, player.SetUpDialogue); break;
            case emSexType.Male: player.PreDialogueManGuide(talkGroupId, player.SetUpDialogue); break;
        }
        player.RequestStoryDeblocking(talkGroupId);
        var end = new DialogueEnd(action);
        player.DialogueAction = () => player.DialogueOverGuide(talkGroupId, () =>
        {
            if (isShowDlgFalseEnd) player.ShowDlg(false);
            end.Run();
        });
    }

    /// <summary>A story level's talk group as a quest film; the second action runs after a choice has been handed on.</summary>
    public static void OpenMissionSystemDialogueOne(EFilmType eFilmType, TalkGroupTableData talkGroupTableData, SceneTableData? curMap,
        Action? action, Action? action2, bool isShowDlgFalseEnd)
    {
        CmdQuestFilmDialogugMessageDataRequest.Instance.Writer(eFilmType, talkGroupTableData, curMap);
        var player = Players.Get();
        var end = new DialogueEnd(action);
        player.DialogueAction = () =>
        {
            if (isShowDlgFalseEnd) player.ShowDlg(false);
            end.Run();
        };
        player.DialogueAction2 += action2;
    }

    /// <summary>A talk group by id as a quest film (the navigation's talk targets); at the end it is reported, the screen hides and the action runs.</summary>
    public static void OpenMissionSystemDialogueTwo(EFilmType eFilmType, uint talkGroupId, Action? action)
    {
        if (!TalkGroupTableManager.Instance.TryGetValue(talkGroupId, out var group)) return;
        CmdQuestFilmDialogugMessageDataRequest.Instance.Writer(eFilmType, group, null);
        var player = Players.Get();
        var end = new DialogueEnd(action);
        player.DialogueAction = () =>
        {
            DialogueMissionSampler(talkGroupId);
            player.ShowDlg(false);
            end.Run();
        };
    }

    /// <summary>Reports a watched talk group: action 104 with "group+1+1+leading role".</summary>
    public static void DialogueMissionSampler(uint talkGroupId) =>
        NetworkEngine.Instance.RecordPlayerAction(WatchedTalkAction,
            string.Join("+", talkGroupId.ToString(CultureInfo.InvariantCulture), "1", "1", UserInfo.Instance.LeadingRoleId.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Reports the talk group of a guide step; nothing for a step without a row.</summary>
    public static void GuidanceDialogueMissionSampler(uint guideStepId)
    {
        if (GuideStepDetailsTableManager.Instance.TryGetValue(guideStepId, out var step)) DialogueMissionSampler(step.TalkGroupId);
    }

    /// <summary>Hides the dialogue screen when it exists and is shown; makes none.</summary>
    public static void ShutDialogue()
    {
        var player = Players.Existing;
        if (player is { IsVisible: true }) player.ShowDlg(false);
    }
}
