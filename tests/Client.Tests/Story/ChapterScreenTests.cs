/*
 * Drives the chapter screen without a server: a test opens it, hands a chapter list to the story
 * model through Reply, and checks the cards, the scroll position or the drop rows. The screen asks
 * for its list when opened, and RecordingSender keeps that request for the tests to inspect.
 * Story, Screen and the table managers are shared singletons, so the constructor loads the tables
 * first and tests needing other rows load them before opening the screen. Time moves only when the
 * host is stepped.
 */
using static Client.Tests.Story.StoryScreenFixture;

namespace Client.Tests.Story;

/// <summary>The chapter screen: cards, tabs, the newest-chapter scroll, the open condition, the tap into the level screen and the hourly drop region.</summary>
public sealed class ChapterScreenTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private static InterfaceStorylineSectionStats Story => InterfaceStorylineSectionStats.Instance;
    private static InterfaceStorylineSection Screen => ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>();
    private static bool Visible<T>() where T : ZRUIComponent => ZRUIHelper.Instance.DialogVisible<T>();

    /// <summary>
    /// Field initializers run first, so the headless host and the recording sender already stand
    /// when the tables are loaded.
    /// </summary>
    public ChapterScreenTests() => LoadShippedTables();

    public void Dispose() { }

    /// <summary>
    /// Makes a chapter without touching its level dictionary, which is enough for tests that look
    /// at cards and tabs. A test that needs a level adds it to the result.
    /// </summary>
    private static StorylineSectionStats Other(uint id, KindType kind, bool unlocked, bool cleared = false) => new()
    {
        StorylineSectionId = id, SectionType = kind, WhetherStorylineSectionUnlockset = unlocked, WhetherStorylineSectionGoThrough = cleared,
    };

    /// <summary>The chapter list arrives as the reply to the screen's own request.</summary>
    private void Reply(params StorylineSectionStats[] chapters)
    {
        Story.InformRefreshStorylineSection(chapters);
        // Lets the host run for a moment after the model's notice, before the caller looks at the
        // screen.
        _host.StepSeconds(0.2f);
    }

    [Fact]
    public void Cards_show_each_chapter_and_a_hard_chapter_names_the_chapter_to_clear()
    {
        Screen.Open(KindType.NORMAL);
        Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (3, 1));
        Reply(FirstChapter(), Other(10001, KindType.NORMAL, false), Other(Hard, KindType.DIFFICULTY, true));
        // The hard chapter came in the same reply but must not appear under the normal tab. The
        // columns are number, stars, lock, grey and red dot; a locked chapter shows no star text
        // at all.
        Assert.Equal([("第一章", "3/9", false, false, true), ("第二章", "", true, true, false)],
            Screen.Cards.Select(c => (c.NumberText, c.StarText, c.IsLockShown, c.IsGrey, c.IsRedDotShown)));
        Assert.All(Screen.Cards, c => Assert.Equal("", c.ConditionText));

        Screen.HardTab.IsOn = true;
        Assert.Equal(KindType.DIFFICULTY, Screen.CurrentStorylineSectionEnum);
        Assert.True(Screen.HardCloudsShown);
        Assert.Equal("通关第一章后开启", Assert.Single(Screen.Cards).ConditionText); // unlocked, but its chapter is not cleared
        Screen.EasyTab.IsOn = true;
        Assert.Equal((KindType.NORMAL, false), (Screen.CurrentStorylineSectionEnum, Screen.HardCloudsShown));
        Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (3, 1)); // a switch asks nothing
    }

    /// <summary>
    /// Both presses use the same kind of button, and the chapter's lock state decides between a tip
    /// and the level screen.
    /// </summary>
    [Fact]
    public void A_locked_card_tells_so_and_an_open_one_leads_to_its_levels_hiding_the_chapters()
    {
        Screen.Open(KindType.NORMAL);
        Reply(FirstChapter(), Other(10001, KindType.NORMAL, false));
        Screen.Cards[1].BtnElement.Press();
        Assert.Equal("该章节尚未开启", TipManager.Instance.Shown[^1]);
        Assert.True(Visible<InterfaceStorylineSection>());

        Screen.Cards[0].BtnElement.Press();
        Assert.True(Visible<InterfaceStorylineRound>());
        Assert.False(Visible<InterfaceStorylineSection>());
        // Opening the level screen also sets the current chapter and level in the model, here the
        // first chapter's default level.
        Assert.Equal((Chapter, BattleLevel), (Story.CurrentOpenStorylineSectionId, Story.CurrentRoundId));
    }

    [Fact]
    public void A_chapter_whose_level_cannot_be_made_current_keeps_the_chapter_screen()
    {
        var empty = FirstChapter();
        empty.DictionaryRound.Clear(); // no default level
        Screen.Open(KindType.NORMAL);
        Reply(empty);
        // The chapter is unlocked, so the press gets past the lock check and stops because there
        // is no level to make current. The screens must not change halfway: the old one stays and
        // the new one stays closed.
        Screen.Cards[0].BtnElement.Press();
        Assert.False(Visible<InterfaceStorylineRound>());
        Assert.True(Visible<InterfaceStorylineSection>());
    }

    [Fact]
    public void With_four_unlocked_chapters_the_newest_is_the_second_card_within_the_strip()
    {
        // Eight chapters make the strip long enough to scroll, with ids 30001 to 30008. The scene
        // rows must be loaded before the cards are built from them.
        var rows = string.Join("\n", Enumerable.Range(1, 8).Select(i => (30000 + i) + ",第" + i + "章,章" + i + ",1"));
        SceneTableManager.Instance.Load("scene_data", System.Text.Encoding.UTF8.GetBytes("场景编号,章节,场景名称,场景类型\n" + rows + "\n"));
        Screen.Open(KindType.NORMAL);
        var list = Screen.ChapterList;
        // One card's pitch: its width plus the gap to the next.
        float step = list.cellSize.X + list.spacingSize.X;
        // Sends the same eight chapters again with the first n unlocked, so each call is a new
        // reply to a screen that is already open.
        void Unlock(int n) => Reply([.. Enumerable.Range(1, 8).Select(i => Other((uint)(30000 + i), KindType.NORMAL, i <= n))]);

        Unlock(4);
        // Card 4 has index 3 and the second place has index 1, so the strip moves 3 - 1 = 2
        // pitches to the left. The last argument is an int, so the values are compared to one
        // decimal place.
        Assert.Equal(-step * 2, list.GetContent().AnchoredPosition.X, 1); // card 4 moved to the second place
        Unlock(8);
        // The furthest the strip can go: content width less the width of the visible part. Card 8
        // would ask for 6 pitches, which is more.
        float end = list.GetContent().SizeDelta.X - list.scrollView!.ViewRect.Rect.width;
        Assert.Equal(-end, list.GetContent().AnchoredPosition.X, 1); // card 8 would pass the end: the strip stops there
        // Below four unlocked chapters the strip returns to its start, although it stood at the
        // far end after the previous reply.
        Unlock(3);
        Assert.Equal(0f, list.GetContent().AnchoredPosition.X);
    }

    [Fact]
    public void One_open_drop_gives_four_linked_rows_that_drift_up_on_the_ui_timer()
    {
        LoadHourlyTables();
        var chapter = FirstChapter();
        // Opens the drop on one level; the screen repeats it until there are four rows.
        chapter.DictionaryRound[BattleLevel].WhetherIntegralPointFallingOpen = true;
        Screen.Open(KindType.NORMAL);
        // Before the reply there is nothing to list, so the ticker is paused and hidden.
        Assert.True(Screen.IsFallingPaused);
        Assert.False(Screen.IsFallingListShown);
        Reply(chapter);
        Assert.Equal(4, Screen.FallingRows.Count);
        var row = Screen.FallingRows[0];
        // The sentence is put together from coloured pieces, the link that names the level, and
        // the items in the colours of qualities 3 and 5.
        Assert.Equal("<color=#471010>当前</color><a=第一章第2关>第一章第2关</a><color=#471010>出现了</color>"
            + CommonVariable.SetQualityColor("银两", 3) + CommonVariable.SetQualityColor("元宝", 5), row.RichText);
        Assert.Equal("当前第一章第2关出现了元宝", row.PlainSentence); // the last item names the sentence
        Assert.Equal(new string(' ', 8) + new string('_', 10) + "_" + new string(' ', 16), row.Underline); // the digit of the label gets no piece
        Assert.True(Screen.IsFallingListShown);
        Assert.False(Screen.IsShutFallingTextShown);
        // the repeated rows feed a one-line ticker: its window holds a single row, never the same line twice
        var window = row.RectTrans.Parent!.Parent!;
        Assert.True(window.Rect.height < 2 * row.RectTrans.Rect.height, $"window {window.Rect.height} high for rows {row.RectTrans.Rect.height} high");

        float before = Screen.FallingContentPosition.Y;
        _host.StepSeconds(1f);
        Assert.True(Screen.FallingContentPosition.Y > before);

        // drifting, the line (a 28-px text's line, 36 high, in the middle of its row) never shares the window with
        // another copy, and it stands wholly in view most of the time
        const float Line = 36f;
        // Positions count downwards from the window's top at 0 to its bottom at -high. Each c is
        // the centre of a row's line after the rise is added, so the line covers c - 18 to c + 18.
        float high = window.Rect.height;
        int whole = 0, steps = 0;
        for (; steps < 200; steps++)
        {
            _host.StepSeconds(0.1f);
            float rise = Screen.FallingContentPosition.Y;
            // Keeps a line as soon as part of it is inside. With c = 10 its lower edge is at -8
            // and it counts; with c = 20 the lower edge is at 2, above the window, and it does
            // not.
            var inView = Screen.FallingRows.Select(r => r.RectTrans.AnchoredPosition.Y + rise).Where(c => c + Line / 2 > -high && c - Line / 2 < 0).ToList();
            Assert.True(inView.Count <= 1, $"step {steps}: lines at {string.Join(", ", inView)} in a window {high} high");
            // The pattern matches a list of exactly one. The line is whole when its top, c + 18,
            // is at or below 0 and its bottom, c - 18, is at or above -high.
            if (inView is [var c] && c + Line / 2 <= 0 && c - Line / 2 >= -high) whole++;
        }
        // Over 200 steps of 0.1 seconds the line must stand whole in more than 100.
        Assert.True(whole > steps / 2, $"the line stood whole in {whole} of {steps} steps");

        // Passes the whole rich text, from which the link leads to the level it names.
        row.TapToRound(row.RichText);
        Assert.True(Visible<InterfaceStorylineRound>());
        Assert.Equal(BattleLevel, Story.CurrentRoundId);
    }

    [Fact]
    public void Without_an_open_drop_of_the_kind_the_no_drop_text_stays()
    {
        LoadHourlyTables();
        var hard = Other(Hard, KindType.DIFFICULTY, true);
        // The one open drop belongs to a hard chapter, so the normal tab must ignore it and the
        // hard tab must pick it up.
        hard.DictionaryRound[200001] = new RoundStats { StorylineSectionId = Hard, RoundId = 200001, WhetherIntegralPointFallingOpen = true };
        Screen.Open(KindType.NORMAL);
        Reply(FirstChapter(), hard);
        Assert.Empty(Screen.FallingRows);
        Assert.True(Screen.IsShutFallingTextShown);
        Screen.HardTab.IsOn = true;
        Assert.Equal(4, Screen.FallingRows.Count); // rows without a drop row keep their slots
        Assert.True(Screen.IsShutFallingTextShown);
    }
}
