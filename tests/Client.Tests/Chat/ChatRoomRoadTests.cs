namespace Client.Tests.Chat;

/// <summary>The smoke road walks the chat room hall against the sandbox: the chat screen's button, the hall's first page, an open room entered.</summary>
public sealed class ChatRoomRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_opens_the_hall_picks_an_open_room_and_enters_it()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { ChatRooms = true, Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains(printed, l => l.StartsWith("smoke: chat room hall shows 1/2: 100001 御花园赏花会 1/5", StringComparison.Ordinal) && l.Contains("100003 宫中闲话 1/5 locked", StringComparison.Ordinal));
        Assert.Contains("smoke: chat room entered: 御花园赏花会", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: chat room created: ", StringComparison.Ordinal) && l.EndsWith("的聊天室", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the chat rooms ok", StringComparison.Ordinal));
    }
}
