using System.Collections;
using System.Numerics;

namespace Client;

/// <summary>The task state machine's states.</summary>
public enum State
{
    NONE = 0,
    AUTODES = 1,
    DIALOG = 2,
}

/// <summary>A state of the task state machine.</summary>
public abstract class StateBase
{
    /// <summary>Enters the state with its arguments: it becomes the current one.</summary>
    public virtual void StateAction(object[]? _data) => StateHander.SetCurrent(this);

    public virtual void StopState() { }

    public abstract State State { get; }

    public State GetState() => State;

    public static TaskStateHander StateHander => ZRTaskMain.Instance.StateHander;
}

/// <summary>No state: entering it stops the current one first.</summary>
public sealed class NoneState : StateBase
{
    public override State State => State.NONE;

    public override void StateAction(object[]? _data)
    {
        var current = StateHander.GetStateInstance();
        if (current != null && current != this) current.StopState();
        base.StateAction(_data);
    }
}

/// <summary>Auto-navigation to a map and a place (entered only through a navigation command).</summary>
public sealed class AutoNavState : StateBase
{
    public uint m_TargetMapID;
    public Vector3 m_TargetPos;
    public stQuestInfo? m_TempQuestInfo;
    private Coroutine? m_Check;

    public override State State => State.AUTODES;

    public override void StateAction(object[]? _data)
    {
        base.StateAction(_data);
        if (_data == null || _data.Length < 2) return;
        m_TargetPos = _data[1] is Vector3 p ? p : Vector3.Zero;
        m_TargetMapID = Convert.ToUInt32(_data[0], System.Globalization.CultureInfo.InvariantCulture);
        var map = StageManager.Instance.CurMap;
        if (map == null) return;
        if (map.Id == m_TargetMapID)
            UITools.Instance.WaitForSeconds(0f, () => UITools.Instance.StartZRCoroutine(AnnounceAtFrameEnd()));
        else
            ZRTaskMain.Instance.Data.DispatchEvent(ZREventDispatchType.EVENT_AUTODES_STATE, true);
    }

    private IEnumerator AnnounceAtFrameEnd()
    {
        yield return null;
        if (StateHander.GetStateInstance()?.State == State.AUTODES) ZRTaskMain.Instance.Data.DispatchEvent(ZREventDispatchType.EVENT_AUTODES_STATE, true);
    }

    /// <summary>
    /// Stops the navigation's own wait for the target map, not every routine on the shared runner:
    /// those belong to other screens too (countdowns, tweens, waits), which a stopped navigation
    /// would otherwise freeze.
    /// </summary>
    public override void StopState()
    {
        if (m_Check != null) UITools.Instance.StopCoroutine(m_Check);
        m_Check = null;
        ZRTaskMain.Instance.Data.DispatchEvent(ZREventDispatchType.EVENT_AUTODES_STATE, false);
    }

    public void StartNavigate(uint mapid, Vector3 position)
    {
        m_TargetMapID = mapid;
        m_TargetPos = position;
    }

    /// <summary>After a map change: resumes the navigation while it is the current state.</summary>
    public void TryDelivery()
    {
        if (StateHander.GetStateInstance() == this) FlyToDestination();
    }

    public void FlyToDestination()
    {
        if (m_TargetMapID == 0) return;
        m_TempQuestInfo = ZRTaskMain.Instance.NavMain.m_stQuestInfo;
        m_Check = UITools.Instance.StartZRCoroutine(CheckIsFlyOK());
    }

    /// <summary>Waits for the target map with no stage change running (no map: keeps waiting), then 0.8 s.</summary>
    public IEnumerator CheckIsFlyOK()
    {
        while (StageManager.Instance.CurMap?.Id != m_TargetMapID || StageManager.Instance.IsChanging) yield return null;
        yield return new WaitForSeconds(0.8f);
        OnXFXFlyOK();
    }

    public void OnXFXFlyOK()
    {
        m_Check = null;
        var quest = m_TempQuestInfo;
        m_TempQuestInfo = null;
        if (quest != null) ZRTaskMain.Instance.NavMain.AutoHandTask(quest);
    }
}

/// <summary>The dialogue state: quest dialogue messages open only in it.</summary>
public sealed class DialogState : StateBase
{
    public const string NotDialogState = "执行到对话的时候，状态机并不是可对话状态。严重问题。";

    public override State State => State.DIALOG;

    public override void StateAction(object[]? _data)
    {
        base.StateAction(_data);
        if (_data is [Action callback, ..]) callback();
    }

    /// <summary>Opens a quest dialogue or film message, entering the dialogue state from none; refused in the auto-navigation state.</summary>
    public void StartDialog(object cmd)
    {
        var states = StateHander;
        if (states.GetStateInstance()?.State == State.NONE) states.SetState(states.Dialog);
        if (states.GetStateInstance()?.State != State.DIALOG)
        {
            ZRTaskMain.Instance.OpenWait();
            GameDebugLog.LogError(NotDialogState);
            return;
        }
        switch (cmd)
        {
            case CmdQuestDialogMessageData dialog: StartNormalDialog(dialog); break;
            case CmdQuestFilmDialogugMessageData film: StartFilmeDialog(film); break;
        }
    }

    /// <summary>
    /// Opens the NPC's talk window on its menu; the player accepts or hands a quest in from there.
    /// Handing the first entry in unseen paid a character's reward on a tap without its talk ever showing.
    /// </summary>
    public void StartNormalDialog(CmdQuestDialogMessageData cmd)
    {
        ZRTaskMain.Instance.OpenWait();
        var visit = ZRTaskMain.Instance.AnalysisHander.PhraseXML(cmd.menuArr);
        if (visit.lstTask.Count > 0) ZRUIHelper.Instance.GetInstance<DialogNPC>().StartCheckNpcTalk(visit);
    }

    public void StartFilmeDialog(CmdQuestFilmDialogugMessageData cmd) => DialogueHelper.OpenMissionDialogue(cmd);
}

/// <summary>The task state machine: none, auto-navigation or dialogue.</summary>
public sealed class TaskStateHander
{
    private NoneState? noneState;
    private AutoNavState? autoDesState;
    private DialogState? dialogState;
    private StateBase? state;

    public NoneState None => noneState ??= new NoneState();

    public AutoNavState AutoDes => autoDesState ??= new AutoNavState();

    public DialogState Dialog => dialogState ??= new DialogState();

    /// <summary>Enters a state without arguments.</summary>
    public void SetState(StateBase next) => next.StateAction(null);

    internal void SetCurrent(StateBase next) => state = next;

    public StateBase GetStateInstance() => state ??= None;

    /// <summary>Back to none, stopping the current state.</summary>
    public bool StopState()
    {
        SetState(None);
        return true;
    }

    /// <summary>Back to none without stopping anything.</summary>
    public void Reset() => state = None;
}
