/*
 * Collects the entries into a map for the schedule data, which clears its own first, so an entry
 * missing from this message loses its earlier state.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Every schedule entry's reward state (20, 20), replacing the schedule data's.</summary>
public sealed class CmdScheduleRewardStateReader : ResponseReader<ScheduleRewardStateMessage.Response>
{
    protected override void Handle(ScheduleRewardStateMessage.Response response)
    {
        var states = new Dictionary<uint, ScheduleType>();
        // The indexer lets the last entry win when a task id is repeated, where Add would throw.
        foreach (var e in response.Entries) states[e.TaskId] = (ScheduleType)e.State;
        ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().UpdateRewardState(states);
    }
}
