/*
 * Plays the chat-room hall dialog without a screen: a test opens it, hands room lists to the
 * shared DialogChatData, taps rows and presses buttons, then looks at the requests sent and the
 * tips shown. Each refresh gives the hall a new list, so the picked room has to be found again by
 * its id and not by its row. Sent messages and tips pile up during a test, so the tests clear the
 * recorder or note a count just before the step they check. Press also steps the host, which lets
 * the dialog react before the assertions.
 */
using Protocol.Messages;

namespace Client.Tests.Chat;

/// <summary>The chat-room hall keeps the picked room by its number when a refresh rebuilds its rows between the pick and the entrance.</summary>
public sealed class ChatRoomHallTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the tip
    /// table is loaded and the sender installed.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    public ChatRoomHallTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// This is the instance the hall follows: a list refreshed here turns up as rows in Hall.
    /// </summary>
    private static DialogChatData Data => ZRDataSubjectManager.Instance.GetData<DialogChatData>();

    private static DialogChatRoomEntrance Hall => ZRUIHelper.Instance.GetInstance<DialogChatRoomEntrance>();

    /// <summary>
    /// Names and host are derived from the id, so a mix-up of rooms shows in any field. An open
    /// room carries the password "0", not an empty one.
    /// </summary>
    private static ChatRoomData Room(uint id, bool locked = false) => new()
    {
        RoomID = id, RoomName = "房" + id, HostId = "h" + id, HostName = "主" + id, CountLimit = 5, CurrentCount = 1, Locked = locked, Password = locked ? "1234" : "0",
        PlayersHeadList = [new ChatHeadInfo { playerId = "h" + id, nickName = "主" + id, level = 10 }],
    };

    /// <summary>
    /// Picks the entrance requests, message (68, 4), out of everything sent and returns their room
    /// ids in sending order, so a doubled request shows as two entries.
    /// </summary>
    private List<uint> Entered() => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (68, 4)).Select(r => ChatRoomEntranceMessage.Request.Read(r).RoomId).ToList();

    private void Press(string name)
    {
        ((ZRUIButton)Hall[name]!).button.Press();
        _host.StepSeconds(1);
    }

    /// <summary>The rows, as the player taps them: the row now showing <paramref name="id"/>.</summary>
    private static void TapRow(uint id) => Hall.chatRoomItemList.Single(r => r.Room?.RoomID == id).Transform.Find("Bg")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// In the first row room 1 moves from first to second place, so an entrance that went by
    /// position would send 2. In the third row the room is gone, so nothing is sent and a tip
    /// appears instead.
    /// </summary>
    public static TheoryData<uint[], uint[], uint?, uint?, bool> Rebuilds => new()
    {
        // rooms before, the rebuilt list (1001: room 1 now locked), the number sent, the tip, the password panel
        { [1, 2, 3, 4, 5, 6, 7], [2, 1, 7, 6, 5, 4, 3], 1u, null, false },
        { [1, 2, 3, 4, 5, 6, 7], [7, 6, 5, 4, 3, 2, 1], 1u, null, false }, // the picked room on the second page now
        { [1, 2, 3], [3, 2], null, 92000u, false },
        { [1, 2, 3], [2, 3, 1 + 1000], null, null, true }, // its host locked it
    };

    [Theory]
    [MemberData(nameof(Rebuilds))]
    public void A_rebuild_between_the_pick_and_the_entrance_keeps_the_picked_room_by_its_number(uint[] before, uint[] after, uint? sent, uint? tip, bool asksPassword)
    {
        Hall.ShowDlg(true);
        Data.RefreshChatRoomList(before.Select(id => Room(id)).ToList());
        TapRow(1);
        // Ids above 1000 are a shorthand of this table: 1001 becomes room 1 with its lock on.
        Data.RefreshChatRoomList(after.Select(id => id > 1000 ? Room(id - 1000, locked: true) : Room(id)).ToList());
        // Opening the hall may have sent requests of its own; clearing here leaves only what the
        // entrance press sends.
        _sent.Clear();
        int tips = TipManager.Instance.Shown.Count;
        Press("EntranceBtn");
        Assert.Equal(sent is { } id ? [id] : [], Entered());
        Assert.Equal(tip is { } t ? [LanguageTableManager.Instance.GetContent(t)] : [], TipManager.Instance.Shown.Skip(tips));
        Assert.Equal(asksPassword, Hall.PasswordPanelShown);
        if (!asksPassword) return;
        // For a locked room the first press only opened the panel. The request goes out with this
        // one, and still for room 1.
        Press("SureCodeBtn");
        Assert.Equal([1u], Entered());
    }

    [Fact]
    public void A_new_pick_after_the_room_went_is_entered_and_the_mask_ends_the_gone_pick()
    {
        Hall.ShowDlg(true);
        Data.RefreshChatRoomList([Room(1), Room(2)]);
        TapRow(1);
        Data.RefreshChatRoomList([Room(2)]);
        // With room 1 gone from the list the selection reads null, and the pick doesn't slide to
        // the room that took its row.
        Assert.Null(Hall.RoomSelected);
        TapRow(2);
        _sent.Clear();
        Press("EntranceBtn");
        Assert.Equal([2u], Entered());

        Data.RefreshChatRoomList([Room(1)]);
        Assert.Null(Hall.RoomSelected);
        // RoomSelected is already null, but the hall still remembers that a picked room went away,
        // and entering would give tip 92000 as in the table above. The mask press ends that, so
        // the tip is 11322.
        Press("Bg_Mask");
        Press("EntranceBtn");
        Assert.Equal(LanguageTableManager.Instance.GetContent(11322), TipManager.Instance.Last);
    }

    [Theory]
    // rooms listed: the rooms of each page, then the page line after pressing right past the last page and left past the first
    [InlineData(12, "6 6", "2/2", "1/2")]
    [InlineData(13, "6 6 1", "3/3", "1/3")]
    [InlineData(6, "6", "1/1", "1/1")]
    [InlineData(0, "0", "1/1", "1/1")]
    public void Rooms_go_six_to_a_page_and_the_arrows_stop_at_either_end(int count, string pages, string atRight, string atLeft)
    {
        Hall.ShowDlg(true);
        // The marker gives Last a known value, so the check below can tell that a list with rooms
        // added no tip.
        TipManager.Instance.ShowTip("mark");
        Data.RefreshChatRoomList(Enumerable.Range(1, count).Select(i => Room((uint)i)).ToList());
        Assert.Equal(pages, string.Join(" ", Hall.everyPageItemList.Select(static p => p.Count)));
        Assert.Equal(count == 0 ? LanguageTableManager.Instance.GetContent(11324) : "mark", TipManager.Instance.Last);
        // Four presses are more than the three pages of the largest case, so the page number would
        // overrun if it weren't held at the end.
        for (int i = 0; i < 4; i++) Press("RightPageBtn");
        Assert.Equal(atRight, Hall.PageLine);
        for (int i = 0; i < 4; i++) Press("LeftPageBtn");
        Assert.Equal(atLeft, Hall.PageLine);
    }

    public static TheoryData<byte, string?, bool, bool> CreationRefusals => new()
    {
        // state, tip (a language id as text, or the literal), asks for gold, refreshes the hall
        { 2, null, true, false }, { 3, "11326", false, true }, { 4, "小主，房间名不合法！", false, false },
        { 5, "小主，密码不合法！", false, false }, { 10, "11310", false, false }, { 1, null, false, false }, { 7, null, false, false },
    };

    [Theory]
    [MemberData(nameof(CreationRefusals))]
    public void A_refused_creation_tips_its_state_asks_for_gold_or_refreshes_the_hall(byte state, string? tip, bool gold, bool refreshes)
    {
        Hall.ShowDlg(true);
        // The step lets the opening of the hall finish, so that its own list requests fall before
        // the count taken next.
        _host.StepSeconds(1);
        int refreshed = _sent.Readers.Count(r => (r.BigId, r.SmallId) == (68, 3)), tips = TipManager.Instance.Shown.Count;
        Data.CreateChatRoomFailed((CreatingState)state);
        _host.StepSeconds(1);
        // A tip that parses as a number is looked up as a language id, and any other text is
        // expected word for word.
        string? expected = tip == null ? null : uint.TryParse(tip, out uint id) ? LanguageTableManager.Instance.GetContent(id) : tip;
        Assert.Equal(expected == null ? [] : [expected], TipManager.Instance.Shown.Skip(tips));
        Assert.Equal(gold, ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        if (gold) Assert.Equal(LanguageTableManager.Instance.GetContent(10666), ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content);
        // A refresh shows as exactly one more list request, message (68, 3); the other states must
        // add none.
        Assert.Equal(refreshed + (refreshes ? 1 : 0), _sent.Readers.Count(r => (r.BigId, r.SmallId) == (68, 3)));
    }
}
