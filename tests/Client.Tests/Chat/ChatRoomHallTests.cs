using Protocol.Messages;

namespace Client.Tests.Chat;

/// <summary>The chat-room hall keeps the picked room by its number when a refresh rebuilds its rows between the pick and the entrance.</summary>
public sealed class ChatRoomHallTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    public ChatRoomHallTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogChatData Data => ZRDataSubjectManager.Instance.GetData<DialogChatData>();

    private static DialogChatRoomEntrance Hall => ZRUIHelper.Instance.GetInstance<DialogChatRoomEntrance>();

    private static ChatRoomData Room(uint id, bool locked = false) => new()
    {
        RoomID = id, RoomName = "房" + id, HostId = "h" + id, HostName = "主" + id, CountLimit = 5, CurrentCount = 1, Locked = locked, Password = locked ? "1234" : "0",
        PlayersHeadList = [new ChatHeadInfo { playerId = "h" + id, nickName = "主" + id, level = 10 }],
    };

    private List<uint> Entered() => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (68, 4)).Select(r => ChatRoomEntranceMessage.Request.Read(r).RoomId).ToList();

    private void Press(string name)
    {
        ((ZRUIButton)Hall[name]!).button.Press();
        _host.StepSeconds(1);
    }

    /// <summary>The rows, as the player taps them: the row now showing <paramref name="id"/>.</summary>
    private static void TapRow(uint id) => Hall.chatRoomItemList.Single(r => r.Room?.RoomID == id).Transform.Find("Bg")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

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
        Data.RefreshChatRoomList(after.Select(id => id > 1000 ? Room(id - 1000, locked: true) : Room(id)).ToList());
        _sent.Clear();
        int tips = TipManager.Instance.Shown.Count;
        Press("EntranceBtn");
        Assert.Equal(sent is { } id ? [id] : [], Entered());
        Assert.Equal(tip is { } t ? [LanguageTableManager.Instance.GetContent(t)] : [], TipManager.Instance.Shown.Skip(tips));
        Assert.Equal(asksPassword, Hall.PasswordPanelShown);
        if (!asksPassword) return;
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
        Assert.Null(Hall.RoomSelected);
        TapRow(2);
        _sent.Clear();
        Press("EntranceBtn");
        Assert.Equal([2u], Entered());

        Data.RefreshChatRoomList([Room(1)]);
        Assert.Null(Hall.RoomSelected);
        Press("Bg_Mask");
        Press("EntranceBtn");
        Assert.Equal(LanguageTableManager.Instance.GetContent(11322), TipManager.Instance.Last);
    }
}
