namespace Client.Tests.MainCity;

/// <summary>The task guide by level, the seven-day bubble's cycle and the free draws' dot, on the test clock.</summary>
public sealed class MainTaskGuideTests : IDisposable
{
    private MainScreenFixture _f = new(level: 7);

    public void Dispose() => _f.Dispose();

    private static MainDlgManager Manager => MainScreenFixture.Main.Prop_MainDlgManager;

    private void Restart(uint level, Action? before = null)
    {
        _f.Dispose();
        _f = new MainScreenFixture(level: level, before: before);
    }

    private static stQuestInfo HoldMainLineQuest()
    {
        var quest = new stQuestInfo { id = 1001, nState = emTaskState.QUESTDOING, questtype = emTaskType.SYSTEM };
        ZRTaskMain.Instance.Data.AddNewTask(quest);
        return quest;
    }

    [Fact]
    public void At_level_7_the_hand_shows_half_a_second_after_the_preview_then_five_seconds_on_two_off()
    {
        HoldMainLineQuest();
        Manager.ShowPreview(MainPreviewAreaType.Task);
        _f.Host.StepSeconds(0.4f);
        Assert.False(Manager.IsTaskGuideShown);
        _f.Host.StepSeconds(0.2f);
        Assert.True(Manager.IsTaskGuideShown);
        _f.Host.StepSeconds(4.8f);
        Assert.True(Manager.IsTaskGuideShown);
        _f.Host.StepSeconds(0.3f);
        Assert.False(Manager.IsTaskGuideShown);
        _f.Host.StepSeconds(1.6f);
        Assert.False(Manager.IsTaskGuideShown);
        _f.Host.StepSeconds(0.3f);
        Assert.True(Manager.IsTaskGuideShown);
    }

    [Fact]
    public void At_level_29_the_hand_still_shows()
    {
        Restart(29);
        HoldMainLineQuest();
        Manager.ShowPreview(MainPreviewAreaType.Task);
        _f.Host.StepSeconds(0.6f);
        Assert.True(Manager.IsTaskGuideShown);
    }

    [Theory]
    [InlineData(6u)]
    [InlineData(30u)]
    [InlineData(50u)]
    public void Outside_levels_7_to_29_the_hand_never_shows(uint level)
    {
        Restart(level);
        Manager.ShowPreview(MainPreviewAreaType.Task);
        _f.Host.StepSeconds(8);
        Assert.False(Manager.IsTaskGuideShown);
    }

    /// <summary>The hand waits for guide 10028's key step, and hides while a guide step shows (the blink tries again).</summary>
    [Fact]
    public void The_hand_waits_for_guide_10028_and_hides_while_a_guide_step_shows()
    {
        Client.Tests.Guide.GuideFixture.Tables([(30001, "AlmanacBtn")], [(10028, "30001", 10280), (30000, "30001", 30002)]);
        var progress = Client.Tests.Guide.GuideFixture.Progress();
        HoldMainLineQuest();
        Manager.ShowPreview(MainPreviewAreaType.Task);
        _f.Host.StepSeconds(8);
        Assert.False(Manager.IsTaskGuideShown || Manager.IsTaskAreaTimerRunning);
        Assert.False(Manager.Transform.Find("GuideCatClaws")!.GameObject.ActiveSelf); // the loaded hand stays hidden

        progress[10280] = true;
        Manager.ShowPreview(MainPreviewAreaType.Task);
        _f.Host.StepSeconds(0.6f);
        Assert.True(Manager.IsTaskGuideShown);

        Assert.True(GuideSystem.Instance.Trigger(30000, MainScreenFixture.Main));
        Assert.True(GuideSystem.Instance.IsInGuide());
        _f.Host.StepSeconds(5);
        Assert.False(Manager.IsTaskGuideShown);
        Manager.ShowPreview(MainPreviewAreaType.Task); // a new preview while the step shows arms no blink
        _f.Host.StepSeconds(8);
        Assert.False(Manager.IsTaskGuideShown);
    }

    /// <summary>A new main-line task shows the task entrance's stored dot again; a handed-in one leaves the dot as it is.</summary>
    [Theory]
    [InlineData(ZREventDispatchType.EVENT_TASK_NEWCREATE, true)]
    [InlineData(ZREventDispatchType.EVENT_TASK_FINSH, false)]
    public void A_new_main_line_task_shows_the_task_dot(ZREventDispatchType kind, bool lit)
    {
        var quest = new stQuestInfo { id = 1001, nState = emTaskState.QUESTCOMPLETED, questtype = emTaskType.SYSTEM };
        ZRTaskMain.Instance.Data.AddNewTask(quest);
        var dot = Manager.DicMainEntrance[MainDlgManager.TaskFunctionId].RedDot!;
        dot.IsOn = false;
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().DicMainRedDot[MainDlgManager.TaskFunctionId] = true;
        Manager.TaskEventAction(this, new ZREventArgs(kind, new object[] { new object[] { quest } }));
        Assert.Equal(lit, dot.IsOn);
    }

