/*
 * Feeds encoded guide progress messages to their handlers and checks the map they fill, the
 * answers the guide engine derives from it and the reports sent back. Incoming pushes are framed
 * and read back as binary, so the field order on the wire is covered too. The class registers
 * itself as an observer and records the key steps that refreshes pass on, while a recording sender
 * keeps what the client would send. Both the full map and single refreshes end in the same
 * dictionary, which the guide engine shares with the message.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Guide;

/// <summary>The guide progress messages and the guide engine's face: the map it keeps, refreshes passed on, and the all-finished answers.</summary>
public sealed class GuideProgressTests : IDisposable, ZRUIObserver
{
    private readonly LogCapture _log;
    private readonly RecordingSender _sent;
    private readonly List<(uint, bool)> _told = new();

    public GuideProgressTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        _sent = RecordingSender.Install();
        // Refreshes reach the guide chain through the observers of this data type, so the test has
        // to listen there before any message arrives.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.TRIAL, this);
    }

    public void Dispose() => _log.Dispose();

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Other notifications of the same data type are skipped; only type 0 carrying a key step
        // counts as a refresh passed on.
        if (type == 0 && obj is CruxStepGuide g) _told.Add((g.CruxStep, g.IsFinish));
    }

    /// <summary>
    /// Builds the push, frames it and runs the handler on the framed bytes. With no arguments it
    /// yields a push of zero steps, the empty-map case.
    /// </summary>
    private static CmdGuideProgressMessageData Receive(params (uint Step, byte Flag)[] steps)
    {
        var message = new CmdGuideProgressMessageData();
        message.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new GuideProgressMessage.Push(
            new ValueList<GuideProgressMessage.Step>(steps.Select(s => new GuideProgressMessage.Step(s.Step, s.Flag))))).Data));
        return message;
    }

    private static void Refresh(uint step, byte flag) =>
        new CmdGuideProgressRefreshMessageData().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new GuideProgressRefreshMessage.Push(step, flag)).Data));

    [Fact]
    public void A_flag_counts_as_finished_only_when_it_is_1_and_a_repeated_step_keeps_its_last_flag()
    {
        // Flag 2 counts as unfinished just like 0. Step 10013 comes twice, 1 then 0, and ends as
        // false in a single entry.
        var message = Receive((10000, 1), (10004, 2), (10162, 0), (10013, 1), (10013, 0));
        Assert.Equal([(10000u, true), (10004u, false), (10162u, false), (10013u, false)], message.GuideProgress.Select(p => (p.Key, p.Value)));
        Assert.Same(message.GuideProgress, GuideSystem.Instance.GuideProgress);
        Assert.False(GuideSystem.Instance.GetGuideIsFinish());
        Assert.False(UserInfo.Instance.GuideIsAllFinish);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_empty_map_is_logged_as_a_server_fault_and_keeps_the_all_finished_flag(bool unfinishedFirst, bool finished)
    {
        // Sets the all-finished flag to false beforehand. The empty push that follows must leave
        // it so, while without this first message the flag still has its starting value, true.
        if (unfinishedFirst) Receive((10004, 0));
        var message = Receive();
        Assert.Empty(message.GuideProgress);
        Assert.Equal(["引导初始化异常,请检查服务器配置!!!"], _log.Errors);
        Assert.Equal(finished, GuideSystem.Instance.GetGuideIsFinish());
    }

    [Fact]
    public void A_guide_counts_as_done_with_every_key_step_finished_or_without_a_row_and_no_edict_shows_then()
    {
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", "引导步骤\n10004\n"u8.ToArray());
        // Guide 10002 has the single step 10004, which is also its key step. Guide 99 gets no row
        // on purpose and so counts as done.
        GuideStepTableManager.Instance.Load("xsyd_data", "编号,引导步骤,关键点\n10002,10004,10004\n"u8.ToArray());
        var engine = GuideSystem.Instance;
        UserInfo.Instance.dwUserLevel = 7;
        Receive((10004, 0), (10013, 0));
        Assert.Equal((false, true, true), (engine.GetGuideCruxStepIsFinish(10002), engine.GetGuideCruxStepIsFinish(99), engine.IsShowEdict()));
        // Drops the first progress so that the second message is judged on its own; now both flags
        // are 1 and the edict no longer shows at level 7.
        engine.ResetAll();
        Receive((10004, 1), (10013, 1));
        Assert.Equal((true, true, false), (engine.GetGuideIsFinish(), engine.GetGuideCruxStepIsFinish(10002), engine.IsShowEdict()));
    }

    [Fact]
    public void A_refresh_of_a_held_key_step_updates_the_map_and_tells_the_guide_chain_and_any_other_is_dropped()
    {
        var message = Receive((10004, 0));
        // Three refreshes, two notifications: 10004 goes to true, 10099 is not in the map and is
        // dropped, then flag 2 sets 10004 back to false.
        Refresh(10004, 1);
        Refresh(10099, 1);
        Refresh(10004, 2);
        Assert.Equal([(10004u, true), (10004u, false)], _told);
        Assert.False(message.GuideProgress[10004]);
        Assert.False(message.GuideProgress.ContainsKey(10099));
    }

    [Fact]
    public void A_report_writes_the_key_step_and_flag_and_a_guide_without_a_row_sends_nothing()
    {
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", "引导步骤\n10002\n10004\n"u8.ToArray());
        GuideStepTableManager.Instance.Load("xsyd_data", "编号,引导步骤,关键点\n10002,\"10002,10004\",10004\n"u8.ToArray());
        var request = CmdGuideProgressMessageDataRequest.Instance;
        request.Send(10162, false);
        // The guide id is translated through the table, so 10002 goes out as its key step 10004.
        // The plain send above writes the step it is given, although 10162 has no row.
        CmdGuideProgressMessageDataRequest.SendByGuideId(10002, true);
        CmdGuideProgressMessageDataRequest.SendByGuideId(99, true);
        Assert.Equal(["1/600:10162,0", "1/600:10004,1"], _sent.Readers.Select(r => $"{r.BigId}/{r.SmallId}:{r.ReadUint32()},{r.ReadUint8()}"));
    }
}
