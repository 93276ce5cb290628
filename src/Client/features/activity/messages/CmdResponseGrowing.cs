using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The growth tasks' reward states (72, 1): every state (kinds 1 and 3) or one claimed task (kind 2).</summary>
public sealed class CmdResponseGrowing : ResponseReader<GrowingMessage.Response>
{
    // refilled for every list; the activity data keeps this same map
    private readonly Dictionary<uint, GrowingData> states = new();
    private readonly GrowingData claimed = new();

    protected override void Handle(GrowingMessage.Response response)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        if (response.Kind == GrowingMessage.AwardsRefresh)
        {
            var e = response.Entries[0];
            claimed.TAskId = e.TaskId;
            claimed.state = (TaskStates)e.State;
            data.GrowingAwardsRefresh(claimed);
            return;
        }
        states.Clear();
        foreach (var e in response.Entries) states[e.TaskId] = new GrowingData { TAskId = e.TaskId, state = (TaskStates)e.State };
        if (response.Kind == GrowingMessage.MainRefresh) data.GrowingRefreshMain(states);
        else data.GrowingTaskMain(states);
    }
}
