/*
 * Turns the server's growth-task reply into GrowingData keyed by task id and hands it to the
 * shared DialogActivityData. The reply's kind alone decides which of the model's three methods
 * receives it.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The growth tasks' reward states (72, 1): every state (kinds 1 and 3) or one claimed task (kind 2).</summary>
public sealed class CmdResponseGrowing : ResponseToLs
{
    public CmdResponseGrowing() : base(GrowingMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var response = GrowingMessage.Response.Read(reader);
        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        var states = new Dictionary<uint, GrowingData>();
        // Keyed by task id, so a repeated id keeps its last state.
        foreach (var e in response.Entries) states[e.TaskId] = new GrowingData { TAskId = e.TaskId, state = (TaskStates)e.State };
        switch (response.Kind)
        {
            case GrowingMessage.MainRefresh:
                data.GrowingRefreshMain(states);
                break;
            case GrowingMessage.AwardsRefresh:
                // This kind passes on a single state, so the reply must carry at least one entry;
                // First throws on none.
                data.GrowingAwardsRefresh(states.Values.First());
                break;
            default:
                data.GrowingTaskMain(states);
                break;
        }
    }
}
