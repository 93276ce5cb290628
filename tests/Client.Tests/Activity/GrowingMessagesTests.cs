/*
 * Sends the growth-goal request and its answer through real message frames, with no server. Sent
 * writes a request and reads it back as a message; Receive frames an answer and hands it to the
 * response's DoLogic, which changes the shared DialogActivityData. The constructor empties that
 * data before it starts recording notices, so a test counts only what its own answers tell.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Activity;

/// <summary>The growth goals' request (72/1) on the wire and what its answer's kinds do to the activity data.</summary>
public sealed class GrowingMessagesTests : IDisposable
{
    private readonly DataNotices _told;

    public GrowingMessagesTests()
    {
        EngineHost.CreateHeadless();
        Data.Reset();
        _told = new DataNotices(ZRDataType.ACTIVITY);
    }

    public void Dispose() => _told.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Checks the ids 72 and 1 before the body is read, so a wrong header fails here and not later
    /// as odd field values.
    /// </summary>
    private static GrowingMessage.Request Sent(GrowingState state, stQuestInfo? quest)
    {
        var r = BinaryMsgReader.FromFrame(CmdRequestGrowing.Instance.Writer(state, quest).Data.ToArray());
        Assert.Equal((72, 1), ((int)r.BigId, (int)r.SmallId));
        return GrowingMessage.Request.Read(r);
    }

    private static stQuestInfo Quest() => new() { id = 8004, lstRewards = [new TaskReward(100103, 5), new TaskReward(100104, 2)] };

    [Fact]
    public void A_claim_lists_its_quests_rewards_and_the_state_requests_list_none()
    {
        var claim = Sent(GrowingState.GerAwardsRefresh, Quest());
        Assert.Equal((2, 8004u), (claim.Kind, claim.TaskId));
        Assert.Equal([new GrowingMessage.Reward(100103, 5), new GrowingMessage.Reward(100104, 2)], claim.Rewards);

        var claimWithoutQuest = Sent(GrowingState.GerAwardsRefresh, null);
        Assert.Equal((2, 0u), (claimWithoutQuest.Kind, claimWithoutQuest.TaskId));
        Assert.Empty(claimWithoutQuest.Rewards);

        Assert.Equal(1, Sent(GrowingState.MianRefresh, Quest()).Kind);
        Assert.Equal(3, Sent(GrowingState.GrowingTaskTwo, null).Kind);
    }

    private static void Receive(GrowingMessage.Response m) =>
        new CmdResponseGrowing().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(m).Data));

    [Fact]
    public void Kind_one_replaces_the_states_and_tells_kind_three_replaces_them_silently_and_kind_two_claims_one()
    {
        Receive(new GrowingMessage.Response(1, ValueList.Of(new GrowingMessage.Entry(8001, 1), new GrowingMessage.Entry(8004, 1))));
        Assert.Equal([(34, null)], _told);
        Assert.Equal([8001u, 8004u], Data.GrowingTasks.Keys.Order());

        // The three answers build on one another. Kind 2 needs 8004 from the kind 1 answer, moves
        // it to GettedWards and raises the notice count from 1 to 2.
        Receive(new GrowingMessage.Response(2, ValueList.Of(new GrowingMessage.Entry(8004, 2))));
        Assert.Equal(TaskStates.GettedWards, Data.GrowingTasks[8004].state);
        Assert.Equal(2, _told.Count());

        // Kind 3 drops 8001 and 8004 for 8007 alone; the count staying at 2 is what shows that it
        // told nobody.
        Receive(new GrowingMessage.Response(3, ValueList.Of(new GrowingMessage.Entry(8007, 1))));
        Assert.Equal([8007u], Data.GrowingTasks.Keys);
        Assert.Equal(2, _told.Count());
    }
}
