/*
 * Checks the presentation card with small tables written in the tests and a clock that moves only
 * when the host is stepped. The constructor loads the texts, a five-second countdown, two
 * prototypes and one model; `NpcPresentationDlg.OnShow` then fills and animates the shared card
 * instance that `Card` returns. Tests that need other data replace a whole table before showing
 * the card. Timing tests add up their steps from the moment of the show, so an extra step in
 * between shifts every later check.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.Story;

/// <summary>The character presentation card on the test clock: its columns, its show animation, the 1.6 s tap block and the countdown close.</summary>
public sealed class PresentationCardTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public PresentationCardTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        Constant(5);
        // The position is quoted because it contains commas. Prototype 500002 leaves introduction,
        // size and position blank, and has no row in the role table below, so it has a name but no
        // model.
        Load(RoleProtoTableManager.Instance, "monster_prototype_data",
            "怪物编号,怪物名称,职业,怪物品质,出场介绍,出场NPC大小,出场NPC位置\n" +
            "500001,齐嬷嬷,2,3,掌管宫中规矩四十余年，\\n铁面无私。,80,\"10,-300,0\"\n500002,无影,1,1,,,\n");
        Load(RoleTableManager.Instance, "monster_data", "怪物编号,原型编号,模型编号\n500001,500001,400010\n");
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Clears the table before loading, so a repeated call, such as `Constant(0)` after
    /// `Constant(5)`, leaves only the new rows.
    /// </summary>
    private static void Load(IConfigTable table, string name, string csv)
    {
        table.ClearTable();
        table.Load(name, Encoding.UTF8.GetBytes(csv));
    }

    private static void Constant(uint seconds) =>
        Load(ConstTableManager.Instance, "sys_const_data", $"编号,常量英文名,常量中文名,常量类型,常量值\n11022,PresentationDetail,赠礼详情,I,{seconds}\n");

    /// <summary>
    /// Replaces the whole prototype table: after this call only 500003 can be shown with its data,
    /// and the constructor's two characters are gone.
    /// </summary>
    private static void Introduction(string text) =>
        Load(RoleProtoTableManager.Instance, "monster_prototype_data", $"怪物编号,怪物名称,职业,怪物品质,出场介绍\n500003,某人,1,1,{text}\n");

    private static DialogPresentation Card => ZRUIHelper.Instance.GetInstance<DialogPresentation>();

    /// <summary>
    /// Thirty characters split into 13 + 13 + 4. The columns are not evenly spaced: the second lies
    /// about 77.4 to the right of the first, the third about 135.6 further on.
    /// </summary>
    public static TheoryData<int, int[], float[]> Columns => new()
    {
        { 30, [13, 13, 4], [-153.2f, -75.79993f, 59.80013f] },
        { 13, [13], [-153.2f] },
        { 14, [13, 1], [-153.2f, -75.79993f] },
        { 0, [0], [-153.2f] },   // an empty introduction is one empty column
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void The_introduction_is_set_in_columns_of_thirteen(int length, int[] counts, float[] xs)
    {
        Introduction(new string('宫', length));
        NpcPresentationDlg.OnShow(500003);
        var columns = Card.PresentationTexts;
        Assert.Equal(counts, columns.Select(c => c.Content.Length).ToArray());
        Assert.Equal(xs, columns.Select(c => c.Transform.AnchoredPosition.X).ToArray(), (a, b) => Math.Abs(a - b) < 1e-3f);
        Assert.Equal(Enumerable.Range(0, counts.Length).Select(i => "presentationTxt " + i), columns.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void The_card_fills_from_the_prototype_and_its_model_and_clears_on_close()
    {
        NpcPresentationDlg.OnShow(500001);
        var card = Card;
        Assert.Equal("齐嬷嬷", card.NpcName.Content);
        // The table holds a backslash followed by an n, which the card turns into a real line
        // break. The columns are joined first because the text is longer than thirteen characters.
        Assert.Equal("掌管宫中规矩四十余年，\n铁面无私。", string.Concat(card.PresentationTexts.Select(t => t.Content)));
        var model = Assert.Single(card.NpcSkeletonAnimPanel.Children);
        // The size cell 80 sets the x and y scale and leaves z at 0; the position cell becomes the
        // local position.
        Assert.Equal((new Vector3(80, 80, 0), new Vector3(10, -300, 0)), (model.LocalScale, model.LocalPosition));

        NpcPresentationDlg.OnClose();
        _host.Step();
        Assert.False(card.GameObject.ActiveSelf);
        Assert.Empty(card.PresentationTexts);
        Assert.Empty(card.NpcSkeletonAnimPanel.Children);
        Assert.Empty(card.Tweens);
        Assert.Equal("", card.RemindCountdown.Content);
    }

    [Fact]
    public void A_missing_prototype_keeps_the_old_name_and_still_animates_and_counts_down()
    {
        // Showing and closing 500002 first leaves its name on the card. Prototype 999 has no row,
        // so that name staying proves that a failed lookup skips the fill but not the animation or
        // the countdown.
        NpcPresentationDlg.OnShow(500002);
        NpcPresentationDlg.OnClose();
        NpcPresentationDlg.OnShow(999);
        var card = Card;
        Assert.Equal("无影", card.NpcName.Content);
        Assert.Empty(card.NpcSkeletonAnimPanel.Children);
        Assert.NotEmpty(card.Tweens);
        Assert.True(card.RemindCountdown.GameObject.ActiveSelf);
        Assert.DoesNotContain(_log.Lines, l => l.Kind == LogKind.Exception);
    }

    [Fact]
    public void Taps_are_blocked_for_the_first_1_6_seconds()
    {
        NpcPresentationDlg.OnShow(500001);
        _host.StepSeconds(1.5f);
        Card.Mask.Press();
        Assert.True(Card.GameObject.ActiveSelf);
        // Brings the total to 1.7 s, just past the block. The tap at 1.5 s was dropped, not
        // queued, so a second press is needed to close the card.
        _host.StepSeconds(0.2f);
        Card.Mask.Press();
        Assert.False(Card.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_countdown_closes_the_card_by_itself()
    {
        NpcPresentationDlg.OnShow(500001);
        Assert.Equal("(5s)", Card.RemindCountdown.Content);
        // The card is still up at 5.5 s and gone by 6.5 s, so it does not close the moment five
        // seconds have passed.
        _host.StepSeconds(5.5f);
        Assert.True(Card.GameObject.ActiveSelf);
        _host.StepSeconds(1f);
        Assert.False(Card.GameObject.ActiveSelf);

        // The duration is read at each show, so reloading the table is enough to change it for a
        // card that already exists.
        Constant(0); // a deadline already past: no countdown, the card waits for a tap
        NpcPresentationDlg.OnShow(500001);
        Assert.False(Card.RemindCountdown.GameObject.ActiveSelf);
        _host.StepSeconds(10f);
        Assert.True(Card.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_model_slides_in_from_a_fifth_of_the_screen_width()
    {
        // The width must be set before the show: a fifth of 1280 is 256, and the panel starts that
        // far to the left. It is still there at 0.75 s and has arrived by 1.75 s.
        Screen.SetWindowSize(1280, 720);
        NpcPresentationDlg.OnShow(500001);
        var panel = Card.NpcSkeletonAnimPanel;
        _host.StepSeconds(0.75f);
        Assert.Equal(-256f, panel.AnchoredPosition.X);
        _host.StepSeconds(1f);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
    }

    /// <summary>
    /// All times are whole thirtieths of a second: 0.4 is 12/30, 0.5333333 is 16/30 and 0.7333333
    /// is 22/30.
    /// </summary>
    public static TheoryData<string, float, float> Fades => new()
    {
        // the part, its delay and its duration in seconds
        { "Mask", 0f, 0.5333333f },
        { "CircleBg", 0.4f, 0.5333333f },
        { "PedestalImg", 0.4f, 0.5333333f },
        { "NpcOccupationBar", 0.6666667f, 0.7333333f },
        { "PresentationArea", 0.6666667f, 0.7333333f },
        { "RemindTxt", 1f, 0.6666667f },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void Each_part_fades_in_after_its_delay_over_its_duration(string part, float delay, float duration)
    {
        NpcPresentationDlg.OnShow(500001);
        var node = Card.Transform.FindDeep(part)!;
        // The bar and the text area fade as groups, so their `CanvasGroup` is read; the other
        // parts fade through the alpha of their own graphic's colour.
        float Alpha() => node.GameObject.GetComponent<CanvasGroup>() is { } g && part is "NpcOccupationBar" or "PresentationArea" ? g.Alpha : node.GameObject.GetComponent<Graphic>()!.Color.a;
        Assert.Equal(0f, Alpha());
        if (delay > 0)
        {
            // Stops one thirtieth before the delay ends, where the part must still be invisible.
            // For `CircleBg` the samples fall at about 0.367 s, 0.667 s and 0.967 s, with its fade
            // running from 0.4 s to 0.933 s.
            _host.StepSeconds(delay - 1 / 30f);
            Assert.Equal(0f, Alpha());
        }
        _host.StepSeconds(duration / 2 + 1 / 30f);
        Assert.InRange(Alpha(), 0.05f, 0.95f);
        _host.StepSeconds(duration / 2 + 1 / 30f);
        Assert.Equal(1f, Alpha(), 3);
    }

    [Fact]
    public void The_figure_fades_to_half_quickly_then_to_full()
    {
        NpcPresentationDlg.OnShow(500001);
        var group = Card.NpcSkeletonAnimPanel.GameObject.GetComponent<CanvasGroup>()!;
        _host.StepSeconds(0.3f);
        Assert.Equal(0f, group.Alpha);
        // At about 0.433 s the alpha is already near one half, and the remaining half takes until
        // about 0.967 s. The wide range allows for the slower second fade having just begun.
        _host.StepSeconds(0.1334f);
        Assert.InRange(group.Alpha, 0.45f, 0.75f);
        _host.StepSeconds(0.5333333f);
        Assert.Equal(1f, group.Alpha, 3);
    }
}
