namespace Client;

/// <summary>
/// Stand-in of the dialogue screen until the story's dialogue player lands: it records what it is
/// asked, shows nothing, and ends a talk when <see cref="EndDialogue"/> is called (its end steps,
/// then the task queue's next step).
/// </summary>
public sealed class Dialogue : IDialoguePlayer
{
    public bool IsVisible { get; private set; }

    /// <summary>The lines of the talk being played (talk line or court-stroll ids).</summary>
    public List<uint> Lines { get; } = new();

    public Action? DialogueAction { get; set; }

    public Action? DialogueAction2 { get; set; }

    public void ShowDlg(bool bShow)
    {
        IsVisible = bShow;
        StandinCallLog.Add("Dialogue.ShowDlg(" + (bShow ? "true" : "false") + ")");
    }

    public void StartDialogue(TalkGroupTableData talkGroup) => Start("group " + talkGroup.TalkGroupId, talkGroup.TalkGroup);

    public void StartDialogue(List<uint> courtRambleTalkGroupList) => Start("stroll", courtRambleTalkGroupList);

    public void StartDialogue(Queue<TalkTableData> talkLines) => Start("lines", talkLines.Select(l => l.Id));

    private void Start(string what, IEnumerable<uint> lines)
    {
        Lines.Clear();
        Lines.AddRange(lines);
        StandinCallLog.Add("Dialogue.StartDialogue(" + what + ": " + string.Join(",", Lines) + ")");
    }

    public void SetUpDialogue() => StandinCallLog.Add("Dialogue.SetUpDialogue");

    /// <summary>The stand-in types nothing: a tap passes one line; a tap with no line left ends the talk.</summary>
    public void TapToViewDialogue()
    {
        if (!IsVisible) return;
        if (Lines.Count > 1)
        {
            Lines.RemoveAt(0);
            return;
        }
        Lines.Clear();
        EndDialogue();
    }

    public void RequestStoryDeblocking(uint talkGroupId) => RequestUnlockSingleStoryRoundData.SendForTalkGroup(talkGroupId);

    public void PreDialogueManGuide(uint talkGroupId, Action callBack) => Guide("PreDialogueManGuide", talkGroupId, callBack);

    public void PreDialogueWomanGuide(uint talkGroupId, Action callBack) => Guide("PreDialogueWomanGuide", talkGroupId, callBack);

    public void DialogueOverGuide(uint talkGroupId, Action callBack) => Guide("DialogueOverGuide", talkGroupId, callBack);

    private static void Guide(string what, uint talkGroupId, Action callBack)
    {
        StandinCallLog.Add("Dialogue." + what + "(" + talkGroupId + ")");
        callBack();
    }

    /// <summary>The talk ends: the first end step, then the second, each cleared before it runs; then the task queue goes on.</summary>
    public void EndDialogue()
    {
        var first = DialogueAction;
        DialogueAction = null;
        first?.Invoke();
        var second = DialogueAction2;
        DialogueAction2 = null;
        second?.Invoke();
        ZRTaskMain.Instance.DoAction();
    }
}

/// <summary>Stand-in source of the dialogue screen: one <see cref="Dialogue"/>, made on first use.</summary>
public sealed class DialogueSource : IDialoguePlayerSource
{
    private Dialogue? _dialogue;

    public IDialoguePlayer Get() => _dialogue ??= new Dialogue();

    public IDialoguePlayer? Existing => _dialogue;
}
