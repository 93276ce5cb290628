/*
 * Exercises the palace talk dialog with no server behind it. `RecordingSender` catches the choices
 * the client sends, `Reply` feeds a server answer straight into the response handler, and
 * `Answered` plants the records that the once-per-talk gate reads. A test opens the dialog through
 * `PalaceAttributeDlg.Show`, moves the host's clock where a shield or an animation matters, and
 * reads the state from the shared dialog instance. The constructor must load the tables and set
 * level and gender before the first show, because the lines and the polygon depend on them.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Story;

/// <summary>The palace talk performance behind its once-per-talk gate: the choice sent, the continuation, the rough values and the gain.</summary>
public sealed class PalacePerformanceTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;
    /// <summary>
    /// Attribute 3 belongs to the third line, index 2, and a successful reply shows its gain as
    /// "20".
    /// </summary>
    private static readonly TalkOptionTableData s_option = new() { OptionNumber = 2, TalkGroupId = 7, PalaceAttributeId = 3, PalaceAttributeNum = 20 };

    public PalacePerformanceTests()
    {
        // The second table supplies the six attribute names, with one column for each gender.
        // Level 10 fixes the polygon's full scale at 10 * 50 + 1000 = 1500.
        ShippedTables.Load((LanguageTableManager.Instance, "client_tishi_data"), (CompanionLVSZTableManager.Instance, "accompany_lvSz_data"));
        (UserInfo.Instance.dwUserLevel, UserInfo.Instance.Gender) = (10, emSexType.Female);
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogPalacePerformance Dialog => ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>();

    /// <summary>
    /// Picks the sent messages numbered 3/17 and decodes them again on each enumeration, so a test
    /// sees whatever has been sent up to that moment.
    /// </summary>
    private IEnumerable<FinishSelectDialogueMessage.Request> Choices =>
        _sent.Readers.Where(r => (r.BigId, r.SmallId) == (3, 17)).Select(FinishSelectDialogueMessage.Request.Read);

    /// <summary>
    /// Frames the body and reads it back before running the handler, so the wire format is covered
    /// as well. The handler runs inside this call; no host step is needed before checking its
    /// effect.
    /// </summary>
    private static void Reply(bool up) =>
        new RespondFinishSelectDialogueAnswerStatus().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new FinishSelectDialogueMessage.Response(up, 1003403, 2)).Data));

    /// <summary>
    /// Hands the record directly to the story data, without a message. The `chosen` flag decides
    /// the gate: a record that exists but is not marked as chosen still lets the talk open.
    /// </summary>
    private static void Answered(uint talk, bool chosen) =>
        InterfaceStorylineSectionStats.Instance.InformRefreshDialogueAnswerStats([new DialogueAnswerStats { DialogueId = talk, ChosedNumber = 1, WhetherAnswerChoose = chosen }]);

    public static TheoryData<bool?, bool> Gates => new()
    {
        { null, true },   // no record: not chosen
        { false, true },
        { true, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_talk_answered_before_opens_nothing_and_sends_nothing(bool? recorded, bool opens)
    {
        // A null row plants nothing, which keeps "no record at all" apart from "recorded, but not
        // chosen".
        if (recorded is { } chosen) Answered(1003403, chosen);
        Assert.Equal(opens, PalaceAttributeDlg.Show(1003403, s_option, () => { }));
        Assert.Equal(opens, ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>());
        Assert.Equal(opens ? [new FinishSelectDialogueMessage.Request(1003403, 2)] : Array.Empty<FinishSelectDialogueMessage.Request>(), Choices.ToArray());
        // A refused talk stops before the dialog is even created, which is stronger than the
        // dialog being hidden.
        if (!opens) Assert.False(ZRUIHelper.Instance.ContainInstance<DialogPalacePerformance>());
    }

    [Fact]
    public void The_close_button_and_Close_run_the_continuation_once_and_a_torn_down_talk_drops_it()
    {
        PalaceAttributeDlg.Close(); // never made: nothing happens
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogPalacePerformance>());

        int ran = 0;
        PalaceAttributeDlg.Show(1003403, s_option, () => ran++);
        Dialog.CloseBtn.Press();
        Assert.Equal((0, true), (ran, Dialog.GameObject.ActiveSelf)); // shielded for a second
        _host.StepSeconds(1.1f);
        Dialog.CloseBtn.Press();
        // The second press finds the dialog already closed and must not run the continuation
        // again, so the counter stays at 1.
        Dialog.CloseBtn.Press();
        Assert.Equal((1, false), (ran, Dialog.GameObject.ActiveSelf));

        PalaceAttributeDlg.Show(1003404, s_option, () => ran++);
        // `Close` is not held back by the one-second shield: it hides the dialog at once and runs
        // the continuation, taking the counter from 1 to 2. The repeated call finds `CallBack`
        // empty and adds nothing.
        PalaceAttributeDlg.Close();
        PalaceAttributeDlg.Close();
        Assert.False(Dialog.GameObject.ActiveSelf);
        Assert.Null(Dialog.CallBack);
        Assert.Equal(2, ran); // any hide lets the talk go on

        PalaceAttributeDlg.Show(1003405, s_option, () => ran++);
        // With the talk torn down there is nothing to continue, so the dialog hides and the
        // counter stays at 2.
        PalaceAttributeDlg.Close(talkTornDown: true);
        Assert.Equal((2, false), (ran, Dialog.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_second_show_keeps_only_the_new_continuation()
    {
        var ran = new List<string>();
        PalaceAttributeDlg.Show(1003403, s_option, () => ran.Add("first"));
        PalaceAttributeDlg.Show(1003404, s_option, () => ran.Add("second"));
        _host.StepSeconds(1.1f);
        Dialog.CloseBtn.Press();
        Assert.Equal(["second"], ran);
        // Replacing the continuation does not take back the first choice: both answers have been
        // sent, in the order of the shows.
        Assert.Equal([1003403u, 1003404u], Choices.Select(c => c.DialogueId).ToArray());
    }

    [Fact]
    public void The_lines_show_the_rough_values_and_the_polygon_scales_them_by_the_level()
    {
        PalaceAttributeDlg.Show(1003403, s_option, null);
        var dialog = Dialog;
        Assert.Equal(["才艺", "德行", "容貌", "心计", "人脉", "家世"], dialog.Lines.Select(l => l.RoughlyNameTxt.Content).ToArray());
        Assert.Equal([1u, 2u, 3u, 4u, 5u, 6u], dialog.Lines.Select(l => l.RoughtlyID).ToArray());
        var companions = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        companions.PlayerRoughtlyAttributeDic[1] = 750;   // half of 10 × 50 + 1000
        companions.PlayerRoughtlyAttributeDic[2] = 1800;  // above the full scale: not clamped
        companions.PlayerRoughtlyAttributeDic[7] = 900;   // no line of its own: no corner either
        // Attribute 7 would map to index 7 - 1 = 6, the entry just after the six attribute
        // corners. Its value is read before the notification so that the next check can prove it
        // was left alone.
        float closing = dialog.PolygonPast.VerticesDistances[6];
        // Writing into the dictionary does not redraw by itself; this notification makes the
        // dialog read the new values.
        ZRDataSubjectManager.Instance.Notify(companions, DialogCompanionData.GET_NPCINFO, null);
        Assert.Equal(closing, dialog.PolygonPast.VerticesDistances[6]);
        Assert.Equal(["750", "1800", "0", "0", "0", "0"], dialog.Lines.Select(l => l.RoughlyValueTxt.Content).ToArray());
        // With a full scale of 1500, 750 gives 0.5 and 1800 gives 1.2. Attributes without points
        // sit at 0.
        Assert.Equal([0.5f, 1.2f, 0f, 0f, 0f, 0f], dialog.PolygonPast.VerticesDistances.Take(6).ToArray());
    }

    /// <summary>
    /// The last value is the zero-based index of the line expected to rise, or null when no line
    /// may show a gain.
    /// </summary>
    public static TheoryData<bool, uint, int?> Gains => new()
    {
        { true, 3, 2 },      // the third line rises by 20
        { false, 3, null },
        { true, 99, null },  // an attribute no line shows
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void A_reply_that_raised_the_answers_attribute_bounces_its_gain(bool up, uint attribute, int? line)
    {
        PalaceAttributeDlg.Show(1003403, new TalkOptionTableData { OptionNumber = 2, PalaceAttributeId = attribute, PalaceAttributeNum = 20 }, null);
        Reply(up);
        // The index is attached before filtering, because afterwards the position among all six
        // lines would be lost.
        var shown = Dialog.Lines.Select((l, i) => (l, i)).Where(x => x.l.ObjUpValue.ActiveSelf).ToArray();
        if (line is not { } index)
        {
            Assert.Empty(shown);
            return;
        }
        var (risen, at) = Assert.Single(shown);
        Assert.Equal((index, "20"), (at, risen.UpValueTxt.Content));
        // Read before the clock moves, so this is the position the bounce starts from and has to
        // return to.
        var start = risen.ObjUpValue.Transform.AnchoredPosition;
        _host.StepSeconds(0.5f);
        Assert.NotEqual(start, risen.ObjUpValue.Transform.AnchoredPosition);

        // reopening empties the gain and stops the bounce
        PalaceAttributeDlg.Show(1003404, s_option, null);
        Assert.All(Dialog.Lines, l => Assert.Equal((false, ""), (l.ObjUpValue.ActiveSelf, l.UpValueTxt.Content)));
        Assert.Equal(start, risen.ObjUpValue.Transform.AnchoredPosition); // a bounce killed midway does not creep
        // Stepping again shows that the bounce was really stopped: one still running would move
        // the label away from its start.
        _host.StepSeconds(0.5f);
        Assert.Equal(start, risen.ObjUpValue.Transform.AnchoredPosition);
    }

    [Fact]
    public void A_short_rough_attribute_table_leaves_the_remaining_lines_unbound()
    {
        // Drops the rows loaded by the constructor, so the dialog finds two attributes for its six
        // lines. The other four keep id 0, and the shortage is logged as an error instead of
        // stopping the show.
        CompanionLVSZTableManager.Instance.ClearTable();
        CompanionLVSZTableManager.Instance.Load("accompany_lvSz_data", "编号,属性类型男,属性类型女\n1,才艺,才艺\n2,德行,德行\n"u8.ToArray());
        PalaceAttributeDlg.Show(1003403, s_option, null);
        Assert.Equal([1u, 2u, 0u, 0u, 0u, 0u], Dialog.Lines.Select(l => l.RoughtlyID).ToArray());
        Assert.Contains(_log.Errors, e => e.Contains("粗略属性表只有 2 行"));
    }
}
