namespace Client.Tests.Chat;

/// <summary>
/// The smoke road walks the chat rooms against the sandbox: the hall's first page, a room created with another player come in
/// to seat 2 (each seat's figure as tall as the player's own) and its line on the left, the player's line on the right, a rename, the kick, leaving; an open room
/// entered though a refresh reorders the hall between the pick and the entrance; a bot host's invitation accepted in the city.
/// </summary>
public sealed class ChatRoomRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_creates_a_room_talks_renames_kicks_leaves_enters_and_accepts_an_invitation()
    {
        var printed = new List<string>();
        void Print(string line)
        {
            printed.Add(line);
            // a refresh lands between the pick and the entrance, its first two rooms swapped: the rows are rebuilt under the road
            if (!line.StartsWith("smoke: chat room picked ok", StringComparison.Ordinal)) return;
            var data = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
            var rooms = data.ChatRoomList.ToList();
            (rooms[0], rooms[1]) = (rooms[1], rooms[0]);
            data.RefreshChatRoomList(rooms);
        }
        GmConsole.Enabled = true; // the tester's switch: the role is lifted to the friends' level from the GM panel
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["chat-rooms"], Print = Print }) == 0, string.Join("\n", printed.TakeLast(20)));
        Assert.Contains(printed, l => l.StartsWith("smoke: chat room hall shows 1/2: 100001 御花园赏花会 1/5", StringComparison.Ordinal) && l.Contains("100003 宫中闲话 1/5 locked", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: chat room created: ", StringComparison.Ordinal) && l.Contains("的聊天室 房间号   1000", StringComparison.Ordinal)
            && l.Contains(" closes in ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: chat room visitor: ", StringComparison.Ordinal)
            && l.EndsWith(" in seat 2 says 小主万福，我来陪您说说话", StringComparison.Ordinal));
        // the visitor beside the player, then the player beside a bot host: one figure height in every seat
        Assert.Equal(2, printed.Count(l => l == "smoke: chat room figures: seat 1 140 high, seat 2 140 high"));
        Assert.Contains("smoke: chat room own line: 诸位姐妹安好", printed);
        Assert.Contains("smoke: chat room settings: renamed 月下品茶会", printed);
        Assert.Contains("smoke: chat room kick: seat 2 empty, icons 5", printed);
        Assert.Contains("smoke: chat room entered: 御花园赏花会", printed);
        Assert.Contains("smoke: chat room invitation: in 品茗小聚", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the chat rooms ok", StringComparison.Ordinal));
    }
}
