/*
 * Gives the quest signals of module 15 their handlers, most of which only accept the message. The
 * classes on ResponseToLs hand their message id to the base constructor and get the raw reader,
 * while the one on ResponseReader gets an already parsed push. Only the first pull leads on to
 * other code, by calling the task store.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The practice-task refresh (15, 11): nothing read, no effect.</summary>
public sealed class CmdRefrenshPraticeTaskMessageData : ResponseToLs
{
    public CmdRefrenshPraticeTaskMessageData() : base(QuestSignalMessages.PracticeRefreshId) { }

    /// <summary>
    /// The reader is not advanced, so whatever body the message has stays unread.
    /// </summary>
    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) { }
}

/// <summary>The NPC-visit answer (15, 12): nothing read, no effect.</summary>
public sealed class CmdToNpcVisitMessageData : ResponseToLs
{
    public CmdToNpcVisitMessageData() : base(NpcVisitMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) { }
}

/// <summary>(15, 13): nothing read, no effect.</summary>
public sealed class CmdQuestClientFinishMessageData : ResponseToLs
{
    public CmdQuestClientFinishMessageData() : base(QuestSignalMessages.ClientFinishId) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) { }
}

/// <summary>(15, 14): nothing read, no effect.</summary>
public sealed class CmdCretTaskCompleteMarkMessageData : ResponseToLs
{
    public CmdCretTaskCompleteMarkMessageData() : base(QuestSignalMessages.CompleteMarkId) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) { }
}

/// <summary>An NPC-visit removal (15, 15): read only.</summary>
public sealed class CmdToNpcVisitDelMessageData : ResponseReader<ToNpcVisitDelMessage.Push>
{
    public ushort dwtmpid;
    public byte xDes;
    public byte yDes;

    /// <summary>
    /// The values stay in this reader's fields; no unit is looked up or removed here.
    /// </summary>
    protected override void Handle(ToNpcVisitDelMessage.Push push)
    {
        (dwtmpid, xDes, yDes) = (push.TmpId, push.X, push.Y);
    }
}

/// <summary>The first pull (15, 21): asks for the main line (15, 8).</summary>
public sealed class CmdQuestFirstPullMessageData : ResponseToLs
{
    public CmdQuestFirstPullMessageData() : base(QuestSignalMessages.FirstPullId) { }

    /// <summary>
    /// Calls the store directly and not through the action queue, so the request does not wait for
    /// quest steps still queued; the message body is not read.
    /// </summary>
    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => ZRTaskMain.Instance.Data.GetTheLastTask();
}
