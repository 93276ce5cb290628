/*
 * Exercises DialogMainData both directly and through the reply readers that fill it. Replies are
 * built as messages or raw bytes, passed to a reader's DoLogic or to Feed, and the result is read
 * back from the shared data object. A recording observer on the MAIN subject collects the
 * notifications: code 3 for the whole dot list, 2 for a single dot and 4 for tips. xUnit builds a
 * new instance of the class for each case, so the fixture and observer start afresh each time.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.MainCity;

/// <summary>The main data: debug switches by web type, the opening-state update, red dots, tips and the return target.</summary>
public sealed class DialogMainDataTests : IDisposable
{
    private readonly State.StateFixture _f = new();
    private readonly State.RecordingObserver _main = new();
    private readonly DialogMainData _data;

    public DialogMainDataTests()
    {
        // The observer is registered before a test acts, so its Calls list holds the notifications
        // in order from the first one.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MAIN, _main);
        _data = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The order of the tuple is the order of the expected values in the data rows; change both
    /// together.
    /// </summary>
    private (bool, bool, bool, bool) Flags => (_data.IsShowIPDorpdown, _data.IsShowGM, _data.IsShowOpenFunction, _data.IsShowNov);

    /// <summary>Drop-down, GM button, opening display, novice guide: the development type keeps the start flags; only development types can show the drop-down or the GM button.</summary>
    [Theory]
    [InlineData(PlatformWebType.DEVELOPMENT, true, false, true, true, true)]
    [InlineData(PlatformWebType.DEVELOPMENT, false, false, true, true, true)]
    [InlineData(PlatformWebType.DEVELOPMENTSHOW, true, false, true, true, true)]
    [InlineData(PlatformWebType.DEVELOPMENTSHOW, false, true, false, false, false)]
    [InlineData(PlatformWebType.VORNEL, true, false, false, true, true)]
    [InlineData(PlatformWebType.VORNEL, false, false, false, false, false)]
    [InlineData(PlatformWebType.AUDIT, false, false, false, false, false)]
    public void Package_by_web_type(PlatformWebType webType, bool isPackage, bool dropDown, bool gm, bool openFunction, bool guide)
    {
        // The web type is set before Package runs because the outcome depends on it: with
        // isPackage false, DEVELOPMENT still shows the GM button while VORNEL shows nothing.
        ClientSettings.Current.WebType = webType;
        _data.Package(isPackage);
        Assert.Equal((dropDown, gm, openFunction, guide), Flags);
    }

    [Theory]
    [InlineData(PlatformWebType.DEVELOPMENT, true, true)]
    [InlineData(PlatformWebType.DEVELOPMENTSHOW, true, true)]
    [InlineData(PlatformWebType.VORNEL, false, false)]
    [InlineData(PlatformWebType.AUDIT, false, false)]
    public void The_publishers_switches_show_the_gm_button_and_drop_down_only_in_development(PlatformWebType webType, bool dropDown, bool gm)
    {
        ClientSettings.Current.WebType = webType;
        _data.Package(true, true, false, true);
        // The opening display is expected off and the guide on for each web type, so only the
        // first two flags vary with the type.
        Assert.Equal((dropDown, gm, false, true), Flags);
    }

    /// <summary>
    /// Rows follow the header's four columns: number, level, function ids, guide id. A list of
    /// several ids needs quotes, as its commas would otherwise split the cell.
    /// </summary>
    private static void Levels(string rows) => AllFunctionOpenTableManager.Instance.Load("lvUp_open",
        Encoding.UTF8.GetBytes("编号,等级,开放功能id,新手引导ID\n" + rows));

    /// <summary>Level → (answer, functions to announce, guide); a level without a row leaves the earlier state.</summary>
    [Theory]
    [InlineData(5u, true, "10032,10033", 10035u)]
    [InlineData(6u, false, "", 9u)]
    [InlineData(7u, true, "", 10028u)]
    [InlineData(9u, false, "1", 9u)]
    public void The_opening_state_update_takes_the_row_of_the_level(uint level, bool due, string functions, uint guide)
    {
        // Level 5 has functions and a guide, level 6 has a row with neither, level 7 has a guide
        // only, and level 9 has no row.
        Levels("1,5,\"10032,10033\",10035\n2,6,,0\n3,7,,10028\n");
        // The seeded 1 and 9 make leftovers visible. Level 6 empties the list but keeps guide 9,
        // because its row's guide is 0; level 9 keeps both seeds. Level 7 is due through its guide
        // alone, with an empty list.
        _data.ListFunctionId.Add(1);
        _data.GuideId = 9;
        UserInfo.Instance.dwUserLevel = level;
        Assert.Equal(due, _data.UpdateOpenFunctionState());
        Assert.Equal((functions, guide), (string.Join(",", _data.ListFunctionId), _data.GuideId));
        Assert.Equal(due, _data.IsTimeToOpenFunction);
        Assert.Equal(level != 9, _data.Pub_AllFunctionOpenTableData != null);
    }

    /// <summary>
    /// The message is framed and read back from the frame's bytes, so the tests cover the wire
    /// layout as well as the map update.
    /// </summary>
    private static BinaryMsgReader AllDots(params (uint, bool)[] dots) => BinaryMsgReader.FromFrame(MessageBody.Frame(
        new AllMainRedDotMessage.Response(new ValueList<AllMainRedDotMessage.Dot>(dots.Select(d => new AllMainRedDotMessage.Dot(d.Item1, d.Item2))))).Data);

    [Fact]
    public void All_red_dots_replace_the_map_and_a_single_dot_is_kept_only_for_a_listed_id()
    {
        // This entry is absent from the reply and has to vanish. In the reply 10017 comes twice,
        // true and then false, and the later value stands.
        _data.DicMainRedDot[10081] = true;
        new CmdAllMainRedDotResponseData().DoLogic(null!, AllDots((10017, true), (10017, false), (10022, true)));
        Assert.Equal(new Dictionary<uint, bool> { [10017] = false, [10022] = true }, _data.DicMainRedDot);
        Assert.Equal((false, true), (_data.GetRedDotState(10017), _data.GetRedDotState(10022)));

        var single = new CmdSingleMainRedDotResponseData { Id = 10081, State = true };
        // The map no longer lists 10081, so the state is dropped, yet observers are still told
        // with code 2 and receive this same object.
        _data.NotifyUpdateSingleRedDot(single);
        Assert.False(_data.GetRedDotState(10081));
        Assert.Equal(new[] { 3, 2 }, _main.Calls.Select(c => c.Code));
        Assert.Same(single, _main.Calls[1].Payload);
    }

    [Fact]
    public void A_single_dot_reply_switches_a_listed_dot_and_tells_the_screens()
    {
        new CmdAllMainRedDotResponseData().DoLogic(null!, AllDots((10017, false), (10022, true)));
        Feed(new CmdSingleMainRedDotResponseData(), new SingleMainRedDotMessage.Response(10017, true));
        Feed(new CmdSingleMainRedDotResponseData(), new SingleMainRedDotMessage.Response(10022, false));
        Assert.Equal((true, false), (_data.GetRedDotState(10017), _data.GetRedDotState(10022)));
        Assert.Equal([3, 2, 2], _main.Calls.Select(c => c.Code));
        // The var pattern matches whatever it is given and only names the cast payload, so the
        // default branch is not reached.
        Assert.Equal((10022u, false), ((CmdSingleMainRedDotResponseData)_main.Calls[2].Payload!) is var d ? (d.Id, d.State) : default);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_single_dot_request_carries_the_id_then_one_state_byte(bool on, byte state)
    {
        var r = BinaryMsgReader.FromFrame(CmdSingleMainRedDotRequestData.Instance.Writer(10013, on).Data.ToArray());
        Assert.Equal((38, 1, 10013u, state), (r.BigId, r.SmallId, r.ReadUint32(), r.ReadUint8()));
        // Nothing may follow the state byte: the body is four bytes of id and one of state.
        Assert.Equal(0, r.Remaining);
    }

    [Fact]
    public void A_single_dot_state_byte_of_2_reads_as_on()
    {
        new CmdAllMainRedDotResponseData().DoLogic(null!, AllDots((10017, false)));
        // The reply is written by hand because the typed message takes a bool and could not carry
        // a 2.
        var w = new BinaryMsgWriter(38, 1, MsgType.Logic);
        w.WriteUint32(10017);
        w.WriteUint8(2);
        new CmdSingleMainRedDotResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data.ToArray()));
        Assert.True(_data.GetRedDotState(10017));
    }

    [Fact]
    public void Each_tip_reply_replaces_the_flags_before_it()
    {
        static MainTipMessage.Response Tips(params (byte Type, bool Flag)[] tips) =>
            new(new ValueList<MainTipMessage.Tip>(tips.Select(static t => new MainTipMessage.Tip(t.Type, t.Flag)).ToArray()));
        var reader = new CmdMainTipResponseData();
        Feed(reader, Tips((5, true), (1, false)));
        Assert.Equal((true, false), (_data.GetTipState(MainTipType.CourtCat), _data.GetTipState((MainTipType)1)));
        // the same reader again: a flag the new reply leaves out reads off
        Feed(reader, Tips((1, true)));
        Assert.Equal((false, true), (_data.GetTipState(MainTipType.CourtCat), _data.GetTipState((MainTipType)1)));
        // One notification per reply, however many tips it holds.
        Assert.Equal([4, 4], _main.Calls.Select(c => c.Code));
    }

    /// <summary>Raw tip replies: i32 count, then (u8 type, u8 flag); any flag other than 0 is up, an absent type is down.</summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0 }, new bool[] { false, false, false, false, false, false })]
    [InlineData(new byte[] { 2, 0, 0, 0, 2, 2, 4, 1 }, new bool[] { false, false, true, false, true, false })]
    [InlineData(new byte[] { 2, 0, 0, 0, 0, 255, 5, 0 }, new bool[] { true, false, false, false, false, false })]
    public void Tip_flags_read_from_the_bytes(byte[] body, bool[] up)
    {
        var tips = new CmdMainTipResponseData();
        // Types 0 and 5 are lit first, so the empty second reply shows that old flags are cleared.
        // In the second row the count is 2, then type 2 with flag 2 and type 4 with flag 1, which
        // puts up places 2 and 4 only.
        Feed(tips, new MainTipMessage.Response(ValueList.Of(new MainTipMessage.Tip(0, true), new MainTipMessage.Tip(5, true))));
        tips.DoLogic(null!, new BinaryMsgReader(38, 3, MsgType.Logic, body, 0, body.Length));
        Assert.Equal(up, Enumerable.Range(0, 6).Select(t => _data.GetTipState((MainTipType)t)).ToArray());
        Assert.Equal([4, 4], _main.Calls.Select(c => c.Code));
    }

    [Fact]
    public void After_a_reset_every_tip_reads_false_while_the_red_dots_stay()
    {
        var tips = new CmdMainTipResponseData();
        tips.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new MainTipMessage.Response(ValueList.Of(new MainTipMessage.Tip(5, true)))).Data));
        _data.DicMainRedDot[10017] = true;
        Assert.True(_data.GetTipState(MainTipType.CourtCat));
        (_data.IsOfficalSignUpClick, _data.IsTimeToOpenFunction) = (true, true);
        _data.ListFunctionId.Add(1003);
        // Reset takes down the tips, both flags and the function list; DicMainRedDot is left
        // alone, so the dot set above still reads true.
        _data.Reset();
        Assert.False(_data.GetTipState(MainTipType.CourtCat));
        Assert.Equal((false, false, 0), (_data.IsOfficalSignUpClick, _data.IsTimeToOpenFunction, _data.ListFunctionId.Count));
        Assert.True(_data.GetRedDotState(10017));
    }

    /// <summary>
    /// Throws on each send, which makes BackMain fail partway and exposes what it had changed by
    /// then.
    /// </summary>
    private sealed class FailingSender : IMessageSender
    {
        public void Send(AbstractBinaryMsgWriter writer) => throw new IOException("no session");
    }

    [Fact]
    public void A_failing_return_clears_the_target_first_so_it_is_not_tried_again()
    {
        ClientContext.Current.Sender = new FailingSender();
        CommonVariable.S_TurnMainType = TurnMainType.FactionCopy;
        Assert.Throws<IOException>(() => _data.BackMain());
        // The exception leaves BackMain, yet the target already reads None and the battle flag is
        // set. Clearing the target only after the send would leave it in place for the next call.
        Assert.Equal(TurnMainType.None, CommonVariable.S_TurnMainType);
        Assert.True(_data.IsFromFactionCopyBattle);
    }

    [Fact]
    public void The_version_is_the_word_and_the_app_version()
    {
        // Only the two ends are compared, so the spaces after the label are part of the expected
        // text.
        Assert.StartsWith("版本号:   ", _data.Version, StringComparison.Ordinal);
        Assert.EndsWith(PlatformSDKManager.Instance.CurrentVersion, _data.Version, StringComparison.Ordinal);
    }
}
