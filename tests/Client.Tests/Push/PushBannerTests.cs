/*
 * Checks the scrolling top banner and the left trumpet panel by sending messages through
 * CommonVariable and stepping a headless engine frame by frame. RunAll and TrumpetRuns step the
 * host until their display goes idle and record what each run showed and how many frames it took;
 * the tests then compare this with the expected distance or time. State is read straight from
 * CommonVariable's static members, so a message has to be sent before a helper may read the
 * display it builds.
 */
namespace Client.Tests.Push;

/// <summary>The top banner and the left trumpet panel on the 1/30 s test clock.</summary>
public sealed class PushBannerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a headless host is created before
    /// each test body. Time passes for the displays as this host is stepped, 30 frames to a second.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    private static PushData Msg(string text, uint num = 1, PushBackgroundType bg = PushBackgroundType.NONE) =>
        new() { content = text, num = num, bgType = bg };

    /// <summary>
    /// Read from the live transform at each use, so two reads around a step give the movement of
    /// that frame. The banner must exist by then.
    /// </summary>
    private static float X => CommonVariable.tx_content!.Transform.LocalPosition.X;

    /// <summary>
    /// Measures with the banner's own text element, so the font and size are those of the scrolling
    /// text. The old text is put back afterwards because RunAll takes the text it finds as that of
    /// the current run.
    /// </summary>
    private static float Width(string shown)
    {
        var probe = CommonVariable.tx_content!.TextElement;
        string saved = CommonVariable.tx_content.text;
        CommonVariable.tx_content.text = shown;
        float w = probe.PreferredWidth;
        CommonVariable.tx_content.text = saved;
        return w;
    }

    /// <summary>Steps until the banner goes idle: each run's text, the lowest x it reached and its frames.</summary>
    private List<(string Text, float MinX, int Frames)> RunAll()
    {
        var runs = new List<(string Text, float MinX, int Frames)>();
        // The first message is already showing on entry, so its text and position seed the first
        // run.
        string text = CommonVariable.tx_content!.text;
        float min = X, previous = X;
        int frames = 0;
        // The guard of 5000 frames, about 167 s on the test clock, ends the loop if the banner
        // does not go idle.
        for (int guard = 0; CommonVariable.isScroll && guard < 5000; guard++)
        {
            _host.Step();
            frames++;
            // A new run shows as a changed text or, when the same text repeats, as a jump of more
            // than 100 to the right; the ordinary move is 150 / 30 = 5 to the left per frame.
            // Going idle closes the last run.
            bool restarted = CommonVariable.tx_content.text != text || X > previous + 100 || !CommonVariable.isScroll;
            if (restarted)
            {
                // On a restart X already belongs to the next run, so it is left out of the
                // minimum. Once the banner has stopped, X is the resting place of the last run and
                // is counted in.
                runs.Add((text, CommonVariable.isScroll ? min : Math.Min(min, X), frames));
                text = CommonVariable.tx_content.text;
                min = X;
                frames = 0;
            }
            min = Math.Min(min, X);
            previous = X;
        }
        return runs;
    }

    /// <summary>A run ended at -w (the last frame of a run that is followed by another may fall one frame short).</summary>
    private static void EndedAt(float w, (string Text, float MinX, int Frames) run)
    {
        // One frame moves the text 5 units, so the lowest x may lie that far right of -w, with
        // half a unit of tolerance on both sides. For w = 100 the range is -100.5 to -94.5.
        Assert.InRange(run.MinX, -w - 0.5f, -w + 150f / 30f + 0.5f);
        // A run covers 1100 + w units at 150 a second. For w = 100 that is 1200 / 150 = 8 s, or
        // 240 frames, give or take two.
        float frames = (1100 + w) / 150f * 30f;
        Assert.InRange(run.Frames, frames - 2, frames + 2);
    }

    [Fact]
    public void Messages_sent_together_scroll_one_after_another_each_to_its_own_end_then_the_banner_hides()
    {
        CommonVariable.PushMsg(Msg("第一条"));
        CommonVariable.PushMsg(Msg("第二条消息"));
        CommonVariable.PushMsg(Msg("三"));
        Assert.True(CommonVariable.obj_push!.ActiveSelf);
        // The first message is shown at once and has left the queue; the other two wait.
        Assert.Equal(2, CommonVariable.msgQueue!.Count);
        string[] expected = ["第一条", "第二条消息", "三"];
        float[] widths = expected.Select(Width).ToArray();
        var runs = RunAll();
        Assert.Equal(expected, runs.Select(r => r.Text));
        for (int i = 0; i < 3; i++) EndedAt(widths[i], runs[i]);
        Assert.Equal(-widths[2], X, 2); // the last one rests at its end
        Assert.False(CommonVariable.isScroll);
        Assert.False(CommonVariable.obj_push.ActiveSelf);
    }

    /// <summary>
    /// Both runs carry the same text, so RunAll tells them apart by the jump of x back to the
    /// right.
    /// </summary>
    [Fact]
    public void A_message_with_a_repeat_count_of_two_runs_twice()
    {
        CommonVariable.PushMsg(Msg("重复", 2));
        var runs = RunAll();
        Assert.Equal(["重复", "重复"], runs.Select(r => r.Text));
        foreach (var run in runs) EndedAt(Width("重复"), run);
    }

    /// <summary>
    /// The link tags take no room on screen, so the run must end at the width of the plain text. If
    /// they were measured too, the text would travel further left and longer than EndedAt allows.
    /// </summary>
    [Fact]
    public void A_link_moves_by_its_shown_width_only()
    {
        CommonVariable.PushMsg(Msg("恭喜<a=role_1>沈婉如</a>获得稀有服饰"));
        float shown = Width("恭喜沈婉如获得稀有服饰");
        EndedAt(shown, RunAll().Single());
        Assert.Equal(-shown, X, 2);
        Assert.Equal(1, CommonVariable.push!.hyperCount);
        Assert.Equal(["<a=role_1>"], CommonVariable.push.matchList);
    }

    [Fact]
    public void The_link_tags_measured_are_the_shortest_opening_tags_on_a_line_in_each_text_in_turn()
    {
        string[] texts =
        [
            "<a=role_1>沈婉如</a>与<a=role_2>林晚</a>", // a tag at the very start, then a second
            "恭喜<a=r>", // one tag at the end: the list shrinks
            "<a=>x>", // the tag's name may hold a '>' after its first character
            "<a=\n>", "<a=x\n>", "<a=", "<a=x", "没有链接", // no tag across a line break or left open
            "<a<a=q>>",
        ];
        // Serves as the reference for matchList. The dot needs at least one character and does not
        // match a line feed, which settles the cases with an early '>' and with a line break.
        var pattern = new System.Text.RegularExpressions.Regex("<a=.+?>");
        foreach (string text in texts)
        {
            CommonVariable.PushMsg(Msg(text));
            while (CommonVariable.isScroll) _host.Step();
            // The message has run to its end here, so matchList belongs to this text. The texts
            // share one banner, so a tag left over from a longer list would show up as a
            // difference.
            var expected = pattern.Matches(text).Select(m => m.Value).ToList();
            Assert.Equal(expected, CommonVariable.push!.matchList);
            Assert.Equal(expected.Count, CommonVariable.push.hyperCount);
        }
    }

    [Fact]
    public void Decorations_follow_the_message_and_type_four_keeps_the_previous_ones()
    {
        CommonVariable.PushMsg(Msg("二", 1, PushBackgroundType.II));
        Assert.Equal([false, true, false], Effects());
        CommonVariable.PushMsg(Msg("四", 1, PushBackgroundType.IV));
        // The second message waits behind the first, so the decorations are checked once its text
        // is up; checked sooner, they would still be those of the first message.
        Assert.True(_host.StepUntil(() => CommonVariable.tx_content!.text == "四", 2000));
        Assert.Equal([false, true, false], Effects());
        RunAll();
        CommonVariable.PushMsg(Msg("一", 1, PushBackgroundType.I));
        Assert.Equal([true, false, false], Effects());
        RunAll();
        CommonVariable.PushMsg(Msg("无", 1, PushBackgroundType.NONE));
        Assert.Equal([false, false, false], Effects());
    }

    [Fact]
    public void Links_take_the_system_line_colour_of_constant_10079_over_255()
    {
        // The value cell is quoted because it holds commas. Its parts are divided by 255, so 204
        // becomes 0.8; the constant gives no alpha, which comes out as 1.
        ConstTableManager.Instance.Load("sys_const_data", System.Text.Encoding.UTF8.GetBytes(
            "编号,常量英文名,常量中文名,常量类型,常量值\n10079,SystemLineColor,系统消息颜色,V,\"255,204,0\"\n"));
        CommonVariable.PushMsg(Msg("恭喜<a=role_1>沈婉如</a>"));
        var c = CommonVariable.tx_content!.hyperlinkColor;
        Assert.Equal(1f, c.r, 3);
        Assert.Equal(204f / 255f, c.g, 3);
        Assert.Equal(0f, c.b, 3);
        Assert.Equal(1f, c.a, 3);
    }

    /// <summary>
    /// Reads the decorations in order, one to three. They must exist, so a message has to be sent
    /// first.
    /// </summary>
    private static bool[] Effects() =>
        [CommonVariable.pushEffect1!.ActiveSelf, CommonVariable.pushEffect2!.ActiveSelf, CommonVariable.pushEffect3!.ActiveSelf];

    [Fact]
    public void Stopping_the_banner_forgets_the_queue_without_finishing_the_move_and_later_messages_start_afresh()
    {
        CommonVariable.StopAndClearPush(); // nothing showing: nothing happens
        // Three runs are asked for, so two are still waiting when the stop comes.
        CommonVariable.PushMsg(Msg("一", 3));
        _host.StepSeconds(1);
        CommonVariable.StopAndClearPush();
        Assert.False(CommonVariable.isScroll);
        Assert.Empty(CommonVariable.msgQueue!);
        Assert.False(CommonVariable.obj_push!.ActiveSelf);
        float stoppedAt = X;
        // A run of one character takes 1100 / 150 = 7.3 s plus the time for its width. Twelve
        // seconds go past that, so a move still alive would have changed x.
        _host.StepSeconds(12);
        Assert.Equal(stoppedAt, X);
        Assert.False(CommonVariable.obj_push.ActiveSelf);

        CommonVariable.PushMsg(Msg("新的"));
        Assert.True(CommonVariable.obj_push.ActiveSelf);
        Assert.Equal(["新的"], RunAll().Select(r => r.Text));
    }

    [Theory]
    [InlineData("恭喜沈婉如获得稀有服饰")]
    [InlineData("恭喜<a=role_1>沈婉如</a>获得稀有服饰")]
    public void A_message_following_another_as_the_banner_runs_allocates_nothing(string text) => LeastBytes.AtMost(0, this, t => t.FollowingBytes(text));

    private long FollowingBytes(string text)
    {
        CommonVariable.PushMsg(Msg(text));
        CommonVariable.PushMsg(Msg(text + "二"));
        // The repeat count adds three entries to the queue. When two are left, the first of the
        // three is showing, so the measured part starts there.
        CommonVariable.PushMsg(Msg(text, 3));
        // the first two messages ready what a message needs
        Assert.True(_host.StepUntil(() => CommonVariable.msgQueue!.Count == 2, 5000));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // two more messages begin, the last runs to its end and the banner hides
        while (CommonVariable.isScroll) _host.Step();
        // Taken before the assertion that follows, so what that allocates stays out of the figure.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(text, CommonVariable.tx_content!.text);
        return bytes;
    }

    [Fact]
    public void Trumpet_messages_show_ten_seconds_each_in_arrival_order()
    {
        CommonVariable.LeftTrumpetPushMsg(Msg("甲"));
        _host.StepSeconds(4);
        CommonVariable.LeftTrumpetPushMsg(Msg("乙", 2));
        var seen = TrumpetRuns();
        Assert.Equal(["甲", "乙", "乙"], seen.Select(s => s.Item1));
        Assert.InRange(seen[0].Item2, 170, 182); // 10 s less the 4 s already shown
        // Ten seconds at 30 frames each make 300 frames, with two allowed either way. The second
        // text is seen twice because its count is 2.
        Assert.All(seen.Skip(1), s => Assert.InRange(s.Item2, 298, 302));
        Assert.False(CommonVariable.obj_kechienPush!.ActiveSelf);
    }

    /// <summary>Steps until the trumpet panel goes idle: each shown text and its frames.</summary>
    private List<(string Text, int Frames)> TrumpetRuns()
    {
        // The content and queue objects are held for the whole loop, so the panel must already
        // exist and must not be made again while it runs.
        var content = CommonVariable.leftRumpetPushMsg_content!;
        var queue = CommonVariable.leftRumpetPushMsgQueue!;
        var seen = new List<(string, int)>();
        string current = content.Content;
        int waiting = queue.Count, frames = 0;
        while (CommonVariable.isLeftRumpetPushScroll && frames < 3000)
        {
            _host.Step();
            frames++;
            // The queue length marks the change of message, since a repeat shows the same text
            // again. The last message has nothing behind it, so its run ends when the display goes
            // idle.
            if (queue.Count != waiting || !CommonVariable.isLeftRumpetPushScroll)
            {
                // The panel may already show the next text here, so the one remembered from before
                // the change is recorded.
                seen.Add((current, frames));
                current = content.Content;
                waiting = queue.Count;
                frames = 0;
            }
        }
        return seen;
    }

    [Fact]
    public void A_trumpet_panel_made_again_still_shows_each_message_ten_seconds()
    {
        CommonVariable.LeftTrumpetPushMsg(Msg("甲"));
        TrumpetRuns();
        // The panel is destroyed while idle, so the next message has to build a new one.
        GameObject.Destroy(CommonVariable.leftRumpetMsgObj!);
        _host.Step();
        CommonVariable.LeftTrumpetPushMsg(Msg("乙", 2));
        Assert.False(CommonVariable.leftRumpetMsgObj!.IsDestroyed);
        var runs = TrumpetRuns();
        Assert.Equal(["乙", "乙"], runs.Select(r => r.Text));
        // Both runs must last the full 300 frames; one cut short by a doubled or leftover timer
        // would fall under 298.
        Assert.All(runs, r => Assert.InRange(r.Frames, 298, 302));
    }

    /// <summary>
    /// A count of 0 puts no entry in the queue, so there is nothing to start. The message sent
    /// afterwards shows that the banner still works.
    /// </summary>
    [Fact]
    public void A_message_queued_no_times_starts_neither_display()
    {
        CommonVariable.PushMsg(Msg("零", 0));
        CommonVariable.LeftTrumpetPushMsg(Msg("零", 0));
        Assert.False(CommonVariable.isScroll);
        Assert.False(CommonVariable.isLeftRumpetPushScroll);
        Assert.Empty(CommonVariable.msgQueue!);
        Assert.Empty(CommonVariable.leftRumpetPushMsgQueue!);
        CommonVariable.PushMsg(Msg("一"));
        Assert.Equal(["一"], RunAll().Select(r => r.Text));
    }

    [Fact]
    public void A_trumpet_message_following_another_allocates_nothing() => LeastBytes.AtMost(0, this, static t => t.TrumpetFollowingBytes());

    private long TrumpetFollowingBytes()
    {
        CommonVariable.LeftTrumpetPushMsg(Msg("甲"));
        CommonVariable.LeftTrumpetPushMsg(Msg("乙"));
        CommonVariable.LeftTrumpetPushMsg(Msg("甲", 2));
        // One of the four entries shows at once and three wait, so two left means the second
        // message is up. The measured part covers both repeats of the last message and the hiding.
        Assert.True(_host.StepUntil(() => CommonVariable.leftRumpetPushMsgQueue!.Count == 2, 1000));
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (CommonVariable.isLeftRumpetPushScroll) _host.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(CommonVariable.obj_kechienPush!.ActiveSelf);
        return bytes;
    }

    [Fact]
    public void Stopping_the_trumpet_panel_hides_it_and_its_running_timer_finds_nothing_more()
    {
        CommonVariable.LeftTrumpetPushMsg(Msg("甲", 3));
        CommonVariable.StopAndClearLeftTrumpetPush();
        Assert.False(CommonVariable.obj_kechienPush!.ActiveSelf);
        // The stopped message's 10 s run out within these 11 s, and that must not bring up the two
        // repeats that were waiting.
        _host.StepSeconds(11);
        Assert.False(CommonVariable.isLeftRumpetPushScroll);
        Assert.False(CommonVariable.obj_kechienPush.ActiveSelf);
        CommonVariable.LeftTrumpetPushMsg(Msg("乙"));
        Assert.Equal("乙", CommonVariable.leftRumpetPushMsg_content!.Content);
        Assert.True(CommonVariable.obj_kechienPush.ActiveSelf);
    }
}
