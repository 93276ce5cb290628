/*
 * Runs task list and speed-up answers through their readers and checks the tasks in the companion
 * data model. Reply frames a message body and reads it back, so the readers work on real bytes;
 * List wraps that for a task list. A Recorder notes the codes the model raises, and the log
 * capture catches the error for a servant that cannot be built. The constructor resets the shared
 * model before the recorder is attached.
 */
using Client.Tests.Servant;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;
using T = Protocol.Messages.UpdateAppointTaskListMessage;

namespace Client.Tests.Companion;

using static HubTables;

/// <summary>The appointment answers (module 45) into the companion data model, over the servant hub's small tables.</summary>
public sealed class AppointTaskTests : IDisposable
{
    private readonly HubTables _t = new();
    private readonly LogCapture _log = new();
    private readonly List<int> _codes = new();

    public AppointTaskTests()
    {
        Data.Reset();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, new Recorder(_codes));
    }

    public void Dispose()
    {
        _log.Dispose();
        _t.Dispose();
    }

    private sealed class Recorder(List<int> codes) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            // Other models can raise ROLE changes as well, for instance while servants are set up,
            // and these would spoil the exact code lists.
            if (eventData is DialogCompanionData) codes.Add(type);
        }
    }

    private static DialogCompanionData Data => ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();

    /// <summary>
    /// The connection argument is null, so the readers used here must do their work from the
    /// message alone.
    /// </summary>
    private static void Reply<TBody>(ResponseToLs reader, TBody body) where TBody : IMessageBody<TBody> =>
        reader.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    private static void List(params T.Task[] tasks) => Reply(new UpdateAppointTaskListReader(), new T.Response(new ValueList<T.Task>(tasks)));

    [Fact]
    public void A_task_list_keeps_each_tasks_needs_and_its_servants_by_the_slots_sent_skipping_one_that_cannot_be_built()
    {
        // Puts Card among the player's servants before the answer that appoints it arrives.
        Hub.UpdateServantList(new List<ServantData> { Full(Card, level: 2) });
        List(new T.Task(1, T.StartTask, 3600, 2, 3, 1, ValueList.Of(new T.Commoner(1, 2), new T.Commoner(4, 5)), ValueList<T.Appointed>.Empty),
            new T.Task(2, 1, 60, 1, 1, 1, ValueList<T.Commoner>.Empty, ValueList.Of(new T.Appointed(5, Card), new T.Appointed(2, 999999))));
        var open = Data.currentTaskListData[1];
        Assert.Equal((TaskStateType.STARTTASK, 2), (open.taskStateType, open.CommonerNeedNum));
        Assert.Equal([1, 4], open.commonServantJob);
        // Each need is split over two lists at the same index: (1, 2) and (4, 5) give the jobs 1,
        // 4 and the qualities 2, 5.
        Assert.Equal([2, 5], open.CommonerQuality);
        Assert.Empty(open.currentAppointedServants);
        var running = Data.currentTaskListData[2];
        // Slot 5 keeps its number as the key. Slot 2 named 999999, which cannot be built, so that
        // slot is left out and logged while the rest of the task stays.
        Assert.Equal([5u], running.currentAppointedServants.Keys);
        Assert.Equal(Card, running.currentAppointedServants[5].Id);
        Assert.Contains(_log.Errors, e => e.StartsWith(UpdateAppointTaskListReader.UnbuiltServantLog + "999999", StringComparison.Ordinal));

        // Holds on to the task object across the next answer, to see that emptying the list does
        // not reset it.
        var kept = running;
        List(); // an empty list empties the model's, and is still told
        Assert.Empty(Data.currentTaskListData);
        Assert.Equal([(int)CompanionNPCMessageType.TASKLIST, (int)CompanionNPCMessageType.TASKLIST], _codes);
        Assert.Equal(2u, kept.taskListNum); // the earlier answer's tasks were not reused
    }

    [Theory]
    [InlineData(2u, 0u, TaskStateType.COMPLETETASK, true)]
    [InlineData(2u, 30u, TaskStateType.STOPTASK, true)]
    [InlineData(9u, 0u, TaskStateType.STOPTASK, false)]   // a task the list lacks: nothing changes, no tip
    public void A_speed_up_answer_sets_a_listed_tasks_time_and_finishes_it_at_zero(uint taskNum, uint remain, TaskStateType state, bool tip)
    {
        List(new T.Task(2, 1, 60, 1, 1, 0, ValueList<T.Commoner>.Empty, ValueList<T.Appointed>.Empty));
        // Drops the code raised by the list, so the last check sees the speed-up answer alone.
        _codes.Clear();
        // A marker: if it is still the last tip afterwards, the answer showed none.
        TipManager.Instance.ShowTip("before");
        Reply(new UseAccelerateitemReader(), new UseAccelerateItemMessage.Response(taskNum, remain));
        var task = Data.currentTaskListData[2];
        Assert.Equal(state, task.taskStateType);
        // Task 2 is looked at even when the answer names task 9, and then it must still have the
        // 60 it was listed with.
        Assert.Equal(tip ? remain : 60u, task.currentRemainTime);
        Assert.Equal(tip, TipManager.Instance.Last != "before");
        // The list change is told for the unknown task too, although nothing changed.
        Assert.Equal([(int)CompanionNPCMessageType.TASKLIST], _codes);
        Assert.Single(Data.currentTaskListData);
    }
}
