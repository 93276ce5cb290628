/*
 * Tests the new-chapter notice by stepping a headless engine at 30 frames a second and measuring
 * its controls. Show fills the texts and starts a timed entrance of fades and glyph swells, during
 * which the close button is disabled. Closing hides the notice, shields the button again and
 * decides from the main data and the role's pending level-up what comes next. Most tests call Show
 * with a hand-made row, so no scene table is loaded; expected times are seconds counted from that
 * call.
 */
using Smoke;

namespace Client.Tests.Story;

/// <summary>The new-chapter notice: its filling, its timed entrance, the close button's shields and the hand-over on closing.</summary>
public sealed class NewChapterUnlockTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    private static SceneTableData Row() => new() { OpenDescription = "宫门深深", chapterNumber = "第二章", chapterOpenIcon = "chapter_2" };

    private static InterfaceRoleInfoStats Role => ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();

    private static DialogNewChapterUnlock Dialog => ZRUIHelper.Instance.GetInstance<DialogNewChapterUnlock>();

    [Fact]
    public void Show_fills_the_notice_fades_its_groups_in_and_shields_the_close_button_for_its_first_seconds()
    {
        var d = Dialog;
        // No problems here means that the dialog found the controls it binds to.
        Assert.Empty(d.BindProblems);
        d.Show(Row());
        Assert.Equal(("宫门深深", "第二章"), (d.Description, d.Number));
        var number = d.Transform.FindDeep("ChapterNumberBg")!.GameObject.GetComponent<CanvasGroup>()!;
        // 50 frames, two before the number's fade starts at frame 52, so it is still invisible.
        // Half a second more is frame 65, past the fade's end at 62.
        _host.StepSeconds(50 / 30f);
        Assert.Equal(0f, number.Alpha);
        _host.StepSeconds(0.5f);
        Assert.Equal(1f, number.Alpha, 3);
        // At about 2.17 seconds the button is still shielded although the fades are over; at about
        // 2.37 it is free.
        Assert.False(d.CloseButton.Enabled);
        _host.StepSeconds(0.2f);
        Assert.True(d.CloseButton.Enabled);
        d.CloseButton.Press();
        Assert.False(d.GameObject.ActiveSelf);
    }

    public static TheoryData<string, float, float> Fades => new()
    {
        // control, the fade's start and its end in seconds after showing (frames of 1/30 s)
        { "ChapterBg", 0, 8 / 30f },
        { "OpenBg", 0.8f, 1.6f },
        { "KaiImg", 26 / 30f, 26 / 30f + 0.2f },
        { "QiImg", 1.0f, 1.2f },
        { "ChapterDescriptionBg", 44 / 30f, 52 / 30f },
        { "ChapterNumberBg", 52 / 30f, 62 / 30f },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void Each_part_of_the_entrance_fades_in_over_its_own_time(string control, float start, float end)
    {
        var d = Dialog;
        d.Show(Row());
        var go = d.Transform.FindDeep(control)!.GameObject;
        // Some parts fade through a canvas group and others through their image's own colour, so
        // the group is preferred and the image is the fallback.
        float Alpha() => go.GetComponent<CanvasGroup>() is { } g ? g.Alpha : go.GetComponent<Image>()!.Color.a;
        if (start > 0)
        {
            // Looks 0.04 seconds, a little over one frame, before the start and again the same
            // span after the end. For OpenBg that is 0.76 and 1.64 seconds. A part starting at 0
            // has no earlier moment to look at.
            _host.StepSeconds(start - 0.04f);
            Assert.Equal(0f, Alpha(), 3);
            _host.StepSeconds(end - start + 0.08f);
        }
        else _host.StepSeconds(end + 0.04f);
        Assert.Equal(1f, Alpha(), 3);
    }

    [Fact]
    public void The_opening_band_is_tinted_red_brown()
    {
        var d = Dialog;
        d.Show(Row());
        var c = d.Transform.FindDeep("OpenBg")!.GameObject.GetComponent<Image>()!.Color;
        Assert.Equal((180 / 255f, 45 / 255f, 21 / 255f), (c.r, c.g, c.b));
    }

    /// <summary>
    /// Columns: resting scale in x and y, peak scale in x and y, delay in seconds. KaiImg grows
    /// from 0.8 to 2 and QiImg from 0.71 to 1.42; the delays are 42 and 46 frames.
    /// </summary>
    [Theory]
    [InlineData("KaiImg", 0.8f, 0.8f, 2f, 2f, 1.4f)]
    [InlineData("QiImg", 0.71f, 0.775f, 1.42f, 1.55f, 46 / 30f)]
    public void Each_glyph_swells_once_after_its_delay_and_settles_back(string glyph, float x, float y, float peakX, float peakY, float delay)
    {
        var d = Dialog;
        d.Show(Row());
        var t = d.Transform.FindDeep(glyph)!;
        Assert.Equal((x, y, 0f), (t.LocalScale.X, t.LocalScale.Y, t.LocalScale.Z));
        float peak = 0, peakYSeen = 0, peakAt = 0;
        // 75 frames are 2.5 seconds, long enough for both glyphs to swell and settle.
        for (int frame = 1; frame <= 75; frame++)
        {
            _host.Step();
            // The scale must not move before the delay; the small margin keeps float rounding from
            // testing the delay's own frame.
            if (frame / 30f < delay - 1e-3f) Assert.Equal(x, t.LocalScale.X, 3);
            // A strict comparison, so the frame noted is the first one to reach the peak.
            if (t.LocalScale.X > peak) (peak, peakYSeen, peakAt) = (t.LocalScale.X, t.LocalScale.Y, frame / 30f);
        }
        Assert.Equal((peakX, peakY), (MathF.Round(peak, 2), MathF.Round(peakYSeen, 3)));
        // The peak comes one to three frames after the delay: for KaiImg between frames 43 and 45.
        Assert.InRange(peakAt, delay + 1 / 30f, delay + 3 / 30f);
        Assert.Equal((x, y), (MathF.Round(t.LocalScale.X, 3), MathF.Round(t.LocalScale.Y, 3)));
    }

    [Fact]
    public void Once_its_entrance_ends_nothing_is_drawn_outside_the_chapter_frame_but_the_backdrop_the_ribbons_and_the_close()
    {
        var d = Dialog;
        d.Show(Row());
        // Well past the last fade, which ends at about 2.07 seconds, so what is still drawn is the
        // resting picture.
        _host.StepSeconds(3f);
        // The layout and the render list are brought up to date by hand before their contents are
        // read.
        UISystem.UpdateNow();
        var list = RenderList.Current;
        list.EnsureUpToDate();
        var frame = d.Transform.FindDeep("ChapterBg")!.GameObject;
        // The frame's two opposite corners, used as the bounds that the other controls are
        // measured against.
        System.Numerics.Vector2 low = RoadControl.PointOf(frame, System.Numerics.Vector2.Zero), high = RoadControl.PointOf(frame, System.Numerics.Vector2.One);
        // The controls allowed to reach beyond the frame; a new one that does so on purpose has to
        // be added here.
        string[] bands = ["BuildingBg", "RibbonBg", "OpenBg", "KaiImg", "QiImg", "ChapterNumberBg", "ChapterNumberTxt", "ChapterDescriptionBg",
            "ChapterDescriptionTxt", "CloseBtn", "CloseTxt"];
        var outside = new List<string>();
        for (int i = 0; i < list.Items.Length; i++)
        {
            var item = list.Items[i];
            // Skips what can't be seen, fully transparent items included, and what belongs to
            // other screens.
            if (!item.Visible || item.Color.a <= 0 || item.Graphic?.GameObject is not { } g || !g.Transform.IsChildOf(d.Transform)) continue;
            System.Numerics.Vector2 a = RoadControl.PointOf(g, System.Numerics.Vector2.Zero), b = RoadControl.PointOf(g, System.Numerics.Vector2.One);
            // One unit of tolerance on each side absorbs rounding.
            bool inside = a.X >= low.X - 1 && a.Y >= low.Y - 1 && b.X <= high.X + 1 && b.Y <= high.Y + 1;
            if (!inside && !bands.Contains(g.Name)) outside.Add(g.Name);
        }
        Assert.Empty(outside);
        // the two glyphs are art that spells words: without their pictures they say them in the game's font,
        // not a plain white box of the glyph's colour
        foreach (var (glyph, word) in new[] { ("KaiImg", "开"), ("QiImg", "启") })
        {
            var image = d.Transform.FindDeep(glyph)!.GameObject.GetComponent<Image>()!;
            Assert.Equal(word, image.ArtText);
            Assert.True(MissingArtLook.IsMissing(image), glyph + " draws as a plain box");
            Assert.Equal(MissingArtKind.Text, MissingArtLook.KindOf(image, new System.Numerics.Vector2(90, 90)));
        }
    }

    [Fact]
    public void The_own_drawing_layer_is_added_once_with_its_order_noted_when_there_and_removed_whole()
    {
        var d = Dialog;
        d.AddSortCanvas(99);
        // The second call must change nothing: the order stays 99 and does not become 5.
        d.AddSortCanvas(5);
        var canvas = d.GameObject.GetComponent<Canvas>()!;
        Assert.Equal((true, 99), (canvas.OverrideSorting, canvas.SortingOrder));
        Assert.NotNull(d.GameObject.GetComponent<GraphicRaycaster>());
        Assert.Equal(2, _log.Lines.Count(l => l.Message == "[DonotForget] 章节开启界面已经加过Canvas组件"));
        d.RemoveSortCanvas();
        // Canvas and raycaster go together; leaving either behind would be a half-removed layer.
        Assert.Equal((null, null), (d.GameObject.GetComponent<Canvas>(), d.GameObject.GetComponent<GraphicRaycaster>()));
    }

    [Fact]
    public void An_empty_row_is_logged_and_nothing_shows()
    {
        // A null row must be logged and not throw, and the notice stays hidden.
        Dialog.Show(null);
        Assert.False(Dialog.GameObject.ActiveSelf);
        Assert.Contains(DialogNewChapterUnlock.NoRowError, _log.Errors);
    }

    /// <summary>
    /// Columns: function opening flag, level-up screen shown, level-up pending; then expected:
    /// still pending, main screen shown. Without the flag a pending level-up is left alone. With it
    /// the pending mark is cleared, and the main screen returns in the one case where a level-up
    /// waits and its screen is not up yet.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true, false)]  // no function opening: only hidden, the pending level-up stays
    [InlineData(true, true, true, false, false)]   // the level-up screen shows: only the pending level-up is cleared
    [InlineData(true, false, true, false, true)]   // a level-up waits: the main screen comes back and carries on
    [InlineData(true, false, false, false, false)] // nothing waits: the main screen stays where it was
    public void Closing_hands_over_only_as_the_main_data_and_the_level_up_allow(bool openFunction, bool upgradeShown, bool pending, bool stillPending, bool mainShown)
    {
        var d = Dialog;
        d.Show(Row());
        // These states are set before closing because the handler decides by them.
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowOpenFunction = openFunction;
        if (upgradeShown) ZRUIHelper.Instance.GetInstance<DialogUpgrade>().ShowDlg(true);
        Role.WhetherShouldPromotionLv = pending;
        // Called directly, as the button itself is still shielded so soon after Show.
        d.OnCloseBtn();
        Assert.False(d.GameObject.ActiveSelf);
        Assert.Equal(stillPending, Role.WhetherShouldPromotionLv);
        Assert.Equal(mainShown, ZRUIHelper.Instance.DialogVisible<DialogMain>());
        // Closing shields the button again; it has to be free once 5.1 seconds have passed.
        Assert.False(d.CloseButton.Enabled);
        _host.StepSeconds(5.1f);
        Assert.True(d.CloseButton.Enabled);
    }
}
