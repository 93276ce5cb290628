using Sandbox;

namespace Client.Tests.Chat;

/// <summary>
/// The chat against the sandbox from the city, by presses and keys: the strip shows a bot's line and
/// a push, its button opens the world tab, a fresh role is told the world level, the GM panel lifts
/// it, "hello" goes out and comes back on the right and on the strip, a resend at once is held back,
/// a taboo word comes back masked, the faction tab asks for a faction, the system tab lists the
/// pushes, and closing with typed text asks first.
/// </summary>
public sealed class ChatRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(chatPushes: true, gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_smoke_runs_chat_walk_sends_a_line_by_keys_and_comes_back_to_the_city()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the road lifts the role from the GM panel
        int answer = SmokeRun.Run(_f.Host, new SmokeOptions
        {
            Legs = ["chat", "chat-emoji"], Account = "chatroad", Password = "secret77", Print = printed.Add,
        });
        Assert.True(answer == 0, string.Join("\n", printed.TakeLast(16)));
        string[] walk = ["chat strip", "chat screen", "world level tip", "world level raised", "hello sent", "cool-down tip", "taboo masked",
            "faction reminder", "system tab", "close question", "back from the chat", "chat face panel", "chat big emoji", "chat recent emoji", "back from the chat emoji"];
        Assert.Equal(walk, printed.Select(l => l.Replace("smoke: ", "", StringComparison.Ordinal)).Where(l => walk.Any(w => l.StartsWith(w + " ok", StringComparison.Ordinal)))
            .Select(l => l[..l.IndexOf(" ok", StringComparison.Ordinal)]));
        Assert.Contains("smoke: the world channel asks for level 30", printed);

        var chat = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        var own = chat.WorldChatList.Where(l => l.sendPlayerId == UserInfo.Instance.dwUserOnlyId).ToList();
        Assert.Equal([SmokeRun.ChatHello, "**"], own.Where(l => !l.isEmoji).Select(l => l.content));
        Assert.Single(own, l => l.isEmoji && l.emojiId > 0);
        Assert.Contains(chat.WorldChatList, l => l.sendPlayerId == SandboxChat.BotId);
        Assert.Equal(string.Empty, ZRUIHelper.Instance.GetInstance<DialogChat>().importInputField.Text);
        // the build ships no art or music: only the chat's other error lines count
        string[] noArt = ["资源不存在", "没有找到图片", "audioClipName is null"];
        var chatErrors = _f.Errors.Where(e => (e.Contains("Chat", StringComparison.OrdinalIgnoreCase) || e.Contains("Emoji", StringComparison.OrdinalIgnoreCase))
            && !noArt.Any(a => e.Contains(a, StringComparison.Ordinal)) && !Smoke.RoadLog.IsExpected(e)).ToList();
        Assert.True(chatErrors.Count == 0, string.Join("\n", chatErrors));
    }
}