    /// <summary>The task dot lights once every main-line task is open at the player's level and completed.</summary>
    [Theory]
    [InlineData(7u, true)]
    [InlineData(8u, false)]
    public void The_task_dot_counts_a_completed_task_opening_at_the_player_s_level(uint openLevel, bool lit)
    {
        ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 1001, questtype = emTaskType.SYSTEM, nState = emTaskState.QUESTCOMPLETED, openLv = openLevel });
        Assert.Equal(lit, Manager.UpdateTaskRedDot());
    }

    /// <summary>With the main line done there is nothing to point at: no blink at the preview, and a running blink stops when the last quest is handed in.</summary>
    [Fact]
    public void The_hand_shows_only_while_a_main_line_quest_is_left()
    {
        Manager.ShowPreview(MainPreviewAreaType.Task);
        _f.Host.StepSeconds(8);
        Assert.False(Manager.IsTaskGuideShown || Manager.IsTaskAreaTimerRunning);

        var quest = HoldMainLineQuest();
        Manager.ShowPreview(MainPreviewAreaType.Task);
        _f.Host.StepSeconds(0.6f);
        Assert.True(Manager.IsTaskGuideShown);
        var store = ZRTaskMain.Instance.Data;
        store.TaskCompleteCallBack(store.dicIngTask[emTaskType.SYSTEM], quest);
        _f.Host.StepSeconds(5);
        Assert.False(Manager.IsTaskGuideShown);
        Assert.False(Manager.IsTaskAreaTimerRunning);
        _f.Host.StepSeconds(10);
        Assert.False(Manager.IsTaskGuideShown);
    }

    /// <summary>The blinking hand and its ring sit on the preview's icon, inside the preview, and cross neither of its texts at any point of the pulse.</summary>
    [Fact]
    public void The_hand_and_its_ring_stay_on_the_icon_clear_of_the_previews_texts()
    {
        HoldMainLineQuest().questname = "初显身手";
        Manager.ShowPreview(MainPreviewAreaType.Task);
        _f.Host.StepSeconds(0.6f);
        Assert.True(Manager.IsTaskGuideShown);
        var area = Manager.GetMainPreviewArea(MainPreviewAreaType.Task)!;
        var mask = area.MaskPreview!.Transform;
        var hand = mask.Find("GuideCatClaws")!;
        var ring = mask.Find("GuideEffect")!;
        var texts = new[] { area.TxtPreviewName!.Transform, area.TxtPreviewContent!.Transform };
        var icon = Box(area.ImgPreviewIcon!.Transform);
        Assert.Equal((icon.Left + icon.Right) / 2, (Box(ring).Left + Box(ring).Right) / 2, 1);
        for (int frame = 0; frame < 45; frame++)
        {
            foreach (var mark in new[] { hand, ring })
            {
                var b = Box(mark);
                Assert.True(Box(mask).Holds(b), $"{mark.Name} at {b} leaves the preview {Box(mask)}");
                foreach (var text in texts) Assert.False(b.Meets(Box(text)), $"{mark.Name} at {b} crosses {text.Name} at {Box(text)}");
            }
            _f.Host.StepSeconds(1f / 30);
        }
    }

    private readonly record struct Area(float Left, float Bottom, float Right, float Top)
    {
        public bool Meets(Area o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
        public bool Holds(Area o) => o.Left >= Left - 0.5f && o.Right <= Right + 0.5f && o.Bottom >= Bottom - 0.5f && o.Top <= Top + 0.5f;
    }

    private static Area Box(RectTransform t)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        t.GetWorldCorners(c);
        return new(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    /// <summary>Handing in the last main-line quest names no quest on the preview any more: it reads that the main line is done.</summary>
    [Fact]
    public void The_preview_stops_naming_the_last_main_line_quest_once_it_is_handed_in()
    {
        var quest = HoldMainLineQuest();
        quest.questname = "初显身手";
        Manager.ShowPreview(MainPreviewAreaType.Task);
        var content = Manager.GetMainPreviewArea(MainPreviewAreaType.Task)!.TxtPreviewContent!;
        Assert.Equal("初显身手", content.Content);
        var store = ZRTaskMain.Instance.Data;
        store.TaskCompleteCallBack(store.dicIngTask[emTaskType.SYSTEM], quest);
        Assert.Equal(LanguageTableManager.Instance.GetContent(96301), content.Content);
    }

    /// <summary>From level 30 the task button breathes: a one-second punch after each five-second pause; from 50 it stays still.</summary>
    [Theory]
    [InlineData(30u, true)]
    [InlineData(50u, false)]
    public void The_task_button_breathes_from_level_30_to_49(uint level, bool breathes)
    {
        Restart(level);
        var button = Manager.GetMainPreviewArea(MainPreviewAreaType.Task)!.BtnPreview!.Transform;
        Manager.ShowPreview(MainPreviewAreaType.Task);
        _f.Host.StepSeconds(4.9f);
        Assert.False(Tweens.IsTweening(button));
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(breathes, Tweens.IsTweening(button));
        _f.Host.StepSeconds(1.2f);
        Assert.False(Tweens.IsTweening(button));
    }

    private static void SevenDayLoginRuns(uint day)
    {
        var activity = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        activity.UpdateSevenDayLogin(SevenDayLoginRecord.Running(day));
    }

    /// <summary>Rows 60 and 10: hidden 60 s, shown 10 s, hidden 50 s, then the next text; the four texts in order, then the login day's.</summary>
    [Fact]
    public void The_seven_day_bubble_shows_each_text_once_then_the_days_text()
    {
        Restart(10, () => SevenDayLoginRuns(3));
        var bubble = Manager.AreaSevenDaysBubble!;
        var seen = new List<string>();
        var waits = new List<(double Hidden, double Shown)>();
        for (int cycle = 0; cycle < 5; cycle++)
        {
            double hidden = Seconds(() => bubble.ActiveSelf);
            seen.Add(Manager.TxtSevenDaysBubble!.Content);
            waits.Add((hidden, Seconds(() => !bubble.ActiveSelf)));
        }
        Assert.InRange(waits[0].Hidden, 59.9, 60.2);
        Assert.All(waits.Skip(1), w => Assert.InRange(w.Hidden, 109.9, 110.3)); // the rest of the period, then the next cycle's wait
        Assert.All(waits, w => Assert.InRange(w.Shown, 9.9, 10.2));
        var texts = new uint[] { 12133, 12134, 12135, 12136, 12134 }.Select(id => LanguageTableManager.Instance.GetContent(id));
        Assert.Equal(texts, seen);
    }

    /// <summary>The bubble stands in the seven-day entrance's row, beside the grid: it covers none of the entrances.</summary>
    [Fact]
    public void The_seven_day_bubble_stands_beside_the_top_right_entrances_in_the_seven_day_row()
    {
        Restart(10, () => SevenDayLoginRuns(1));
        var bubble = Manager.AreaSevenDaysBubble!;
        Seconds(() => bubble.ActiveSelf);
        _f.Host.Step();
        var box = bubble.Transform.WorldRect;
        var grid = MainScreenFixture.Main.Transform.FindDeep("Region2")!;
        var shown = Enumerable.Range(0, grid.ChildCount).Select(grid.GetChild).Where(static c => c.GameObject.ActiveInHierarchy).ToList();
        Assert.True(shown.Count > 10, "the top-right grid's entrances");
        foreach (var entrance in shown)
            Assert.False(box.Overlaps(entrance.WorldRect), $"the bubble {box} covers {entrance.GameObject.Name} {entrance.WorldRect}");
        var sevenDay = Manager.DicMainEntrance[MainDlgManager.SevenDaysFunctionId].Transform.WorldRect;
        Assert.True(box.yMin < sevenDay.yMax && sevenDay.yMin < box.yMax, $"the bubble {box} beside the seven-day entrance's row {sevenDay}");
    }

    /// <summary>Steps until the condition holds (at most 200 s) and gives the seconds it took.</summary>
    private double Seconds(Func<bool> condition)
    {
        int frames = 0;
        while (!condition() && frames < 6000)
        {
            _f.Host.Step();
            frames++;
        }
        Assert.True(condition(), "never happened");
        return frames * (double)Time.FrameInterval;
    }

    /// <summary>Row 10096 (7) is the lowest level with the bubble.</summary>
    [Theory]
    [InlineData(7u, true)]
    [InlineData(6u, false)]
    public void The_seven_day_bubble_shows_from_the_level_of_row_10096(uint level, bool shows)
    {
        Restart(level, () => SevenDayLoginRuns(1));
        _f.Host.StepSeconds(61);
        Assert.Equal(shows, Manager.AreaSevenDaysBubble!.ActiveSelf);
    }

    /// <summary>Shown as long as its period (rows 10094 = 10095 = 10): hidden 10 s, shown 10 s, then at once the next text.</summary>
    [Fact]
    public void A_bubble_shown_as_long_as_its_period_still_cycles()
    {
        Restart(10, () =>
        {
            SevenDayLoginRuns(1);
            ConstTableManager.Instance.ClearTable();
            ConstTableManager.Instance.Load("sys_const_data", System.Text.Encoding.UTF8.GetBytes(
                "编号,常量英文名,常量中文名,常量类型,常量值\n10094,A,A,I,10\n10095,B,B,I,10\n10096,C,C,I,1\n"));
        });
        var bubble = Manager.AreaSevenDaysBubble!;
        Assert.InRange(Seconds(() => bubble.ActiveSelf), 9.9, 10.2);
        Assert.Equal(LanguageTableManager.Instance.GetContent(12133), Manager.TxtSevenDaysBubble!.Content);
        Assert.InRange(Seconds(() => !bubble.ActiveSelf), 9.9, 10.2);
    }

    /// <summary>The bubble is placed by the seven-day entrance's place in its row: as the second, at (480, −145) at scale 0.8; as the first, mirrored at (680, −145).</summary>
    [Theory]
    [InlineData(1, 0.8f, 480f)]
    [InlineData(0, -0.8f, 680f)]
    public void The_seven_day_bubble_is_placed_by_the_entrance_s_index_in_its_row(int index, float scaleX, float x)
    {
        var bubble = Manager.AreaSevenDaysBubble!;
        bubble.Transform.LocalScale = System.Numerics.Vector3.One;
        bubble.Transform.AnchoredPosition = System.Numerics.Vector2.Zero;
        var entrance = Manager.DicMainEntrance[MainDlgManager.SevenDaysFunctionId];
        entrance.Transform.SetSiblingIndex(index);
        entrance.GameObject.SetActive(false);
        Manager.SetSevenDayBubblePosition();
        Assert.Equal(System.Numerics.Vector3.One, bubble.Transform.LocalScale); // a hidden entrance places nothing
        entrance.GameObject.SetActive(true);
        Manager.SetSevenDayBubblePosition();
        Assert.Equal(new System.Numerics.Vector3(scaleX, 0.8f, 0), bubble.Transform.LocalScale);
        Assert.Equal(new System.Numerics.Vector2(x, -145), bubble.Transform.AnchoredPosition);
    }

    [Fact]
    public void A_bubble_shown_longer_than_its_period_gives_no_cycle()
    {
        Restart(10, () =>
        {
            SevenDayLoginRuns(1);
            ConstTableManager.Instance.ClearTable();
            ConstTableManager.Instance.Load("sys_const_data", System.Text.Encoding.UTF8.GetBytes(
                "编号,常量英文名,常量中文名,常量类型,常量值\n10094,A,A,I,10\n10095,B,B,I,60\n10096,C,C,I,1\n"));
        });
        _f.Host.StepSeconds(200);
        Assert.False(Manager.AreaSevenDaysBubble!.ActiveSelf);
        Assert.Contains(_f.Log.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("no bubble cycle", StringComparison.Ordinal));
    }

    [Fact]
    public void A_free_draw_due_already_shows_the_draw_dot_at_once_and_a_later_one_when_it_falls_due()
    {
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        main.DicMainRedDot[MainDlgManager.CardDrawFunctionId] = true;
        var probe = new GameObject("CardDrawProbe").AddComponent<MainEntranceItem>(); // the shipped screen has no draw entrance
        probe.RedDot = new MainRedDot();
        Manager.DicMainEntrance[MainDlgManager.CardDrawFunctionId] = probe;
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        var draw = ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>();
        (draw.NormalFreeTimes, draw.NormalFreeDrawCountDownTicks) = (1, 1_700_000_000_000 - 601_000); // row 11075: a 600 s wait, over
        (draw.GoldOneFreeTimes, draw.GoldOneFreeDrawCountDownTicks) = (1, 1_700_000_000_000); // row 11076: 1800 s to go
        Manager.StartDrawCountDown();
        Assert.True(probe.RedDot.IsOn);
        probe.RedDot.IsOn = false;
        _f.Host.StepSeconds(1799);
        Assert.False(probe.RedDot.IsOn);
        _f.Host.StepSeconds(2);
        Assert.True(probe.RedDot.IsOn);
    }
}
