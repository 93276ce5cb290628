namespace Client;

/// <summary>
/// What the talk callers need of the dialogue screen: show it, start it on a talk group, court-stroll
/// lines or a film's lines, present the current line, the guide talks' opening and closing
/// animations, the level unlocks of a played group, and the two end steps it runs when a talk
/// ends (<see cref="DialogueAction"/> first, then <see cref="DialogueAction2"/>; each cleared as it runs).
/// </summary>
[FeatureFace]
public interface IDialoguePlayer
{
    bool IsVisible { get; }

    void ShowDlg(bool bShow);

    /// <summary>Queues the group's lines (ids without a line skipped) and prepares the first.</summary>
    void StartDialogue(TalkGroupTableData talkGroup);

    /// <summary>The same for court-stroll talk lines.</summary>
    void StartDialogue(List<uint> courtRambleTalkGroupList);

    /// <summary>The same for talk lines already looked up (a quest film from the server).</summary>
    void StartDialogue(Queue<TalkTableData> talkLines);

    /// <summary>Presents the current line, or its options for a choice line.</summary>
    void SetUpDialogue();

    /// <summary>One tap on the screen: completes the typing line, else shows the next line, else ends the talk.</summary>
    void TapToViewDialogue();

    /// <summary>Asks the server to unlock every story level whose talk is this group.</summary>
    void RequestStoryDeblocking(uint talkGroupId);

    void PreDialogueManGuide(uint talkGroupId, Action callBack);

    void PreDialogueWomanGuide(uint talkGroupId, Action callBack);

    void DialogueOverGuide(uint talkGroupId, Action callBack);

    Action? DialogueAction { get; set; }

    Action? DialogueAction2 { get; set; }
}

/// <summary>The one dialogue screen: made on first use; <see cref="Existing"/> answers without making it.</summary>
[FeatureFace]
public interface IDialoguePlayerSource
{
    IDialoguePlayer Get();

    IDialoguePlayer? Existing { get; }
}
