namespace Client;

/// <summary>
/// The task system's screen side: the NPC last clicked and the one whose conversation is open, the
/// reward pop-up of a finished quest, and the talk text of the dialogue player (its sex and job
/// choices by the player's own, "&amp;" by the player's name).
/// </summary>
[FeatureFace]
public sealed class TaskUIHander
{
    /// <summary>The NPC last clicked.</summary>
    public Npc? ClickNpc;

    /// <summary>The NPC whose conversation is open (set by the NPC as it sends its visit).</summary>
    public Npc? DialogNpc;

    /// <summary>How long a visit's talk is waited for before another visit to that character is sent again (ms).</summary>
    public const long TalkAnswerWaitMs = 15_000;

    private uint _talkAwaited;
    private long _talkAskedAt;

    /// <summary>
    /// A click on an NPC: remembered; an NPC shown in the scene sends its visit and the dialogue state begins.
    /// While a visit to that character waits for its talk, no second one is sent: its talk would open
    /// again after the player answered the first.
    /// </summary>
    public void OnClickNpc(Npc npc)
    {
        ClickNpc = npc;
        if (npc == null || npc.GameObject == null || !npc.GameObject.ActiveSelf) return;
        long now = ClientContext.Current.Clock.StopwatchMilliseconds();
        if (npc.gcNpcInfo is { } row)
        {
            if (row.Id == _talkAwaited && now - _talkAskedAt < TalkAnswerWaitMs) return;
            (_talkAwaited, _talkAskedAt) = (row.Id, now);
        }
        npc.SendVisitSessage();
        var states = ZRTaskMain.Instance.StateHander;
        states.SetState(states.Dialog);
    }

    /// <summary>A character's talk (its menu) came: the next visit to it is sent again.</summary>
    public void TalkArrived(uint npcId)
    {
        if (npcId == _talkAwaited) _talkAwaited = 0;
    }

    /// <summary>Forgets the visit waiting for its talk (a new session).</summary>
    public void ForgetVisit() => _talkAwaited = 0;

    /// <summary>Fills the reward pop-up with a finished quest's rewards (nothing for none).</summary>
    public void StartDisPlayRewards(List<TaskReward> lstReward)
    {
        if (lstReward == null || lstReward.Count == 0) return;
        var ids = lstReward.Select(r => r.id).ToList();
        var counts = lstReward.Select(r => (uint)Math.Max(0, r.count)).ToList();
        ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(ids, counts, null, false, GuideSystem.Instance.IsInTaskReceiveRewardGuide(), false, 0);
    }

    /// <summary>A talk line for the dialogue player: sex and job choices, then "&amp;" as the player's name.</summary>
    public string ProcessTalkContent(string content) =>
        ProcessJob(ProcessSex(content ?? string.Empty)).Replace("&", UserInfo.Instance.strName, StringComparison.Ordinal);

    public string ProcessSex(string str) => TalkPlaceholders.Fill(str, TalkPlaceholders.SexOpen, (int)UserInfo.Instance.Gender);

    public string ProcessJob(string str) => TalkPlaceholders.Fill(str, TalkPlaceholders.JobOpen, (int)UserInfo.Instance.Occupation);

    public string GetSexValue(string strFormate, emSexType sex) => TalkPlaceholders.Choice(strFormate, (int)sex);

    public string GetJobValue(string strFormate, emJobType job) => TalkPlaceholders.Choice(strFormate, (int)job);
}
